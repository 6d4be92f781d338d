using System.Runtime.CompilerServices;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.Logging;

/// <summary>
/// Developer log lines that name their source file and method. Only debug builds log. Lines go to the
/// console and to a queue that a background writer drains into the log file; a line logged on a worker
/// thread is handed to the main thread.
/// </summary>
public sealed class Logger : Component
{
    private const string _dateFormat = "HH:mm:ss:ff";

    protected override void Awake() => Log("Started Logger - Game Version " + World.Platform.AppVersion, nameof(Logger), nameof(Awake));

    public static void Log(string message, [CallerFilePath] string path = "", [CallerMemberName] string method = "") =>
        LogInternal(message, path, method);

    public static void Log(int message, [CallerFilePath] string path = "", [CallerMemberName] string method = "") =>
        LogInternal(message.ToString(System.Globalization.CultureInfo.InvariantCulture), path, method);

    public static void LogWarning(string message, [CallerFilePath] string path = "", [CallerMemberName] string method = "") =>
        LogInternal(message, path, method);

    public static void LogWarning(int message, [CallerFilePath] string path = "", [CallerMemberName] string method = "") =>
        LogInternal(message.ToString(System.Globalization.CultureInfo.InvariantCulture), path, method);

    public static void LogError(string message, [CallerFilePath] string path = "", [CallerMemberName] string method = "") =>
        LogInternal(message, path, method);

    public static void LogError(int message, [CallerFilePath] string path = "", [CallerMemberName] string method = "") =>
        LogInternal(message.ToString(System.Globalization.CultureInfo.InvariantCulture), path, method);

    public static void EndLog()
    {
        var world = GameWorld.CurrentOrNull;
        if (world is null) return;
        Log("LOG ENDED: VERSION " + world.Platform.AppVersion + " DATE " + world.Clock.Now.ToString("g", System.Globalization.CultureInfo.InvariantCulture), nameof(Logger), nameof(EndLog));
    }

    /// <summary>The line as it is written: "[File.Method] message - HH:mm:ss:ff".</summary>
    public static string FormatLine(string message, string path, string method, DateTime time) =>
        "[" + SourceName(path) + "." + method + "] " + message + " - " + time.ToString(_dateFormat, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The file name without folder and extension, whichever separator the compiler used.</summary>
    public static string SourceName(string path)
    {
        var start = path.LastIndexOfAny(['/', '\\']) + 1;
        var name = path[start..];
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    private static void LogInternal(string message, string path, string method)
    {
        var world = GameWorld.CurrentOrNull;
        if (world is null || !world.Platform.IsDebugBuild) return;
        if (!world.IsMainThread)
        {
            // A line of a read on a worker is written by the main thread at the next frame.
            world.Dispatcher.Post(() => LogInternal(message, path, method));
            return;
        }
        var state = world.GetService<LoggerState>();
        if (state is null)
        {
            state = new LoggerState();
            world.SetService(state);
        }
        var line = FormatLine(message, path, method, world.Clock.Now);
        if (state.Config.EnableConsole) world.Platform.WriteConsole(line, ConsoleLevel.Info);
        if (state.Config.EnableFileLogging) state.Enqueue(line);
    }
}
