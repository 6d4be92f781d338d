namespace PippetMuseum.Engine.Assets;

/// <summary>
/// The shape rules of an address: a forward-slash path relative to the content folders that cannot climb out
/// of them. Checked before any file is looked at.
/// </summary>
internal static class AssetAddress
{
    /// <summary>Why the address is refused, or null when it is acceptable.</summary>
    public static string? Refusal(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return "it is empty";
        if (address.Contains('\\')) return "it contains a backslash; addresses use forward slashes";
        if (address.Contains(':')) return "it contains a drive letter or stream separator ':'";
        if (address.StartsWith('/') || Path.IsPathRooted(address)) return "it is absolute";
        if (address.Any(char.IsControl)) return "it contains a control character";
        if (address.Split('/').Contains("..")) return "it climbs out with '..'";
        return null;
    }
}
