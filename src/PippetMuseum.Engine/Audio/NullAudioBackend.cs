namespace PippetMuseum.Engine.Audio;

/// <summary>No sound device: voices exist and can be controlled, nothing is heard.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;

    public List<(AudioClip Clip, bool Loop)> Played { get; } = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip, loop));
        return new SilentVoice(volume, loop);
    }

    private sealed class SilentVoice(float volume, bool loop) : IAudioVoice
    {
        public float Volume { get; set; } = volume;
        public bool IsPlaying { get; private set; } = loop;
        public void Stop() => IsPlaying = false;
    }
}
