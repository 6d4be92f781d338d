namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>The instruments the game's sounds are made of. Struck ones differ only in their partials.</summary>
public static class Instruments
{
    // Ratios of a struck metal bar (glockenspiel), softened: the upper partials die fast.
    public static readonly NoteSynth Bell = StruckTone.Of(new(1, 1, 0.55), new(2.76, 0.32, 0.16), new(5.40, 0.14, 0.07), new(8.93, 0.05, 0.035));
    public static readonly NoteSynth MusicBox = StruckTone.Of(new(1, 1, 0.35), new(3.0, 0.18, 0.09), new(5.9, 0.06, 0.04));
    public static readonly NoteSynth Marimba = StruckTone.Of(new(1, 1, 0.30), new(3.93, 0.30, 0.05), new(9.2, 0.08, 0.018));
    public static readonly NoteSynth WoodKnock = StruckTone.Of(new(1, 1, 0.06), new(2.4, 0.45, 0.03), new(4.1, 0.2, 0.015));
    public static readonly NoteSynth Bass = StruckTone.Of(new(1, 1, 0.45), new(2, 0.35, 0.18), new(3, 0.12, 0.08));
    public static readonly NoteSynth Pluck = StruckTone.Of(new(1, 1, 0.22), new(2, 0.5, 0.12), new(3, 0.28, 0.07), new(4, 0.14, 0.045), new(5, 0.07, 0.03));
    // Harmonics that mellow as the note rings, over a faint inharmonic tine that gives the attack its glint.
    public static readonly NoteSynth ElectricPiano = StruckTone.Of(new(1, 1, 1.1), new(2, 0.42, 0.4), new(3, 0.18, 0.2), new(4, 0.08, 0.1), new(7.3, 0.05, 0.025));
    public static readonly NoteSynth Pad = PadTone.Render;

    /// <summary>Plays a single note straight into a mix, for sounds that do not repeat their notes.</summary>
    public static void Play(this NoteSynth instrument, SampleBuffer target, double start, double frequency, double seconds, float gain) =>
        target.Mix(target.IndexAt(start), instrument(frequency, seconds, target.SampleRate), gain);
}
