namespace PippetMuseum.Engine.Assets;

/// <summary>Why an asset could not be loaded; the message names the address.</summary>
public sealed class AssetLoadException(string address, string message, Exception? inner = null) : Exception(message, inner)
{
    public string Address { get; } = address;

    internal static AssetLoadException KeyNotFound(string address) =>
        new(address, $"Key not found: no asset at address '{address}'");

    internal static AssetLoadException Refused(string address, string reason) =>
        new(address, $"Refused address '{address}': {reason}");

    /// <summary>Wraps a reader or decoder failure so game code sees which address it was.</summary>
    internal static AssetLoadException From(string address, Exception error) =>
        error as AssetLoadException ?? new(address, $"Could not load '{address}': {error.Message}", error);
}
