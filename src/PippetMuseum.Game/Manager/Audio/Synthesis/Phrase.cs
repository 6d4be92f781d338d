using System.Globalization;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// A line of music written as "note:beats" steps one after another ("E5:1 G5:0.5 -:0.5"); "-" is a rest and
/// notes joined by '+' sound together ("C4+E4+G4:2").
/// </summary>
public static class Phrase
{
    /// <summary>Plays the line from <paramref name="startBeat"/>; returns the beat after its last step.</summary>
    public static double Play(SampleBuffer target, Voice voice, double beatSeconds, double startBeat, string steps, float gain, double legato = 1.0)
    {
        var beat = startBeat;
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = step.LastIndexOf(':');
            if (colon <= 0) throw new FormatException($"Step '{step}' has no length.");
            var beats = double.Parse(step.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            var notes = step[..colon];
            if (notes != "-")
                foreach (var note in notes.Split('+'))
                    voice.Play(target, beat * beatSeconds, Pitch.Hz(note), beats * beatSeconds * legato, gain);
            beat += beats;
        }
        return beat;
    }
}
