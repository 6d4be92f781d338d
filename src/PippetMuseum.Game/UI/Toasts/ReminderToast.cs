/*
 * Builds a banner with a title and a text on the overlay layer, then counts down in Update and
 * destroys its own node at zero. Show is the way in: it builds the tree and returns the component
 * that Setup attached.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;

namespace PippetMuseum.Game.UI.Toasts;

/// <summary>A reminder shown over the game for a few seconds, where the desktop has no notifications. It takes no taps.</summary>
public sealed class ReminderToast : Component
{
    public const float ShownSeconds = 5f;

    private float _remaining = ShownSeconds;

    public static ReminderToast Show(GameScene scene, string title, string text)
    {
        // Assigned by the Setup callback, so Show relies on Build having run it before the return.
        ReminderToast toast = null!;
        new Engine.UI.Builder.Layer("ReminderToastCanvas", UiLayer.Overlays)
        {
            Children =
            {
                new Panel("Toast", Theme.Banner)
                {
                    At = At.Top(80, 960, 260),
                    Children =
                    {
                        new Text("Title", title, Theme.Status with { Alignment = TextAlignment.Center }) { At = At.Top(24, 900, 80) },
                        new Text("Text", text, Theme.Note) { At = At.Top(104, 900, 140) },
                    },
                },
            },
            Setup = node => toast = node.AddComponent<ReminderToast>(),
        }.Build(scene);
        return toast;
    }

    protected override void Update()
    {
        // Unscaled time keeps the countdown running while the game's time scale is zero.
        _remaining -= World.Time.UnscaledDeltaTime;
        if (_remaining <= 0) Node.Destroy();
    }
}
