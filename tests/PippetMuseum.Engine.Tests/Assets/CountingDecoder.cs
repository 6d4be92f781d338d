/*
 * Wraps the headless decoder with a counter, so a test can tell a shared or cached picture from
 * one decoded again.
 */
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Tests.Assets;

/// <summary>The headless decoder, counting how often it was asked to decode.</summary>
internal sealed class CountingDecoder : ITextureDecoder
{
    private readonly HeadlessTextureDecoder _inner = new();
    /// <summary>
    /// Changed with Interlocked and read with Volatile because SVG decoding runs on worker threads
    /// while the test reads from its own.
    /// </summary>
    private int _decodes;

    public int Decodes => Volatile.Read(ref _decodes);

    public Texture DecodePng(string address, byte[] bytes)
    {
        Interlocked.Increment(ref _decodes);
        return _inner.DecodePng(address, bytes);
    }

    public Texture DecodeSvg(string address, byte[] bytes, float scale)
    {
        Interlocked.Increment(ref _decodes);
        return _inner.DecodeSvg(address, bytes, scale);
    }
}
