namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>Amplitude shapes shared by the instruments.</summary>
public static class Envelope
{
    /// <summary>
    /// Rounded (raised-cosine) fade-in over the first <paramref name="attackSeconds"/> and fade-out over the last
    /// <paramref name="releaseSeconds"/>, so no note starts or stops with a click.
    /// </summary>
    public static float[] Edges(float[] note, int sampleRate, double attackSeconds, double releaseSeconds)
    {
        var attack = Math.Min(note.Length / 2, Math.Max(1, (int)(attackSeconds * sampleRate)));
        var release = Math.Min(note.Length / 2, Math.Max(1, (int)(releaseSeconds * sampleRate)));
        for (var i = 0; i < attack; i++) note[i] *= Smooth((i + 0.5f) / attack);
        for (var i = 0; i < release; i++) note[note.Length - 1 - i] *= Smooth((i + 0.5f) / release);
        return note;
    }

    /// <summary>A 0-to-1 ramp with zero slope at both ends.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
    }
}
