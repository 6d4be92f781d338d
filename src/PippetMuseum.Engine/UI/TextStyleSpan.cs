using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>A stretch [Start, End) of a label's shown text in bold and or in a colour of its own.</summary>
public readonly record struct TextStyleSpan(int Start, int End, bool Bold, Color? Color);
