using PippetMuseum.Desktop.Audio;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>Runs a game world in a desktop window until it closes.</summary>
public sealed class DesktopHost
{
    /// <summary>
    /// Opens the window, makes the backends, lets <paramref name="createWorld"/> build the world with them,
    /// then ticks and draws it every frame until the window closes or <see cref="DesktopRunOptions.ShouldExit"/> says so.
    /// </summary>
    /// <returns>The process exit code: 0 after a normal close.</returns>
    public int Run(DesktopRunOptions options, Func<DesktopServices, GameWorld> createWorld)
    {
        AlsaMessages.Silence();
        using var game = new HostGame(options, createWorld);
        game.Run();
        return 0;
    }
}
