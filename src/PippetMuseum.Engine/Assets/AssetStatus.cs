namespace PippetMuseum.Engine.Assets;

/// <summary>How an asset operation ended, or <see cref="None"/> while it runs.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
