namespace PippetMuseum.Engine.Assets;

/// <summary>
/// Finds the file of an address: in the overlay folder first, then in the content root, then in folders of
/// content made at run time; never outside them.
/// </summary>
internal sealed class ContentFiles
{
    private static readonly StringComparison s_pathComparison =
        OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly string[] _folders;

    public ContentFiles(string contentRoot, string? overlay, IEnumerable<string> generated)
    {
        var folders = new List<string>();
        if (!string.IsNullOrEmpty(overlay)) folders.Add(AsFolder(overlay));
        folders.Add(AsFolder(contentRoot));
        folders.AddRange(generated.Select(AsFolder));
        _folders = folders.ToArray();
    }

    /// <summary>The full path of the address's file, or null when no folder has it. Refused addresses throw before any file is touched.</summary>
    public string? Find(string address)
    {
        if (AssetAddress.Refusal(address) is { } reason) throw AssetLoadException.Refused(address, reason);
        var candidates = _folders.Select(folder => (folder, path: Contained(folder, address))).ToArray();
        foreach (var (folder, path) in candidates)
        {
            if (!File.Exists(path)) continue;
            // A symbolic link inside a folder may point anywhere: what counts is where the file really is.
            if (!RealPath(path).StartsWith(RealPath(folder), s_pathComparison))
                throw AssetLoadException.Refused(address, "its file is a link to a place outside the content folders");
            return path;
        }
        return null;
    }

    /// <summary>The path with every symbolic link along it followed, folders included.</summary>
    private static string RealPath(string path, int depth = 0)
    {
        // As the system does, give up on chains of links that never end.
        if (depth > 40) throw new IOException("Too many levels of symbolic links: " + path);
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full)!;
        var real = root;
        foreach (var part in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(real, part);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            real = info.LinkTarget is { } target ? RealPath(Path.Combine(real, target), depth + 1) : next;
        }
        return Directory.Exists(real) ? Path.TrimEndingDirectorySeparator(real) + Path.DirectorySeparatorChar : real;
    }

    private static string Contained(string folder, string address)
    {
        var full = Path.GetFullPath(Path.Combine(folder, address));
        return full.StartsWith(folder, s_pathComparison)
            ? full
            : throw AssetLoadException.Refused(address, "it resolves outside the content folders");
    }

    private static string AsFolder(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + Path.DirectorySeparatorChar;
}
