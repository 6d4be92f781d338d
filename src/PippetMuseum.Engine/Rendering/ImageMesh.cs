using System.Numerics;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Rendering;

/// <summary>Triangles of an image in its node's local space, each point with its texture coordinate.</summary>
internal sealed class ImageMesh
{
    private readonly List<(Vector2 Position, Vector2 Uv)> _points = new();
    private readonly List<int> _indices = new();

    public bool IsEmpty => _indices.Count == 0;

    /// <summary>Adds a rectangle as two triangles, corners clockwise from top-left; empty rectangles add nothing.</summary>
    public void AddQuad(Rect position, Rect uv)
    {
        if (position.Width <= 0 || position.Height <= 0) return;
        var first = _points.Count;
        _points.Add((position.Position, uv.Position));
        _points.Add((new Vector2(position.Right, position.Y), new Vector2(uv.Right, uv.Y)));
        _points.Add((new Vector2(position.Right, position.Bottom), new Vector2(uv.Right, uv.Bottom)));
        _points.Add((new Vector2(position.X, position.Bottom), new Vector2(uv.X, uv.Bottom)));
        _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>Adds a fan of triangles from a centre through consecutive rim points.</summary>
    public void AddFan((Vector2 Position, Vector2 Uv) center, IReadOnlyList<(Vector2 Position, Vector2 Uv)> rim)
    {
        if (rim.Count < 2) return;
        var hub = _points.Count;
        _points.Add(center);
        _points.AddRange(rim);
        for (var i = 0; i < rim.Count - 1; i++)
            _indices.AddRange([hub, hub + 1 + i, hub + 2 + i]);
    }

    /// <summary>Adds a band between two closed outlines of the same number of points (an outline drawn with thickness).</summary>
    public void AddBand(IReadOnlyList<Vector2> outer, IReadOnlyList<Vector2> inner)
    {
        var first = _points.Count;
        for (var i = 0; i < outer.Count; i++)
        {
            _points.Add((outer[i], Vector2.Zero));
            _points.Add((inner[i], Vector2.Zero));
        }
        for (var i = 0; i < outer.Count; i++)
        {
            var a = first + 2 * i;
            var b = first + 2 * ((i + 1) % outer.Count);
            _indices.AddRange([a, b, a + 1, a + 1, b, b + 1]);
        }
    }

    /// <summary>The mesh on screen: every point through the node's matrix, all in one colour.</summary>
    public (Vertex[] Vertices, int[] Indices) ToScreen(Matrix3x2 toWorld, Color color)
    {
        var vertices = new Vertex[_points.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(Vector2.Transform(_points[i].Position, toWorld), _points[i].Uv, color);
        return (vertices, _indices.ToArray());
    }
}
