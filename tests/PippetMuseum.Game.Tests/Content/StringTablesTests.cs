using System.Text.Json;
using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content;

/// <summary>English and Spanish ship complete: the same keys, no empty text, and every key the code and the data name has a text.</summary>
public partial class StringTablesTests
{
    private static readonly string s_root = Path.Combine(AppContext.BaseDirectory, "Content");

    private static Dictionary<string, string> Table(string locale) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(s_root, "Strings", locale + ".json")))!;

    [Fact]
    public void English_and_Spanish_have_the_same_keys_and_no_empty_text()
    {
        var english = Table("en-US");
        var spanish = Table("es-ES");

        Assert.Equal(english.Keys.Order(), spanish.Keys.Order());
        Assert.DoesNotContain(english.Concat(spanish), entry => string.IsNullOrWhiteSpace(entry.Value));
        Assert.All(english.Keys, key => Assert.Equal(Placeholders(english[key]), Placeholders(spanish[key])));
    }

    [Theory]
    [InlineData("Data/popups.json")]
    [InlineData("Data/pippet.json")]
    [InlineData("Data/reminders.json")]
    [InlineData("Data/trivia_colors.json")]
    public void Every_key_a_data_file_names_has_a_text(string file)
    {
        var english = Table("en-US");

        var keys = KeyPattern().Matches(File.ReadAllText(Path.Combine(s_root, file))).Select(m => m.Groups[1].Value).ToList();

        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.True(english.ContainsKey(key), file + " names " + key));
    }

    [Fact]
    public void Every_key_the_game_s_code_names_has_a_text()
    {
        var english = Table("en-US");
        var source = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "PippetMuseum.Game"));

        var keys = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => KeyPattern().Matches(File.ReadAllText(path)).Select(m => m.Groups[1].Value))
            .Where(key => !key.EndsWith(".json", StringComparison.Ordinal) && !key.EndsWith('.'))
            .Distinct()
            .ToList();

        Assert.Contains("settings.title", keys);
        Assert.All(keys, key => Assert.True(english.ContainsKey(key), "the code names " + key));
    }

    private static string[] Placeholders(string text) => [.. Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order()];

    // A key: a known first word, then lower-case words after dots ("popup.ok", "pippet.line.07"); file names and
    // prefixes that code completes ("settings.text_size." + size) are left out above.
    [GeneratedRegex("\"((?:common|game|splash|loading|settings|reminder|share|sponsored|popup|trivia|pippet|category|language)\\.[a-z0-9_.]+)\"")]
    private static partial Regex KeyPattern();
}
