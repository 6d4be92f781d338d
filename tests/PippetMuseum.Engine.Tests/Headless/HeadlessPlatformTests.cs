/*
 * Checks that the headless platform records what a real one would show or open. Console lines and
 * opened addresses are kept in lists for tests to read, and a screen capture reports failure and
 * writes no file. The version and build kind are those handed to the constructor.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Platform;

namespace PippetMuseum.Engine.Tests.Headless;

public class HeadlessPlatformTests
{
    [Fact]
    public void Keeps_console_lines_written_from_many_threads()
    {
        var platform = new HeadlessPlatform("data");

        // The number makes each line distinct, so a lost or doubled write shows in the count of
        // 500; even numbers log as Info and odd ones as Warning, 250 each.
        Parallel.For(0, 500, i => platform.WriteConsole($"line {i}", i % 2 == 0 ? ConsoleLevel.Info : ConsoleLevel.Warning));

        Assert.Equal(500, platform.ConsoleLines.Select(l => l.Line).Distinct().Count());
        Assert.Equal(250, platform.ConsoleLines.Count(l => l.Level == ConsoleLevel.Warning));
    }

    [Fact]
    public void Records_opened_addresses_and_captures_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("pippet-platform-").FullName;
        try
        {
            var platform = new HeadlessPlatform(folder, appVersion: "1.2.3", isDebugBuild: false);
            var shot = Path.Combine(folder, "shot.png");

            Assert.True(platform.OpenUrl("https://example.org/privacy"));
            Assert.False(platform.CaptureScreen(shot));

            Assert.Equal(["https://example.org/privacy"], platform.OpenedUrls);
            Assert.False(File.Exists(shot));
            Assert.Equal(("1.2.3", false), (platform.AppVersion, platform.IsDebugBuild));
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
