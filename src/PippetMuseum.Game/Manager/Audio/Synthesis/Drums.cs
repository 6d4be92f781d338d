namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>Soft percussion: a kick that drops in pitch, and noise bursts shaped into hats, snares and knocks. Their pitch argument is ignored.</summary>
public static class Drums
{
    public static readonly NoteSynth Kick = (_, seconds, rate) =>
    {
        var note = new float[(int)(Math.Min(seconds, 0.35) * rate)];
        var phase = 0.0;
        for (var i = 0; i < note.Length; i++)
        {
            var t = (double)i / rate;
            var hz = 48 + 70 * Math.Exp(-t / 0.035);
            note[i] = (float)(Math.Exp(-t / 0.11) * SineTable.Sin(phase));
            phase += hz / rate;
        }
        return Envelope.Edges(note, rate, 0.002, 0.03);
    };

    /// <summary>A closed hat: bright noise that dies within a few hundredths of a second.</summary>
    public static NoteSynth HiHat(uint seed) => Noise(seed, decaySeconds: 0.018, smoothing: 0.3f, keepHighs: true);

    /// <summary>A brushed snare: darker noise over a short low tone.</summary>
    public static NoteSynth Snare(uint seed) => (frequency, seconds, rate) =>
    {
        var note = Noise(seed, decaySeconds: 0.07, smoothing: 0.35f, keepHighs: false)(frequency, seconds, rate);
        var tone = StruckTone.Of(new Partial(1, 0.5, 0.035))(190, seconds, rate);
        for (var i = 0; i < Math.Min(note.Length, tone.Length); i++) note[i] += tone[i];
        return note;
    };

    /// <summary>
    /// Decaying noise split by a one-pole filter (<paramref name="smoothing"/> 0..1, lower is darker): the part
    /// below the corner, or with <paramref name="keepHighs"/> the part above it.
    /// </summary>
    public static NoteSynth Noise(uint seed, double decaySeconds, float smoothing, bool keepHighs) => (_, seconds, rate) =>
    {
        var note = new float[Math.Max(2, (int)(Math.Min(seconds, decaySeconds * 8) * rate))];
        var noise = new NoiseSource(seed);
        var low = 0f;
        var level = 1.0;
        var fall = Math.Exp(-1.0 / (decaySeconds * rate));
        for (var i = 0; i < note.Length; i++)
        {
            var white = noise.Next();
            low += (white - low) * smoothing;
            note[i] = (float)(level * (keepHighs ? white - low : low));
            level *= fall;
        }
        return Envelope.Edges(note, rate, 0.0015, 0.01);
    };
}
