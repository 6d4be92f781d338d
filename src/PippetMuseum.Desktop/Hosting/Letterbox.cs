using System.Numerics;
using PippetMuseum.Engine.Scene;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>
/// Where the 1080x1920 design area sits inside a window: scaled to fit, centred, bars around it.
/// </summary>
internal readonly record struct Letterbox(XnaRectangle View, float Scale)
{
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)DesignWidth, windowHeight / (float)DesignHeight);
        if (scale <= 0) return new Letterbox(XnaRectangle.Empty, 0);
        var width = Math.Min(windowWidth, (int)MathF.Round(DesignWidth * scale));
        var height = Math.Min(windowHeight, (int)MathF.Round(DesignHeight * scale));
        return new Letterbox(new XnaRectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height), scale);
    }

    public bool IsEmpty => View.Width <= 0 || View.Height <= 0;

    public Vector2 ToWindow(Vector2 design) => new(View.X + design.X * Scale, View.Y + design.Y * Scale);

    /// <summary>The design point under a window pixel, or null over the bars.</summary>
    public Vector2? ToDesign(Vector2 window)
    {
        if (IsEmpty) return null;
        var design = new Vector2((window.X - View.X) / Scale, (window.Y - View.Y) / Scale);
        var inside = design.X >= 0 && design.X < DesignWidth && design.Y >= 0 && design.Y < DesignHeight;
        return inside ? design : null;
    }

    /// <summary>Window pixels covering a design rectangle (rounded outwards), never outside the view.</summary>
    public XnaRectangle ToWindow(Rect design)
    {
        var left = (int)MathF.Floor(View.X + design.X * Scale);
        var top = (int)MathF.Floor(View.Y + design.Y * Scale);
        var right = (int)MathF.Ceiling(View.X + design.Right * Scale);
        var bottom = (int)MathF.Ceiling(View.Y + design.Bottom * Scale);
        return XnaRectangle.Intersect(View, new XnaRectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top)));
    }
}
