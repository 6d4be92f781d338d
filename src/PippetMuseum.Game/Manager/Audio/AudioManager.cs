using System.Collections;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Audio.Synthesis;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Audio;

/// <summary>
/// Plays one music track and one sound effect at a time, each chosen by name and loaded by address when first
/// asked for. A new track replaces the old one with a fade out and a fade in; the track before stays loaded, so
/// going back to it reads nothing, and only the last effect stays loaded.
/// Volumes and mute come from the settings.
/// </summary>
public sealed class AudioManager : BaseManager<AudioManager>
{
    public enum SoundType
    {
        SoundTrack = 0,
        SoundEffect = 1,
    }

    public List<AudioAssetReference> OSTAssetsReferencesList { get; set; } = GameSounds.References(SoundType.SoundTrack);
    public List<AudioAssetReference> SFXAssetsReferencesList { get; set; } = GameSounds.References(SoundType.SoundEffect);
    public AudioSource? AudioSourceSoundTrack { get; set; }
    public AudioSource? AudioSourceSoundEffect { get; set; }
    public float SoundTrackTransitionDuration { get; set; } = 1f;

    private readonly Dictionary<string, string> _ostDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _sfxDict = new(StringComparer.Ordinal);
    private string? _currentSoundTrackName;
    private string? _currentSoundEffectName;
    private AssetHandle<AudioClip>? soundTrackHandle;
    private AssetHandle<AudioClip>? soundEffectHandle;
    // The track played before the current one stays loaded: the menus and the trivia take turns, and each change
    // read megabytes of samples again.
    private AssetHandle<AudioClip>? _trackLeft;
    private AudioClip? _lastAudioReferenceLoaded;
    private Coroutine? _crossFade;
    private SoundMaker? _sounds;

    // Bumped by every request, so a sound that is still being made plays only if nothing was asked for since.
    private int _soundTrackRequest;
    private int _soundEffectRequest;

    /// <summary>The level the music sits at between fades; a fade always returns to it.</summary>
    private float _soundTrackVolume = 1f;

    public AudioClip? LastAudioReferenceLoaded => _lastAudioReferenceLoaded;

    protected override void OnAwake()
    {
        AudioSourceSoundTrack ??= CreatePlayer("SoundTrack", loop: true);
        AudioSourceSoundEffect ??= CreatePlayer("SoundEffect", loop: false);
        _soundTrackVolume = AudioSourceSoundTrack.Volume;
    }

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        _sounds = SoundCache.Open(World, GameSounds.All);
        Fill(_ostDict, OSTAssetsReferencesList);
        Fill(_sfxDict, SFXAssetsReferencesList);
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    public void GetSoundTrack(string name)
    {
        if (soundTrackHandle is not null && name == _currentSoundTrackName) return;
        var leaving = soundTrackHandle;
        soundTrackHandle = null;
        if (!_ostDict.TryGetValue(name, out var address))
        {
            leaving?.Release();
            Logger.LogError(NotFound(name));
            return;
        }
        _currentSoundTrackName = name;
        var request = ++_soundTrackRequest;
        WhenReady(address, () =>
        {
            if (request != _soundTrackRequest)
            {
                leaving?.Release();
                return;
            }
            // Taken before the track left last is let go: going back to it finds it loaded.
            soundTrackHandle = World.Assets.LoadAsync<AudioClip>(address);
            _trackLeft?.Release();
            _trackLeft = leaving;
            soundTrackHandle.Completed += loaded =>
            {
                if (Remember(loaded) is not { } clip)
                {
                    Logger.LogError(FailedToLoad);
                    return;
                }
                if (AudioSourceSoundTrack is not null) StartCrossFade(AudioSourceSoundTrack, clip);
            };
        });
    }

