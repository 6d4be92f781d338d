namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a text field and the feedback messages it can show, by key.</summary>
public sealed record InputFieldStyleSO
{
    public string? SpriteInputField { get; init; }
    public TavelinStateColors Colors { get; set; } = new();
    public TavelinFontStyle Caption { get; set; } = new();
    public TavelinFontStyle CaptionPlaceHolder { get; set; } = new();
    public TavelinFontStyle CaptionFeedback { get; set; } = new();
    public TavelinAnimationSet Animations { get; set; } = new();
    public Dictionary<string, string> FeedBacksMessages { get; set; } = new();
}
