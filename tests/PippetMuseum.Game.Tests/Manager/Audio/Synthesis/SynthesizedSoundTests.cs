/*
 * Checks the game's synthesized sounds as finished audio: names and addresses, peak levels,
 * loudness balance, loop seams, silence at the edges and repeatability. Most tests go through
 * Samples, which reads a generated WAV file from the test content and turns it into floats, so
 * they measure what 16-bit storage leaves rather than the synthesizer's own buffers. Levels are
 * compared in decibels, except where two sounds are added together.
 */
using PippetMuseum.Engine.Assets;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Audio.Synthesis;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Audio.Synthesis;

public class SynthesizedSoundTests
{
    public static TheoryData<string> Names => [.. GameSounds.All.Select(sound => sound.Name)];
    public static TheoryData<string> Effects => [.. GameSounds.References(AudioManager.SoundType.SoundEffect).Select(r => r.Name)];

    /// <summary>
    /// Single also fails on a duplicate name, so names must be unique across music and effects.
    /// </summary>
    private static SynthesizedSound Sound(string name) => GameSounds.All.Single(sound => sound.Name == name);

    /// <summary>The sound as the game reads it back from the cache: 16-bit samples scaled to ±1.</summary>
    private static float[] Samples(string name)
    {
        using var file = File.OpenRead(Path.Combine(TestContent.Sounds, Sound(name).Address));
        var clip = WavReader.Read(name, file);
        Assert.Equal((SampleBuffer.DefaultSampleRate, 1), (clip.SampleRate, clip.Channels));
        var samples = new float[clip.Pcm16.Length / 2];
        // Two bytes make one sample. Dividing by 32768 maps -32768 to exactly -1 and 32767 to just
        // under 1.
        for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(clip.Pcm16, 2 * i) / 32768f;
        return samples;
    }

    [Fact]
    public void The_game_has_every_sound_it_names_at_its_address()
    {
        Assert.Equal(["Menus", "Trivia"], GameSounds.References(AudioManager.SoundType.SoundTrack).Select(r => r.Name));
        Assert.Equal(
            ["MenuClick", "BuyItem", "ConstructRoom", "CorrectAnswer", "WrongAnswer", "DoubleReward", "LoseLife", "PlaceItem", "TriviaComplete"],
            GameSounds.References(AudioManager.SoundType.SoundEffect).Select(r => r.Name));
        Assert.Equal("Audio/Music/Menus.wav", Sound("Menus").Address);
        Assert.Equal("Audio/Effects/MenuClick.wav", Sound("MenuClick").Address);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_peaks_below_full_scale_under_its_ceiling(string name)
    {
        var peak = Mastering.ToDb(Mastering.Peak(Samples(name)));

        // The lower bound catches a silent or nearly silent sound; the upper one leaves 0.1 dB of
        // leeway over the sound's own ceiling.
        Assert.InRange(peak, -40, Sound(name).CeilingDb + 0.1);
    }

    [Fact]
    public void Music_and_an_effect_played_together_still_do_not_clip()
    {
        // Decibels cannot be summed, so the ceilings become amplitudes first. Two ceilings of -7
        // dB would add up to about 0.89 and pass, while two of -6 dB would reach about 1.002 and
        // clip.
        var loudestMusic = GameSounds.All.Where(s => s.Kind == AudioManager.SoundType.SoundTrack).Max(s => Mastering.FromDb(s.CeilingDb));
        var loudestEffect = GameSounds.All.Where(s => s.Kind == AudioManager.SoundType.SoundEffect).Max(s => Mastering.FromDb(s.CeilingDb));

        Assert.True(loudestMusic + loudestEffect < 1, $"{loudestMusic} + {loudestEffect}");
    }

    [Theory]
    [InlineData("Menus")]
    [InlineData("Trivia")]
    public void A_music_loop_lasts_half_a_minute_and_goes_round_without_a_click(string name)
    {
        var samples = Samples(name);
        Assert.InRange(samples.Length / (double)SampleBuffer.DefaultSampleRate, 30, 60);

        // Across the seam the wave moves no more than it does around it: a cut would show as a jump.
        var seam = Math.Abs(samples[0] - samples[^1]);
        var around = 0f;
        // Takes the largest step between neighbours within the first 64 and the last 64 samples.
        // If that is 0.01, the seam may step by up to 0.0151.
        for (var i = 1; i < 64; i++)
            around = Math.Max(around, Math.Max(Math.Abs(samples[i] - samples[i - 1]), Math.Abs(samples[^i] - samples[^(i + 1)])));
        Assert.True(seam <= 1.5f * around + 1e-4f, $"seam step {seam}, steps around it up to {around}");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_and_starts_and_ends_in_silence(string name)
    {
        var samples = Samples(name);

        Assert.InRange(samples.Length / (double)SampleBuffer.DefaultSampleRate, 0.05, 2);
        // Two samples at each end must stay within 0.002, about 65 steps of the 16-bit range,
        // since a sound that starts or stops at a higher level clicks.
        Assert.All(samples[..2].Concat(samples[^2..]), sample => Assert.InRange(sample, -0.002f, 0.002f));
    }

    [Fact]
    public void Effects_are_levelled_together_and_stand_above_the_music()
    {
        // MenuClick is left out, so it may be quieter or louder than the other effects without
        // failing this test.
        var effects = GameSounds.All.Where(s => s.Kind == AudioManager.SoundType.SoundEffect && s.Name != "MenuClick")
            .Select(s => Mastering.ToDb(Mastering.Loudness(Samples(s.Name), SampleBuffer.DefaultSampleRate))).ToList();
        var music = GameSounds.All.Where(s => s.Kind == AudioManager.SoundType.SoundTrack)
            .Select(s => Mastering.ToDb(Mastering.Rms(Samples(s.Name)))).ToList();

        Assert.True(effects.Max() - effects.Min() < 1.5, string.Join(", ", effects));
        Assert.True(music.Max() - music.Min() < 2, string.Join(", ", music));
        // Compares the quietest effect with the loudest track, so the margin of 6 dB, about twice
        // the amplitude, holds for every pairing.
        Assert.True(effects.Min() > music.Max() + 6, $"effects from {effects.Min()}, music up to {music.Max()}");
    }

    [Theory]
    [InlineData("CorrectAnswer")]
    [InlineData("Trivia")]
    public void Synthesis_is_deterministic(string name)
    {
        var sound = Sound(name);

        // The cached file was made by another synthesis earlier in the run.
        Assert.Equal(File.ReadAllBytes(Path.Combine(TestContent.Sounds, sound.Address)), sound.Synthesize());
    }

    [Fact]
    public void The_effects_differ_from_one_another()
    {
        var effects = GameSounds.All.Where(s => s.Kind == AudioManager.SoundType.SoundEffect).Select(s => Samples(s.Name)).ToList();

        for (var a = 0; a < effects.Count; a++)
            for (var b = a + 1; b < effects.Count; b++)
                Assert.True(Correlation(effects[a], effects[b]) < 0.5, $"effects {a} and {b} sound alike");
    }

    /// <summary>
    /// Gives 1 for the same waveform at any volume, even inverted, and 0 for unrelated ones. Only
    /// the shorter length is compared, with both starting together. For [1, 0] and [1, 1] the sums
    /// are 1, 1 and 2, giving 1 / √2 = 0.71, which would count as alike.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        var length = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        // The small constant keeps a silent input from dividing zero by zero; it then scores 0.
        return Math.Abs(ab) / Math.Sqrt(aa * bb + 1e-12);
    }
}
