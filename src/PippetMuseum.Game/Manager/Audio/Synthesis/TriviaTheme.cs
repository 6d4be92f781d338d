using static PippetMuseum.Game.Manager.Audio.Synthesis.Pitch;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// The lively loop of a trivia: C major at 120 beats a minute over C-G-Am-F, a kick and a brushed snare,
/// ticking hats, a bouncing bass, marimba chords on the off-beats and a plucked lead. Sixteen bars, 32 s.
/// </summary>
public static class TriviaTheme
{
    private const double Bpm = 120;
    private const int Bars = 16;
    private const double BeatSeconds = 60 / Bpm;

    private static readonly string[] s_chords = ["E4+G4+C5", "D4+G4+B4", "E4+A4+C5", "F4+A4+C5"];
    private static readonly string[] s_roots = ["C2", "G1", "A1", "F1"];

    private const string HookA =
        "E5:0.5 G5:0.5 C6:0.5 G5:0.5 E5:1 G5:1 D5:0.5 G5:0.5 B5:0.5 D6:0.5 B5:1 G5:1 " +
        "C6:0.5 B5:0.5 A5:0.5 E5:0.5 A5:1 C6:1 ";

    private const string Lead =
        HookA + "A5:0.5 G5:0.5 F5:0.5 A5:0.5 C6:1.5 -:0.5 " +
        "G5:1 E5:0.5 G5:0.5 C6:1 E6:1 D6:1 B5:0.5 G5:0.5 D5:1 G5:1 " +
        "A5:0.5 C6:0.5 E6:0.5 C6:0.5 A5:0.5 E5:0.5 A5:1 F5:0.5 A5:0.5 C6:0.5 F6:0.5 E6:1 D6:1 " +
        "-:16 " +
        HookA + "A5:0.5 G5:0.5 F5:0.5 E5:0.5 D5:1 G5:1";

    // Bars 9 to 12 let the lead rest under long piano notes.
    private const string Interlude = "C6:2 E6:2 D6:2 B5:2 C6:2 A5:2 A5:2 C6:2";

    public static SampleBuffer Compose()
    {
        var beats = Bars * 4;
        var mix = new SampleBuffer((int)Math.Round(beats * BeatSeconds * SampleBuffer.DefaultSampleRate), loops: true);
        var bass = new Voice(Instruments.Bass);
        var marimba = new Voice(Instruments.Marimba);
        var kit = new DrumKit();
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = bar % s_chords.Length;
            var first = bar * 4;
            kit.PlayBar(mix, first, bar);
            var root = s_roots[chord];
            var octave = root[..^1] + (root[^1] - '0' + 1);
            var fifth = Hz(root) * 1.5;
            Phrase.Play(mix, bass, BeatSeconds, first, $"{root}:0.5 {octave}:0.5 {root}:0.5 {octave}:0.5", 0.5f, legato: 0.85);
            bass.Play(mix, (first + 2) * BeatSeconds, fifth, 0.45 * BeatSeconds, 0.45f);
            Phrase.Play(mix, bass, BeatSeconds, first + 2.5, $"{octave}:0.5 {root}:0.5 {octave}:0.5", 0.5f, legato: 0.85);
            for (var offBeat = 0; offBeat < 4; offBeat++)
                Phrase.Play(mix, marimba, BeatSeconds, first + offBeat + 0.5, s_chords[chord] + ":0.4", 0.16f);
        }
        Phrase.Play(mix, new Voice(Instruments.Pluck), BeatSeconds, 0, Lead, 0.36f, legato: 0.9);
        Phrase.Play(mix, new Voice(Instruments.ElectricPiano), BeatSeconds, 32, Interlude, 0.34f, legato: 0.95);
        Echo.Apply(mix, 0.75 * BeatSeconds, 0.2f, repeats: 2);
        return mix;
    }

    /// <summary>Kick and snare on the beats, hats on every eighth; a few noise takes go round so the hats breathe.</summary>
    private sealed class DrumKit
    {
        private readonly Voice _kick = new(Drums.Kick);
        private readonly Voice[] _hats = [.. Enumerable.Range(0, 4).Select(take => new Voice(Drums.HiHat(31u + (uint)take)))];
        private readonly Voice[] _snares = [.. Enumerable.Range(0, 2).Select(take => new Voice(Drums.Snare(71u + (uint)take)))];

        public void PlayBar(SampleBuffer mix, int firstBeat, int bar)
        {
            for (var beat = 0; beat < 4; beat++)
            {
                var at = (firstBeat + beat) * BeatSeconds;
                if (beat % 2 == 0) _kick.Play(mix, at, 0, 0.35, 0.8f);
                else _snares[(bar + beat / 2) % _snares.Length].Play(mix, at, 0, 0.6, 0.3f);
                _hats[(2 * beat) % _hats.Length].Play(mix, at, 0, 0.15, 0.08f);
                _hats[(2 * beat + 1 + bar) % _hats.Length].Play(mix, at + BeatSeconds / 2, 0, 0.15, 0.16f);
            }
            // A pick-up kick at the end of every second bar pushes into the next phrase.
            if (bar % 2 == 1) _kick.Play(mix, (firstBeat + 3.5) * BeatSeconds, 0, 0.35, 0.55f);
        }
    }
}
