/*
 * Measures all sections first, because the bitmap needs its full size up front, then paints them
 * from top to bottom. Paint and PaintSection share the same size helpers, so a change to spacing
 * must go through those or cells will overlap or run off the sheet. Each cell is a card with its
 * SVG layers stacked in one box and its label below. Pictures that cannot be drawn are collected
 * in Missing while painting goes on.
 */
using SkiaSharp;
using Svg.Skia;

namespace PippetMuseum.ContactSheet;

/// <summary>Lays the sections out top to bottom and paints them with Skia; a missing picture shows as a red cross.</summary>
internal sealed class SheetPainter(SKTypeface typeface) : IDisposable
{
    private const int Margin = 32;
    private const int Gap = 16;
    private const int TitleHeight = 56;
    private const float LabelSize = 15;
    private const float DetailSize = 12;

    private static readonly SKColor s_background = SKColor.Parse("#F6E7C8");
    private static readonly SKColor s_ink = SKColor.Parse("#2A1E17");
    private static readonly SKColor s_muted = SKColor.Parse("#7A6A5C");
    private static readonly SKColor s_card = SKColors.White;
    private static readonly SKColor s_burgundy = SKColor.Parse("#7A2E3A");

    /// <summary>
    /// The fonts belong to this painter; the typeface stays the caller's to dispose.
    /// </summary>
    private readonly SKFont _title = new(typeface, 30);
    private readonly SKFont _label = new(typeface, LabelSize);
    private readonly SKFont _detail = new(typeface, DetailSize);

    /// <summary>
    /// Filled during Paint, with one entry per failed draw, so a file used in two cells can appear
    /// twice.
    /// </summary>
    public List<string> Missing { get; } = new();

    /// <summary>
    /// Needs at least one section, and at least one cell in each, since Max throws on an empty
    /// list. The caller owns the returned bitmap.
    /// </summary>
    public SKBitmap Paint(IReadOnlyList<SheetSection> sections)
    {
        // The widest section sets the width. Twelve columns of 144-pixel pictures need 12 × 156 +
        // 11 × 16 + 64 = 2112 pixels.
        var width = sections.Max(section => section.Columns * CellWidth(section) + (section.Columns - 1) * Gap) + 2 * Margin;
        var height = Margin + sections.Sum(SectionHeight);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(s_background);
        var top = (float)Margin;
        foreach (var section in sections)
        {
            PaintSection(canvas, section, top);
            top += SectionHeight(section);
        }
        return bitmap;
    }

    /// <summary>
    /// The extra 12 is the 6-pixel inset PaintCell leaves on either side of the picture.
    /// </summary>
    private static int CellWidth(SheetSection section) => section.PictureWidth + 12;

    /// <summary>
    /// The longest label sets the height for the whole section, which keeps its rows level. Four
    /// lines take 80 pixels.
    /// </summary>
    private static int LabelHeight(SheetSection section) => section.Cells.Max(cell => cell.Lines.Count) * 18 + 8;

    private static int CellHeight(SheetSection section) => section.PictureHeight + 12 + LabelHeight(section);

    private static int SectionHeight(SheetSection section)
    {
        // Rounds up so a part-filled row counts: 13 cells in 12 columns give 24 / 12 = 2 rows.
        var rows = (section.Cells.Count + section.Columns - 1) / section.Columns;
        return TitleHeight + rows * (CellHeight(section) + Gap) + Gap;
    }

    private void PaintSection(SKCanvas canvas, SheetSection section, float top)
    {
        using var titlePaint = new SKPaint { Color = s_burgundy, IsAntialias = true };
        // The y given to DrawText is the baseline, not the top of the letters.
        canvas.DrawText(section.Title, Margin, top + 36, SKTextAlign.Left, _title, titlePaint);
        for (var i = 0; i < section.Cells.Count; i++)
        {
            // Cell 13 of a 12-column section lands in column 1, row 1; the integer division below
            // must happen before the multiplication.
            var x = Margin + i % section.Columns * (CellWidth(section) + Gap);
            var y = top + TitleHeight + i / section.Columns * (CellHeight(section) + Gap);
            PaintCell(canvas, section, section.Cells[i], new SKRect(x, y, x + CellWidth(section), y + CellHeight(section)));
        }
    }

