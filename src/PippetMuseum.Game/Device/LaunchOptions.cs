namespace PippetMuseum.Game.Device;

/// <summary>How the game was asked to run from the command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public string? ContentOverlay { get; init; }
    public bool Headless { get; init; }
    public float? ExitAfterSeconds { get; init; }
    public int? ExitAfterFrames { get; init; }
    public string? ScreenshotPath { get; init; }
    public int? Seed { get; init; }
    public DateTime? Clock { get; init; }
    public bool Debug { get; init; }

    /// <summary>The window prints when its first interactive frame was presented, counted from the process's start.</summary>
    public bool ReportStartTime { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool ShowHelp { get; init; }
    public string? RecordPath { get; init; }
    public string? ReplayPath { get; init; }

    /// <summary>A screen opened once start-up has ended (for pictures of it): "settings", or "panels" for the developer panels.</summary>
    public string? OpenScreen { get; init; }

    /// <summary>When set, the bot plays this many trivias through the screens, then the game exits.</summary>
    public Bot.AutoPlayOptions? AutoPlay { get; init; }
}
