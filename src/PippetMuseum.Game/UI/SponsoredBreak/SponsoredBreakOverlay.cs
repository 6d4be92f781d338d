using System.Globalization;
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.UI.SponsoredBreak;

/// <summary>
/// The full-screen sponsored break: Pippet, a countdown, and a close button that wakes when the countdown
/// ends. It covers everything, so nothing behind it can be tapped while it shows.
/// </summary>
public sealed class SponsoredBreakOverlay : Component
{
    public const UiLayer Layer = UiLayer.Overlays;
    public const string PortraitAddress = "Pippet_Portrait_Happy.png";
    public const string Message = "Pippet is dusting the exhibits.\nBack to the museum in a moment!";

    private float _remaining;
    private bool _finished;
    private bool _closed;

    public Label? _countdown;
    public Button? _close;
    public Image? _portrait;

    /// <summary>Raised once when the countdown reaches zero.</summary>
    public event Action? Finished;

    /// <summary>Raised when the player taps Pippet.</summary>
    public event Action? SponsorTapped;

    /// <summary>Raised when the player closes the break; the overlay is gone by the end of the frame.</summary>
    public event Action? Closed;

    /// <summary>Builds the overlay in the scene and starts its countdown.</summary>
    public static SponsoredBreakOverlay Show(GameScene scene, float seconds)
    {
        var canvas = Canvas(scene, "SponsoredBreakCanvas", Layer);
        Panel(canvas, "Backdrop", Palette.Ink.WithAlpha(0.96f)).Node.Stretch();
        var center = new Vector2(0.5f, 0.5f);
        Text(canvas, "Title", "Sponsored break", 84, Palette.Gold, "Bold").Node.Place(center, new Vector2(0, -640), new Vector2(1000, 140));

        var portrait = Panel(canvas, "Pippet", Color.White);
        portrait.PreserveAspect = true;
        portrait.Node.Place(center, new Vector2(0, -180), new Vector2(620, 620));
        var sponsor = portrait.Node.AddComponent<Button>();
        var address = PortraitAddress;
        TavelinUtils.LoadImageImageSpriteAdressableAsync(portrait, ref address);

        Text(canvas, "Message", Message, 48, Palette.Cream).Node.Place(center, new Vector2(0, 260), new Vector2(940, 180));
        var countdown = Text(canvas, "Countdown", "", 64, Palette.Cream, "Bold");
        countdown.Node.Place(center, new Vector2(0, 430), new Vector2(900, 100));

        var close = Panel(canvas, "Close", Palette.Burgundy);
        close.Node.Place(center, new Vector2(0, 600), new Vector2(520, 140));
        Text(close.Node, "Label", "Close", 60, Palette.Cream, "Bold").Node.Stretch();
        var button = close.Node.AddComponent<Button>();
        button.Interactable = false;

        var overlay = canvas.AddComponent<SponsoredBreakOverlay>();
        overlay._countdown = countdown;
        overlay._close = button;
        overlay._portrait = portrait;
        overlay._remaining = seconds;
        overlay.ShowRemaining();
        button.Clicked += overlay.Close;
        sponsor.Clicked += () => overlay.SponsorTapped?.Invoke();
        return overlay;
    }

    protected override void Update()
    {
        if (_finished) return;
        // The break runs on real time: a paused game still lets it end.
        _remaining -= World.Time.UnscaledDeltaTime;
        ShowRemaining();
        if (_remaining > 0) return;
        _finished = true;
        if (_close is not null) _close.Interactable = true;
        Finished?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_portrait?.Sprite is { } sprite) TavelinUtils.UnloadImageSpriteAdressable(sprite);
    }

    private void ShowRemaining()
    {
        if (_countdown is null) return;
        _countdown.Text = _remaining > 0
            ? "Back in " + Math.Ceiling(_remaining).ToString(CultureInfo.InvariantCulture)
            : "Thanks for watching!";
    }

    private void Close()
    {
        if (!_finished || _closed) return;
        _closed = true;
        Node.Destroy();
        Closed?.Invoke();
    }
}
