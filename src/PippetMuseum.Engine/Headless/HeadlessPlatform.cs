using PippetMuseum.Engine.Platform;

namespace PippetMuseum.Engine.Headless;

/// <summary>
/// The platform without a window: folders chosen by the caller, console lines kept in memory (and echoed to
/// standard output when asked), no screen capture, opened addresses recorded instead of opened.
/// </summary>
public sealed class HeadlessPlatform(
    string persistentDataPath,
    string? picturesPath = null,
    string? contentRoot = null,
    string? contentOverlay = null,
    string appVersion = "0.0.0-headless",
    bool isDebugBuild = true,
    bool echoConsole = false) : IPlatform
{
    private readonly Lock _gate = new();
    private readonly List<(string Line, ConsoleLevel Level)> _console = new();
    private readonly List<string> _openedUrls = new();

    public string PersistentDataPath { get; } = persistentDataPath;
    public string PicturesPath { get; } = picturesPath ?? Path.Combine(persistentDataPath, "Pictures");
    public string ContentRoot { get; } = contentRoot ?? Path.Combine(AppContext.BaseDirectory, "Content");
    public string? ContentOverlay { get; } = contentOverlay;
    public string AppVersion { get; } = appVersion;
    public bool IsDebugBuild { get; } = isDebugBuild;

    /// <summary>Every console line so far, oldest first.</summary>
    public IReadOnlyList<(string Line, ConsoleLevel Level)> ConsoleLines
    {
        get { lock (_gate) return _console.ToArray(); }
    }

    /// <summary>Every address the game asked to open, oldest first.</summary>
    public IReadOnlyList<string> OpenedUrls
    {
        get { lock (_gate) return _openedUrls.ToArray(); }
    }

    /// <summary>Keeps every line; the echo shows information only in debug runs, as the window's console does.</summary>
    public void WriteConsole(string line, ConsoleLevel level)
    {
        lock (_gate) _console.Add((line, level));
        if (!echoConsole || (level == ConsoleLevel.Info && !IsDebugBuild)) return;
        Console.Out.WriteLine(level == ConsoleLevel.Info ? line : $"{level}: {line}");
    }

    public bool CaptureScreen(string path) => false;

    public bool OpenUrl(string url)
    {
        lock (_gate) _openedUrls.Add(url);
        return true;
    }
}
