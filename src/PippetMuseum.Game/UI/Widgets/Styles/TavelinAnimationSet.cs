namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The four animations a style names: attention, pointer enter, pointer exit and pointer down.</summary>
public sealed record TavelinAnimationSet
{
    public UIAnimationsTypes HighlightAnimation { get; set; } = UIAnimationsTypes.ScaleLoop;
    public UIAnimationsTypes PointerEnterAnimation { get; set; } = UIAnimationsTypes.Hover;
    public UIAnimationsTypes PointerExitAnimation { get; set; } = UIAnimationsTypes.Release;
    public UIAnimationsTypes PointerDownAnimation { get; set; } = UIAnimationsTypes.Punch;
}
