namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// An instrument playing into one composition. Music repeats its notes, so each distinct note is rendered
/// once and mixed in wherever it sounds.
/// </summary>
public sealed class Voice(NoteSynth synth)
{
    private readonly Dictionary<(double Frequency, double Seconds), float[]> _rendered = new();

    public void Play(SampleBuffer target, double start, double frequency, double seconds, float gain)
    {
        if (!_rendered.TryGetValue((frequency, seconds), out var note))
            _rendered[(frequency, seconds)] = note = synth(frequency, seconds, target.SampleRate);
        target.Mix(target.IndexAt(start), note, gain);
    }
}
