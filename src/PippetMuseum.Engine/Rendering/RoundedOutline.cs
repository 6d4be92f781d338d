using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>The outline of a rounded rectangle as points, clockwise from the end of the top-left corner's arc.</summary>
public static class RoundedOutline
{
    private const int PointsPerCorner = 8;

    /// <summary>Points around the rectangle with its corners rounded by the radius (clamped to half the shorter side).</summary>
    public static List<Vector2> Of(Rect rect, float radius)
    {
        var r = Math.Clamp(radius, 0, MathF.Min(rect.Width, rect.Height) / 2);
        var points = new List<Vector2>(4 * PointsPerCorner);
        Corner(points, new Vector2(rect.Right - r, rect.Y + r), r, -MathF.PI / 2);
        Corner(points, new Vector2(rect.Right - r, rect.Bottom - r), r, 0);
        Corner(points, new Vector2(rect.X + r, rect.Bottom - r), r, MathF.PI / 2);
        Corner(points, new Vector2(rect.X + r, rect.Y + r), r, MathF.PI);
        return points;
    }

    private static void Corner(List<Vector2> points, Vector2 center, float radius, float startAngle)
    {
        for (var i = 0; i < PointsPerCorner; i++)
        {
            var angle = startAngle + MathF.PI / 2 * i / (PointsPerCorner - 1);
            points.Add(center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
