/*
 * Checks text measuring against the real font files, through the measurer that Fonts loads once
 * and shares. Exact widths would tie the tests to the font's details, so they compare sizes,
 * styles and parts of a text with each other or with a range.
 */
using PippetMuseum.Engine.Headless;

namespace PippetMuseum.Engine.Tests.Headless;

public class HeadlessTextMeasurerTests
{
    private static HeadlessTextMeasurer Measurer => Fonts.Measurer;

    [Fact]
    public void The_fonts_folder_gives_one_key_per_style()
    {
        // Sorted first, because the order of the keys is not part of what is checked.
        Assert.Equal(["Bold", "Regular"], Measurer.FontKeys.Order());
    }

    [Theory]
    [InlineData("Regular", 20f)]
    [InlineData("Regular", 48f)]
    [InlineData("Bold", 36f)]
    public void Widths_and_line_heights_follow_the_font_and_its_size(string font, float size)
    {
        var single = Measurer.Measure("Pippet's Museum", font, size);
        var doubled = Measurer.Measure("Pippet's Museum", font, size * 2);

        // For the 15 characters at size 20 this allows a width of 80 to 200.
        Assert.InRange(single.X, size * 4, size * 10);
        Assert.InRange(doubled.X, single.X * 2 - 15, single.X * 2 + 15);   // whole-pixel advances round per glyph
        Assert.Equal(Measurer.LineHeight(font, size), single.Y);
        Assert.InRange(single.Y, size, size * 1.6f);
        Assert.Equal(0, Measurer.Measure("", font, size).X);
        // Widths add up across the join of "ab" and "cd", compared to one decimal place.
        Assert.Equal(Measurer.Measure("ab", font, size).X + Measurer.Measure("cd", font, size).X,
            Measurer.Measure("abcd", font, size).X, 1);
    }

    [Fact]
    public void Bold_text_is_wider_and_unknown_fonts_are_refused()
    {
        Assert.True(Measurer.Measure("Museum", "Bold", 36).X > Measurer.Measure("Museum", "Regular", 36).X);
        Assert.Throws<KeyNotFoundException>(() => Measurer.Measure("Museum", "Italic", 36));
    }
}
