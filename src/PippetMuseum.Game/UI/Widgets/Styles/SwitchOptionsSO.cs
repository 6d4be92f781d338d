namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a left/right option switcher.</summary>
public sealed record SwitchOptionsSO
{
    public TavelinPartStyle SwitchComponent { get; init; } = new();
    public TavelinPartStyle OptionBackground { get; init; } = new();
    public bool OptionSpriteHasLayoutElement { get; init; } = true;
    public TavelinStateColors Colors { get; init; } = new();
    public TavelinFontStyle Caption { get; init; } = new();
    public TavelinAnimationSet Animations { get; init; } = new();
}
