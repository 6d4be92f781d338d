using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Draws a sprite (or a plain colour) over the node's rectangle.</summary>
public class Image : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public float FillAmount { get; set; } = 1f;
    public bool RaycastTarget { get; set; } = true;
    public bool PreserveAspect { get; set; }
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
