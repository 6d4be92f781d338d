/*
 * Stores a corner and a size and computes the edges and centre from them on each read.
 */
using System.Numerics;

namespace PippetMuseum.Engine.Scene;

/// <summary>An axis-aligned rectangle; Y grows downwards.</summary>
public readonly record struct Rect(Vector2 Position, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public float Right => Position.X + Size.X;
    public float Bottom => Position.Y + Size.Y;
    public Vector2 Center => Position + Size / 2;

    /// <summary>
    /// Edges are inclusive: with X 0 and Width 10, both 0 and 10 are inside; a negative size
    /// contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;
}
