/*
 * Checks how an AudioSource drives the voices it starts, by giving a test world a NullAudioBackend
 * and reading the voices recorded in its Played list. Start builds a fresh world, player and
 * backend for each test, so no recorded voice carries over. The clip is shared between them and
 * only read.
 */
using PippetMuseum.Engine.Audio;

namespace PippetMuseum.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip s_clip = new("Tone", new byte[400], 22050, 1);

    private static (TestWorld Test, AudioSource Player, NullAudioBackend Backend) Start()
    {
        var test = new TestWorld();
        var backend = new NullAudioBackend();
        // The backend goes in before the scene loads, so whatever the component does while loading
        // already reaches the recorder.
        test.World.Audio = backend;
        var scene = test.LoadScene("Audio", s => s.CreateRoot("Player").AddComponent<AudioSource>());
        var player = scene.Roots[0].GetComponent<AudioSource>()!;
        player.Clip = s_clip;
        // A looping sound has no end of its own, so a voice that is no longer playing was stopped
        // by the player.
        player.Loop = true;
        return (test, player, backend);
    }

    [Fact]
    public void Muting_silences_the_sound_without_stopping_it_or_losing_its_volume()
    {
        var (_, player, backend) = Start();
        player.Volume = 0.6f;
        player.Play();

        player.Mute = true;
        var voice = Assert.Single(backend.Played);
        Assert.Equal((0f, true, 0.6f), (voice.Volume, voice.IsPlaying, player.Volume));

        player.Volume = 0.3f;
        // A volume set while muted is kept but not heard; 0.3 reaches the voice when the mute is
        // lifted.
        Assert.Equal(0f, voice.Volume);
        player.Mute = false;
        Assert.Equal(0.3f, voice.Volume);
    }

    [Fact]
    public void Playing_again_cuts_the_sound_before_and_a_volume_change_reaches_the_one_playing()
    {
        var (_, player, backend) = Start();
        player.Play();
        player.Play();
        player.Volume = 0.25f;

        Assert.Equal(2, backend.Played.Count);
        Assert.False(backend.Played[0].IsPlaying);
        // The cut voice stays at the volume it had, so the change went to the newer one alone.
        Assert.Equal(1f, backend.Played[0].Volume);
        Assert.Equal((true, 0.25f), (backend.Played[1].IsPlaying, backend.Played[1].Volume));
    }

    [Fact]
    public void A_disabled_player_stops_its_sound_and_plays_nothing()
    {
        var (_, player, backend) = Start();
        player.Play();

        player.Enabled = false;
        player.Play();

        // Finding a single voice also proves that Play on the disabled player started none.
        Assert.False(Assert.Single(backend.Played).IsPlaying);
        Assert.False(player.IsPlaying);
    }
}