    private void PaintCell(SKCanvas canvas, SheetSection section, SheetCell cell, SKRect bounds)
    {
        using (var card = new SKPaint { Color = s_card, IsAntialias = true })
            canvas.DrawRoundRect(bounds, 10, 10, card);
        var picture = new SKRect(bounds.Left + 6, bounds.Top + 6, bounds.Left + 6 + section.PictureWidth, bounds.Top + 6 + section.PictureHeight);
        if (cell.ShowTransparency) PaintChecker(canvas, picture);
        // Every layer is fitted to the same box, so layers line up only if their SVG bounds agree.
        foreach (var layer in cell.Layers) PaintSvg(canvas, layer, picture);

        var baseline = picture.Bottom + 6 + LabelSize;
        for (var line = 0; line < cell.Lines.Count; line++)
        {
            var font = line == 0 ? _label : _detail;
            using var paint = new SKPaint { Color = line == 0 ? s_ink : s_muted, IsAntialias = true };
            canvas.DrawText(Fit(cell.Lines[line], font, bounds.Width - 10), bounds.MidX, baseline, SKTextAlign.Center, font, paint);
            baseline += 18;
        }
    }

    /// <summary>Draws an SVG scaled to fit the box, centred, keeping its proportions.</summary>
    private void PaintSvg(SKCanvas canvas, string path, SKRect box)
    {
        using var svg = File.Exists(path) ? SKSvg.CreateFromFile(path) : null;
        // An absent file, one that yields no picture and one without width all end as a cross.
        if (svg?.Picture is not { } picture || picture.CullRect.Width <= 0)
        {
            Missing.Add(path);
            PaintCross(canvas, box);
            return;
        }
        var source = picture.CullRect;
        // The smaller ratio wins so both sides fit: 100×200 in a 144×256 box scales by 1.28 to
        // 128×256, leaving 8 pixels left and right.
        var scale = Math.Min(box.Width / source.Width, box.Height / source.Height);
        // Restore must undo this clip and transform, or they would carry over to the next layer.
        canvas.Save();
        // The game shows a picture within its own bounds; some art draws past them.
        canvas.ClipRect(box);
        // Translate comes before Scale, so the offset is in sheet pixels. Using the source's
        // centre also handles bounds that do not start at zero.
        canvas.Translate(box.MidX - source.MidX * scale, box.MidY - source.MidY * scale);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static void PaintChecker(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = SKColor.Parse("#EEEEEE") };
        using var dark = new SKPaint { Color = SKColor.Parse("#D6D6D6") };
        const int square = 10;
        canvas.Save();
        // Cuts the last squares at the edge: a 144-pixel box ends in a 4-pixel strip.
        canvas.ClipRect(box);
        for (var y = box.Top; y < box.Bottom; y += square)
            for (var x = box.Left; x < box.Right; x += square)
                canvas.DrawRect(x, y, square, square, ((int)((x - box.Left) / square) + (int)((y - box.Top) / square)) % 2 == 0 ? light : dark);
        canvas.Restore();
    }

    private static void PaintCross(SKCanvas canvas, SKRect box)
    {
        using var red = new SKPaint { Color = SKColors.Red, StrokeWidth = 4, IsStroke = true, IsAntialias = true };
        canvas.DrawLine(box.Left, box.Top, box.Right, box.Bottom, red);
        canvas.DrawLine(box.Right, box.Top, box.Left, box.Bottom, red);
    }

    /// <summary>The text, shortened with an ellipsis until it fits the width.</summary>
    private static string Fit(string text, SKFont font, float width)
    {
        if (font.MeasureText(text) <= width) return text;
        // Drops one character at a time but keeps at least one, so a very narrow width can still
        // be exceeded.
        var shortened = text;
        while (shortened.Length > 1 && font.MeasureText(shortened + "…") > width) shortened = shortened[..^1];
        return shortened.TrimEnd() + "…";
    }

    public void Dispose()
    {
        _title.Dispose();
        _label.Dispose();
        _detail.Dispose();
    }
}
