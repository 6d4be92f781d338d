using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>A screen rectangle that clips drawing and hits, with rounded corners of a radius (0: square).</summary>
public readonly record struct ClipRegion(Rect Rect, float Radius)
{
    public bool Contains(Vector2 point)
    {
        if (!Rect.Contains(point)) return false;
        var radius = MathF.Min(Radius, MathF.Min(Rect.Width, Rect.Height) / 2);
        if (radius <= 0) return true;
        // Inside unless in a corner square and outside that corner's circle.
        var nearest = new Vector2(
            Math.Clamp(point.X, Rect.X + radius, Rect.Right - radius),
            Math.Clamp(point.Y, Rect.Y + radius, Rect.Bottom - radius));
        return Vector2.DistanceSquared(point, nearest) <= radius * radius;
    }

    /// <summary>The part of this region inside another; the inner region's corners win.</summary>
    public ClipRegion Within(ClipRegion outer)
    {
        var x = MathF.Max(Rect.X, outer.Rect.X);
        var y = MathF.Max(Rect.Y, outer.Rect.Y);
        var right = MathF.Min(Rect.Right, outer.Rect.Right);
        var bottom = MathF.Min(Rect.Bottom, outer.Rect.Bottom);
        return new ClipRegion(new Rect(x, y, MathF.Max(0, right - x), MathF.Max(0, bottom - y)), Radius > 0 ? Radius : outer.Radius);
    }

    /// <summary>Whether a screen rectangle lies wholly outside.</summary>
    public bool Excludes(Rect bounds) =>
        bounds.Right < Rect.X || bounds.X > Rect.Right || bounds.Bottom < Rect.Y || bounds.Y > Rect.Bottom;
}
