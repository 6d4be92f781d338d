namespace PippetMuseum.ContactSheet;

/// <summary>A titled block of the sheet whose pictures all share one size.</summary>
internal sealed record SheetSection(string Title, int PictureWidth, int PictureHeight, int Columns, IReadOnlyList<SheetCell> Cells);
