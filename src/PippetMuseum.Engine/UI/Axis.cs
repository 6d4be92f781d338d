using System.Numerics;

namespace PippetMuseum.Engine.UI;

/// <summary>One direction of a rectangle, so layout code is written once for both.</summary>
public enum Axis
{
    X,
    Y,
}

internal static class AxisVectors
{
    public static float Get(this Vector2 vector, Axis axis) => axis == Axis.X ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.X ? vector with { X = value } : vector with { Y = value };

    public static Axis Other(this Axis axis) => axis == Axis.X ? Axis.Y : Axis.X;
}
