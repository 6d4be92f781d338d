using System.Numerics;

namespace PippetMuseum.Engine.UI;

/// <summary>Where a layout group puts its children inside its padded rectangle.</summary>
public enum LayoutAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

internal static class AlignmentFractions
{
    /// <summary>0, 0.5 or 1 across and down for one of the nine placements.</summary>
    public static Vector2 Fraction(this LayoutAlignment alignment) => Of((int)alignment);

    public static Vector2 Fraction(this TextAlignment alignment) => Of((int)alignment);

    private static Vector2 Of(int index) => new(index % 3 / 2f, index / 3 / 2f);
}
