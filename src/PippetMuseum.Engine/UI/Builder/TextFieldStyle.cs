using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>How a text field looks: its box, its text, its placeholder's text and its caret's colour.</summary>
public sealed record TextFieldStyle(PanelStyle Box, TextStyle Text, TextStyle Placeholder, Color Caret)
{
    /// <summary>Space between the box's edges and the text.</summary>
    public float Inset { get; init; } = 24;
}
