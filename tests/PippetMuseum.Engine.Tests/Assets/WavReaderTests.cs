/*
 * Tests the WAV reader directly on byte arrays, with no world or store. One test reads well-formed
 * 16-bit files and compares format, bytes and length; the other feeds damaged files from a table
 * and expects an InvalidDataException that names the clip and the reason.
 */
using PippetMuseum.Engine.Assets;

namespace PippetMuseum.Engine.Tests.Assets;

public class WavReaderTests
{
    [Theory]
    [InlineData(1, 8000, false)]
    [InlineData(2, 44100, false)]
    [InlineData(2, 22050, true)]
    public void Reads_16_bit_pcm(int channels, int sampleRate, bool oddChunkBeforeData)
    {
        short[] samples = [0, 1000, -1000, short.MaxValue, short.MinValue, 7, -7, 42];
        var chunks = new List<(string, byte[])> { TestFiles.Fmt(channels, sampleRate) };
        // The 3-byte body is followed by a padding byte, so a reader that skips by the stated
        // length alone would land one byte before the data chunk.
        if (oddChunkBeforeData) chunks.Add(("LIST", [1, 2, 3]));
        chunks.Add(TestFiles.Data(samples));

        var clip = WavReader.Read("Click", new MemoryStream(TestFiles.Riff("WAVE", chunks.ToArray())));

        Assert.Equal((channels, sampleRate), (clip.Channels, clip.SampleRate));
        Assert.Equal(TestFiles.Data(samples).Item2, clip.Pcm16);
        // The samples of all channels are interleaved, so 8 samples in stereo are 4 frames, and
        // the length is 4 divided by the sample rate.
        Assert.Equal(samples.Length / (float)channels / sampleRate, clip.LengthSeconds, 6);
    }

    /// <summary>
    /// Each row holds a label, the file and a part of the expected message. In "half frame" 6 bytes
    /// do not divide into 4-byte stereo frames; in "truncated" the data chunk still claims 8 bytes
    /// while 4 remain.
    /// </summary>
    public static TheoryData<string, byte[], string> Malformed => new()
    {
        { "short", "RIFF"u8.ToArray(), "not a RIFF file" },
        { "not wave", TestFiles.Riff("AVI ", TestFiles.Fmt(1, 8000), TestFiles.Data(1)), "not WAVE" },
        { "float", TestFiles.Riff("WAVE", TestFiles.Fmt(1, 8000, 32, format: 3), TestFiles.Data(1, 2)), "format 3 is not PCM" },
        { "8-bit", TestFiles.Riff("WAVE", TestFiles.Fmt(1, 8000, 8), TestFiles.Data(1)), "8-bit samples" },
        { "surround", TestFiles.Riff("WAVE", TestFiles.Fmt(6, 8000), TestFiles.Data(1, 2, 3, 4, 5, 6)), "6 channels" },
        { "no rate", TestFiles.Riff("WAVE", TestFiles.Fmt(1, 0), TestFiles.Data(1)), "sample rate 0" },
        { "no fmt", TestFiles.Riff("WAVE", ("LIST", [0, 0])), "no fmt chunk" },
        { "no data", TestFiles.Riff("WAVE", TestFiles.Fmt(1, 8000)), "no data chunk" },
        { "data first", TestFiles.Riff("WAVE", TestFiles.Data(1), TestFiles.Fmt(1, 8000)), "before any fmt chunk" },
        { "half frame", TestFiles.Riff("WAVE", TestFiles.Fmt(2, 8000), TestFiles.Data(1, 2, 3)), "inside a sample frame" },
        { "truncated", TestFiles.Wav(1, 8000, 1, 2, 3, 4)[..^4], "runs past the end" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_files_throw_saying_what_is_wrong(string situation, byte[] file, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => WavReader.Read("Click", new MemoryStream(file)));

        Assert.Contains("'Click'", error.Message);
        // The label goes into the failure text because the byte array in the row would not tell
        // which case broke.
        Assert.True(error.Message.Contains(reason), $"{situation}: {error.Message}");
    }
}
