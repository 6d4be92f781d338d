using System.Runtime.CompilerServices;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// Sine partials by recurrence instead of by lookup: y[n] = 2r·cos(w)·y[n-1] − r²·y[n-2] is a sine at w that
/// decays by r each sample. All partials of a note advance together in one pass, so their independent
/// recurrences overlap in the processor instead of waiting on each other.
/// </summary>
public static class Resonator
{
    /// <summary>One sine: <paramref name="DecaySeconds"/> to fall to 1/e (infinity: steady), <paramref name="Phase"/> in cycles.</summary>
    public readonly record struct Sine(double Frequency, double Amplitude, double DecaySeconds, double Phase = 0);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] into, int sampleRate, IReadOnlyList<Sine> sines)
    {
        var audible = sines.Where(s => s.Frequency < sampleRate * 0.45 && s.Amplitude != 0).ToArray();
        var count = audible.Length;
        var c1 = new double[count];
        var c2 = new double[count];
        var before = new double[count];
        var now = new double[count];
        for (var k = 0; k < count; k++)
        {
            var sine = audible[k];
            var w = 2 * Math.PI * sine.Frequency / sampleRate;
            var r = double.IsPositiveInfinity(sine.DecaySeconds) ? 1.0 : Math.Exp(-1.0 / (sine.DecaySeconds * sampleRate));
            c1[k] = 2 * r * Math.Cos(w);
            c2[k] = r * r;
            before[k] = sine.Amplitude * Math.Sin(2 * Math.PI * sine.Phase - w) / r;
            now[k] = sine.Amplitude * Math.Sin(2 * Math.PI * sine.Phase);
        }
        for (var n = 0; n < into.Length; n++)
        {
            var sum = 0.0;
            for (var k = 0; k < count; k++)
            {
                var current = now[k];
                sum += current;
                now[k] = c1[k] * current - c2[k] * before[k];
                before[k] = current;
            }
            into[n] += (float)sum;
        }
    }
}
