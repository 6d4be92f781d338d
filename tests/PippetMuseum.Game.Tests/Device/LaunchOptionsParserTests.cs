/*
 * Checks how LaunchOptionsParser.Parse turns command-line arguments into a pair of options and
 * error. On success the error is null; on refusal the options are null and the error names the
 * offending option. No game is started, and the only file needed is an existing one for the replay
 * option.
 */
using PippetMuseum.Game.Bot;
using PippetMuseum.Game.Device;

namespace PippetMuseum.Game.Tests.Device;

public sealed class LaunchOptionsParserTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // A replay path that does not exist is refused, so this one must be a real file until
        // Parse returns.
        var replay = Path.GetTempFileName();
        var (options, error) = LaunchOptionsParser.Parse([
            "--data-dir", "d", "--content-overlay", "o", "--headless", "--exit-after-seconds", "2.5", "--screenshot", "s.png",
            "--seed", "42", "--clock", "2026-05-01T09:30:00", "--debug", "--report-start-time", "--window", "800x900",
            "--record", "r.jsonl", "--replay", replay, "--open", "settings"]);
        File.Delete(replay);
        Assert.Null(error);
        // Compares by value over the whole object, so an option that also changed a property not
        // listed here would fail the test.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "d", ContentOverlay = "o", Headless = true, ExitAfterSeconds = 2.5f, ScreenshotPath = "s.png", Seed = 42,
            Clock = new DateTime(2026, 5, 1, 9, 30, 0), Debug = true, ReportStartTime = true, WindowWidth = 800, WindowHeight = 900,
            RecordPath = "r.jsonl", ReplayPath = replay, OpenScreen = "settings",
        }, options);
    }

    /// <summary>
    /// Covers unknown names, missing values and values out of form or range: 99999999999, for
    /// instance, exceeds the largest int, 2147483647. The screenshot path is well formed but
    /// refused on its own; the other tests pass it together with an exit time or autoplay.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--window", "800")]
    [InlineData("--window", "10x10")]
    [InlineData("--exit-after-frames", "-3")]
    [InlineData("--clock", "notadate")]
    [InlineData("--screenshot", "a.png")]
    [InlineData("--replay", "no-such-recording.jsonl")]
    [InlineData("--open", "store")]
    [InlineData("--record")]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "3:2")]
    [InlineData("--autoplay", "3:right:-1")]
    [InlineData("--autoplay", "3:right:1:2")]
    public void Wrong_command_lines_are_refused_with_a_reason_that_names_the_option(params string[] args)
    {
        var (options, error) = LaunchOptionsParser.Parse(args);
        Assert.Null(options);
        Assert.Contains(args[0], error);
    }

    /// <summary>
    /// Parts left out fall back to the Right policy and no thinking time. Policy names match in
    /// either case, as "wrong" and "Random" show.
    /// </summary>
    [Theory]
    [InlineData("20", 20, AnswerPolicy.Right, 0f)]
    [InlineData("10:wrong", 10, AnswerPolicy.Wrong, 0f)]
    [InlineData("3:Random:1.5", 3, AnswerPolicy.Random, 1.5f)]
    public void Autoplay_reads_the_trivias_the_policy_and_the_thinking_time(string text, int trivias, AnswerPolicy policy, float think)
    {
        var (options, error) = LaunchOptionsParser.Parse(["--autoplay", text, "--screenshot", "end.png"]);
        Assert.Null(error);
        Assert.Equal(new AutoPlayOptions(trivias, policy, think), options!.AutoPlay);
    }
}
