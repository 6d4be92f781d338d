using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI.Builder;

/// <summary>A picture loaded by address, kept at its own shape inside the rectangle unless <see cref="Stretch"/>.</summary>
public sealed record Picture(string Name, string Address) : Element<Image>(Name)
{
    public bool Stretch { get; init; }

    /// <summary>Shown until the picture has loaded (clear by default).</summary>
    public Color Placeholder { get; init; } = Color.Clear;

    protected override Image Make(Node node)
    {
        var image = node.AddComponent<Image>();
        image.PreserveAspect = !Stretch;
        image.Color = Placeholder;
        var loader = node.AddComponent<SpriteLoader>();
        loader.Load(Address, image);
        loader.Loaded += () => image.Color = Color.White;
        return image;
    }
}
