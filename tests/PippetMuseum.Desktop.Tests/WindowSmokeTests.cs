/*
 * Starts the real windowed game under a virtual X display and checks that it draws a picture and
 * that the bot can finish a trivia there. Both tests are skipped where xvfb-run is not on the
 * PATH. Data and screenshots go to a temporary folder that Dispose deletes.
 */
using StbImageSharp;

namespace PippetMuseum.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pippet-window-").FullName;

    [SkippableFact]
    public void The_window_shows_the_loaded_game()
    {
        Skip.IfNot(GameProcess.OnPath("xvfb-run"), "xvfb-run is not installed");
        var shot = Path.Combine(_folder, "shot.png");

        var (exitCode, output) = GameProcess.Run(
            ["--data-dir", Path.Combine(_folder, "data"), "--exit-after-seconds", "3", "--screenshot", shot, "--seed", "1"],
            TimeSpan.FromMinutes(2), "xvfb-run", ["-a", "-s", "-screen 0 1000x1100x24"]);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("ALSA lib", output); // the sound library's own complaints stay out of the console
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((540, 960), (image.Width, image.Height));
        var distinctColours = new HashSet<int>();
        // Three bytes make a pixel, so this step samples every 97th one, about 5,300 of the
        // 518,400. As 97 does not divide the width of 540, the samples shift across columns from
        // row to row.
        for (var i = 0; i < image.Data.Length; i += 3 * 97)
            distinctColours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        Assert.True(distinctColours.Count > 20, $"the picture looks blank ({distinctColours.Count} colours)");
    }

    [SkippableFact]
    public void The_bot_plays_a_trivia_in_the_window_and_closes_it()
    {
        Skip.IfNot(GameProcess.OnPath("xvfb-run"), "xvfb-run is not installed");

        // No exit option is given, so the run ends in time only if the bot closes the game after
        // its trivia; otherwise the two-minute limit throws.
        var (exitCode, output) = GameProcess.Run(
            ["--data-dir", Path.Combine(_folder, "data"), "--autoplay", "1:random", "--seed", "1"],
            TimeSpan.FromMinutes(2), "xvfb-run", ["-a", "-s", "-screen 0 1000x1100x24"]);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Autoplay (random): 1 of 1 trivias", output);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
