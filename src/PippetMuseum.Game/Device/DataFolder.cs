namespace PippetMuseum.Game.Device;

/// <summary>The data folder checked before anything is written there, so a wrong one is a plain sentence, not a stack trace.</summary>
public static class DataFolder
{
    /// <summary>Makes the folder when it is missing and proves the game can write in it; returns why it cannot, or null.</summary>
    public static string? Prepare(string path)
    {
        if (File.Exists(path)) return "this is a file, not a folder";
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, "." + Guid.NewGuid().ToString("N") + ".probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "the game cannot write there (permission denied)";
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            return "the game cannot write there (" + e.Message.TrimEnd('.') + ")";
        }
    }
}
