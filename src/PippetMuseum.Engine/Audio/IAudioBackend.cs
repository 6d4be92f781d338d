namespace PippetMuseum.Engine.Audio;

/// <summary>Plays decoded clips on the host's sound device.</summary>
public interface IAudioBackend
{
    /// <summary>False when the host has no sound device and plays nothing.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice for the clip; the voice is controlled through the returned handle.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}
