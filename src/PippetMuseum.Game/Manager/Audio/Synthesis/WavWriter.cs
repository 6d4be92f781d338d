using System.Buffers.Binary;
using System.Text;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>Wraps samples in a RIFF WAVE file of 16-bit PCM.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    /// <summary>
    /// Samples at full scale ±1 (interleaved when there are several channels), rounded to the nearest 16-bit step
    /// and written straight after the header: a music track's samples are megabytes, and no second copy is made.
    /// </summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        var pcmBytes = samples.Length * 2;
        var file = new byte[HeaderSize + pcmBytes];
        var span = file.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], file.Length - 8);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], pcmBytes);
        var pcm = span[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = (short)Math.Clamp(Math.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(2 * i)..], value);
        }
        return file;
    }
}
