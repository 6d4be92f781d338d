using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Desktop.Assets;
using Texture = PippetMuseum.Engine.Rendering.Texture;

namespace PippetMuseum.Desktop.Rendering;

/// <summary>Turns engine textures into GPU textures, uploading decoded pixels the first time each is drawn.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly GraphicsDevice _device;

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
                var gpu = new Texture2D(_device, pixels.Width, pixels.Height, false, SurfaceFormat.Color);
                gpu.SetData(pixels.Rgba);
                texture.Native = gpu;
                Reclaim.Uploaded(pixels.Rgba.Length);
                return gpu;
            default:
                return White;
        }
    }

    public void Dispose() => White.Dispose();
}
