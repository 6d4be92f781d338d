using System.Buffers.Binary;
using System.Text;
using PippetMuseum.Engine.Audio;

namespace PippetMuseum.Engine.Assets;

/// <summary>Reads RIFF WAVE files of 16-bit PCM, mono or stereo, into clips.</summary>
public static class WavReader
{
    private const int PcmFormat = 1;

    /// <summary>
    /// Parses the file from a seekable stream; a file of any other shape throws <see cref="InvalidDataException"/>
    /// saying what is wrong. The samples are read straight into the clip's array: a music track is megabytes, and a
    /// copy of the whole file on the way would double what every load leaves to the collector.
    /// </summary>
    public static AudioClip Read(string name, Stream file)
    {
        Span<byte> header = stackalloc byte[12];
        if (file.Length < header.Length) throw Invalid(name, "it is not a RIFF file");
        file.ReadExactly(header);
        if (!HasTag(header, 0, "RIFF")) throw Invalid(name, "it is not a RIFF file");
        if (!HasTag(header, 8, "WAVE")) throw Invalid(name, "the RIFF file is not WAVE audio");

        (int Channels, int SampleRate)? format = null;
        var remaining = file.Length - header.Length;
        Span<byte> chunkHeader = stackalloc byte[8];
        while (remaining >= chunkHeader.Length)
        {
            file.ReadExactly(chunkHeader);
            remaining -= chunkHeader.Length;
            var tag = Encoding.ASCII.GetString(chunkHeader[..4]);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunkHeader[4..]);
            if (size > remaining) throw Invalid(name, $"chunk '{tag}' runs past the end of the file");
            switch (tag)
            {
                case "fmt ":
                    var chunk = new byte[size];
                    file.ReadExactly(chunk);
                    format = ReadFormat(name, chunk);
                    break;
                case "data":
                    if (format is not { } f) throw Invalid(name, "the data chunk comes before any fmt chunk");
                    if (size % (2 * f.Channels) != 0) throw Invalid(name, "the data chunk ends inside a sample frame");
                    var pcm = GC.AllocateUninitializedArray<byte>((int)size);
                    file.ReadExactly(pcm);
                    return new AudioClip(name, pcm, f.SampleRate, f.Channels);
                default:
                    file.Seek(size, SeekOrigin.Current);
                    break;
            }
            // Chunks are padded to an even length.
            var padding = size & 1;
            file.Seek(padding, SeekOrigin.Current);
            remaining -= size + padding;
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
