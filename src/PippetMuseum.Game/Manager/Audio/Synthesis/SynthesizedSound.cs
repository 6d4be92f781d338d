namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>A sound the game makes itself: its name, where it is loaded from, and how it is composed and levelled.</summary>
public sealed record SynthesizedSound(string Name, AudioManager.SoundType Kind, Func<SampleBuffer> Compose, double LoudnessDb)
{
    /// <summary>Effects may peak higher than music, and both together still stay under full scale.</summary>
    public double CeilingDb => Kind == AudioManager.SoundType.SoundTrack ? -10 : -4;

    public string Address => (Kind == AudioManager.SoundType.SoundTrack ? "Audio/Music/" : "Audio/Effects/") + Name + ".wav";

    /// <summary>The finished WAV file: composed, levelled, 16-bit mono.</summary>
    public byte[] Synthesize()
    {
        var mix = Compose();
        Mastering.Normalize(mix, LoudnessDb, CeilingDb);
        return WavWriter.Write(mix.Samples, mix.SampleRate, channels: 1);
    }
}
