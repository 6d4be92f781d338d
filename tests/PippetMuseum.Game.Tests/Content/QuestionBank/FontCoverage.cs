using StbTrueTypeSharp;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>The characters the shipped fonts hold, read from their character maps: a missing one draws as nothing.</summary>
public sealed class FontCoverage
{
    private readonly List<StbTrueType.stbtt_fontinfo> _fonts;

    public FontCoverage(IEnumerable<string> fontFiles) =>
        _fonts = fontFiles.Select(file => StbTrueType.CreateFont(File.ReadAllBytes(file), 0)
            ?? throw new InvalidDataException(file + " is not a TrueType font.")).ToList();

    /// <summary>The regular and bold faces the game draws all its text with.</summary>
    public static FontCoverage Shipped(string contentRoot) =>
        new(new[] { "Quicksand-Regular.ttf", "Quicksand-Bold.ttf" }.Select(name => Path.Combine(contentRoot, "Fonts", name)));

    public bool CanDraw(int codepoint) => _fonts.All(font => StbTrueType.stbtt_FindGlyphIndex(font, codepoint) != 0);

    public IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        var missing = entry.Texts.SelectMany(text => text.EnumerateRunes()).Where(rune => rune.Value != ' ' && !CanDraw(rune.Value))
            .Distinct().Select(rune => $"U+{rune.Value:X4} '{rune}'").ToList();
        if (missing.Count > 0) yield return new QuestionFault(QuestionRule.UndrawableCharacter, entry, string.Join(", ", missing));
    }
}
