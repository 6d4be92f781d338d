/*
 * Checks that StartupCrash keeps the first error raised while its ready callback returns false,
 * and ignores errors after that. Errors are thrown from actions posted to the world's dispatcher,
 * which run when the headless host advances a frame.
 */
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Game.Scenes;

namespace PippetMuseum.Desktop.Tests.Hosting;

public sealed class StartupCrashTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("pippet-startup-crash-").FullName;

    [Fact]
    public void The_first_error_before_the_game_is_ready_is_kept_and_errors_once_it_is_ready_are_not()
    {
        var world = new GameComposition { Platform = new HeadlessPlatform(_data), Seed = 1, ReportsCrashes = true }.CreateWorld();
        var ready = false;
        var crash = StartupCrash.Watch(world, () => ready);
        var host = new HeadlessHost(world);
        var first = new InvalidOperationException("the scene could not be built");

        // Both actions run in the same frame, so the second throw shows that a later error does
        // not replace the first.
        world.Dispatcher.Post(() => throw first);
        world.Dispatcher.Post(() => throw new InvalidOperationException("a later one"));
        host.RunFrames(1);
        Assert.Same(first, crash.Error);

        ready = true;
        // A new watcher is needed because the first one already holds an error and could not show
        // that this one was ignored.
        var afterReady = StartupCrash.Watch(world, () => ready);
        world.Dispatcher.Post(() => throw new InvalidOperationException("once playing"));
        host.RunFrames(1);
        Assert.Null(afterReady.Error);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(_data, "crashes")));
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
