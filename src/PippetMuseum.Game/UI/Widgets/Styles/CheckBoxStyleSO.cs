namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a check box: its square, its check mark and their background, a caption and animations.</summary>
public sealed record CheckBoxStyleSO
{
    public TavelinPartStyle SquareBackground { get; set; } = new();
    public TavelinPartStyle Checkmark { get; set; } = new();
    public TavelinPartStyle Background { get; set; } = new();
    public TavelinStateColors Colors { get; set; } = new();
    public TavelinFontStyle Caption { get; set; } = new();
    public TavelinAnimationSet Animations { get; set; } = new();
}
