using System.Text.Json;

namespace PippetMuseum.Desktop.Tests;

public sealed class AutoPlayCommandLineTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("pippet-bot-").FullName;

    [Fact]
    public void Twenty_right_trivias_leave_a_save_with_a_hundred_seen_questions_and_counters_that_agree()
    {
        var (exitCode, output) = GameProcess.Run(["--headless", "--autoplay", "20:right", "--data-dir", _data, "--seed", "11"], TimeSpan.FromMinutes(3));

        Assert.True(exitCode == 0, output);
        var summary = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.StartsWith("Autoplay", StringComparison.Ordinal));
        Assert.Contains("20 of 20 trivias, 100 right, 0 wrong", summary);
        Assert.Contains("wrote Tutorial_FirstTime and Tutorial_ACuriousStartPart2", summary);

        var save = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(Path.Combine(_data, "PippetMuseumSave.json")))!;
        var seen = JsonSerializer.Deserialize<List<string>>(save["QuestionManager"].GetString()!)!;
        Assert.Equal(100, seen.Distinct().Count());
        var data = JsonSerializer.Deserialize<Dictionary<string, int>>(save["DatabaseManager"].GetString()!)!;
        Assert.Equal((100, 100, 20), (data["CorrectAnswers"], data["TriviaAnswers"], data["TriviaFinished"]));
        Assert.False(data.ContainsKey("WrongAnswers") && data["WrongAnswers"] != 0);
        string[] categories = ["CorrectAnswersArts", "CorrectAnswerEntertainment", "CorrectAnswersGeneralKnowledge", "CorrectAnswersScience", "CorrectAnswersHumanSciences"];
        Assert.Equal(100, categories.Sum(key => data.GetValueOrDefault(key)));
        Assert.Equal(1, data["Tutorial_FirstTime"]);
    }

    [Fact]
    public void Wrong_answers_play_until_the_hearts_run_out_take_the_one_recovery_and_stop_cleanly()
    {
        var (exitCode, output) = GameProcess.Run(["--headless", "--autoplay", "10:wrong", "--data-dir", _data, "--seed", "11"], TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, output);
        // Three hearts, one back from the recovery: four wrong answers end the first trivia.
        Assert.Contains("Autoplay (wrong): 1 of 10 trivias, 0 right, 4 wrong, 1 recoveries", output);
        Assert.Contains("stopped: no hearts left", output);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("5:sometimes")]
    [InlineData("five")]
    public void A_wrong_autoplay_value_names_the_option(string value)
    {
        var (exitCode, output) = GameProcess.Run(["--headless", "--autoplay", value], TimeSpan.FromMinutes(1));
        Assert.Equal(2, exitCode);
        Assert.StartsWith("--autoplay ", output);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
