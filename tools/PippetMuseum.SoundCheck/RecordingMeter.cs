/*
 * Judges a recording of the SoundScript run by its levels. Report has Read walk the file's chunks
 * and Frames turn the sample data into one float array per moment, with full scale at 1. It then
 * prints levels in decibels, compares fixed time windows that match the script's steps, and
 * returns 0 if the checks pass or 1 if not.
 */
using System.Buffers.Binary;
using System.Text;

namespace PippetMuseum.SoundCheck;

/// <summary>
/// Reads what the wave driver wrote (16-bit or float samples, plain or extensible header, any channel count)
/// and prints the peak, the loudness of each quarter second and the moments the script cares about.
/// </summary>
public static class RecordingMeter
{
    private const double Window = 0.25;

    public static int Report(string path)
    {
        var (rate, channels, frames) = Read(File.ReadAllBytes(path));
        var peak = frames.Max(frame => frame.Max(Math.Abs));
        // Counts frames: a moment at full scale on two channels counts once.
        var overs = frames.Count(frame => frame.Any(v => Math.Abs(v) >= 1));
        Console.WriteLine($"{rate} Hz, {channels} channels, {frames.Length / (double)rate:F2} s");
        Console.WriteLine($"peak {Db(peak):F2} dBFS, samples at or over full scale: {overs}");

        // Root mean square over all channels between two times in seconds. Times past the end are
        // clamped, so a window outside the recording gives 0, which Db reports as -120.
        double Rms(double from, double to)
        {
            var first = Math.Clamp((int)(from * rate), 0, frames.Length);
            var last = Math.Clamp((int)(to * rate), first, frames.Length);
            double sum = 0;
            for (var i = first; i < last; i++)
                foreach (var v in frames[i]) sum += v * v;
            return last > first ? Math.Sqrt(sum / ((last - first) * channels)) : 0;
        }

        Console.WriteLine("level per quarter second (dBFS RMS):");
        for (var t = 0.0; t < frames.Length / (double)rate; t += Window)
        {
            var level = Db(Rms(t, t + Window));
            // One mark per 2 dB above -60: a level of -20 draws 20 marks, and -60 or less draws
            // none.
            Console.WriteLine($"{t,6:F2} s {level,7:F1} {new string('#', Math.Max(0, (int)((level + 60) / 2)))}");
        }

        // These windows follow SoundScript.Steps: the first effect starts at 4 s, the second track
        // at 6 s and the next effect at 10 s. If a step moves, its windows must move too.
        var music = Db(Rms(3.0, 4.0));
        var withEffect = Db(Rms(4.0, 4.5));
        var beforeFade = Db(Rms(5.0, 6.0));
        var dip = Db(Rms(6.85, 7.1));
        var afterFade = Db(Rms(8.5, 9.5));
        Console.WriteLine($"music alone 3-4 s {music:F1}, with the effect 4-4.5 s {withEffect:F1} (+{withEffect - music:F1} dB)");
        Console.WriteLine($"cross-fade: before {beforeFade:F1}, at its low point {dip:F1}, after {afterFade:F1}");
        // Differences are in dB, so the fade must dip by more than 10 and rise again by more than
        // 10. A recording that ends before 3 s fails, as its music level is -120.
        var audible = music > -45 && withEffect > music + 1 && dip < beforeFade - 10 && afterFade > dip + 10 && peak < 1;
        Console.WriteLine(audible ? "OK: sound plays, the effect stands out, the cross-fade dips and recovers, no clipping" : "CHECK FAILED");
        return audible ? 0 : 1;
    }

    /// <summary>
    /// Silence gets a floor of -120, since its logarithm would be minus infinity. Full scale, 1,
    /// gives 0 and half of it about -6.
    /// </summary>
    private static double Db(double linear) => linear <= 0 ? -120 : 20 * Math.Log10(linear);

    private static (int Rate, int Channels, float[][] Frames) Read(byte[] file)
    {
        if (file.Length < 12 || Encoding.ASCII.GetString(file, 0, 4) != "RIFF" || Encoding.ASCII.GetString(file, 8, 4) != "WAVE")
            throw new InvalidDataException("not a WAVE file");
        int rate = 0, channels = 0, bits = 0;
        var isFloat = false;
        for (var offset = 12; offset + 8 <= file.Length;)
        {
            var tag = Encoding.ASCII.GetString(file, offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(offset + 4));
            var body = offset + 8;
            if (tag == "fmt ")
            {
                var format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 14));
                // Extensible headers keep the real format in the first two bytes of the sub-format.
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 24));
                // Format code 3 is IEEE float; Frames reads other codes as 16-bit integers.
                isFloat = format == 3;
            }
            else if (tag == "data")
            {
                // The driver writes the sizes when the device closes; a process that ended first leaves them open.
                var length = size <= 0 || size > file.Length - body ? file.Length - body : size;
                // Reading ends at the first data chunk, so the format chunk has to come before it.
                return (rate, channels, Frames(file.AsSpan(body, length), channels, bits, isFloat));
            }
            // Chunks are padded to an even length: a body of 5 bytes at 20 puts the next header at
            // 26.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    private static float[][] Frames(ReadOnlySpan<byte> data, int channels, int bits, bool isFloat)
    {
        var bytes = bits / 8;
        // Whole division drops an incomplete last frame: 4003 bytes of 16-bit stereo give 1000
        // frames.
        var frames = new float[data.Length / (bytes * channels)][];
        for (var f = 0; f < frames.Length; f++)
        {
            frames[f] = new float[channels];
            for (var c = 0; c < channels; c++)
            {
                var at = data.Slice((f * channels + c) * bytes, bytes);
                // Dividing by 32768 maps -32768 to exactly -1, while the largest positive value,
                // 32767, stays just below 1.
                frames[f][c] = isFloat ? BinaryPrimitives.ReadSingleLittleEndian(at) : BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f;
            }
        }
        return frames;
    }
}
