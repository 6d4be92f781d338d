/*
 * Parses a note name into a semitone number, then raises 2 to its distance from A4 in octaves to
 * get hertz.
 */
namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>Equal-tempered pitches by name ("C4", "F#5", "Bb3"), A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly int[] s_semitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(string note) => HzOfMidi(Midi(note));

    public static double HzOfMidi(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static int Midi(string note)
    {
        if (note.Length < 2 || note[0] is < 'A' or > 'G') throw new FormatException($"'{note}' is not a note name.");
        var semitone = s_semitoneOfLetter[note[0] - 'A'];
        var rest = note.AsSpan(1);
        // The shift may leave 0 to 11 and still lands right: "Cb4" gives 59, the same as "B3".
        if (rest[0] == '#') { semitone++; rest = rest[1..]; }
        else if (rest[0] == 'b') { semitone--; rest = rest[1..]; }
        // A bare "C#" leaves nothing to parse and throws here, while "C-1" is valid and gives 0.
        if (!int.TryParse(rest, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"'{note}' has no octave.");
        // "A4" gives (4 + 1) * 12 + 9 = 69, the number HzOfMidi maps to 440.
        return (octave + 1) * 12 + semitone;
    }

    /// <summary>The notes of a space-separated list.</summary>
    public static double[] Chord(string notes) => notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Hz).ToArray();
}
