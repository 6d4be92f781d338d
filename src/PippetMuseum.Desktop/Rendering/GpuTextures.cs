using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Desktop.Assets;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using Texture = PippetMuseum.Engine.Rendering.Texture;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>Turns engine textures into GPU textures, uploading decoded pixels the first time each is drawn.</summary>
internal sealed class GpuTextures : IDisposable
{
    /// <summary>Under the large-object threshold, so the one buffer every upload goes through stays in the young heap.</summary>
    public const int StripBytes = 64 * 1024;

    private readonly GraphicsDevice _device;
    // MonoGame uploads only from managed arrays: the native pixels go through this, a band of rows at a time.
    private readonly byte[] _strip = new byte[StripBytes];

    public GpuTextures(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
    }

    /// <summary>Told of every upload: the decoded pixels are garbage from then on.</summary>
    public UploadedPixelsReclaim Reclaim { get; } = new();

    /// <summary>What untextured meshes sample: multiplying by it leaves the vertex colours.</summary>
    public Texture2D White { get; }

    public Texture2D Resolve(Texture? texture)
    {
        switch (texture?.Native)
        {
            case Texture2D uploaded:
                return uploaded;
            case CpuPixels pixels:
                var gpu = Upload(pixels);
                texture.Native = gpu;
                Reclaim.Uploaded(pixels.ByteCount);
                pixels.Dispose();
                return gpu;
            default:
                return White;
        }
    }

    private Texture2D Upload(CpuPixels pixels)
    {
        var gpu = new Texture2D(_device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
        var rowsPerStrip = StripBytes / pixels.RowBytes; // a row of the widest picture (8,192 pixels) takes half the buffer
        for (var top = 0; top < pixels.Height; top += rowsPerStrip)
        {
            var rows = Math.Min(rowsPerStrip, pixels.Height - top);
            for (var row = 0; row < rows; row++) pixels.Row(top + row).CopyTo(_strip.AsSpan(row * pixels.RowBytes));
            gpu.SetData(0, new Rectangle(0, top, pixels.Width, rows), _strip, 0, rows * pixels.RowBytes);
        }
        return gpu;
    }

    public void Dispose() => White.Dispose();
}
