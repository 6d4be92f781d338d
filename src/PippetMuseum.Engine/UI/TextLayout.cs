/*
 * Splits a label's text into lines and styled runs, measuring each piece with the font it is drawn
 * in. Build passes each newline-separated paragraph to LineBreaker, which appends finished lines
 * to the list they share; Ellipsize then shortens that list in place before the record wraps it. A
 * line is a contiguous slice of the source text, known by its start index, so later steps can
 * measure it again from the source. Width and Runs both go through ForEachRun, so line widths and
 * run offsets agree.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>Text broken into lines at one font size.</summary>
internal sealed record TextLayout(IReadOnlyList<LabelLine> Lines, float FontSize, float LineHeight)
{
    public const string Ellipsis = "…";

    /// <summary>
    /// Text that is empty still counts one line, because Build emits a line for an empty paragraph.
    /// </summary>
    public float Height => Lines.Count * LineHeight;

    public float Width => Lines.Count == 0 ? 0 : Lines.Max(line => line.Width);

    /// <summary>
    /// Breaks at newlines, and with a width also between words; a word wider than the width is cut between
    /// characters. Spaces where a line breaks are dropped. Styled spans draw in bold or their colour. With an
    /// ellipsis box, only the lines that fit its height stay and a line that is cut, or wider than the box, ends in "…".
    /// </summary>
    public static TextLayout Build(TextSource source, float size, float? wrapWidth, Vector2? ellipsisBox)
    {
        var lines = new List<LabelLine>();
        var breaker = new LineBreaker(source, size, wrapWidth, lines);
        var text = source.Text;
        var start = 0;
        // Runs once more than there are newlines, so "a\n" gives two lines, the second empty.
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            breaker.Paragraph(start, end);
            if (newline < 0) break;
            start = newline + 1;
        }
        var lineHeight = source.Measurer.LineHeight(source.Font, size);
        if (ellipsisBox is { } box) breaker.Ellipsize(box, lineHeight);
        return new TextLayout(lines, size, lineHeight);
    }

    /// <summary>The text to lay out and how to measure it: the label's font, its bold font for bold spans, the spans.</summary>
    internal readonly record struct TextSource(string Text, ITextMeasurer Measurer, string Font, string BoldFont, IReadOnlyList<TextStyleSpan> Spans);

    private sealed class LineBreaker(TextSource source, float size, float? maxWidth, List<LabelLine> lines)
    {
        private TextSource Source => source;
        private float Size => size;
        private float? MaxWidth => maxWidth;
        private List<LabelLine> Lines => lines;

        private string Text => Source.Text;

        /// <summary>
        /// Greedy wrapping: [lineStart, lineEnd) is the text accepted for the current line and next
        /// is where scanning resumes. With one unit per character and a width of 5, "aaa bbb"
        /// accepts "aaa", finds that "aaa bbb" needs 7, emits [0, 3) and restarts at 4, which drops
        /// the space at 3.
        /// </summary>
        public void Paragraph(int start, int end)
        {
            if (MaxWidth is not { } maxWidth)
            {
                Emit(start, end);
                return;
            }
            var emitted = Lines.Count;
            int lineStart = start, lineEnd = start, next = start;
            while (next < end)
            {
                var wordStart = next;
                while (wordStart < end && Text[wordStart] == ' ') wordStart++;
                // Only spaces remain; lineEnd stays behind them, so they are left off the line.
                if (wordStart == end) break;
                var wordEnd = wordStart;
                while (wordEnd < end && Text[wordEnd] != ' ') wordEnd++;

                if (Width(lineStart, wordEnd) <= maxWidth)
                {
                    lineEnd = next = wordEnd;
                }
                else if (lineEnd > lineStart)
                {
                    Emit(lineStart, lineEnd);
                    lineStart = lineEnd = next = wordStart;
                }
                else
                {
                    // Nothing is accepted yet, so the word alone is too wide; its remainder is
                    // scanned again as the start of the next line.
                    var cut = LongestFit(lineStart, wordEnd, maxWidth);
                    Emit(lineStart, cut);
                    lineStart = lineEnd = next = cut;
                }
            }
            // A paragraph that is empty or all spaces has emitted nothing and still needs its
            // blank line; one whose last cut landed on its end needs no more.
            if (lineEnd > lineStart || Lines.Count == emitted) Emit(lineStart, lineEnd);
        }

        /// <summary>Drops the lines below the box and ends a cut or too wide line with the ellipsis.</summary>
        public void Ellipsize(Vector2 box, float lineHeight)
        {
            // At least one line stays, even in a box lower than a line. The 0.01 absorbs rounding:
            // a height of 59.995 at 20 a line still fits 3.
            var fitting = Math.Max(1, (int)MathF.Floor((box.Y + 0.01f) / lineHeight));
            var cut = Lines.Count > fitting;
            if (cut) Lines.RemoveRange(fitting, Lines.Count - fitting);
            for (var i = 0; i < Lines.Count; i++)
            {
                var line = Lines[i];
                var last = i == Lines.Count - 1;
                // The last line kept after a cut gets the mark even if it fits, to show that text
                // is missing below it.
                if (line.Width <= box.X + 0.01f && !(last && cut)) continue;
                Lines[i] = WithEllipsis(line, box.X);
            }
        }

        private LabelLine WithEllipsis(LabelLine line, float width)
        {
            var end = line.Start + line.Text.Length;
            // The mark takes the style of the line's last character before shortening; Max keeps
            // the index at the line's start when the line is empty.
            var style = StyleAt(Math.Max(line.Start, end - 1));
            var mark = Source.Measurer.Measure(Ellipsis, FontOf(style), Size).X;
            // Characters go until text and mark fit together, then trailing spaces go so the mark
            // touches the word. In a very narrow box cut reaches the line's start and the mark
            // stands alone, even if wider than the box.
            var cut = end;
            while (cut > line.Start && Width(line.Start, cut) + mark > width + 0.01f) cut--;
            while (cut > line.Start && Text[cut - 1] == ' ') cut--;
            var runs = Runs(line.Start, cut);
            var offset = Width(line.Start, cut);
            runs.Add(new TextRun(Ellipsis, cut, offset, style?.Bold == true ? Source.BoldFont : null, style?.Color));
            return new LabelLine(Text[line.Start..cut] + Ellipsis, line.Start, offset + mark, runs);
        }

        private int LongestFit(int start, int end, float maxWidth)
        {
            // One character is taken even if it is too wide; otherwise Paragraph would never
            // advance.
            var cut = start + 1;
            while (cut < end && Width(start, cut + 1) <= maxWidth) cut++;
            return cut;
        }

        private float Width(int start, int end)
        {
            var width = 0f;
            // Summed run by run because bold stretches measure differently from plain ones.
            ForEachRun(start, end, (runStart, runEnd, style) => width += Measure(runStart, runEnd, style));
            return width;
        }

        private float Measure(int start, int end, TextStyleSpan? style) => Source.Measurer.Measure(Text[start..end], FontOf(style), Size).X;

        private string FontOf(TextStyleSpan? style) => style?.Bold == true ? Source.BoldFont : Source.Font;

        private void Emit(int start, int end) => Lines.Add(new LabelLine(Text[start..end], start, Width(start, end), Runs(start, end)));

        private List<TextRun> Runs(int start, int end)
        {
            var runs = new List<TextRun>();
            var offset = 0f;
            ForEachRun(start, end, (runStart, runEnd, style) =>
            {
                runs.Add(new TextRun(Text[runStart..runEnd], runStart, offset, style?.Bold == true ? Source.BoldFont : null, style?.Color));
                offset += Measure(runStart, runEnd, style);
            });
            // An empty line outside the spans still carries one run, so a line's runs are never
            // empty.
            if (runs.Count == 0) runs.Add(new TextRun("", start, 0, null, null));
            return runs;
        }

        private TextStyleSpan? StyleAt(int index)
        {
            foreach (var span in Source.Spans)
                if (index >= span.Start && index < span.End) return span;
            return null;
        }

        /// <summary>Calls back for each stretch of [start, end) in one style (null: the label's plain style).</summary>
        private void ForEachRun(int start, int end, Action<int, int, TextStyleSpan?> visit)
        {
            // Spans must come in ascending order, since at only moves forward: a span behind it is
            // skipped, and where two overlap the earlier one wins. For [0, 10) with one span [3,
            // 5), the visits are 0 to 3 plain, 3 to 5 styled and 5 to 10 plain.
            var at = start;
            foreach (var span in Source.Spans)
            {
                if (span.End <= at || span.Start >= end) continue;
                if (span.Start > at) visit(at, span.Start, null);
                var spanEnd = Math.Min(span.End, end);
                visit(Math.Max(at, span.Start), spanEnd, span);
                at = spanEnd;
            }
            if (at < end) visit(at, end, null);
        }
    }
}
