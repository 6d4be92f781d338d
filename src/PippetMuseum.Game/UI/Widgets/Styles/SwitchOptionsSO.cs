/*
 * Groups the part, colour, font and animation settings of one SwitchOptions entry in the style
 * sheet, each with a default for when the JSON omits it.
 */
namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a left/right option switcher.</summary>
public sealed record SwitchOptionsSO
{
    public TavelinPartStyle SwitchComponent { get; set; } = new();
    public TavelinPartStyle OptionBackground { get; set; } = new();
    public bool OptionSpriteHasLayoutElement { get; set; } = true;
    public TavelinStateColors Colors { get; set; } = new();
    public TavelinFontStyle Caption { get; set; } = new();
    public TavelinAnimationSet Animations { get; set; } = new();
}
