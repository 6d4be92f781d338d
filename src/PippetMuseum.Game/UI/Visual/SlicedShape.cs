using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>
/// A vector shape drawn nine-sliced: its corners keep their authored size in design pixels whatever the window
/// scale the art was rasterized at, and only the edges and the middle stretch.
/// </summary>
/// <param name="Address">The shape's picture.</param>
/// <param name="AuthoredSize">The SVG's width in its own units, which are design pixels.</param>
/// <param name="Border">The corner size on every side, in the same units.</param>
public sealed record SlicedShape(string Address, float AuthoredSize, float Border)
{
    public static readonly SlicedShape Button = new("UI/Button.png", 128, 46);
    public static readonly SlicedShape Panel = new("UI/Panel.png", 192, 64);
    public static readonly SlicedShape Ribbon = new("UI/TitleRibbon.png", 160, 40);

    public static readonly IReadOnlyList<SlicedShape> All = [Button, Panel, Ribbon];

    /// <summary>The shape registered at an address, or none.</summary>
    public static SlicedShape? At(string? address) => All.FirstOrDefault(shape => shape.Address == address);

    /// <summary>Loads the shape into the image, sliced at its border.</summary>
    public void LoadInto(Image image)
    {
        image.Type = ImageType.Sliced;
        var loader = image.Node.AddComponent<SpriteLoader>();
        loader.Loaded += () => Slice(image);
        loader.Load(Address, image);
    }

    private void Slice(Image image)
    {
        if (image.Sprite is not { } sprite) return;
        var texturePerUnit = sprite.Size.X / AuthoredSize;
        var border = Border * texturePerUnit;
        image.Sprite = new Sprite(sprite.Texture, sprite.Region, new Vector4(border));
        image.PixelsPerUnitMultiplier = texturePerUnit;
    }
}
