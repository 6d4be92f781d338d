namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a drop-down: its box, arrow, option list and scroll bar, and the two label fonts.</summary>
public sealed record DropdownStyleSO
{
    public TavelinPartStyle MainBackground { get; init; } = new();
    public TavelinPartStyle Arrow { get; init; } = new();
    public TavelinPartStyle OptionsPanel { get; init; } = new();
    public TavelinPartStyle OptionBackground { get; init; } = new();
    public TavelinPartStyle Checkmark { get; init; } = new();
    public TavelinPartStyle ScrollbarBackground { get; init; } = new();
    public TavelinPartStyle ScrollbarHandle { get; init; } = new();
    public TavelinStateColors Colors { get; init; } = new();
    public TavelinFontStyle Caption { get; init; } = new();
    public TavelinFontStyle CaptionLabelTemplate { get; init; } = new();
    public TavelinAnimationSet Animations { get; init; } = new();
}
