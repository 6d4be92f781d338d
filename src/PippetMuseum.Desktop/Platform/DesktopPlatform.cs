using System.ComponentModel;
using System.Diagnostics;
using PippetMuseum.Engine.Platform;

namespace PippetMuseum.Desktop.Platform;

/// <summary>The desktop machine as the game sees it: its folders, the console, the window's picture, the browser.</summary>
public sealed class DesktopPlatform(
    string persistentDataPath,
    string picturesPath,
    string contentRoot,
    string? contentOverlay,
    string appVersion,
    bool isDebugBuild,
    Func<string, bool> capture) : IPlatform
{
    public string PersistentDataPath { get; } = persistentDataPath;
    public string PicturesPath { get; } = picturesPath;
    public string ContentRoot { get; } = contentRoot;
    public string? ContentOverlay { get; } = contentOverlay;
    public string AppVersion { get; } = appVersion;
    public bool IsDebugBuild { get; } = isDebugBuild;

    /// <summary>Warnings and errors always; information (start-up timings, log lines) only in debug runs.</summary>
    public void WriteConsole(string line, ConsoleLevel level)
    {
        if (level == ConsoleLevel.Info && !IsDebugBuild) return;
        var writer = level == ConsoleLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine(line);
    }

    /// <summary>Main thread only: reads the window's last frame back from the GPU.</summary>
    public bool CaptureScreen(string path) => capture(path);

    public bool OpenUrl(string url)
    {
        // The address is one argument of its own: never parsed by a shell, whatever it contains.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
