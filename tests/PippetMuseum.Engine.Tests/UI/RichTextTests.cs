/*
 * Checks rich text from markup to drawn runs, and how a label shortens text that overflows its
 * box. The markup theory calls the parser directly, while the other tests go through Build, which
 * lays out one label in a fresh world and hands back both, so a test can read either the label's
 * lines or the renderer's last draw list. Expected widths come from the same font measurer the
 * world uses, not from fixed numbers.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Runs configure after the defaults and before the only frame, so a test's settings override
    /// the defaults and are already in place when the lines and draws are made.
    /// </summary>
    private static (UiWorld Ui, Label Label) Build(string text, float width, float height = 400, Action<Label>? configure = null)
    {
        var ui = new UiWorld();
        var label = AddBox(ui.AddCanvas(), "Label", 0, 0, width, height).AddComponent<Label>();
        label.Text = text;
        label.Alignment = TextAlignment.TopLeft;
        configure?.Invoke(label);
        ui.RunFrames(1);
        return (ui, label);
    }

    [Theory]
    [InlineData("plain", "plain", "")]
    [InlineData("a <b>bold</b> cat", "a bold cat", "2-6 bold")]
    [InlineData("<color=#E0A93B>gold</color> and <b><color=#FF0000>red</color></b>", "gold and red", "0-4 #E0A93B|9-12 bold #FF0000")]
    [InlineData("<b>open", "open", "0-4 bold")]
    [InlineData("1 < 2 and <i>not a tag</i>", "1 < 2 and <i>not a tag</i>", "")]
    [InlineData("<color=#nothex>x</color>", "<color=#nothex>x</color>", "")]
    public void Markup_gives_the_shown_text_and_its_styled_spans(string markup, string shown, string spans)
    {
        var (text, parsed) = RichText.Parse(markup);

        Assert.Equal(shown, text);
        // Writes each span as start-end with the end exclusive, counted in the shown text and not
        // in the markup: in "a bold cat" the bold word covers 2 to 6. A span without a colour adds
        // nothing for it.
        Assert.Equal(spans, string.Join('|', parsed.Select(span =>
            $"{span.Start}-{span.End}{(span.Bold ? " bold" : "")}{(span.Color is { } color ? " " + Hex(color) : "")}")));
    }

    [Fact]
    public void Bold_and_coloured_runs_draw_in_their_font_and_colour_one_after_the_other()
    {
        var (ui, _) = Build("a <b>bold</b> <color=#E0A93B>cat</color>", 1000, configure: label => { label.RichText = true; label.Color = Color.White; });

        var draws = ui.Renderer.LastDrawList!.Commands.OfType<TextDraw>().ToList();
        // A run ends wherever the style changes, so the plain space between the two styled words
        // is a draw of its own, while the first space stays with "a ".
        Assert.Equal(["a |Regular", "bold|Bold", " |Regular", "cat|Regular"], draws.Select(d => d.Text + "|" + d.Font));
        Assert.Equal(Color.FromHex("#E0A93B"), draws[3].Color);
        // The label sits at x 0 and is left aligned, so each run's x is simply the summed width of
        // the runs before it, measured at the label's size of 36.
        var boldStart = Fonts.Measurer.Measure("a ", "Regular", 36).X;
        Assert.Equal(boldStart, draws[1].Position.X, 2);
        Assert.Equal(boldStart + Fonts.Measurer.Measure("bold", "Bold", 36).X, draws[2].Position.X, 2);
    }

    [Theory]
    [InlineData("A painting of a very curious orange cat", 300, 50, 1)]   // one line fits: cut and ended
    [InlineData("A painting of a very curious orange cat", 200, 100, 2)]
    [InlineData("Short", 300, 50, 1)]                                      // fits: left alone
    public void Text_that_does_not_fit_keeps_the_lines_that_fit_and_ends_in_an_ellipsis(string text, float width, float height, int lines)
    {
        var (_, label) = Build(text, width, height, label => label.Overflow = TextOverflow.Ellipsis);

        Assert.Equal(lines, label.LineCount);
        Assert.All(label.Lines, line => Assert.True(line.Width <= width + 0.01f));
        var shown = string.Join(" ", label.Lines.Select(line => line.Text));
        // The length test singles out the "Short" row, which must come through whole; the longer
        // text has to be cut in both of its boxes.
        if (text.Length <= 10) Assert.Equal(text, shown);
        else Assert.EndsWith("…", shown);
        // The first shown word must open the source text, so the cut takes from the end and keeps
        // the beginning.
        Assert.StartsWith(shown.TrimEnd('…').Split(' ')[0], text);
    }

    [Fact]
    public void A_single_line_label_too_wide_for_its_box_is_cut_with_an_ellipsis()
    {
        var (_, label) = Build("Ancient relic of the sixth room", 260, 60, label => { label.Wrap = false; label.Overflow = TextOverflow.Ellipsis; });

        var line = Assert.Single(label.Lines);
        Assert.EndsWith("…", line.Text);
        Assert.True(line.Width <= 260);
        // Measures the shown string again, ellipsis included, so the check does not rest on the
        // width the line reports for itself.
        Assert.True(Fonts.Measurer.Measure(line.Text, "Regular", 36).X <= 260.01f);
    }

    /// <summary>
    /// Rounds before the cast because a channel is a float fraction: 224 / 255 * 255 may land just
    /// under 224, and truncating would print DF in place of E0.
    /// </summary>
    private static string Hex(Color color) =>
        $"#{(int)MathF.Round(color.R * 255):X2}{(int)MathF.Round(color.G * 255):X2}{(int)MathF.Round(color.B * 255):X2}";
}
