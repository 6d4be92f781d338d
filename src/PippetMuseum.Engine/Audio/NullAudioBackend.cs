namespace PippetMuseum.Engine.Audio;

/// <summary>No sound device: voices exist and can be controlled, nothing is heard. Every voice is kept, for tests to inspect.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;

    /// <summary>Every voice started, oldest first.</summary>
    public List<SilentVoice> Played { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new SilentVoice(clip, volume, loop);
        Played.Add(voice);
        return voice;
    }

    /// <summary>A voice that plays nothing. A looping one counts as playing until stopped; a one-shot ends at once.</summary>
    public sealed class SilentVoice(AudioClip clip, float volume, bool loop) : IAudioVoice
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; } = volume;
        public bool IsPlaying { get; private set; } = loop;
        public void Stop() => IsPlaying = false;
    }
}
