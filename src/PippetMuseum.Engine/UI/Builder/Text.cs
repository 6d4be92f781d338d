/*
 * Builds a node with a Label, styled first and then given its text, which Ref receives once made.
 */
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A label in a text style.</summary>
public sealed record Text(string Name, string Value, TextStyle Style) : Element<Label>(Name)
{
    protected override Label Make(Node node)
    {
        var label = node.AddComponent<Label>();
        Style.ApplyTo(label);
        label.Text = Value;
        return label;
    }
}
