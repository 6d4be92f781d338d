using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// Sprites loaded by address and kept until disposed, so images can switch between them without waiting.
/// An image asked for a sprite that is still loading gets it when it arrives, unless it was asked for another since.
/// </summary>
public sealed class SpriteSet(GameWorld world) : IDisposable
{
    private readonly Dictionary<string, AssetHandle<Sprite>> _handles = new(StringComparer.Ordinal);
    private readonly Dictionary<Image, string> _wanted = new(ReferenceEqualityComparer.Instance);

    public void Preload(IEnumerable<string> addresses)
    {
        foreach (var address in addresses) Handle(address);
    }

    /// <summary>
    /// Puts the sprite into the image now if it has loaded, else as soon as it does. Meanwhile the image keeps
    /// its sprite, or stays clear when it has none, rather than flashing a plain quad.
    /// </summary>
    public void Show(Image image, string address)
    {
        _wanted[image] = address;
        if (!Apply(image, Handle(address)) && image.Sprite is null) image.Color = image.Color.WithAlpha(0);
    }

    private AssetHandle<Sprite> Handle(string address)
    {
        if (_handles.TryGetValue(address, out var handle)) return handle;
        handle = world.Assets.LoadAsync<Sprite>(address);
        _handles[address] = handle;
        handle.Completed += OnLoaded;
        return handle;
    }

    private void OnLoaded(AssetHandle<Sprite> handle)
    {
        if (handle.Result is null)
        {
            Logger.LogError("Asset asked can't be loaded -  Key not found: [" + handle.OperationException?.Message + "]");
            return;
        }
        foreach (var (image, address) in _wanted)
            if (address == handle.Address) Apply(image, handle);
    }

    private static bool Apply(Image image, AssetHandle<Sprite> handle)
    {
        if (handle.Result is not { } sprite || image.IsDestroyed) return false;
        image.Sprite = sprite;
        image.Color = image.Color.WithAlpha(1);
        return true;
    }

    public void Dispose()
    {
        foreach (var handle in _handles.Values) handle.Release();
        _handles.Clear();
        _wanted.Clear();
    }
}
