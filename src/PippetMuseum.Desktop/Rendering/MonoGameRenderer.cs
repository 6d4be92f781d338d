using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Text;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw lists with MonoGame. <see cref="Render"/> (called by the frame loop) only keeps
/// the list; the host draws the latest one when MonoGame asks for a frame, in the list's exact order.
/// </summary>
public sealed class MonoGameRenderer : IRenderBackend, IDisposable
{
    private static readonly int[] s_quadIndices = [0, 1, 2, 0, 2, 3];

    private readonly GraphicsDevice _device;
    private readonly GpuTextures _textures;
    private readonly MeshBatch _meshes;
    private readonly TextBatch _texts;
    private readonly RoundedClip _clip;
    private readonly RasterizerState _rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Vertex[] _quad = new Vertex[4];
    private DrawList? _latest;

    internal MonoGameRenderer(GraphicsDevice device, FontFiles fonts)
    {
        _device = device;
        _textures = new GpuTextures(device);
        _meshes = new MeshBatch(device);
        _texts = new TextBatch(device, fonts, _rasterizer);
        _clip = new RoundedClip(device);
    }

    public void Render(DrawList drawList)
    {
        _latest = drawList;
        LatestPicture = DrawListFingerprint.Of(drawList);
    }

    /// <summary>Returns the memory of uploaded pictures once loads have settled; after a drawn frame.</summary>
    internal void ReclaimUploadedPixels(bool loading) => _textures.Reclaim.CollectWhenSettled(loading);

    /// <summary>The fingerprint of the latest list: equal values, equal pictures.</summary>
    internal int LatestPicture { get; private set; }

    /// <summary>Draws the latest list into the current render target, which the letterbox describes.</summary>
    internal void DrawLatest(Letterbox letterbox, int targetWidth, int targetHeight)
    {
        _device.Clear(Microsoft.Xna.Framework.Color.Black);
        if (letterbox.IsEmpty) return;

        _clip.Reset();
        ApplyMeshState();
        _meshes.Begin(letterbox, targetWidth, targetHeight);
        _texts.Begin(letterbox);

        var drawList = _latest ?? new DrawList();
        _texts.Prepare(drawList.Commands, letterbox);
        FillDesignArea(drawList.ClearColor, letterbox);
        foreach (var command in drawList.Commands)
        {
            var scissor = command.Clip is { } clip ? letterbox.ToWindow(clip) : letterbox.View;
            if (scissor.Width <= 0 || scissor.Height <= 0) continue;
            if (!_clip.IsCurrent(command))
            {
                _meshes.Flush();
                _texts.Flush();
                _clip.Use(command, _meshes, _textures.White, letterbox, scissor);
                ApplyMeshState();
            }
            switch (command)
            {
                case MeshDraw mesh:
                    if (_texts.Flush()) ApplyMeshState();
                    _meshes.Add(_textures.Resolve(mesh.Texture), scissor, mesh.Vertices, mesh.Indices);
                    break;
                case TextDraw text:
                    _meshes.Flush();
                    _texts.Add(text, scissor, letterbox, _clip.State);
                    break;
            }
        }
        _meshes.Flush();
        _texts.Flush();
    }

    // Also after text: the sprite batch leaves its own states behind when it ends.
    private void ApplyMeshState()
    {
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = _clip.State;
        _device.RasterizerState = _rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    private void FillDesignArea(Color color, Letterbox letterbox)
    {
        var area = new Rect(0, 0, Letterbox.DesignWidth, Letterbox.DesignHeight);
        _quad[0] = new Vertex(area.Position, default, color);
        _quad[1] = new Vertex(new(area.Right, area.Y), default, color);
        _quad[2] = new Vertex(new(area.Right, area.Bottom), default, color);
        _quad[3] = new Vertex(new(area.X, area.Bottom), default, color);
        _meshes.Add(_textures.White, letterbox.View, _quad, s_quadIndices);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _texts.Dispose();
        _clip.Dispose();
        _textures.Dispose();
        _rasterizer.Dispose();
    }
}
