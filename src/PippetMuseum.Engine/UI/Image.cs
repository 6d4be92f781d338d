using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>
/// Draws a sprite (or a plain colour quad when <see cref="Sprite"/> is null) over the node's rectangle:
/// stretched, nine-sliced by the sprite's border, or partly filled.
/// </summary>
public class Image : Component
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Horizontal fills from the left, vertical from the bottom, radial clockwise from the top.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The filled part, 0..1, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the pointer hits this image (and so the node's handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Fits the sprite inside the rectangle at its own aspect ratio, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Texture pixels per design pixel of a sliced sprite's border: 2 draws borders half as thick.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Multiplied into <see cref="Color"/> when drawn; buttons and sliders drive it for press and hover feedback.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Rounds the corners of a simple image by this radius in design pixels (0: square).</summary>
    public float CornerRadius { get; set; }

    /// <summary>The draw made for this image last time and what it was made from.</summary>
    internal (ImageDraws.Key Key, MeshDraw? Draw)? Drawn { get; set; }
}

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
