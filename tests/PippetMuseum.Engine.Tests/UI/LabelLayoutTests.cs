/*
 * Checks how a label breaks text into lines and picks its font size, with real font metrics. Build
 * makes a label in a world of its own, and reading Lines, LineCount or ResolvedFontSize gives the
 * layout without a frame being run. The word-wrapping test states rules, such as fit and
 * greediness, and checks them with Width instead of listing the expected breaks.
 */
using System.Numerics;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class LabelLayoutTests
{
    private static Label Build(string text, float width, float height = 1000, float fontSize = 36)
    {
        var ui = new UiWorld();
        var label = AddBox(ui.AddCanvas(), "Label", 0, 0, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>
    /// Measures with the Regular face, which has to be the label's default for the widths to match.
    /// </summary>
    private static float Width(string text, float size) => Fonts.Measurer.Measure(text, "Regular", size).X;

    [Theory]
    [InlineData("Welcome to the museum! Every room holds a treasure waiting for you.", 300)]
    [InlineData("Welcome to the museum! Every room holds a treasure waiting for you.", 520)]
    [InlineData("Answer three questions in a row to earn a golden ticket", 240)]
    [InlineData("a b c d e f g h i j k l m n o p", 90)]
    public void Words_wrap_greedily_to_the_width_with_real_metrics(string text, float width)
    {
        var label = Build(text, width);
        var lines = label.Lines;

        Assert.Equal(text.Split(' '), lines.SelectMany(line => line.Text.Split(' ')));
        Assert.All(lines, line => Assert.True(line.Width <= width, $"'{line.Text}' is {line.Width} wide"));
        // Greedy means the next line's first word would not have fitted on this one; the last line
        // has no next, so it is left out.
        for (var i = 0; i + 1 < lines.Count; i++)
        {
            var pulledUp = lines[i].Text + " " + lines[i + 1].Text.Split(' ')[0];
            Assert.True(Width(pulledUp, 36) > width, $"'{pulledUp}' would have fit");
        }
        Assert.Equal(lines.Count, label.LineCount);
        // Start is an index into the source text, and each line is an unchanged slice of it.
        Assert.All(lines, line => Assert.Equal(line.Text, text.Substring(line.Start, line.Text.Length)));
        Assert.Equal(Width(lines[0].Text, 36), lines[0].Width);
    }

    [Theory]
    [InlineData("One\n\nTwo", 1000, true, "One||Two")]
    [InlineData("One two three", 1000, true, "One two three")]
    [InlineData("One two three", 10, false, "One two three")]
    [InlineData("  ", 1000, true, "")]
    [InlineData("", 1000, true, "")]
    public void Newlines_always_break_and_only_wrapping_breaks_between_words(string text, float width, bool wrap, string expected)
    {
        var label = Build(text, width);
        label.Wrap = wrap;

        // Joining gives an empty string both for no lines and for one blank line, so the blank
        // cases accept either.
        Assert.Equal(expected, string.Join('|', label.Lines.Select(line => line.Text.Trim())));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_cut_between_characters()
    {
        var label = Build("Supercalifragilistic", 120);

        Assert.True(label.LineCount > 1);
        // Joined without a separator, the pieces must give the word back, so no hyphen may be
        // added at a cut.
        Assert.Equal("Supercalifragilistic", string.Concat(label.Lines.Select(line => line.Text)));
        Assert.All(label.Lines, line => Assert.True(line.Width <= 120));
    }

    [Theory]
    [InlineData(600, 100, false)]
    [InlineData(300, 100, false)]
    [InlineData(200, 60, false)]
    [InlineData(40, 10, true)]   // nothing fits: the minimum size
    public void Auto_size_picks_the_largest_whole_size_that_fits(float width, float height, bool atMinimum)
    {
        var label = Build("The curator is looking for you", width, height, fontSize: 60);
        label.AutoSize = true;
        label.MinFontSize = 12;

        var size = label.ResolvedFontSize;

        if (atMinimum)
        {
            // Text that does not fit even at 12 may overflow, so the fit checks below are skipped.
            Assert.Equal(12, size);
            return;
        }
        Assert.InRange(size, 12, 60);
        Assert.True(label.LineCount * label.LineHeight <= height);
        // Proves the size is the largest: one step up, with auto size off, must overflow in height
        // or width. At 60, the FontSize given, there is no larger size to try.
        if (size < 60)
        {
            label.AutoSize = false;
            label.FontSize = size + 1;
            Assert.True(label.LineCount * label.LineHeight > height || label.Lines.Any(line => line.Width > width));
        }
    }

    [Fact]
    public void Layout_follows_changes_of_text_and_rectangle()
    {
        var label = Build("Short", 400);
        // Forces a first layout, so a later change that went unnoticed would show as an old line
        // count.
        Assert.Equal(1, label.LineCount);

        label.Text = "A much longer sentence that cannot possibly fit on one line";
        var longCount = label.LineCount;
        label.Node.Rect.SizeDelta = new Vector2(1000, 1000);

        Assert.True(longCount > 1);
        Assert.True(label.LineCount < longCount);
    }
}
