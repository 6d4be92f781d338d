namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>The authored look of a text field and the feedback messages it can show, by key.</summary>
public sealed record InputFieldStyleSO
{
    public string? SpriteInputField { get; init; }
    public TavelinStateColors Colors { get; init; } = new();
    public TavelinFontStyle Caption { get; init; } = new();
    public TavelinFontStyle CaptionPlaceHolder { get; init; } = new();
    public TavelinFontStyle CaptionFeedback { get; init; } = new();
    public TavelinAnimationSet Animations { get; init; } = new();
    public Dictionary<string, string> FeedBacksMessages { get; init; } = new();
}
