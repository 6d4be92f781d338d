/*
 * Exercises the game's command line from outside, by starting the built program and checking its
 * exit code, output and files. Successful runs must exit with 0, wrong arguments with 2, and an
 * unusable data folder with 1. Most tests use GameProcess.Run, which waits for the exit; the
 * SIGTERM test uses Start, WaitForLine and Terminate in that order, because the signal has to
 * reach a game that has finished loading. Every test has its own temporary data folder, removed by
 * Dispose.
 */
using System.Text.Json;

namespace PippetMuseum.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("pippet-cli-").FullName;

    [Fact]
    public void A_headless_debug_run_exits_cleanly_and_leaves_its_files()
    {
        var (exitCode, output) = GameProcess.Run(
            ["--headless", "--debug", "--data-dir", _data, "--exit-after-seconds", "10", "--seed", "5", "--clock", "2026-04-01T10:00:00"],
            TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, output);
        // Reading the save as string to string also checks that every manager's entry is stored as
        // a JSON string.
        var save = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(_data, "PippetMuseumSave.json")))!;
        Assert.Contains("SaveConfiguration", save.Keys);
        // Assert.Single requires exactly one log file from the run, and that file must not be
        // empty.
        Assert.NotEmpty(File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(_data, "logs")))));
        var events = File.ReadAllLines(Path.Combine(_data, "analytics", "events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()).ToList();
        // IndexOf gives -1 for a missing event. Without this check, a missing bootstrap_completed
        // would let the next comparison pass, since any found index is greater than -1.
        Assert.True(events.IndexOf("bootstrap_completed") >= 0, string.Join(", ", events));
        Assert.True(events.IndexOf("game_loading_start") > events.IndexOf("bootstrap_completed"));
        Assert.True(events.IndexOf("game_loading_finish") > events.IndexOf("game_loading_start"));
    }

    [Fact]
    public async Task SIGTERM_quits_a_running_game_cleanly_with_its_save_written()
    {
        using var game = GameProcess.Start(["--headless", "--debug", "--data-dir", _data, "--seed", "5", "--clock", "2026-04-01T10:00:00"]);
        // This leaves the output reader just after the matching line; the later ReadToEndAsync
        // carries on from there.
        await GameProcess.WaitForLine(game, "game_loading_finish", TimeSpan.FromMinutes(1));

        GameProcess.Terminate(game);
        // The rest of the output is read while waiting for the exit. If nobody read it, a full
        // pipe could block the game's writes and keep it from quitting.
        var drained = game.StandardOutput.ReadToEndAsync();

        Assert.True(game.WaitForExit(30_000), "the game did not quit on SIGTERM");
        await drained;
        Assert.Equal(0, game.ExitCode);
        var save = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(_data, "PippetMuseumSave.json")))!;
        Assert.Contains("DatabaseManager", save.Keys);
        Assert.Contains("QuestionManager", save.Keys);
    }

    [Theory]
    [InlineData("9999-12-31T23:59:58")]
    [InlineData("9999-06-01T00:00:00")]
    public void A_run_at_the_end_of_the_calendar_loads_and_exits_cleanly(string clock)
    {
        // The first clock value leaves under two seconds before the largest date DateTime can
        // hold, so a five-second run crosses it if the clock advances in real time. The second
        // leaves months, which catches additions of longer spans.
        var (exitCode, output) = GameProcess.Run(
            ["--headless", "--data-dir", _data, "--exit-after-seconds", "5", "--clock", clock],
            TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, output);
        var events = File.ReadAllText(Path.Combine(_data, "analytics", "events.jsonl"));
        Assert.Contains("game_loading_finish", events);
        // A handled crash could still end with exit code 0, so the absence of the crashes folder
        // is checked separately.
        Assert.False(Directory.Exists(Path.Combine(_data, "crashes")), output);
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--window", "big")]
    public void A_wrong_command_line_prints_the_usage_and_exits_with_2(params string[] arguments)
    {
        // No data folder is passed, as the run is expected to end at the arguments.
        var (exitCode, output) = GameProcess.Run(arguments, TimeSpan.FromMinutes(1));
        Assert.Equal(2, exitCode);
        Assert.Contains("Usage: PippetMuseum", output);
    }

    [Theory]
    [InlineData("--seed", "abc")]
    [InlineData("--clock", "notadate")]
    public void A_wrong_value_names_its_option(string option, string value)
    {
        var (exitCode, output) = GameProcess.Run(["--headless", option, value], TimeSpan.FromMinutes(1));
        Assert.Equal(2, exitCode);
        Assert.StartsWith($"{option} takes ", output);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_one_line_and_exit_code_1()
    {
        // An existing file takes the place of the folder, so the path is present but of the wrong
        // kind.
        var file = Path.Combine(_data, "save.json");
        File.WriteAllText(file, "{}");

        var (exitCode, output) = GameProcess.Run(["--headless", "--data-dir", file, "--exit-after-frames", "1"], TimeSpan.FromMinutes(1));

        Assert.Equal(1, exitCode);
        // Comparing the whole trimmed output means that a stack trace or any extra line fails the
        // test.
        Assert.Equal($"--data-dir {file}: this is a file, not a folder.", output.Trim());
    }

    [Fact]
    public void A_run_without_debug_shows_no_information_lines()
    {
        var (exitCode, output) = GameProcess.Run(["--headless", "--data-dir", _data, "--exit-after-frames", "1"], TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("initialized successfully", output);
        Assert.DoesNotContain("Manager loading time", output);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
