using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Audio;

/// <summary>
/// A player of one clip at a time on the world's audio backend. Playing again restarts it; muting silences it
/// without stopping it or forgetting its volume. Disabling the player stops its sound.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>0 to 1; applies at once to the playing sound.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Apply();
        }
    }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Starts <see cref="Clip"/> from its beginning, cutting what this player was playing; nothing without a clip.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = World.Audio.Play(Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    protected override void OnDisable() => Stop();

    private float EffectiveVolume => _mute ? 0f : _volume;

    private void Apply()
    {
        if (_voice is not null) _voice.Volume = EffectiveVolume;
    }
}
