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
            var path = Path.Combine(folder, "crash-" + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".txt");
            Utils.AtomicFile.WriteAllText(path, utcNow.ToString("O", CultureInfo.InvariantCulture) + Environment.NewLine + exception);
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
}
