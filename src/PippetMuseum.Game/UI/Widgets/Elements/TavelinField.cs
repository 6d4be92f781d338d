/*
 * Builds a single-line text field on one node, where SelectingTextField handles keys, caret and
 * selection and TavelinInputField holds the style and messages. Make creates the box first, then
 * hands the same labels to both components, so typing and styling act on the same objects. The
 * feedback is hidden and the placeholder filled only once their labels are assigned.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.UI.Widgets.Styles;

namespace PippetMuseum.Game.UI.Widgets.Elements;

/// <summary>
/// The game's text field as a screen element: a sliced box, the typed text with its caret and selection, the
/// placeholder, and the feedback line just under the box (hidden until a message is set).
/// </summary>
public sealed record TavelinField(string Name, InputFieldStyleSO Style, string Placeholder = "") : Element<TavelinInputField>(Name)
{
    public const float Inset = 28f;

    public int MaxLength { get; init; }

    protected override TavelinInputField Make(Node node)
    {
        var box = StyledShape.Add(node, Style.SpriteInputField);
        var field = node.AddComponent<SelectingTextField>();
        field.MaxLength = MaxLength;
        field.Colors = Style.Colors.ToTint();
        field.TargetGraphic = box;
        var widget = node.AddComponent<TavelinInputField>();
        widget.InputFieldStyle = Style;
        widget.InputFieldText = field;
        widget.BackgroundImage = box;
        widget.TextInPlaceholder = Placeholder;
        widget.PlaceHolderText = field.Placeholder = Label(node, "Placeholder", Style.CaptionPlaceHolder, At.Fill(Inset));
        widget.InputText = field.TextLabel = Label(node, "Text", Style.Caption, At.Fill(Inset));
        // Caret and highlight are children of the text label, so they share its inset and are
        // placed from its left edge.
        field.Caret = Strip(field.TextLabel.Node, "Caret", Style.Caption.FontColor, Engine.UI.Builder.At.Center(4, Style.Caption.FontSize * 1.1f));
        // The fill is only a starting size; SelectingTextField resizes the strip to the measured
        // width of the marked text.
        field.SelectionHighlight = Strip(field.TextLabel.Node, "Selection", Palette.Gold.WithAlpha(0.4f), Engine.UI.Builder.At.Fill());
        field.SelectionHighlight.Node.SetActive(false);
        widget.FeedbackText = Label(node, "Feedback", Style.CaptionFeedback, new At(new(0, 1), new(1, 1), new(0.5f, 0), new(0, 8), new(0, Style.CaptionFeedback.FontSize * 1.4f)));
        widget.HideFeedbackMessage();
        widget.SetTextInPlaceholder();
        return widget;
    }

    private static Label Label(Node parent, string name, TavelinFontStyle style, At at)
    {
        var label = new Text(name, "", new TextStyle(style.FontSize, style.FontColor) { Wrap = false }) { At = at }.Build(parent).GetComponent<Label>()!;
        style.ApplyTo(label);
        // Set after the style is applied so left alignment holds; the highlight's offset is
        // measured from the label's left edge.
        label.Alignment = TextAlignment.Left;
        return label;
    }

    private static Image Strip(Node parent, string name, Color color, At at) =>
        new Panel(name, new PanelStyle(color)) { At = at, PassesPointer = true }.Build(parent).GetComponent<Image>()!;
}
