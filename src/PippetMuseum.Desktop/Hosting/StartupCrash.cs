using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>
/// The first unexpected error a window's world reports before its first interactive frame. Such an error can stop
/// the loading itself (a scene that fails to build), and then no frame would ever be ready: the window would show
/// the loading screen, and wait for an exit condition counted from readiness, for ever. The window closes instead.
/// Later errors are reported and the game goes on, as before.
/// </summary>
internal sealed class StartupCrash
{
    private StartupCrash() { }

    public Exception? Error { get; private set; }

    /// <summary>Listens after the world's crash reporter, so the report is written before the window closes.</summary>
    public static StartupCrash Watch(GameWorld world, Func<bool> isReady)
    {
        var crash = new StartupCrash();
        world.UnhandledException += e =>
        {
            if (!isReady()) crash.Error ??= e;
        };
        return crash;
    }
}
