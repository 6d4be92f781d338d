using PippetMuseum.Game.Scenes;

namespace PippetMuseum.Game.Device;

/// <summary>When a run asked to stop on its own has done its time.</summary>
public static class ExitPolicy
{
    public static bool HasExitCondition(LaunchOptions options) => options.ExitAfterSeconds is not null || options.ExitAfterFrames is not null;

    public static bool ShouldExit(GameSession session, LaunchOptions options)
    {
        if (!session.IsReady) return false;
        if (options.ExitAfterFrames is { } frames && session.FramesSinceReady >= frames) return true;
        return options.ExitAfterSeconds is { } seconds && session.SecondsSinceReady >= seconds;
    }
}
