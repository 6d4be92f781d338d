using static PippetMuseum.Game.Manager.Audio.Synthesis.Pitch;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// The calm loop behind the menus and the museum: F major at 80 beats a minute, a soft pad, a slow bass, a
/// music box rippling in the first and last phrases and an electric piano singing over it. Twelve bars, 36 s.
/// </summary>
public static class MenusTheme
{
    private const double Bpm = 80;
    private const int Bars = 12;
    private const double BeatSeconds = 60 / Bpm;

    // Fmaj7 | Dm7 | Bbmaj7 | Csus-C, three times.
    private static readonly string[] s_padChords = ["F3 C4 E4 A4", "D3 A3 C4 F4", "Bb2 F3 A3 D4", "C3 G3 C4 E4"];
    private static readonly string[] s_roots = ["F2", "D2", "Bb1", "C2"];
    private static readonly string[] s_ripples =
    [
        "F5:0.5 A5:0.5 C6:0.5 A5:0.5 E6:0.5 C6:0.5 A5:0.5 C6:0.5",
        "D5:0.5 F5:0.5 A5:0.5 F5:0.5 C6:0.5 A5:0.5 F5:0.5 A5:0.5",
        "Bb4:0.5 D5:0.5 F5:0.5 D5:0.5 A5:0.5 F5:0.5 D5:0.5 F5:0.5",
        "C5:0.5 E5:0.5 G5:0.5 E5:0.5 C6:0.5 G5:0.5 E5:0.5 G5:0.5",
    ];

    private const string Melody =
        "A4:1 C5:1 F5:1.5 E5:0.5 D5:1 C5:1 A4:2 Bb4:1 D5:1 F5:1 A5:1 G5:3 -:1 " +
        "A5:1 G5:0.5 F5:0.5 E5:1 C5:1 F5:1 E5:0.5 D5:0.5 C5:2 D5:1 F5:1 Bb5:1.5 A5:0.5 G5:2 E5:1 C5:1 " +
        "F5:1.5 E5:0.5 C5:2 A4:1 D5:1 F5:2 F5:1 E5:1 D5:1 C5:1 C5:2 -:2";

    public static SampleBuffer Compose()
    {
        var beats = Bars * 4;
        var mix = new SampleBuffer((int)Math.Round(beats * BeatSeconds * SampleBuffer.DefaultSampleRate), loops: true);
        var pad = new Voice(Instruments.Pad);
        var bass = new Voice(Instruments.Bass);
        var musicBox = new Voice(Instruments.MusicBox);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = bar % s_padChords.Length;
            var start = bar * 4 * BeatSeconds;
            // Each chord swells a little past its bar, so the pad never dips between chords.
            foreach (var note in Chord(s_padChords[chord]))
                pad.Play(mix, start, note, 4 * BeatSeconds + 0.6, 0.16f);
            bass.Play(mix, start, Hz(s_roots[chord]), 2 * BeatSeconds, 0.5f);
            bass.Play(mix, start + 2 * BeatSeconds, Hz(s_roots[chord]) * 1.5, 2 * BeatSeconds, 0.32f);
            if (bar < 4 || bar >= 8)
                Phrase.Play(mix, musicBox, BeatSeconds, bar * 4, s_ripples[chord], 0.16f);
        }
        Phrase.Play(mix, new Voice(Instruments.ElectricPiano), BeatSeconds, 0, Melody, 0.42f, legato: 0.95);
        Echo.Apply(mix, 0.75 * BeatSeconds, 0.28f, repeats: 3);
        return mix;
    }
}
