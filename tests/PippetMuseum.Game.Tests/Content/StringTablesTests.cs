/*
 * Compares the two language tables with each other, then looks up in the English one each key that
 * data files, ids or source code ask for. Keys written out in full are found by running KeyPattern
 * over raw text; keys built from an id are put together again from the items, quests and calendar
 * files. Because the keys must be equal in both tables, a key found in English has a Spanish entry
 * as well. The source scan needs the repository's folders around the test output, not just the
 * copied content.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content;

/// <summary>English and Spanish ship complete: the same keys, no empty text, and every key the code and the data name has a text.</summary>
public partial class StringTablesTests
{
    private static readonly string s_root = Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>
    /// Reads the file anew on each call, so a test gets its own dictionary. A locale without a file
    /// throws.
    /// </summary>
    private static Dictionary<string, string> Table(string locale) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(s_root, "Strings", locale + ".json")))!;

    [Fact]
    public void English_and_Spanish_have_the_same_keys_and_no_empty_text()
    {
        var english = Table("en-US");
        var spanish = Table("es-ES");

        Assert.Equal(english.Keys.Order(), spanish.Keys.Order());
        Assert.DoesNotContain(english.Concat(spanish), entry => string.IsNullOrWhiteSpace(entry.Value));
        // A placeholder missing from a translation would drop a value from the shown text, and an
        // added one could make formatting fail.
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

        // Group 1 is the key without its quotes. The file is searched as text, so a key counts
        // wherever it stands in the JSON.
        var keys = KeyPattern().Matches(File.ReadAllText(Path.Combine(s_root, file))).Select(m => m.Groups[1].Value).ToList();

        // Without this, a file in which the pattern finds nothing would pass the check below
        // unnoticed.
        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.True(english.ContainsKey(key), file + " names " + key));
    }

    [Fact]
    public void Every_piece_quest_and_calendar_day_of_the_data_files_has_its_texts_under_the_keys_of_its_id_the_english_as_the_file_says()
    {
        var english = Table("en-US");
        using var items = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_root, "Data", "items.json")));
        using var quests = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_root, "Data", "quests.json")));
        using var calendar = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_root, "Data", "login_rewards.json")));
        // Gives null both for an absent property and for one that is not a string, so optional
        // texts need no special case.
        static string? TextOf(JsonElement element, string name) =>
            element.TryGetProperty(name, out var text) && text.ValueKind == JsonValueKind.String ? text.GetString() : null;

        // The key and the file's own English for it (none for a store label, which is made from the id).
        var texts = items.RootElement.EnumerateArray().SelectMany(item =>
            {
                var id = TextOf(item, "Id");
                var note = TextOf(item, "CuratorNote");
                (string, string?)[] pieceTexts = [($"item.{id}.label", null), ($"item.{id}.name", TextOf(item, "Description"))];
                // The note is optional: an item without one yields two keys, label and name, and
                // an item with one yields a third.
                return note is null ? pieceTexts : [.. pieceTexts, ($"item.{id}.note", note)];
            })
            .Concat(quests.RootElement.EnumerateArray().SelectMany(quest => new (string, string?)[]
            {
                ($"quest.{TextOf(quest, "Id")}.title", TextOf(quest, "Title")),
                ($"quest.{TextOf(quest, "Id")}.goal", TextOf(quest.GetProperty("ActiveObjectives")[0], "Description")),
            }))
            .Concat(calendar.RootElement.GetProperty("LoginRewards").EnumerateObject().SelectMany(day => new (string, string?)[]
            {
                ($"calendar.{TextOf(day.Value, "Id")}.title", TextOf(day.Value, "Title")),
                ($"calendar.{TextOf(day.Value, "Id")}.text", TextOf(day.Value, "Description")),
            }))
            .ToList();

        // A known key from the last of the three sources shows that the calendar days were really
        // reached.
        Assert.Contains(texts, text => text.Item1 == "calendar.Login_Day7.text");
        Assert.All(texts, text =>
        {
            Assert.True(english.ContainsKey(text.Item1), "no text for " + text.Item1);
            // A null text means that the file has no English of its own, so the existence of the
            // key is enough.
            if (text.Item2 is not null) Assert.Equal(text.Item2, english[text.Item1]);
        });
    }

    [Fact]
    public void Every_key_the_game_s_code_names_has_a_text()
    {
        var english = Table("en-US");
        // Climbs five folders from the output, for example from
        // tests/PippetMuseum.Game.Tests/bin/Debug/<framework> to the repository root, and then
        // goes down into src. A different output depth breaks this path.
        var source = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "PippetMuseum.Game"));

        // Collects the quoted keys of all source files, subfolders included. The filter drops
        // names ending in ".json" and prefixes ending in a dot, since neither is a whole key.
        var keys = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => KeyPattern().Matches(File.ReadAllText(path)).Select(m => m.Groups[1].Value))
            .Where(key => !key.EndsWith(".json", StringComparison.Ordinal) && !key.EndsWith('.'))
            .Distinct()
            .ToList();

        // Guards against a scan that finds little or nothing, which would let the next check pass.
        Assert.Contains("settings.title", keys);
        Assert.All(keys, key => Assert.True(english.ContainsKey(key), "the code names " + key));
    }

    /// <summary>
    /// Sorted, so a translation may reorder them: "{1} of {0}" gives {0}, {1}. Repeats are kept, so
    /// using one twice in a single language fails. Only a single digit in plain braces is matched.
    /// </summary>
    private static string[] Placeholders(string text) => [.. Regex.Matches(text, @"\{\d\}").Select(m => m.Value).Order()];

    // A key: a known first word, then lower-case words after dots ("popup.ok", "pippet.line.07"); file names and
    // prefixes that code completes ("settings.text_size." + size) are left out above.
    [GeneratedRegex("\"((?:common|item|report|game|splash|loading|settings|reminder|share|sponsored|popup|trivia|pippet|category|language|home|store|quest|calendar|museum)\\.[a-z0-9_.]+)\"")]
    private static partial Regex KeyPattern();
}
