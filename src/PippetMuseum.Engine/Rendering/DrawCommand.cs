using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>
/// One thing to draw, for a node. <see cref="Clip"/> is a screen-space scissor rectangle, if any, its corners
/// rounded by <see cref="ClipRadius"/>. Commands are kept and drawn again while nothing about them changes.
/// </summary>
public abstract record DrawCommand(Node Node, Rect? Clip)
{
    /// <summary>Radius of the clip's rounded corners; 0 for a plain scissor.</summary>
    public float ClipRadius { get; init; }

    /// <summary>Slash-separated names of the node from its root, made when asked.</summary>
    public string NodePath => Node.Path;
}

/// <summary>Triangles (three indices each) over a texture, or untextured when <see cref="Texture"/> is null.</summary>
public sealed record MeshDraw(Node Node, Rect? Clip, Texture? Texture, Vertex[] Vertices, int[] Indices) : DrawCommand(Node, Clip);

/// <summary>One run of text of one font and colour, its top-left corner at <see cref="Position"/>, rotated about it by <see cref="Rotation"/> radians.</summary>
public sealed record TextDraw(Node Node, Rect? Clip, string Text, string Font, float Size, System.Numerics.Vector2 Position, float Rotation, Color Color)
    : DrawCommand(Node, Clip);
