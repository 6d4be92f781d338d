namespace PippetMuseum.Game.Utils;

/// <summary>
/// The one way the game replaces a file: write a temporary file beside it, flush it to the disk, then
/// rename it over the old one, so a crash at any instant leaves the old file or the new one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) =>
        Replace(path, stream =>
        {
            using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), leaveOpen: true);
            writer.Write(text);
        });

    public static void WriteAllBytes(string path, byte[] bytes) => Replace(path, stream => stream.Write(bytes));

    /// <summary>Replaces the file with what <paramref name="write"/> puts in the stream, without a copy in memory first.</summary>
    public static void Replace(string path, Action<Stream> write)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 17))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes temporary files a crash left beside the file.</summary>
    public static void DeleteStaleTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;
        foreach (var temp in Directory.GetFiles(folder, "." + Path.GetFileName(path) + ".*.tmp"))
            TryDelete(temp);
    }

    /// <summary>Moves an unreadable file aside under a new name; returns that name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var aside = path + ".corrupt-" + utcNow.ToString("yyyyMMddTHHmmssfffZ", System.Globalization.CultureInfo.InvariantCulture);
        File.Move(path, aside);
        return aside;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
