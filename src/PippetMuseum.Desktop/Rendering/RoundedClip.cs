using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>
/// Clips to rectangles with rounded corners through the stencil buffer: the shape is drawn into the stencil
/// (no colour), then the draws under it pass only where the stencil holds it. The scissor still cuts the
/// rectangle; the stencil only trims the corners.
/// </summary>
internal sealed class RoundedClip : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly DepthStencilState _write = new()
    {
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1,
        DepthBufferEnable = false,
    };
    private readonly BlendState _noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private (Rect Rect, float Radius)? _current;

    public RoundedClip(GraphicsDevice device) => _device = device;

    private DepthStencilState Inside { get; } = new()
    {
        StencilEnable = true,
        StencilFunction = CompareFunction.Equal,
        StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1,
        DepthBufferEnable = false,
    };

    /// <summary>Whether the stencil already holds what this command's clip needs (a shape, or none).</summary>
    public bool IsCurrent(DrawCommand command) => Shape(command) == _current;

    /// <summary>The stencil test for draws now: inside the written shape, or none.</summary>
    public DepthStencilState State => _current is null ? DepthStencilState.None : Inside;

    /// <summary>Starts a frame with no shape written.</summary>
    public void Reset() => _current = null;

    /// <summary>Writes the command's rounded shape into a cleared stencil, or drops the shape for a plain clip; the batches must be empty.</summary>
    public void Use(DrawCommand command, MeshBatch meshes, Texture2D white, Letterbox letterbox, Microsoft.Xna.Framework.Rectangle scissor)
    {
        _current = Shape(command);
        if (_current is not { } shape) return;
        _device.ScissorRectangle = letterbox.View;
        _device.Clear(ClearOptions.Stencil, Microsoft.Xna.Framework.Color.Transparent, 0, 0);
        var outline = RoundedOutline.Of(shape.Rect, shape.Radius);
        var vertices = new Vertex[outline.Count + 1];
        var indices = new int[outline.Count * 3];
        vertices[0] = new Vertex(shape.Rect.Center, default, Engine.Rendering.Color.White);
        for (var i = 0; i < outline.Count; i++)
        {
            vertices[i + 1] = new Vertex(outline[i], default, Engine.Rendering.Color.White);
            indices[3 * i] = 0;
            indices[3 * i + 1] = i + 1;
            indices[3 * i + 2] = i + 1 == outline.Count ? 1 : i + 2;
        }
        _device.DepthStencilState = _write;
        _device.BlendState = _noColor;
        meshes.Add(white, scissor, vertices, indices);
        meshes.Flush();
    }

    private static (Rect, float)? Shape(DrawCommand command) =>
        command.ClipRadius > 0 && command.Clip is { } clip ? (clip, command.ClipRadius) : null;

    public void Dispose()
    {
        _write.Dispose();
        _noColor.Dispose();
        Inside.Dispose();
    }
}
