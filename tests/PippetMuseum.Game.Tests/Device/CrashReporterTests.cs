/*
 * Lets exceptions escape from components and writes them as crash reports into a test world's data
 * folder, then compares the returned paths with the files found there. One test goes through the
 * world's UnhandledException event, the other calls Write directly.
 */
using PippetMuseum.Game.Device;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Device;

public sealed class CrashReporterTests
{
    /// <summary>
    /// Throws on each update from a nested call, so the trace has an inner frame to look for.
    /// </summary>
    private sealed class Faulty : PippetMuseum.Engine.Scene.Component
    {
        protected override void Update() => ThrowDeepInside();

        private static void ThrowDeepInside() => throw new InvalidOperationException("The museum roof fell in.");
    }

    [Fact]
    public void Every_unhandled_exception_is_written_with_its_stack_trace_and_the_game_goes_on()
    {
        using var test = new SceneTestWorld();
        var reports = new List<string?>();
        test.World.UnhandledException += e => reports.Add(CrashReporter.Write(test.DataFolder, e, test.Clock.UtcNow));
        // Two failing components: two crashes in the same instant.
        test.Load(("Main", scene =>
        {
            scene.CreateRoot("Faulty").AddComponent<Faulty>();
            scene.CreateRoot("AlsoFaulty").AddComponent<Faulty>();
        }));

        test.RunFrames(2);

        // Two components over two frames give four, which also shows that a component keeps being
        // updated after it has thrown.
        Assert.Equal(4, reports.Count);
        // Reports from the same instant need different names; if one overwrote another, the folder
        // would hold fewer files than the list.
        Assert.Equal(reports.Order(), Directory.GetFiles(Path.Combine(test.DataFolder, "crashes")).Order());
        Assert.All(reports, report =>
        {
            var text = File.ReadAllText(report!);
            Assert.Contains("System.InvalidOperationException: The museum roof fell in.", text);
            Assert.Contains(nameof(Faulty) + ".ThrowDeepInside()", text);
        });
    }

    [Fact]
    public void Only_the_newest_fifty_reports_are_kept()
    {
        using var test = new SceneTestWorld();
        var written = new List<string>();
        // Each report is one second newer than the last, which makes the age order clear. With a
        // limit of 50, 60 are written and faults 0 to 9 must be gone.
        for (var i = 0; i < CrashReporter.KeptReports + 10; i++)
            written.Add(CrashReporter.Write(test.DataFolder, new InvalidOperationException("fault " + i), test.Clock.UtcNow.AddSeconds(i))!);

        Assert.Equal(written.TakeLast(CrashReporter.KeptReports).Order(), Directory.GetFiles(Path.Combine(test.DataFolder, "crashes")).Order());
    }
}
