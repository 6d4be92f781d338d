namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a drop-down: its box, arrow, option list and scroll bar, and the two label fonts.</summary>
public sealed record DropdownStyleSO
{
    public TavelinPartStyle MainBackground { get; set; } = new();
    public TavelinPartStyle Arrow { get; set; } = new();
    public TavelinPartStyle OptionsPanel { get; set; } = new();
    public TavelinPartStyle OptionBackground { get; set; } = new();
    public TavelinPartStyle Checkmark { get; set; } = new();
    public TavelinPartStyle ScrollbarBackground { get; set; } = new();
    public TavelinPartStyle ScrollbarHandle { get; set; } = new();
    public TavelinStateColors Colors { get; set; } = new();
    public TavelinFontStyle Caption { get; set; } = new();
    public TavelinFontStyle CaptionLabelTemplate { get; set; } = new();
    public TavelinAnimationSet Animations { get; set; } = new();
}
