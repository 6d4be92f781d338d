/*
 * Splits markup into the text to show and the style spans over it, in one left-to-right scan.
 * Parse asks Tag for a candidate at each '<' and lets Applies change the bold depth or the colour
 * stack. An accepted tag ends the current stretch, and span positions index the shown text, end
 * exclusive.
 */
using System.Text;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// The small markup labels understand when rich: &lt;b&gt;bold&lt;/b&gt; and &lt;color=#RRGGBB&gt;colour&lt;/color&gt;,
/// nested. Anything else is shown as written.
/// </summary>
public static class RichText
{
    /// <summary>The text without its tags, and the spans of its styled stretches, in order.</summary>
    public static (string Shown, IReadOnlyList<TextStyleSpan> Spans) Parse(string markup)
    {
        var shown = new StringBuilder(markup.Length);
        var spans = new List<TextStyleSpan>();
        var bold = 0;
        var colors = new Stack<Color>();
        var spanStart = 0;
        var i = 0;
        while (i < markup.Length)
        {
            var tag = markup[i] == '<' ? Tag(markup, i) : null;
            // Read before Applies changes the state, since the text gathered so far belongs to the
            // old style.
            var wasBold = bold > 0;
            Color? wasColor = colors.Count > 0 ? colors.Peek() : null;
            if (tag is not null && Applies(tag, ref bold, colors))
            {
                if (shown.Length > spanStart && (wasBold || wasColor is not null))
                    spans.Add(new TextStyleSpan(spanStart, shown.Length, wasBold, wasColor));
                spanStart = shown.Length;
                i += tag.Length;
                continue;
            }
            // Only one character is consumed, so a real tag after a stray '<' is still found: in
            // "a < b <b>c" the first candidate is "< b <b>", which Applies refuses.
            shown.Append(markup[i]);
            i++;
        }
        // Tags left open style the text to its end.
        if (shown.Length > spanStart && (bold > 0 || colors.Count > 0))
            spans.Add(new TextStyleSpan(spanStart, shown.Length, bold > 0, colors.Count > 0 ? colors.Peek() : null));
        return (shown.ToString(), spans);
    }

    private static string? Tag(string text, int at)
    {
        var end = text.IndexOf('>', at);
        return end < 0 ? null : text[at..(end + 1)];
    }

    /// <summary>
    /// A closing tag with nothing open returns false, so it shows as written.
    /// </summary>
    private static bool Applies(string tag, ref int bold, Stack<Color> colors)
    {
        switch (tag)
        {
            case "<b>": bold++; return true;
            case "</b>" when bold > 0: bold--; return true;
            case "</color>" when colors.Count > 0: colors.Pop(); return true;
        }
        if (!tag.StartsWith("<color=", StringComparison.Ordinal)) return false;
        try
        {
            colors.Push(Color.FromHex(tag[7..^1]));
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
