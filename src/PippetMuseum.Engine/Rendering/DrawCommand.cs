using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>One thing to draw. <see cref="Clip"/> is a screen-space scissor rectangle, if any.</summary>
public abstract record DrawCommand(string NodePath, Rect? Clip);

/// <summary>Triangles (three indices each) over a texture, or untextured when <see cref="Texture"/> is null.</summary>
public sealed record MeshDraw(string NodePath, Rect? Clip, Texture? Texture, Vertex[] Vertices, int[] Indices) : DrawCommand(NodePath, Clip);

/// <summary>One line of text, its top-left corner at <see cref="Position"/>, rotated about it by <see cref="Rotation"/> radians.</summary>
public sealed record TextDraw(string NodePath, Rect? Clip, string Text, string Font, float Size, System.Numerics.Vector2 Position, float Rotation, Color Color)
    : DrawCommand(NodePath, Clip);