    public void GetSoundEffect(string name)
    {
        if (soundEffectHandle is not null && name == _currentSoundEffectName)
        {
            PlaySoundEffect(soundEffectHandle.Result);
            return;
        }
        soundEffectHandle?.Release();
        soundEffectHandle = null;
        if (!_sfxDict.TryGetValue(name, out var address))
        {
            Logger.LogError(NotFound(name));
            return;
        }
        _currentSoundEffectName = name;
        var request = ++_soundEffectRequest;
        WhenReady(address, () =>
        {
            if (request != _soundEffectRequest) return;
            soundEffectHandle = World.Assets.LoadAsync<AudioClip>(address);
            soundEffectHandle.Completed += loaded =>
            {
                if (Remember(loaded) is { } clip) PlaySoundEffect(clip);
                else Logger.LogError(FailedToLoad);
            };
        });
    }

    /// <summary>A manager asked to play before it started finds the sounds where the asset store looks.</summary>
    private void WhenReady(string address, Action ready)
    {
        if (_sounds is null) ready();
        else _sounds.WhenReady(address, ready);
    }

    public void PlaySoundTrack(AudioClip? clip) => Play(AudioSourceSoundTrack, clip);

    public void StopSoundTrack() => AudioSourceSoundTrack?.Stop();

    public void SetSoundTrackVolume(float volume)
    {
        _soundTrackVolume = Math.Clamp(volume, 0f, 1f);
        // A running fade carries the music to the new level itself.
        if (_crossFade is not { IsRunning: true } && AudioSourceSoundTrack is not null) AudioSourceSoundTrack.Volume = _soundTrackVolume;
    }

    public void PlaySoundEffect(AudioClip? clip) => Play(AudioSourceSoundEffect, clip);

    public void StopSoundEffect() => AudioSourceSoundEffect?.Stop();

    public void SetSoundEffectVolume(float volume)
    {
        if (AudioSourceSoundEffect is not null) AudioSourceSoundEffect.Volume = volume;
    }

    public void StopAllSounds()
    {
        StopSoundEffect();
        StopSoundTrack();
    }

    public void MuteSounds(bool mute)
    {
        if (AudioSourceSoundTrack is not null) AudioSourceSoundTrack.Mute = mute;
        if (AudioSourceSoundEffect is not null) AudioSourceSoundEffect.Mute = mute;
    }

    /// <summary>
    /// Fades the player out over the transition, swaps in the clip, and fades it back in to the music's level.
    /// A new fade replaces a running one and starts from wherever that one had got to.
    /// </summary>
    private void StartCrossFade(AudioSource player, AudioClip clip)
    {
        StopCoroutine(_crossFade);
        _crossFade = StartCoroutine(CrossFade(player, clip, SoundTrackTransitionDuration));
    }

    private IEnumerator CrossFade(AudioSource player, AudioClip clip, float duration)
    {
        var initial = player.Volume;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += World.Time.UnscaledDeltaTime;
            player.Volume = initial * (1 - Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }
        player.Stop();
        player.Clip = clip;
        player.Play();
        elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += World.Time.UnscaledDeltaTime;
            player.Volume = _soundTrackVolume * Math.Clamp(elapsed / duration, 0f, 1f);
            yield return null;
        }
        player.Volume = _soundTrackVolume;
    }

    /// <summary>The loaded clip, kept as the last one loaded; null when the load failed.</summary>
    private AudioClip? Remember(AssetHandle<AudioClip> handle)
    {
        if (handle.Status != AssetStatus.Succeeded || handle.Result is null) return null;
        return _lastAudioReferenceLoaded = handle.Result;
    }

    private static void Play(AudioSource? player, AudioClip? clip)
    {
        if (clip is null || player is null) return;
        player.Clip = clip;
        player.Play();
    }

    private static void Fill(Dictionary<string, string> dictionary, List<AudioAssetReference> references)
    {
        dictionary.Clear();
        foreach (var reference in references)
            if (!dictionary.TryAdd(reference.Name, reference.AssetReference))
                Logger.LogError("Sound name '" + reference.Name + "' is listed twice; the first entry is kept.", nameof(AudioManager), nameof(Initialize));
    }

    private const string FailedToLoad = "Failed to load AudioClip.";

    private static string NotFound(string name) => "Track '" + name + "' not found in the dictionary.";

    private AudioSource CreatePlayer(string name, bool loop)
    {
        var player = Node.CreateChild(name).AddComponent<AudioSource>();
        player.Loop = loop;
        return player;
    }
}
