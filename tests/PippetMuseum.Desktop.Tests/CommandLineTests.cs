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
        var save = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(_data, "PippetMuseumSave.json")))!;
        Assert.Contains("SaveConfiguration", save.Keys);
        Assert.NotEmpty(File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(_data, "logs")))));
        var events = File.ReadAllLines(Path.Combine(_data, "analytics", "events.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()).ToList();
        Assert.True(events.IndexOf("bootstrap_completed") >= 0, string.Join(", ", events));
        Assert.True(events.IndexOf("game_loading_start") > events.IndexOf("bootstrap_completed"));
        Assert.True(events.IndexOf("game_loading_finish") > events.IndexOf("game_loading_start"));
    }

    [Fact]
    public async Task SIGTERM_quits_a_running_game_cleanly_with_its_save_written()
    {
        using var game = GameProcess.Start(["--headless", "--debug", "--data-dir", _data, "--seed", "5", "--clock", "2026-04-01T10:00:00"]);
        await GameProcess.WaitForLine(game, "game_loading_finish", TimeSpan.FromMinutes(1));

        GameProcess.Terminate(game);
        var drained = game.StandardOutput.ReadToEndAsync();

        Assert.True(game.WaitForExit(30_000), "the game did not quit on SIGTERM");
        await drained;
        Assert.Equal(0, game.ExitCode);
        var save = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(_data, "PippetMuseumSave.json")))!;
        Assert.Contains("DatabaseManager", save.Keys);
        Assert.Contains("QuestionManager", save.Keys);
    }

    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--window", "big")]
    public void A_wrong_command_line_prints_the_usage_and_exits_with_2(params string[] arguments)
    {
        var (exitCode, output) = GameProcess.Run(arguments, TimeSpan.FromMinutes(1));
        Assert.Equal(2, exitCode);
        Assert.Contains("Usage: PippetMuseum", output);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
