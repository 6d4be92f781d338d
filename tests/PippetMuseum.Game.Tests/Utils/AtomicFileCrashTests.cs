using System.Diagnostics;
using System.Text.Json;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class AtomicFileCrashTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pippet-churn-").FullName;

    [Fact]
    public async Task A_writer_killed_at_random_moments_never_leaves_a_torn_save()
    {
        var save = Path.Combine(_folder, "save.json");
        File.WriteAllText(save, ChurnContent.For(-1));
        var churn = Path.Combine(AppContext.BaseDirectory, "PippetMuseum.SaveChurn.dll");
        var delays = new Random(1234);
        var seenCounters = new HashSet<int>();

        for (var kill = 0; kill < 200; kill++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet", [churn, save])
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            var ready = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal("ready", ready);
            Thread.SpinWait(delays.Next(0, 4_000_000));
            process.Kill();
            Assert.True(process.WaitForExit(10_000), "the writer did not stop");

            var text = File.ReadAllText(save);
            var slices = JsonSerializer.Deserialize<Dictionary<string, string>>(text)!;
            var counter = int.Parse(slices["Counter"]);
            Assert.Equal(ChurnContent.For(counter), text);
            seenCounters.Add(counter);
        }

        Assert.True(seenCounters.Count > 1, "every kill found the same content: the kills did not land among rewrites");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
