using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// A piece of a line in one font and colour: its text, where it starts in the label's shown text, and how far
/// from the line's left edge it starts. Null font or colour: the label's own.
/// </summary>
public readonly record struct TextRun(string Text, int Start, float Offset, string? Font, Color? Color);
