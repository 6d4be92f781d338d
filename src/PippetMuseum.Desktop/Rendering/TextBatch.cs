using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Desktop.Text;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>
/// Draws lines of text with glyphs rasterized at their size on screen (design size times window scale),
/// so text stays crisp at any window size. Consecutive lines under one scissor share a sprite batch.
/// </summary>
internal sealed class TextBatch : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _sprites;
    private readonly FontSystems _fonts;
    private readonly RasterizerState _rasterizer;
    private Rectangle _scissor;
    private bool _open;
    private float _glyphScale = -1;

    public TextBatch(GraphicsDevice device, FontFiles files, RasterizerState rasterizer)
    {
        _device = device;
        _sprites = new SpriteBatch(device);
        _fonts = new FontSystems(files);
        _rasterizer = rasterizer;
    }

    /// <summary>Starts a frame; a new window scale drops glyphs cached at the old one.</summary>
    public void Begin(Letterbox letterbox)
    {
        if (letterbox.Scale == _glyphScale) return;
        if (_glyphScale > 0) _fonts.Reset();
        _glyphScale = letterbox.Scale;
    }

    /// <summary>Has the glyphs this frame's text draws for the first time rasterized at once, on several threads.</summary>
    public void Prepare(IReadOnlyList<DrawCommand> commands, Letterbox letterbox)
    {
        for (var i = 0; i < commands.Count; i++)
            if (commands[i] is TextDraw text && Drawable(text)) _fonts.Want(text.Font, text.Text, RasterSize(text, letterbox));
        _fonts.RasterizeWanted();
    }

    private static bool Drawable(TextDraw text) => !string.IsNullOrEmpty(text.Text) && text.Size > 0;

    // Glyphs are rasterized at whole pixel sizes and stretched to the exact size on screen.
    private static float RasterSize(TextDraw text, Letterbox letterbox) => MathF.Max(1, MathF.Round(text.Size * letterbox.Scale));

    public void Add(TextDraw text, Rectangle scissor, Letterbox letterbox, DepthStencilState stencil)
    {
        if (!Drawable(text)) return;
        if (_open && scissor != _scissor) Flush();
        if (!_open)
        {
            _scissor = scissor;
            _device.ScissorRectangle = scissor;
            _sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, stencil, _rasterizer);
            _open = true;
        }

        var screenSize = text.Size * letterbox.Scale;
        var rasterSize = RasterSize(text, letterbox);
        var font = _fonts.Get(text.Font, rasterSize);
        var position = letterbox.ToWindow(text.Position);
        var stretch = screenSize / rasterSize;
        font.DrawText(_sprites, text.Text, new Vector2(position.X, position.Y), PremultipliedColor.From(text.Color),
            text.Rotation, Vector2.Zero, new Vector2(stretch, stretch));
    }

    /// <summary>Draws what was added; true when there was an open batch (its states are now on the device).</summary>
    public bool Flush()
    {
        if (!_open) return false;
        _sprites.End();
        _open = false;
        return true;
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _fonts.Dispose();
    }
}
