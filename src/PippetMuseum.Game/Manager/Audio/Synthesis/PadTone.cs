namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// A soft sustained pad: two slightly detuned voices of a few gentle harmonics, swelling in and fading out
/// slowly. The detune beats slowly, which keeps a held chord alive.
/// </summary>
public static class PadTone
{
    private static readonly double[] s_harmonics = [1, 0.38, 0.16, 0.07];
    private const double DetuneCents = 6;

    public static float[] Render(double frequency, double seconds, int rate)
    {
        var note = new float[Math.Max(2, (int)(seconds * rate))];
        var detune = Math.Pow(2, DetuneCents / 1200);
        var sines = new List<Resonator.Sine>();
        for (var h = 0; h < s_harmonics.Length; h++)
        {
            var hz = frequency * (h + 1);
            sines.Add(new(hz * detune, s_harmonics[h] * 0.5, double.PositiveInfinity));
            // Starting the twin a quarter turn later keeps the first beat from adding up to a bump.
            sines.Add(new(hz / detune, s_harmonics[h] * 0.5, double.PositiveInfinity, Phase: 0.25 * (h + 1)));
        }
        Resonator.Add(note, rate, sines);
        return Envelope.Edges(note, rate, attackSeconds: 0.45, releaseSeconds: 0.7);
    }
}
