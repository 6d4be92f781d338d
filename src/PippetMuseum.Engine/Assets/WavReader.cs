using System.Buffers.Binary;
using System.Text;
using PippetMuseum.Engine.Audio;

namespace PippetMuseum.Engine.Assets;

/// <summary>Reads RIFF WAVE files of 16-bit PCM, mono or stereo, into clips.</summary>
public static class WavReader
{
    private const int PcmFormat = 1;

    /// <summary>Parses the file; a file of any other shape throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !HasTag(file, 0, "RIFF")) throw Invalid(name, "it is not a RIFF file");
        if (!HasTag(file, 8, "WAVE")) throw Invalid(name, "the RIFF file is not WAVE audio");

        (int Channels, int SampleRate)? format = null;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var tag = Encoding.ASCII.GetString(file.Slice(offset, 4));
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            if (size > file.Length - body) throw Invalid(name, $"chunk '{tag}' runs past the end of the file");
            var chunk = file.Slice(body, (int)size);
            switch (tag)
            {
                case "fmt ":
                    format = ReadFormat(name, chunk);
                    break;
                case "data":
                    if (format is not { } f) throw Invalid(name, "the data chunk comes before any fmt chunk");
                    if (chunk.Length % (2 * f.Channels) != 0) throw Invalid(name, "the data chunk ends inside a sample frame");
                    return new AudioClip(name, chunk.ToArray(), f.SampleRate, f.Channels);
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        throw Invalid(name, format is null ? "it has no fmt chunk" : "it has no data chunk");
    }

    private static (int Channels, int SampleRate) ReadFormat(string name, ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16) throw Invalid(name, "the fmt chunk is too short");
        var formatTag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bitsPerSample = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (formatTag != PcmFormat) throw Invalid(name, $"format {formatTag} is not PCM");
        if (bitsPerSample != 16) throw Invalid(name, $"it has {bitsPerSample}-bit samples; only 16-bit is read");
        if (channels is not (1 or 2)) throw Invalid(name, $"it has {channels} channels; only mono or stereo is read");
        if (sampleRate <= 0) throw Invalid(name, $"its sample rate {sampleRate} is not positive");
        return (channels, sampleRate);
    }

    private static bool HasTag(ReadOnlySpan<byte> file, int offset, string tag) =>
        file.Slice(offset, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag));

    private static InvalidDataException Invalid(string name, string reason) => new($"WAV '{name}' cannot be read: {reason}");
}
