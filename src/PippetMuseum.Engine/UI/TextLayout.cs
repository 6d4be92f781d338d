using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>Text broken into lines at one font size.</summary>
internal sealed record TextLayout(IReadOnlyList<LabelLine> Lines, float FontSize, float LineHeight)
{
    public float Height => Lines.Count * LineHeight;

    public float Width => Lines.Count == 0 ? 0 : Lines.Max(line => line.Width);

    /// <summary>
    /// Breaks at newlines, and with a width also between words; a word wider than the width is cut between
    /// characters. Spaces where a line breaks are dropped.
    /// </summary>
    public static TextLayout Build(string text, ITextMeasurer measurer, string font, float size, float? maxWidth)
    {
        var lines = new List<LabelLine>();
        var start = 0;
        while (true)
        {
            var newline = text.IndexOf('\n', start);
            var end = newline < 0 ? text.Length : newline;
            new LineBreaker(text, measurer, font, size, maxWidth, lines).Paragraph(start, end);
            if (newline < 0) break;
            start = newline + 1;
        }
        return new TextLayout(lines, size, measurer.LineHeight(font, size));
    }

    private readonly record struct LineBreaker(string Text, ITextMeasurer Measurer, string Font, float Size, float? MaxWidth, List<LabelLine> Lines)
    {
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
                    var cut = LongestFit(lineStart, wordEnd, maxWidth);
                    Emit(lineStart, cut);
                    lineStart = lineEnd = next = cut;
                }
            }
            if (lineEnd > lineStart || Lines.Count == emitted) Emit(lineStart, lineEnd);
        }

        private int LongestFit(int start, int end, float maxWidth)
        {
            var cut = start + 1;
            while (cut < end && Width(start, cut + 1) <= maxWidth) cut++;
            return cut;
        }

        private float Width(int start, int end) => Measurer.Measure(Text[start..end], Font, Size).X;

        private void Emit(int start, int end) => Lines.Add(new LabelLine(Text[start..end], start, Width(start, end)));
    }
}
