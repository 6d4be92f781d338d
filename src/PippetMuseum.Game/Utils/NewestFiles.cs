namespace PippetMuseum.Game.Utils;

/// <summary>Caps a folder of files that grow one a run or one a fault: the newest are kept, the rest deleted.</summary>
public static class NewestFiles
{
    /// <summary>Deletes all but the <paramref name="kept"/> newest files matching <paramref name="pattern"/>, newest by write time, then by name.</summary>
    public static void Keep(string folder, string pattern, int kept)
    {
        var newestFirst = new DirectoryInfo(folder).GetFiles(pattern)
            .OrderByDescending(file => file.LastWriteTimeUtc).ThenByDescending(file => file.Name, StringComparer.Ordinal);
        foreach (var old in newestFirst.Skip(kept))
            old.Delete();
    }
}
