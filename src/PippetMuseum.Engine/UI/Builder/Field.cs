/*
 * Builds a one-line text field on one node: a box image and the TextField, then two child labels
 * and a caret, each handed to the field as it is built.
 */
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A one-line text field: its box, the text "Text" (with its "Caret") and the "Placeholder" shown while empty.</summary>
public sealed record Field(string Name, TextFieldStyle Style, string Placeholder = "") : Element<TextField>(Name)
{
    public int MaxLength { get; init; }

    protected override TextField Make(Node node)
    {
        Style.Box.ApplyTo(node.AddComponent<Image>());
        var field = node.AddComponent<TextField>();
        field.MaxLength = MaxLength;
        var textStyle = OneLine(Style.Text);
        field.Placeholder = Label(node, new Text("Placeholder", Placeholder, OneLine(Style.Placeholder)) { At = At.Fill(Style.Inset) });
        field.TextLabel = Label(node, new Text("Text", "", textStyle) { At = At.Fill(Style.Inset) });
        // Parented to the text label's node, not the box; a text size of 40 gives a caret 4 wide
        // and 44 tall.
        field.Caret = new Panel("Caret", new PanelStyle(Style.Caret)) { At = At.Center(4, textStyle.Size * 1.1f), PassesPointer = true }
            .Build(field.TextLabel.Node).GetComponent<Image>();
        return field;
    }

    /// <summary>
    /// Works on a copy, so a style shared with other elements keeps its own wrapping and alignment.
    /// </summary>
    private static TextStyle OneLine(TextStyle style) => style with { Wrap = false, Alignment = TextAlignment.Left };

    private static Label Label(Node parent, Text text) => text.Build(parent).GetComponent<Label>()!;
}
