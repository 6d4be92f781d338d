using System.Runtime.InteropServices;

namespace PippetMuseum.Desktop.Assets;

/// <summary>
/// Decoded pixels waiting for the GPU: RGBA, premultiplied alpha, rows top to bottom. A texture's
/// <c>Native</c> holds them until its first draw uploads them on the main thread, which frees them. They live in
/// native memory: a picture's pixels are megabytes that die at their upload, and as a managed array they would
/// sit in the large-object heap, which only a full collection frees and which keeps the holes committed.
/// </summary>
public sealed unsafe class CpuPixels : IDisposable
{
    private byte* _rgba;

    public CpuPixels(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _rgba = (byte*)NativeMemory.Alloc((nuint)ByteCount);
    }

    ~CpuPixels() => Free();

    public int Width { get; }
    public int Height { get; }
    public int RowBytes => Width * 4;
    public long ByteCount => (long)RowBytes * Height;

    /// <summary>Where the pixels start, for a native drawer or decoder to write into.</summary>
    public IntPtr Address => _rgba is null ? throw new ObjectDisposedException(nameof(CpuPixels)) : (IntPtr)_rgba;

    /// <summary>One row of pixels.</summary>
    public Span<byte> Row(int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return new Span<byte>((byte*)Address + (long)y * RowBytes, RowBytes);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(_rgba);
        _rgba = null;
    }
}
