using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A marker that pulses while it shows, to say something new waits behind a button.</summary>
public sealed class NotificationIcon : Component
{
    protected override void OnEnable() => UiTweenAnimations.PlayUiAnimation(UIAnimationsTypes.ScaleLoop, Node);

    protected override void OnDisable() => UiTweenAnimations.StopUiAnimation(UIAnimationsTypes.ScaleLoop, Node);
}
