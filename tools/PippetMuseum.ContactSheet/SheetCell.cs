namespace PippetMuseum.ContactSheet;

/// <summary>One picture of the sheet: SVG layers drawn on top of each other, with its label lines below.</summary>
/// <param name="Layers">SVG files, back to front.</param>
/// <param name="Lines">The label: a title, then smaller detail lines.</param>
/// <param name="ShowTransparency">Draws a checkerboard behind the picture, for layers that are mostly see-through.</param>
internal sealed record SheetCell(IReadOnlyList<string> Layers, IReadOnlyList<string> Lines, bool ShowTransparency);
