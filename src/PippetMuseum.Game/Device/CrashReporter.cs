using System.Globalization;

namespace PippetMuseum.Game.Device;

/// <summary>Writes an unhandled exception with its stack trace into the data folder's crashes/ folder.</summary>
public static class CrashReporter
{
    public static string? Write(string dataPath, Exception exception, DateTime utcNow)
    {
        try
        {
            var folder = Path.Combine(dataPath, "crashes");
            Directory.CreateDirectory(folder);
            var path = FreePath(folder, "crash-" + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
            Utils.AtomicFile.WriteAllText(path, utcNow.ToString("O", CultureInfo.InvariantCulture) + Environment.NewLine + exception);
            Utils.NewestFiles.Keep(folder, "crash-*.txt", KeptReports);
            return path;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The newest reports kept; a game that fails every frame must not fill the disk.</summary>
    public const int KeptReports = 50;

    /// <summary>Several crashes in one instant (two components failing in one frame) each keep their own file.</summary>
    private static string FreePath(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".txt");
        for (var copy = 2; File.Exists(path); copy++)
            path = Path.Combine(folder, name + "-" + copy.ToString(CultureInfo.InvariantCulture) + ".txt");
        return path;
    }
}
