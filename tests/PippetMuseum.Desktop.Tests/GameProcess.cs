using System.Diagnostics;

namespace PippetMuseum.Desktop.Tests;

/// <summary>Runs the built game as a player's machine would, with a bound on how long it may take.</summary>
public static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "PippetMuseum.dll");

    /// <summary>Starts the game without waiting, its output readable line by line; the caller stops it.</summary>
    public static Process Start(IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add(GameDll);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        return Process.Start(info)!;
    }

    /// <summary>Reads the game's output until a line holds <paramref name="text"/>; fails after <paramref name="limit"/>.</summary>
    public static async Task WaitForLine(Process process, string text, TimeSpan limit)
    {
        using var timeout = new CancellationTokenSource(limit);
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            if (line.Contains(text, StringComparison.Ordinal)) return;
        throw new InvalidOperationException("The game ended before it wrote " + text);
    }

    /// <summary>Sends SIGTERM, as a session's end or a service manager does.</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit(10_000);
    }

    public static (int ExitCode, string Output) Run(IEnumerable<string> arguments, TimeSpan limit, string? wrapper = null, IEnumerable<string>? wrapperArguments = null)
    {
        var info = new ProcessStartInfo(wrapper ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in wrapperArguments ?? []) info.ArgumentList.Add(argument);
        if (wrapper is not null) info.ArgumentList.Add("dotnet");
        info.ArgumentList.Add(GameDll);
        foreach (var argument in arguments) info.ArgumentList.Add(argument);

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {limit}.");
        }
        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult() + errors.GetAwaiter().GetResult());
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, program)));
}
