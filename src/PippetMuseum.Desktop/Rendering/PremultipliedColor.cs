using XnaColor = Microsoft.Xna.Framework.Color;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>Engine colours are straight alpha; everything the renderer blends is premultiplied.</summary>
internal static class PremultipliedColor
{
    public static XnaColor From(PippetMuseum.Engine.Rendering.Color color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }
}
