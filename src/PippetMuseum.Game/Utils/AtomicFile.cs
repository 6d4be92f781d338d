namespace PippetMuseum.Game.Utils;

/// <summary>
/// The one way the game replaces a file: write a temporary file beside it, flush it to the disk, then
/// rename it over the old one, so a crash at any instant leaves the old file or the new one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) =>
        Write(path, stream =>
        {
            using var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false), leaveOpen: true);
            writer.Write(text);
        });

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Replaces the file with what <paramref name="write"/> puts in the stream (a PNG encoder, a serializer).</summary>
    public static void Write(string path, Action<Stream> write) => Replace(path, write, overwrite: true);

    // Under the large-object threshold: a buffer above it went to the large-object heap at every save and every
    // cached picture, megabytes a minute that only a full collection frees.
    private const int BufferBytes = 1 << 16;

    // A copy kept aside passes overwrite false, so a name taken since it was chosen is never written over.
    private static void Replace(string path, Action<Stream> write, bool overwrite)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, "." + Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, BufferBytes))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite);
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

    /// <summary>
    /// Removes, in the folder and all below it, the temporary files that writes killed half-way left behind
    /// ("name.&lt;32 hex digits&gt;.tmp"): nothing reads them, and without this they pile up run after run.
    /// </summary>
    public static int DeleteStaleTemporariesUnder(string folder)
    {
        if (!Directory.Exists(folder)) return 0;
        var removed = 0;
        foreach (var temp in Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories))
        {
            if (!IsTemporaryName(Path.GetFileName(temp))) continue;
            TryDelete(temp);
            removed++;
        }
        return removed;
    }

    private static bool IsTemporaryName(string name)
    {
        var stem = name[..^".tmp".Length];
        var dot = stem.LastIndexOf('.');
        return dot >= 0 && stem.Length - dot - 1 == 32 && stem[(dot + 1)..].All(char.IsAsciiHexDigit);
    }

    /// <summary>Moves an unreadable file aside under a name no other file has; returns that name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var aside = FreeAsideName(path, utcNow);
        File.Move(path, aside, overwrite: false);
        return aside;
    }

    /// <summary>Writes a copy of a file's former bytes aside under a name no other file has; returns that name.</summary>
    public static string KeepCopyAside(string path, byte[] bytes, DateTime utcNow)
    {
        var aside = FreeAsideName(path, utcNow);
        Replace(aside, stream => stream.Write(bytes), overwrite: false);
        return aside;
    }

    /// <summary>"&lt;name&gt;.corrupt-&lt;UTC time&gt;", numbered from 2 when files kept in the same millisecond would collide.</summary>
    private static string FreeAsideName(string path, DateTime utcNow)
    {
        var stem = path + ".corrupt-" + utcNow.ToString("yyyyMMddTHHmmssfffZ", System.Globalization.CultureInfo.InvariantCulture);
        var aside = stem;
        for (var copy = 2; File.Exists(aside); copy++)
            aside = stem + "-" + copy.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return aside;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
