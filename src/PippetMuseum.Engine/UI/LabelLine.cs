namespace PippetMuseum.Engine.UI;

/// <summary>
/// One laid-out line of a label: its text, where it starts in the label's shown text, its width in design
/// pixels, and its runs of one font and colour each.
/// </summary>
public readonly record struct LabelLine(string Text, int Start, float Width, IReadOnlyList<TextRun> Runs);
