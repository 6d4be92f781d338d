namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>Bells, mallets and plucks: a sum of decaying sine partials.</summary>
public static class StruckTone
{
    private const double Attack = 0.003;
    private const double Release = 0.04;

    public static NoteSynth Of(params Partial[] partials) => (frequency, seconds, rate) =>
    {
        var note = new float[Math.Max(2, (int)(Math.Min(seconds, NaturalLength(partials)) * rate))];
        Resonator.Add(note, rate, [.. partials.Select(p => new Resonator.Sine(frequency * p.Ratio, p.Amplitude, p.DecaySeconds))]);
        return Envelope.Edges(note, rate, Attack, Release);
    };

    /// <summary>How long until the slowest partial has faded below hearing (-70 dB).</summary>
    public static double NaturalLength(IEnumerable<Partial> partials) => partials.Max(p => p.DecaySeconds) * 8;
}
