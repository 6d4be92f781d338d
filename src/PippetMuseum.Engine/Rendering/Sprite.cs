using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>
/// A region of a texture, with borders (left, top, right, bottom, in texture pixels) for nine-slice drawing,
/// and how many texture pixels make one design pixel (an SVG rasterized at half scale has 0.5).
/// </summary>
public sealed class Sprite(Texture texture, Rect region, Vector4 border = default, float pixelsPerUnit = 1f)
{
    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;
    public Rect Region { get; } = region;
    public Vector4 Border { get; } = border;
    public float PixelsPerUnit { get; } = pixelsPerUnit > 0 ? pixelsPerUnit : 1f;
    public string Address => Texture.Address;
    public Vector2 Size => Region.Size;
}
