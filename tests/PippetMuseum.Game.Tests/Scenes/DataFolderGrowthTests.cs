/*
 * Checks that repeated runs don't fill the data folder: old logs are pruned and temporary files
 * from interrupted writes are cleared. Both tests restart the game on the same data folder and
 * then inspect the files on disk.
 */
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

/// <summary>What runs leave in the data folder stays bounded, even with a fixed clock or after a kill.</summary>
public sealed class DataFolderGrowthTests
{
    [Fact]
    public void Every_debug_run_at_a_fixed_clock_writes_its_own_log_and_ten_are_kept()
    {
        var game = GameHarness.Boot();
        var runsPerFile = new List<int>();
        // Twelve runs here and one after the loop make 13 logs. They all start at the same clock
        // time, so the time alone can't tell their files apart.
        for (var run = 0; run < 12; run++)
        {
            game.RunUntilStartupEnded();
            var log = game.Session.LogFilePath!;
            game.Session.Dispose();
            // The log is read as soon as its session has ended, because a later start may prune
            // it. One bootstrap line means that no two runs shared the file.
            runsPerFile.Add(File.ReadAllLines(log).Count(line => line.Contains("Started bootstrap")));
            game = game.Restart(GameHarness.DefaultStart);
        }
        using var last = game;
        last.RunUntilStartupEnded();
        last.Session.Dispose();

        Assert.All(runsPerFile, runs => Assert.Equal(1, runs));
        var kept = Directory.GetFiles(Path.Combine(last.DataFolder, "logs"));
        Assert.Equal(10, kept.Length);
        // Pruning must spare the newest log, the one just written.
        Assert.Contains(last.Session.LogFilePath, kept);
        Assert.Single(File.ReadAllLines(last.Session.LogFilePath!), line => line.Contains("Started bootstrap"));
    }

    [Fact]
    public void Temporary_files_left_by_a_killed_run_are_removed_at_the_next_start()
    {
        using var first = GameHarness.Boot();
        first.RunUntilStartupEnded();
        // What the three names share is 32 hexadecimal digits before ".tmp"; the leading dot is
        // missing from the last.
        var temporaries = new[]
        {
            Path.Combine(first.DataFolder, "cache", "sounds", "Audio", ".Click.wav.0123456789abcdef0123456789abcdef.tmp"),
            Path.Combine(first.DataFolder, ".PippetMuseumSave.json.fedcba9876543210fedcba9876543210.tmp"),
            Path.Combine(first.DataFolder, "cache", "svg", "Icons_Gold@1-ABC.png.00112233445566778899aabbccddeeff.tmp"),
        };
        foreach (var temporary in temporaries)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
            File.WriteAllBytes(temporary, [1, 2, 3]);
        }
        // A plain ".tmp" ending isn't enough to be removed: this name lacks the digits and has to
        // survive.
        var notOurs = Path.Combine(first.DataFolder, "notes.tmp");
        File.WriteAllText(notOurs, "the player's own file");

        using var next = first.Restart(GameHarness.DefaultStart.AddHours(1));

        // Start-up hasn't been run to its end at this point, so the clearing must already be done
        // when Restart returns.
        Assert.All(temporaries, temporary => Assert.False(File.Exists(temporary)));
        Assert.True(File.Exists(notOurs));
    }
}
