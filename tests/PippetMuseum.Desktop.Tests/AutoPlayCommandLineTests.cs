/*
 * Runs the built game headless with --autoplay and judges the bot by its exit code, its summary
 * line and the save file it leaves. Each test starts from an empty data folder of its own, so the
 * first-run chain is played before the requested trivias and its counters are part of the expected
 * totals. ReadSave opens the outer JSON object and Slice then decodes one manager's entry from it.
 * The fixed seed keeps the game's seeded choices the same between runs.
 */
using System.Text.Json;

namespace PippetMuseum.Desktop.Tests;

public sealed class AutoPlayCommandLineTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("pippet-bot-").FullName;

    // The chain plays three scripted trivias and the player's first real one before the trivias asked for.
    private const int ChainTrivias = 4;

    [Fact]
    public void From_an_empty_folder_the_bot_follows_the_whole_first_run_chain_then_plays_its_trivias()
    {
        var (exitCode, output) = GameProcess.Run(["--headless", "--autoplay", "5:right", "--data-dir", _data, "--seed", "11"], TimeSpan.FromMinutes(3));

        Assert.True(exitCode == 0, output);
        Assert.Contains("Autoplay (right): 5 of 5 trivias", output);
        var save = ReadSave();
        var data = Slice<Dictionary<string, int>>(save, "DatabaseManager");
        // GetValueOrDefault turns a missing tutorial record into 0, so a skipped tutorial fails
        // the assertion instead of throwing on the lookup. A value of exactly 1 also rules out a
        // tutorial recorded twice.
        Assert.All(FirstRunChain.Ids, id => Assert.Equal(1, data.GetValueOrDefault("Tutorial_" + id)));
        // The summary counts only the 5 requested trivias, while the saved counter includes the
        // chain's as well: 4 + 5 = 9.
        Assert.Equal(ChainTrivias + 5, data["TriviaFinished"]);
        Assert.Equal(1, data["Quest_BeginningOfTheJourney"]);
        var museum = Slice<JsonElement>(save, "MuseumManager");
        var entrance = museum.GetProperty("Rooms")[0];
        Assert.Equal("Entrance", entrance.GetProperty("RoomCategory").GetString());
        Assert.Contains(entrance.GetProperty("PlacedItems").EnumerateObject(), slot => slot.Value.GetProperty("Id").GetString() == "Item_AncientRelic_SarcophagusPippet");
    }

    [Fact]
    public void Twenty_right_trivias_after_the_chain_leave_counters_that_agree()
    {
        var (exitCode, output) = GameProcess.Run(["--headless", "--autoplay", "20:right", "--data-dir", _data, "--seed", "11"], TimeSpan.FromMinutes(3));

        Assert.True(exitCode == 0, output);
        // Assert.Single also fails if the bot prints its summary twice or not at all.
        var summary = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.StartsWith("Autoplay", StringComparison.Ordinal));
        Assert.Contains("20 of 20 trivias", summary);
        Assert.Contains(" 0 wrong", summary);

        var save = ReadSave();
        var seen = Slice<List<string>>(save, "QuestionManager");
        // The saved list holds each question once; a repeated entry would make the distinct count
        // smaller.
        Assert.Equal(seen.Count, seen.Distinct().Count());
        var data = Slice<Dictionary<string, int>>(save, "DatabaseManager");
        // With only right answers given, the chain's included, the correct count has to equal the
        // total.
        Assert.Equal(data["CorrectAnswers"], data["TriviaAnswers"]);
        Assert.Equal(ChainTrivias + 20, data["TriviaFinished"]);
        // The key may be absent when nothing was answered wrongly, so absent and zero both pass.
        Assert.False(data.ContainsKey("WrongAnswers") && data["WrongAnswers"] != 0);
    }

    [Fact]
    public void Answering_everything_wrong_still_finishes_the_chain_then_stops_cleanly_when_the_hearts_run_out()
    {
        var (exitCode, output) = GameProcess.Run(["--headless", "--autoplay", "3:wrong", "--data-dir", _data, "--seed", "11"], TimeSpan.FromMinutes(3));

        Assert.True(exitCode == 0, output);
        // No "3 of 3" is expected here, because losing all hearts may end the run before the
        // requested trivias are finished.
        Assert.Contains("Autoplay (wrong):", output);
        Assert.Contains(" 0 right", output);
        var data = Slice<Dictionary<string, int>>(ReadSave(), "DatabaseManager");
        Assert.All(FirstRunChain.Ids, id => Assert.Equal(1, data.GetValueOrDefault("Tutorial_" + id)));
        Assert.Equal(3, data["RoomsCreated"]);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("5:sometimes")]
    [InlineData("five")]
    public void A_wrong_autoplay_value_names_the_option(string value)
    {
        // The value is rejected with exit code 2, and the output has to begin with the option's
        // name.
        var (exitCode, output) = GameProcess.Run(["--headless", "--autoplay", value], TimeSpan.FromMinutes(1));
        Assert.Equal(2, exitCode);
        Assert.StartsWith("--autoplay ", output);
    }

    private Dictionary<string, JsonElement> ReadSave() =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(_data, "PippetMuseumSave.json")))!;

    /// <summary>
    /// Each manager's entry is a JSON string that itself contains JSON, so it is unwrapped with
    /// GetString and parsed a second time.
    /// </summary>
    private static T Slice<T>(Dictionary<string, JsonElement> save, string manager) => JsonSerializer.Deserialize<T>(save[manager].GetString()!)!;

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
