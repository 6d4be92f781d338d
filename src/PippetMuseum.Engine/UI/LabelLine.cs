namespace PippetMuseum.Engine.UI;

/// <summary>One laid-out line of a label: its text, where it starts in the label's text, and its width in design pixels.</summary>
public readonly record struct LabelLine(string Text, int Start, float Width);
