using System.Numerics;

namespace PippetMuseum.Engine.Rendering;

/// <summary>A screen-space vertex: position in pixels, texture coordinate 0..1, colour.</summary>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Color Color);
