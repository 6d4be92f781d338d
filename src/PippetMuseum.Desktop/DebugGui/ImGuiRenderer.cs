/*
 * Turns the finished ImGui frame into MonoGame draw calls. The constructor uploads the font atlas
 * once; after that each Render first has FillBuffers join the vertices and indices of all command
 * lists into one pair of buffers, then walks the lists again in the same order and draws each
 * command inside its own clip rectangle. Both walks must agree on that order, because running
 * offsets are the only link between a list and its part of the buffers. The device's blend, depth,
 * rasterizer and sampler states stay as Render sets them.
 */
using System.Runtime.InteropServices;
using ImGuiNET;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace PippetMuseum.Desktop.DebugGui;

/// <summary>Draws ImGui's draw data on the window, in window pixels, over the game's picture.</summary>
internal sealed class ImGuiRenderer : IDisposable
{
    // The panels draw text and flat shapes only, so the font atlas is the one texture there is.
    private const nint FontAtlasId = 1;
    private static readonly int s_vertexSize = Marshal.SizeOf<ImDrawVert>();

    // Matches ImDrawVert: position, texture coordinate, packed RGBA colour.
    private static readonly VertexDeclaration s_vertexDeclaration = new(s_vertexSize,
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    /// <summary>
    /// Scissoring must be on, or the clip rectangles set in Render have no effect; culling is off,
    /// so the winding of ImGui's triangles does not matter.
    /// </summary>
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Texture2D _fontAtlas;
    private DynamicVertexBuffer? _vertexBuffer;
    private DynamicIndexBuffer? _indexBuffer;
    /// <summary>
    /// Managed staging copies, sized with the GPU buffers and reused between frames, so a frame
    /// that fits allocates no new arrays.
    /// </summary>
    private byte[] _vertexBytes = [];
    private byte[] _indexBytes = [];

    public ImGuiRenderer(GraphicsDevice device, ImGuiIOPtr io)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _fontAtlas = UploadFontAtlas(device, io);
        io.Fonts.SetTexID(FontAtlasId);
        // Frees ImGui's own copy of the pixels, so it must come after the upload.
        io.Fonts.ClearTexData();
    }

    public void Render(ImDrawDataPtr data)
    {
        if (data.CmdListsCount == 0 || data.TotalVtxCount == 0) return;
        FillBuffers(data);

        var viewport = _device.Viewport;
        _device.BlendState = BlendState.NonPremultiplied; // ImGui's colours are straight alpha
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _device.SetVertexBuffer(_vertexBuffer);
        _device.Indices = _indexBuffer;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        // Top is 0 and bottom is the height, so y grows downwards and one unit is one pixel, as in
        // ImGui's coordinates.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, -1, 1);
        _effect.Texture = _fontAtlas;

        var vertexOffset = 0;
        var indexOffset = 0;
        for (var list = 0; list < data.CmdListsCount; list++)
        {
            var commands = data.CmdListsRange[list];
            for (var i = 0; i < commands.CmdBuffer.Size; i++)
            {
                var command = commands.CmdBuffer[i];
                // A command with a user callback carries no triangles to draw here, and the
                // callback is not run.
                if (command.ElemCount == 0 || command.UserCallback != IntPtr.Zero) continue;
                var clip = command.ClipRect;
                // ClipRect holds left, top, right and bottom, while Rectangle wants a size: (10,
                // 20, 110, 70) becomes 100 by 50 at (10, 20). The intersection keeps the scissor
                // inside the viewport, and a command wholly outside is skipped.
                var scissor = Rectangle.Intersect(viewport.Bounds, new Rectangle((int)clip.X, (int)clip.Y, (int)(clip.Z - clip.X), (int)(clip.W - clip.Y)));
                if (scissor.Width <= 0 || scissor.Height <= 0) continue;

                _device.ScissorRectangle = scissor;
                foreach (var pass in _effect.CurrentTechnique.Passes)
                {
                    pass.Apply();
                    // Indices count from the start of their own list, so the base vertex moves
                    // them to its place in the shared buffer. After a first list of 400 vertices
                    // and 600 indices, the second draws from 400 and 600. Three indices make a
                    // triangle, so ElemCount 6 draws 2.
                    _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, vertexOffset + (int)command.VtxOffset,
                        indexOffset + (int)command.IdxOffset, (int)command.ElemCount / 3);
                }
            }
            vertexOffset += commands.VtxBuffer.Size;
            indexOffset += commands.IdxBuffer.Size;
        }
        // Unbinds the buffers, which the next FillBuffers may dispose or rewrite.
        _device.SetVertexBuffer(null);
        _device.Indices = null;
    }

    private void FillBuffers(ImDrawDataPtr data)
    {
        var vertexCount = data.TotalVtxCount;
        var indexCount = data.TotalIdxCount;
        // Buffers only grow, with half as much again to spare: 1000 vertices allocate 1500, and
        // later frames up to 1500 reuse them.
        if (_vertexBuffer is null || _vertexBuffer.VertexCount < vertexCount)
        {
            _vertexBuffer?.Dispose();
            _vertexBuffer = new DynamicVertexBuffer(_device, s_vertexDeclaration, (int)(vertexCount * 1.5f), BufferUsage.WriteOnly);
            _vertexBytes = new byte[_vertexBuffer.VertexCount * s_vertexSize];
        }
        if (_indexBuffer is null || _indexBuffer.IndexCount < indexCount)
        {
            _indexBuffer?.Dispose();
            // Sixteen bits match ImGui's ushort indices, which are copied byte for byte below.
            _indexBuffer = new DynamicIndexBuffer(_device, IndexElementSize.SixteenBits, (int)(indexCount * 1.5f), BufferUsage.WriteOnly);
            _indexBytes = new byte[_indexBuffer.IndexCount * sizeof(ushort)];
        }

        var vertexByte = 0;
        var indexByte = 0;
        for (var list = 0; list < data.CmdListsCount; list++)
        {
            var commands = data.CmdListsRange[list];
            var vertexBytes = commands.VtxBuffer.Size * s_vertexSize;
            var indexBytes = commands.IdxBuffer.Size * sizeof(ushort);
            Marshal.Copy(commands.VtxBuffer.Data, _vertexBytes, vertexByte, vertexBytes);
            Marshal.Copy(commands.IdxBuffer.Data, _indexBytes, indexByte, indexBytes);
            vertexByte += vertexBytes;
            indexByte += indexBytes;
        }
        // Only the bytes filled this frame are sent. Discard lets the driver supply fresh storage
        // instead of waiting for the GPU to finish with the old contents.
        _vertexBuffer.SetData(_vertexBytes, 0, vertexByte, SetDataOptions.Discard);
        _indexBuffer.SetData(_indexBytes, 0, indexByte, SetDataOptions.Discard);
    }

    private static Texture2D UploadFontAtlas(GraphicsDevice device, ImGuiIOPtr io)
    {
        // The atlas is built from the fonts added so far, so they must be added before the
        // renderer is constructed.
        io.Fonts.GetTexDataAsRGBA32(out IntPtr pixels, out var width, out var height, out var bytesPerPixel);
        var bytes = new byte[width * height * bytesPerPixel];
        Marshal.Copy(pixels, bytes, 0, bytes.Length);
        var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        texture.SetData(bytes);
        return texture;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _rasterizer.Dispose();
        _fontAtlas.Dispose();
        // Both buffers are still null if no frame had anything to draw.
        _vertexBuffer?.Dispose();
        _indexBuffer?.Dispose();
    }
}
