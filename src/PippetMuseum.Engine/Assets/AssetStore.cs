using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Assets;

/// <summary>Loads assets by address relative to the content root, asynchronously.</summary>
public sealed class AssetStore
{
    private readonly GameWorld _world;

    internal AssetStore(GameWorld world) => _world = world;

    internal GameWorld World => _world;
}
