using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A styled text field with a placeholder and a feedback line under it for messages the style names.</summary>
public sealed class TavelinInputField : TavelinWidget
{
    public const string DefaultPlaceholder = "Enter your text";

    public InputFieldStyleSO? InputFieldStyle { get; set; }
    public SelectingTextField? InputFieldText { get; set; }
    public Image? BackgroundImage { get; set; }
    public Label? InputText { get; set; }
    public Label? PlaceHolderText { get; set; }
    public Label? FeedbackText { get; set; }
    public string TextInPlaceholder { get; set; } = "";

    protected override TavelinAnimationSet? Animations => InputFieldStyle?.Animations;

    protected override IEnumerable<Component?> Parts => [InputFieldText, BackgroundImage, InputText, PlaceHolderText, FeedbackText];

    /// <summary>Shows the style's message for the key; an empty key, or no feedback line, changes nothing.</summary>
    public void SetFeedBackMessage(string key)
    {
        if (FeedbackText is null || string.IsNullOrEmpty(key)) return;
        FeedbackText.Text = InputFieldStyle?.FeedBacksMessages.GetValueOrDefault(key) ?? "";
        ShowFeedbackMessage();
    }

    public void ShowFeedbackMessage() => FeedbackText?.Node.SetActive(true);

    public void HideFeedbackMessage() => FeedbackText?.Node.SetActive(false);

    public void SetTextInPlaceholder()
    {
        if (PlaceHolderText is not null) PlaceHolderText.Text = string.IsNullOrEmpty(TextInPlaceholder) ? DefaultPlaceholder : TextInPlaceholder;
    }
}
