namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The four animations a style names: attention, pointer enter, pointer exit and pointer down.</summary>
public sealed record TavelinAnimationSet
{
    public UIAnimationsTypes HighlightAnimation { get; init; } = UIAnimationsTypes.ScaleLoop;
    public UIAnimationsTypes PointerEnterAnimation { get; init; } = UIAnimationsTypes.Hover;
    public UIAnimationsTypes PointerExitAnimation { get; init; } = UIAnimationsTypes.Release;
    public UIAnimationsTypes PointerDownAnimation { get; init; } = UIAnimationsTypes.Punch;
}
