namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// A mono mix in floating point at full scale ±1. A looping buffer wraps whatever sounds past its end back
/// to its start, so a loop's release tails continue across the seam instead of being cut.
/// </summary>
public sealed class SampleBuffer
{
    public const int DefaultSampleRate = 44100;

    public SampleBuffer(int length, bool loops, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Samples = new float[length];
        Loops = loops;
        SampleRate = sampleRate;
    }

    /// <summary>A one-shot buffer long enough for <paramref name="seconds"/>.</summary>
    public static SampleBuffer OneShot(double seconds) => new((int)Math.Ceiling(seconds * DefaultSampleRate), loops: false);

    public float[] Samples { get; }
    public bool Loops { get; }
    public int SampleRate { get; }

    public int IndexAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a sound in from <paramref name="start"/>; a one-shot drops what falls past its end, a loop wraps it round.</summary>
    public void Mix(int start, float[] sound, float gain)
    {
        var samples = Samples;
        if (Loops) start %= samples.Length;
        var from = 0;
        while (from < sound.Length && start < samples.Length)
        {
            var part = Math.Min(sound.Length - from, samples.Length - start);
            for (var i = 0; i < part; i++) samples[start + i] += sound[from + i] * gain;
            from += part;
            if (!Loops) return;
            start = 0;
        }
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= gain;
    }
}
