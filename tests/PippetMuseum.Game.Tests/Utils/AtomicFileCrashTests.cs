/*
 * Checks that a save file survives the death of the process writing it, by starting a separate
 * program on a temporary folder and reading the file once that program is gone. One test kills the
 * child after a random delay, 200 times over, and the other lets it end by itself after a given
 * number of answers. ChurnContent is the common reference for what the file should hold.
 */
using System.Diagnostics;
using System.Text.Json;
using PippetMuseum.Game.Manager.Files;

namespace PippetMuseum.Game.Tests.Utils;

/// <summary>The save file through the game's background writer, in a child process killed at random or the instant an answer's frame ends.</summary>
public sealed class AtomicFileCrashTests : IDisposable
{
    private static readonly string s_churn = Path.Combine(AppContext.BaseDirectory, "PippetMuseum.SaveChurn.dll");
    private readonly string _folder = Directory.CreateTempSubdirectory("pippet-churn-").FullName;

    private string SavePath => Path.Combine(_folder, FilesManager.DefaultSaveFileName);

    private static Process StartChurn(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [s_churn, .. arguments]) { RedirectStandardOutput = true, UseShellExecute = false })!;

    [Fact]
    public async Task A_writer_killed_at_random_moments_never_leaves_a_torn_save()
    {
        // Gives a kill that lands before the first rewrite a complete file to find, with counter
        // -1.
        File.WriteAllText(SavePath, ChurnContent.For(-1));
        var delays = new Random(1234);
        var seenCounters = new HashSet<int>();

        for (var kill = 0; kill < 200; kill++)
        {
            using var process = StartChurn("churn", _folder);
            var ready = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal("ready", ready);
            // Spinning gives much finer delays than a sleep, so kills can land inside a rewrite.
            // The seed fixes the spin counts, not the moments they end.
            Thread.SpinWait(delays.Next(0, 4_000_000));
            process.Kill();
            Assert.True(process.WaitForExit(10_000), "the writer did not stop");

            var text = File.ReadAllText(SavePath);
            var slices = JsonSerializer.Deserialize<Dictionary<string, string>>(text)!;
            var counter = int.Parse(slices["Counter"]);
            // The counter read from the file rebuilds the full expected text, so a mix of two
            // saves fails even if it parses.
            Assert.Equal(ChurnContent.For(counter), text);
            seenCounters.Add(counter);
        }

        Assert.True(seenCounters.Count > 1, "every kill found the same content: the kills did not land among rewrites");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(30)]
    public void A_kill_the_instant_an_answers_frame_ends_finds_the_answer_on_disk(int answers)
    {
        using var process = StartChurn("answers", _folder, answers.ToString());
        Assert.True(process.WaitForExit(60_000), "the answering child did not end");

        // The save maps names to strings that are JSON themselves, hence the second parse for each
        // slice.
        var save = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(SavePath))!;
        Assert.Contains(ChurnContent.AnswerId(answers), JsonSerializer.Deserialize<List<string>>(save["QuestionManager"])!);
        Assert.Equal(answers, JsonSerializer.Deserialize<Dictionary<string, int>>(save["DatabaseManager"])!["TriviaAnswers"]);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
