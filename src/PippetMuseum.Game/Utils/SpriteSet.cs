using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// Sprites loaded by address and kept, so images can switch between them without waiting. An image asked for a
/// sprite that is still loading gets it when it arrives, unless it was asked for another since. Of the sprites
/// that images showed and no image shows any more, the <paramref name="keepUnshown"/> shown last stay loaded
/// (coming back to them is immediate) and older ones are let go; preloaded sprites stay until disposed.
/// </summary>
public sealed class SpriteSet(GameWorld world, int keepUnshown = int.MaxValue) : IDisposable
{
    private readonly Dictionary<string, AssetHandle<Sprite>> _handles = new(StringComparer.Ordinal);
    private readonly Dictionary<Image, string> _wanted = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _unshown = new(); // oldest first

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
        _wanted.TryGetValue(image, out var previous);
        _wanted[image] = address;
        _unshown.Remove(address);
        if (!Apply(image, Handle(address)) && image.Sprite is null) image.Color = image.Color.WithAlpha(0);
        if (previous is not null && previous != address && !IsShown(previous)) LetGoLater(previous);
    }

    private bool IsShown(string address)
    {
        foreach (var wanted in _wanted.Values)
            if (wanted == address) return true;
        return false;
    }

    private void LetGoLater(string address)
    {
        _unshown.Add(address);
        while (_unshown.Count > keepUnshown)
        {
            if (_handles.Remove(_unshown[0], out var handle)) handle.Release();
            _unshown.RemoveAt(0);
        }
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
        _unshown.Clear();
    }
}
