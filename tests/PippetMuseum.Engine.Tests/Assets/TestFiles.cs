/*
 * Builds the bytes of small PNG, SVG and WAV files so tests need no files of their own. Wav
 * combines Fmt and Data through Riff, while tests for malformed files call those pieces directly
 * with odd values, a different order or missing chunks. PNG fields are written big-endian and RIFF
 * fields little-endian, as the formats demand.
 */
using System.Buffers.Binary;
using System.Text;

namespace PippetMuseum.Engine.Tests.Assets;

/// <summary>Tiny picture and sound files made in memory.</summary>
internal static class TestFiles
{
    /// <summary>A PNG signature and IHDR chunk: all a size reader looks at.</summary>
    public static byte[] Png(int width, int height)
    {
        var bytes = new List<byte> { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
        // The chunk length covers the two 4-byte sizes and the five single bytes after them, 13 in
        // all, but not the tag or the checksum.
        bytes.AddRange(BigEndian(13));
        bytes.AddRange("IHDR"u8.ToArray());
        bytes.AddRange(BigEndian(width));
        bytes.AddRange(BigEndian(height));
        bytes.AddRange([8, 6, 0, 0, 0]);
        // The checksum field is zero and not computed, and no pixel data follows, so this suits a
        // reader that takes the size and checks neither.
        bytes.AddRange(BigEndian(0));
        return bytes.ToArray();
    }

    public static byte[] Svg(string attributes) =>
        Encoding.UTF8.GetBytes($"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}><rect width=\"1\" height=\"1\"/></svg>");

    public static byte[] Svg(int width, int height) => Svg($"width=\"{width}\" height=\"{height}\"");

    /// <summary>A RIFF file of the given form type and chunks, each padded to an even length.</summary>
    public static byte[] Riff(string form, params (string Tag, byte[] Body)[] chunks)
    {
        var body = new List<byte>(Encoding.ASCII.GetBytes(form));
        foreach (var (tag, chunk) in chunks)
        {
            body.AddRange(Encoding.ASCII.GetBytes(tag));
            // The stated length leaves out the padding byte, so a 3-byte chunk says 3 and occupies
            // 4.
            body.AddRange(LittleEndian(chunk.Length));
            body.AddRange(chunk);
            if (chunk.Length % 2 == 1) body.Add(0);
        }
        // The size counts the form type, chunk headers and padding, but not the first 8 bytes. A
        // mono file with two samples gives 4 + 24 + 12 = 40, for 48 bytes in total.
        return [.. "RIFF"u8.ToArray(), .. LittleEndian(body.Count), .. body];
    }

    public static (string, byte[]) Fmt(int channels, int sampleRate, int bitsPerSample = 16, int format = 1)
    {
        // Bytes in one sample frame: 2 channels of 16 bits give 4.
        var blockAlign = channels * bitsPerSample / 8;
        var chunk = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(chunk, (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(chunk.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(8), sampleRate * blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(chunk.AsSpan(12), (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(chunk.AsSpan(14), (ushort)bitsPerSample);
        return ("fmt ", chunk);
    }

    public static (string, byte[]) Data(params short[] samples)
    {
        var chunk = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(i * 2), samples[i]);
        return ("data", chunk);
    }

    public static byte[] Wav(int channels, int sampleRate, params short[] samples) =>
        Riff("WAVE", Fmt(channels, sampleRate), Data(samples));

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    private static byte[] LittleEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }
}
