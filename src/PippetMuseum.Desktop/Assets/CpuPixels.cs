namespace PippetMuseum.Desktop.Assets;

/// <summary>
/// Decoded pixels waiting for the GPU: RGBA, premultiplied alpha, rows top to bottom. A texture's
/// <c>Native</c> holds this until its first draw uploads it on the main thread.
/// </summary>
public sealed record CpuPixels(int Width, int Height, byte[] Rgba);
