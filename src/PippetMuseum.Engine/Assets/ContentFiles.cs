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
        var candidates = _folders.Select(folder => Contained(folder, address)).ToArray();
        return candidates.FirstOrDefault(File.Exists);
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
