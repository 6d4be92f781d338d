namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// A mellow tone sliding between two pitches with a gentle vibrato, made of odd harmonics falling off fast
/// (a rounded triangle): the sound of a sigh, for losses.
/// </summary>
public static class GlideTone
{
    private static readonly (int Harmonic, float Level)[] s_odd = [(1, 1f), (3, 0.11f), (5, 0.04f)];

    public static float[] Render(double fromHz, double toHz, double seconds, int rate, double vibratoHz = 5.5)
    {
        var note = new float[(int)(seconds * rate)];
        double phase = 0, wobble = 0;
        for (var i = 0; i < note.Length; i++)
        {
            var progress = (float)i / note.Length;
            // Glide on a log scale, so the slide sounds even from the first pitch to the last.
            var hz = fromHz * Math.Pow(toHz / fromHz, Envelope.Smooth(progress));
            hz *= 1 + 0.012 * progress * SineTable.Sin(wobble);
            var sum = 0f;
            foreach (var (harmonic, level) in s_odd) sum += level * SineTable.Sin(phase * harmonic);
            note[i] = sum;
            phase += hz / rate;
            if (phase >= 1) phase -= 1;
            wobble += vibratoHz / rate;
        }
        return Envelope.Edges(note, rate, 0.012, 0.12);
    }
}
