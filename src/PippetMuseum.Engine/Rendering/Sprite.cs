using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>A region of a texture, with borders (left, top, right, bottom, in pixels) for nine-slice drawing.</summary>
public sealed class Sprite(Texture texture, Rect region, Vector4 border = default)
{
    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;
    public Rect Region { get; } = region;
    public Vector4 Border { get; } = border;
    public string Address => Texture.Address;
    public Vector2 Size => Region.Size;
}
