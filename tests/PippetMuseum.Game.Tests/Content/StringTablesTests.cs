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
    public void Every_piece_quest_and_calendar_day_of_the_data_files_has_its_texts_under_the_keys_of_its_id()
    {
        var english = Table("en-US");
        using var items = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_root, "Data", "items.json")));
        using var quests = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_root, "Data", "quests.json")));
        using var calendar = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_root, "Data", "login_rewards.json")));

        var keys = items.RootElement.EnumerateArray().SelectMany(item =>
            {
                var id = item.GetProperty("Id").GetString();
                var note = item.TryGetProperty("CuratorNote", out var text) && text.ValueKind == JsonValueKind.String;
                return note ? [$"item.{id}.label", $"item.{id}.name", $"item.{id}.note"] : new[] { $"item.{id}.label", $"item.{id}.name" };
            })
            .Concat(quests.RootElement.EnumerateArray().SelectMany(quest => new[] { "title", "goal" }.Select(part => $"quest.{quest.GetProperty("Id").GetString()}.{part}")))
            .Concat(calendar.RootElement.GetProperty("LoginRewards").EnumerateObject().SelectMany(day => new[] { "title", "text" }.Select(part => $"calendar.{day.Value.GetProperty("Id").GetString()}.{part}")))
            .ToList();

        Assert.Contains("calendar.Login_Day7.text", keys);
        Assert.All(keys, key => Assert.True(english.ContainsKey(key), "no text for " + key));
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
    [GeneratedRegex("\"((?:common|item|report|game|splash|loading|settings|reminder|share|sponsored|popup|trivia|pippet|category|language|home|store|quest|calendar|museum)\\.[a-z0-9_.]+)\"")]
    private static partial Regex KeyPattern();
}
