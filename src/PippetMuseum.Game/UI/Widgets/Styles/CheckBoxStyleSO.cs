namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a check box: its square, its check mark and their background, a caption and animations.</summary>
public sealed record CheckBoxStyleSO
{
    public TavelinPartStyle SquareBackground { get; init; } = new();
    public TavelinPartStyle Checkmark { get; init; } = new();
    public TavelinPartStyle Background { get; init; } = new();
    public TavelinStateColors Colors { get; init; } = new();
    public TavelinFontStyle Caption { get; init; } = new();
    public TavelinAnimationSet Animations { get; init; } = new();
}
