/*
 * Appends meshes to two growing arrays and sends them to the GPU as one indexed triangle list.
 * Begin sets the frame's matrices, Add gathers, and Flush draws and empties the batch. Drawing
 * happens only in Flush, so the caller must have its blend, stencil and rasterizer states on the
 * device by then, and must flush before drawing anything that belongs on top.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>
/// Collects consecutive meshes that share a texture and a scissor rectangle and draws them in one call.
/// Vertices stay in design pixels; the effect's world matrix places them in the letterbox.
/// </summary>
internal sealed class MeshBatch : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    /// <summary>
    /// Room for 1,024 quads at four vertices and six indices each. The arrays are kept between
    /// flushes; the counts mark the part in use.
    /// </summary>
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private int[] _indices = new int[6144];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private Rectangle _scissor;

    public MeshBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Sets where design space lands in the current render target; call before adding a frame's meshes.</summary>
    public void Begin(Letterbox letterbox, int targetWidth, int targetHeight)
    {
        // Scale first, then move: at scale 2 with the view at (10, 20), design point (100, 50)
        // lands on (210, 120).
        _effect.World = Matrix.CreateScale(letterbox.Scale, letterbox.Scale, 1) * Matrix.CreateTranslation(letterbox.View.X, letterbox.View.Y, 0);
        _effect.View = Matrix.Identity;
        // Zero is passed as the top and the height as the bottom, so y grows downwards as in
        // design space.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, targetWidth, targetHeight, 0, 0, 1);
    }

    public void Add(Texture2D texture, Rectangle scissor, ReadOnlySpan<Engine.Rendering.Vertex> vertices, ReadOnlySpan<int> indices)
    {
        // Must precede the two assignments below, since Flush draws with the stored texture and
        // scissor.
        if (_indexCount > 0 && (texture != _texture || scissor != _scissor)) Flush();
        _texture = texture;
        _scissor = scissor;
        EnsureRoom(vertices.Length, indices.Length);

        // Indices count from their own mesh's first vertex; after a quad already in the batch,
        // index 2 becomes 6.
        var first = _vertexCount;
        foreach (var vertex in vertices)
        {
            _vertices[_vertexCount++] = new VertexPositionColorTexture(
                new Vector3(vertex.Position.X, vertex.Position.Y, 0), PremultipliedColor.From(vertex.Color), new Vector2(vertex.Uv.X, vertex.Uv.Y));
        }
        foreach (var index in indices)
        {
            // As unsigned, a negative index becomes huge, so one comparison rejects both ends.
            if ((uint)index >= (uint)vertices.Length) throw new ArgumentOutOfRangeException(nameof(indices), index, "A mesh index points past its vertices.");
            _indices[_indexCount++] = first + index;
        }
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture is null) return;
        _device.ScissorRectangle = _scissor;
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        _vertexCount = 0;
        _indexCount = 0;
    }

    private void EnsureRoom(int vertices, int indices)
    {
        // Doubles, or takes the exact need if larger: 4,000 used plus 5,000 new gives 9,000, not
        // 8,192. Resizing keeps the pending contents.
        if (_vertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
    }

    public void Dispose() => _effect.Dispose();
}
