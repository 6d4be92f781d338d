/*
 * Holds the pieces of a check box and pushes caption and style onto them. Assign the pieces and
 * CheckBoxStyle first, then call ApplyStyle and SetTextInToggle, since setting these properties
 * does not update the pieces by itself. A piece left null is skipped.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>A styled check box with a caption.</summary>
public sealed class TavelinCheckBox : TavelinWidget
{
    public const string DefaultText = "Enter your text";

    public CheckBoxStyleSO? CheckBoxStyle { get; set; }
    public Toggle? Toggle { get; set; }
    public Image? SpriteBackground { get; set; }
    public Image? SquareBackgroundIcon { get; set; }
    public Image? CheckmarkIcon { get; set; }
    public Label? ToggleText { get; set; }
    public string TextInToggle { get; private set; } = "";

    protected override TavelinAnimationSet? Animations => CheckBoxStyle?.Animations;

    protected override IEnumerable<Component?> Parts => [Toggle, SpriteBackground, SquareBackgroundIcon, CheckmarkIcon, ToggleText];

    /// <summary>Shows the text as the caption; an empty text changes nothing.</summary>
    public void SetTextInToggle(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        TextInToggle = text;
        ShowText();
    }

    public void ShowText()
    {
        // The default text is only displayed, not stored, so TextInToggle stays empty until
        // SetTextInToggle receives a non-empty text.
        if (ToggleText is not null) ToggleText.Text = string.IsNullOrEmpty(TextInToggle) ? DefaultText : TextInToggle;
    }

    /// <summary>Copies the style onto the parts.</summary>
    public void ApplyStyle()
    {
        if (CheckBoxStyle is not { } style) return;
        // The background takes only its colour here and keeps its size; the square and the
        // checkmark also take Width and Height from their styles.
        style.Background.ApplyTo(SpriteBackground, resize: false);
        style.SquareBackground.ApplyTo(SquareBackgroundIcon);
        style.Checkmark.ApplyTo(CheckmarkIcon);
        if (ToggleText is not null) style.Caption.ApplyTo(ToggleText);
        if (Toggle is not null) Toggle.Colors = style.Colors.ToTint();
    }
}
