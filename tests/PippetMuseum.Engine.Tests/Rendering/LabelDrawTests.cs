/*
 * Checks the text draws a Label produces: where its lines are placed, how a limit on visible
 * characters cuts them, and how the node's turn and scale reach them. Build sets up a label
 * without running a frame, so a test can still change it, and Texts runs one and returns the
 * draws. Expected positions come from the same measurer the fonts supply, not from fixed numbers.
 */
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;
using static PippetMuseum.Engine.Tests.UiWorld;

namespace PippetMuseum.Engine.Tests.Rendering;

public class LabelDrawTests
{
    private static (UiWorld Ui, Label Label) Build(string text, TextAlignment alignment = TextAlignment.TopLeft)
    {
        var ui = new UiWorld();
        var label = AddBox(ui.AddCanvas(), "Label", 100, 100, 600, 300).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 40;
        label.Alignment = alignment;
        return (ui, label);
    }

    /// <summary>
    /// Runs a new frame on each call, so the result reflects the label's state at that moment.
    /// </summary>
    private static List<TextDraw> Texts(UiWorld ui)
    {
        ui.RunFrames(1);
        return ui.Renderer.LastDrawList!.Commands.OfType<TextDraw>().ToList();
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Top, 0.5f, 0f)]
    [InlineData(TextAlignment.Center, 0.5f, 0.5f)]
    [InlineData(TextAlignment.Right, 1f, 0.5f)]
    [InlineData(TextAlignment.BottomRight, 1f, 1f)]
    public void A_line_is_placed_by_its_alignment_inside_the_rectangle(TextAlignment alignment, float across, float down)
    {
        var (ui, _) = Build("Museum", alignment);
        var size = Fonts.Measurer.Measure("Museum", "Regular", 40);

        var draw = Assert.Single(Texts(ui));

        // The alignment shares out the space left over around the text: 0 puts it all after the
        // text, 0.5 splits it evenly, 1 puts it all before.
        Assert.Equal(new Vector2(100 + (600 - size.X) * across, 100 + (300 - size.Y) * down), draw.Position);
        Assert.Equal(("Museum", "Regular", 40f), (draw.Text, draw.Font, draw.Size));
    }

    [Theory]
    [InlineData(-1, "The quick brown fox|jumps over the lazy dog|and naps")]
    [InlineData(0, "")]
    [InlineData(7, "The qui")]
    [InlineData(22, "The quick brown fox|ju")]
    [InlineData(1000, "The quick brown fox|jumps over the lazy dog|and naps")]
    public void Visible_characters_reveal_lines_in_place(int visible, string expected)
    {
        var (ui, label) = Build("The quick brown fox jumps over the lazy dog and naps");
        // Just wide enough for the second line, so the text wraps into the three lines expected;
        // the extra unit leaves room for rounding.
        label.Node.Rect.SizeDelta = new Vector2(Fonts.Measurer.Measure("jumps over the lazy dog", "Regular", 40).X + 1, 300);
        // Taken before the limit is set, as the positions that the shortened text must keep.
        var full = Texts(ui);
        label.MaxVisibleCharacters = visible;

        var shown = Texts(ui);

        // The space lost at a line break still counts: 19 characters, the space and "ju" make 22.
        // A limit of −1 shows all the text, as does one beyond its length.
        Assert.Equal(expected, string.Join('|', ui.Renderer.Texts()));
        Assert.Equal(full.Take(shown.Count).Select(draw => draw.Position), shown.Select(draw => draw.Position));
    }

    [Fact]
    public void A_turned_and_scaled_label_draws_turned_and_larger()
    {
        var (ui, label) = Build("Pippet");
        label.Node.Rect.Rotation = 90;
        label.Node.Rect.LocalScale = new Vector2(1.5f, 1.5f);

        var draw = Assert.Single(Texts(ui));

        // The node's rotation is in degrees and the draw's in radians.
        Assert.Equal(MathF.PI / 2, draw.Rotation, 4);
        // The scale goes into the font size: 40 × 1.5 = 60.
        Assert.Equal(60f, draw.Size, 3);
    }
}
