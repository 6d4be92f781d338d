/*
 * Checks AudioManager's track and effect playback through a silent backend that records every
 * voice it is asked to play. Start builds a scene with the manager and runs its initialization;
 * the tests then request sounds and step frames, because loads and fades advance only with frames.
 * Names, volumes and clip identity are read from the recorded voices, which stay listed after they
 * stop.
 */
using PippetMuseum.Engine.Audio;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private const float Frame = GameHarness.FrameSeconds;
    private readonly SceneTestWorld _test = new();
    private readonly NullAudioBackend _backend = new();
    private AudioManager _audio = null!;

    /// <summary>
    /// The author callback runs while the scene is being built, before Initialize, so any asset
    /// lists it changes are in place when the manager sets itself up.
    /// </summary>
    private AudioManager Start(Action<AudioManager>? author = null)
    {
        _test.World.Audio = _backend;
        _test.Load(("Audio", scene =>
        {
            _audio = scene.CreateRoot("Audio").AddComponent<AudioManager>();
            author?.Invoke(_audio);
        }));
        _test.RunRoutine(_audio.Initialize());
        Assert.Equal(InitializationState.Initialized, _audio.GetManagerInitializationState());
        return _audio;
    }

    private IEnumerable<string> Played => _backend.Played.Select(voice => voice.Clip.Name);

    /// <summary>
    /// Music is told from effects by its looping. The last such voice is the newest track; this
    /// throws if no track has started yet.
    /// </summary>
    private NullAudioBackend.SilentVoice Music => _backend.Played.Last(voice => voice.Loop);

    /// <summary>Asks for a track and waits until it has faded in completely.</summary>
    private void PlayTrackToTheEnd(string name)
    {
        _audio.GetSoundTrack(name);
        // IsPlaying matters here: a track played earlier has left a stopped voice of the same name
        // in the list, which must not end the wait.
        _test.RunUntil(() => _backend.Played.Any(v => v.Clip.Name == name && v.IsPlaying), maxSeconds: 3);
        _test.RunFrames(70);
    }

    [Fact]
    public void Asking_for_the_track_that_plays_does_nothing()
    {
        var audio = Start();
        PlayTrackToTheEnd("Menus");

        audio.GetSoundTrack("Menus");
        _test.RunFrames(150);

        // A restart would have recorded a second voice, so a single entry proves that the request
        // was ignored.
        Assert.Equal(["Menus"], Played);
        Assert.Equal((true, 1f), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void A_new_track_fades_the_old_one_out_over_a_second_then_fades_in_back_to_the_music_s_level()
    {
        var audio = Start();
        audio.SetSoundTrackVolume(0.8f);
        PlayTrackToTheEnd("Menus");
        var menus = Music;

        audio.GetSoundTrack("Trivia");
        // A volume of -1 marks a voice that is not playing, which keeps it apart from one playing
        // at volume 0.
        var envelope = new List<(float Time, float Menus, float Trivia)>();
        for (var frame = 1; frame <= 150; frame++)
        {
            _test.RunFrames(1);
            var trivia = _backend.Played.SingleOrDefault(v => v.Clip.Name == "Trivia");
            envelope.Add((frame * Frame, menus.IsPlaying ? menus.Volume : -1, trivia is { IsPlaying: true } ? trivia.Volume : -1));
        }

        // The load lands a frame after the request, so the fade runs one frame behind the clock.
        float At(float seconds, Func<(float, float Menus, float Trivia), float> pick) => pick(envelope[(int)Math.Round(seconds / Frame)]);
        // The fade is linear from 0.8: after a quarter of a second 0.8 * 0.75 = 0.6 is left, and
        // after three quarters 0.8 * 0.25 = 0.2. The new track climbs through the same levels once
        // the second is over.
        Assert.Equal(0.6f, At(0.25f, e => e.Menus), 0.03f);
        Assert.Equal(0.2f, At(0.75f, e => e.Menus), 0.03f);
        Assert.Equal(-1f, At(0.5f, e => e.Trivia));
        Assert.Equal(-1f, At(1.1f, e => e.Menus));
        Assert.Equal(0.2f, At(1.27f, e => e.Trivia), 0.03f);
        Assert.Equal(0.6f, At(1.77f, e => e.Trivia), 0.03f);
        Assert.Equal(0.8f, envelope[^1].Trivia);
        Assert.Equal(["Menus", "Trivia"], Played);
    }

    [Fact]
    public void A_track_asked_for_during_a_fade_still_ends_at_the_music_s_level()
    {
        var audio = Start();
        audio.SetSoundTrackVolume(0.8f);
        PlayTrackToTheEnd("Menus");

        audio.GetSoundTrack("Trivia");
        _test.RunFrames(30);
        audio.GetSoundTrack("Menus");
        _test.RunFrames(200);

        // Trivia never appears because it was replaced before the fade-out ended. The volume must
        // return to the set 0.8, not to the partly faded level at which the second request
        // arrived.
        Assert.Equal(["Menus", "Menus"], Played);
        Assert.Equal((true, 0.8f), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void Going_back_to_the_track_played_before_finds_it_loaded_and_the_one_before_that_is_let_go()
    {
        // Calm borrows an effect's file, so its clip is named MenuClick. That is why it is
        // requested directly below: PlayTrackToTheEnd waits for a clip named like the track.
        var audio = Start(manager => manager.OSTAssetsReferencesList.Add(new AudioAssetReference("Calm", "Audio/Effects/MenuClick.wav")));
        PlayTrackToTheEnd("Menus");
        var menus = Music.Clip;
        PlayTrackToTheEnd("Trivia");
        var trivia = Music.Clip;

        PlayTrackToTheEnd("Menus");
        // The same clip object, not just equal samples, shows that the previous track was kept in
        // memory.
        Assert.Same(menus, Music.Clip);
        PlayTrackToTheEnd("Trivia");
        Assert.Same(trivia, Music.Clip);

        audio.GetSoundTrack("Calm");
        _test.RunFrames(150);
        Assert.Equal("MenuClick", Music.Clip.Name);
        PlayTrackToTheEnd("Menus"); // two tracks ago: read again
        Assert.NotSame(menus, Music.Clip);
        // The samples match although the object is new, so the track was loaded again from the
        // same file.
        Assert.Equal(menus.Pcm16, Music.Clip.Pcm16);
    }

    [Fact]
    public void An_effect_asked_for_twice_loads_once_and_plays_twice_and_another_effect_takes_its_place()
    {
        var audio = Start();
        audio.GetSoundEffect("MenuClick");
        Assert.Empty(Played);
        _test.RunFrames(1);
        Assert.Equal(["MenuClick"], Played);

        // Already loaded: it plays within the call, where any load would take a frame.
        audio.GetSoundEffect("MenuClick");
        Assert.Equal(["MenuClick", "MenuClick"], Played);

        // BuyItem takes over the single effect slot, so MenuClick has to load again and cannot
        // play within the call. BuyItem is itself overtaken before its load lands, and so is never
        // heard.
        audio.GetSoundEffect("BuyItem");
        audio.GetSoundEffect("MenuClick");
        Assert.Equal(2, Played.Count());
        _test.RunFrames(1);
        Assert.Equal(["MenuClick", "MenuClick", "MenuClick"], Played);
        Assert.Same(_backend.Played[^1].Clip, audio.LastAudioReferenceLoaded);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_name_not_in_the_lists_is_logged_and_plays_nothing(bool music)
    {
        var audio = Start();

        if (music) audio.GetSoundTrack("Fanfare");
        else audio.GetSoundEffect("Fanfare");
        _test.RunFrames(150);

        var method = music ? "GetSoundTrack" : "GetSoundEffect";
        Assert.Contains(_test.ConsoleLines, line => line.StartsWith($"[AudioManager.{method}] Track 'Fanfare' not found in the dictionary.", StringComparison.Ordinal));
        Assert.Empty(Played);
    }

    [Fact]
    public void A_clip_that_cannot_be_loaded_is_logged_and_plays_nothing()
    {
        // Replaces the whole effect list with one entry, so the name is found and the failure
        // comes from loading, unlike an unknown name.
        var audio = Start(a => a.SFXAssetsReferencesList = [new AudioAssetReference("Gong", "Audio/Effects/Gong.wav")]);

        audio.GetSoundEffect("Gong");
        _test.RunFrames(2);

        Assert.Contains(_test.ConsoleLines, line => line.StartsWith("[AudioManager.GetSoundEffect] Failed to load AudioClip.", StringComparison.Ordinal));
        Assert.Empty(Played);
    }

    [Fact]
    public void Muting_silences_both_players_and_unmuting_brings_back_their_volumes()
    {
        var audio = Start();
        PlayTrackToTheEnd("Menus");
        audio.SetSoundEffectVolume(0.5f);
        audio.GetSoundEffect("PlaceItem");
        _test.RunFrames(1);

        // Muting only brings the volumes to 0; the voices stay, and unmuting must restore two
        // different levels, 1 for music and 0.5 for effects.
        audio.MuteSounds(true);
        Assert.Equal((0f, 0f), (Music.Volume, _backend.Played[^1].Volume));
        audio.MuteSounds(false);
        Assert.Equal((1f, 0.5f), (Music.Volume, _backend.Played[^1].Volume));

        audio.StopAllSounds();
        Assert.False(Music.IsPlaying);
    }

    public void Dispose() => _test.Dispose();
}
