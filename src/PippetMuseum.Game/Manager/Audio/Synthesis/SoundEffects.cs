using static PippetMuseum.Game.Manager.Audio.Synthesis.Pitch;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// The game's short sounds. Each has its own gesture: rising for gains, falling for losses, knocks for
/// building, a soft tick for the menus. Every buffer is long enough for its last note to ring out.
/// </summary>
public static class SoundEffects
{
    /// <summary>A small wooden tick, quiet enough to hear on every tap.</summary>
    public static SampleBuffer MenuClick()
    {
        var mix = SampleBuffer.OneShot(0.07);
        Instruments.WoodKnock.Play(mix, 0, 1450, 0.06, 1f);
        Drums.Noise(11, decaySeconds: 0.003, smoothing: 0.5f, keepHighs: false).Play(mix, 0, 0, 0.03, 0.25f);
        return mix;
    }

    /// <summary>Two coins: a bright bell and a higher one right after.</summary>
    public static SampleBuffer BuyItem()
    {
        var mix = SampleBuffer.OneShot(0.75);
        Instruments.Bell.Play(mix, 0, Hz("B5"), 0.5, 0.75f);
        Instruments.Bell.Play(mix, 0.075, Hz("E6"), 0.65, 1f);
        Instruments.MusicBox.Play(mix, 0.075, Hz("B6"), 0.5, 0.2f);
        return mix;
    }

    /// <summary>Three hammer knocks, then a sparkle as the room stands.</summary>
    public static SampleBuffer ConstructRoom()
    {
        var mix = SampleBuffer.OneShot(1.5);
        float[] knocks = [0.85f, 0.75f, 1f];
        for (var k = 0; k < knocks.Length; k++)
        {
            var at = k * 0.15;
            Instruments.WoodKnock.Play(mix, at, Hz("G3"), 0.14, knocks[k]);
            Drums.Noise(21u + (uint)k, decaySeconds: 0.012, smoothing: 0.2f, keepHighs: false).Play(mix, at, 0, 0.1, 0.35f * knocks[k]);
        }
        string[] sparkle = ["G5", "B5", "D6", "G6"];
        for (var n = 0; n < sparkle.Length; n++)
            Instruments.Bell.Play(mix, 0.47 + n * 0.07, Hz(sparkle[n]), 0.8, 0.45f);
        return mix;
    }

    /// <summary>A bright rising fifth.</summary>
    public static SampleBuffer CorrectAnswer()
    {
        var mix = SampleBuffer.OneShot(0.8);
        Instruments.Marimba.Play(mix, 0, Hz("G5"), 0.3, 0.8f);
        Instruments.Bell.Play(mix, 0, Hz("G5"), 0.3, 0.25f);
        Instruments.Marimba.Play(mix, 0.09, Hz("D6"), 0.7, 1f);
        Instruments.Bell.Play(mix, 0.09, Hz("D6"), 0.7, 0.35f);
        return mix;
    }

    /// <summary>A gentle falling "uh-oh": disappointing, never harsh.</summary>
    public static SampleBuffer WrongAnswer()
    {
        var mix = SampleBuffer.OneShot(0.6);
        mix.Mix(0, GlideTone.Render(Hz("D4"), Hz("D4"), 0.17, mix.SampleRate, vibratoHz: 0), 0.8f);
        mix.Mix(mix.IndexAt(0.2), GlideTone.Render(Hz("B3"), Hz("A#3"), 0.38, mix.SampleRate), 1f);
        return mix;
    }

    /// <summary>A quick run up a bright scale over a warm chord: something special happened.</summary>
    public static SampleBuffer DoubleReward()
    {
        var mix = SampleBuffer.OneShot(1.3);
        foreach (var note in Chord("C5 E5 G5"))
            Instruments.Pad.Play(mix, 0, note, 1.25, 0.22f);
        string[] run = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7"];
        for (var n = 0; n < run.Length; n++)
            Instruments.MusicBox.Play(mix, n * 0.045, Hz(run[n]), 0.6, 0.55f);
        Instruments.Bell.Play(mix, run.Length * 0.045, Hz("G6"), 0.8, 0.5f);
        return mix;
    }

    /// <summary>A soft thump and a sighing slide down.</summary>
    public static SampleBuffer LoseLife()
    {
        var mix = SampleBuffer.OneShot(0.75);
        Drums.Kick.Play(mix, 0, 0, 0.35, 0.6f);
        mix.Mix(mix.IndexAt(0.03), GlideTone.Render(Hz("A4"), Hz("D4"), 0.68, mix.SampleRate), 0.9f);
        return mix;
    }

    /// <summary>A felt-soft thud as the piece touches down, and a small chime.</summary>
    public static SampleBuffer PlaceItem()
    {
        var mix = SampleBuffer.OneShot(0.5);
        Drums.Kick.Play(mix, 0, 0, 0.35, 0.5f);
        Instruments.WoodKnock.Play(mix, 0, Hz("C4"), 0.12, 0.6f);
        Instruments.Bell.Play(mix, 0.035, Hz("G6"), 0.45, 0.3f);
        return mix;
    }

    /// <summary>A little fanfare, ta-ta-ta-taaa, landing on a full chord.</summary>
    public static SampleBuffer TriviaComplete()
    {
        var mix = SampleBuffer.OneShot(1.75);
        const double beat = 0.11;
        Phrase.Play(mix, new Voice(Instruments.ElectricPiano), beat, 0, "G5:1 G5:1 G5:1.5 C6:8", 0.8f, legato: 0.9);
        foreach (var note in Chord("C4 E4 G4 C5"))
            Instruments.Pad.Play(mix, 3.5 * beat, note, 1.3, 0.2f);
        Instruments.Bell.Play(mix, 3.5 * beat, Hz("E6"), 1.1, 0.3f);
        return mix;
    }
}
