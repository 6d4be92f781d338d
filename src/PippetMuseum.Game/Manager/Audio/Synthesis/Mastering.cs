namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// Brings every sound to its loudness so effects and music sit right against each other, and keeps every
/// peak under a ceiling so nothing clips, alone or mixed with the music.
/// </summary>
public static class Mastering
{
    /// <summary>Length of the window loudness is measured over: about what the ear integrates.</summary>
    public const double WindowSeconds = 0.1;

    /// <summary>
    /// Scales the mix to <paramref name="loudnessDb"/> (dBFS RMS: a loop over its whole length, a one-shot over
    /// its loudest window), less if its peak would pass <paramref name="ceilingDb"/>.
    /// </summary>
    public static void Normalize(SampleBuffer buffer, double loudnessDb, double ceilingDb)
    {
        var loudness = buffer.Loops ? Rms(buffer.Samples) : Loudness(buffer.Samples, buffer.SampleRate);
        var peak = Peak(buffer.Samples);
        if (peak <= 0) return;
        var gain = Math.Min(FromDb(loudnessDb) / loudness, FromDb(ceilingDb) / peak);
        buffer.Scale((float)gain);
    }

    /// <summary>RMS of the loudest window (hop of a tenth of a window), as a linear value.</summary>
    public static double Loudness(float[] samples, int sampleRate)
    {
        var window = Math.Min(samples.Length, (int)(WindowSeconds * sampleRate));
        var hop = Math.Max(1, window / 10);
        double sum = 0;
        for (var i = 0; i < window; i++) sum += samples[i] * samples[i];
        var loudest = sum;
        for (var startAt = hop; startAt + window <= samples.Length; startAt += hop)
        {
            for (var i = startAt - hop; i < startAt; i++) sum -= samples[i] * samples[i];
            for (var i = startAt + window - hop; i < startAt + window; i++) sum += samples[i] * samples[i];
            loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(Math.Max(loudest, 0) / window);
    }

    public static double Rms(float[] samples)
    {
        double sum = 0;
        foreach (var sample in samples) sum += sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    public static double ToDb(double linear) => 20 * Math.Log10(linear);

    public static double FromDb(double db) => Math.Pow(10, db / 20);
}
