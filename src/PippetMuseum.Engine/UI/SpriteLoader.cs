using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Loads a sprite by address into an image of its node, and lets it go when the node is destroyed.</summary>
public sealed class SpriteLoader : Component
{
    private AssetHandle<Sprite>? _handle;
    private Image? _image;

    /// <summary>Raised when the sprite is in the image.</summary>
    public event Action? Loaded;

    /// <summary>Starts loading; the image shows the sprite from the frame the load completes. A failed load leaves it as it is.</summary>
    public void Load(string address, Image image)
    {
        _handle?.Release();
        var handle = World.Assets.LoadAsync<Sprite>(address);
        _handle = handle;
        _image = image;
        handle.Completed += done =>
        {
            if (done != _handle || done.Status != AssetStatus.Succeeded || image.IsDestroyed) return;
            image.Sprite = done.Result;
            Loaded?.Invoke();
        };
    }

    /// <summary>Lets the sprite go and clears the image: a picture nobody sees keeps no texture.</summary>
    public void Unload()
    {
        OnDestroy();
        if (_image is { IsDestroyed: false } image) image.Sprite = null;
        _image = null;
    }

    protected override void OnDestroy()
    {
        _handle?.Release();
        _handle = null;
    }
}
