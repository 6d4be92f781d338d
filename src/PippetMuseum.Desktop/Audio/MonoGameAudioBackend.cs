using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using PippetMuseum.Engine.Audio;

namespace PippetMuseum.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame's OpenAL device. Without a device (servers, CI) it stays silent:
/// voices are handles that play nothing, and the log hears about it once.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    private readonly Action<string> _log;
    private bool _silenceLogged;

    public MonoGameAudioBackend(Action<string> log)
    {
        _log = log;
        try
        {
            SoundEffect.Initialize();
            IsAvailable = true;
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            GoSilent(e);
        }
    }

    public bool IsAvailable { get; private set; }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsAvailable) return new SilentVoice(volume, loop);
        try
        {
            var instance = _effects.GetValue(clip, CreateEffect).CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.IsLooped = loop;
            instance.Play();
            return new SoundEffectVoice(instance);
        }
        catch (InstancePlayLimitException)
        {
            return new SilentVoice(volume, loop); // too many sounds at once: this one is skipped
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            GoSilent(e);
            return new SilentVoice(volume, loop);
        }
    }

    private static SoundEffect CreateEffect(AudioClip clip) =>
        new(clip.Pcm16, clip.SampleRate, clip.Channels switch
        {
            1 => AudioChannels.Mono,
            2 => AudioChannels.Stereo,
            _ => throw new ArgumentException($"Clip '{clip.Name}' has {clip.Channels} channels; only mono and stereo play.", nameof(clip)),
        });

    private static bool IsMissingDevice(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException;

    private void GoSilent(Exception reason)
    {
        IsAvailable = false;
        if (_silenceLogged) return;
        _silenceLogged = true;
        // MonoGame's own message for a missing card points at ALSA's lines, which the host keeps quiet.
        _log(reason is NoAudioHardwareException ? "No sound device, the game runs silent." : $"No sound device, the game runs silent ({reason.Message})");
    }
}
