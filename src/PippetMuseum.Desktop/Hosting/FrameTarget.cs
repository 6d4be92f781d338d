using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>
/// The game's picture is drawn here at window size, then copied to the window. It keeps the last frame
/// (without developer panels) for screenshots: a back buffer's contents are undefined after it is shown.
/// It has a stencil buffer, for clips with rounded corners.
/// </summary>
internal sealed class FrameTarget(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch _copy = new(device);
    private RenderTarget2D? _target;

    public bool HasFrame { get; private set; }

    /// <summary>Makes the target current at the given size, making a new one when the window changed size.</summary>
    public void Begin(int width, int height)
    {
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }
        device.SetRenderTarget(_target);
    }

    /// <summary>Returns to the window and copies the frame onto it.</summary>
    public void End()
    {
        device.SetRenderTarget(null);
        HasFrame = true;
        device.Clear(Color.Black);
        _copy.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _copy.Draw(_target!, Vector2.Zero, Color.White);
        _copy.End();
    }

    /// <summary>Saves the last frame as a PNG; false when there is none yet or the file cannot be written.</summary>
    public bool SaveAsPng(string path)
    {
        if (_target is null || !HasFrame) return false;
        var target = _target;
        try
        {
            AtomicFile.Write(path, stream => target.SaveAsPng(stream, target.Width, target.Height));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _copy.Dispose();
        _target?.Dispose();
    }
}
