/*
 * Exercises the on-disk cache of synthesized sounds in a temporary data folder. Each Open acts as
 * a fresh game start on that folder, so opening twice shows what survives a restart. Sounds are
 * made on request by a worker while a headless host runs frames, and the tests look at the files,
 * the build stamp and the console lines that result.
 */
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Audio.Synthesis;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Audio.Synthesis;

public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// Two short effects keep synthesis quick. They follow the order of GameSounds.All, where
    /// MenuClick comes first; the test of the unwritable cache relies on that for its message.
    /// </summary>
    private static readonly SynthesizedSound[] s_sounds = [.. GameSounds.All.Where(s => s.Name is "MenuClick" or "PlaceItem")];
    private static readonly TimeSpan s_workerCap = TimeSpan.FromSeconds(10);
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("pippet-sounds-").FullName;

    private string CacheFolder => Path.Combine(_dataFolder, "cache", "sounds");

    /// <summary>A start on the data folder whose own cache is used, as on a player's machine.</summary>
    private (GameWorld World, HeadlessPlatform Platform, SoundMaker Maker) Open()
    {
        var platform = new HeadlessPlatform(_dataFolder, contentRoot: TestContent.Root);
        var world = new GameComposition { Platform = platform, Clock = new ManualClock(new DateTime(2026, 3, 14)), Seed = 1 }.CreateWorld();
        return (world, platform, SoundCache.Open(world, s_sounds));
    }

    /// <summary>Asks for the sound and runs frames until it is ready; the bound is real time, as a worker makes it.</summary>
    private static void MakeReady(GameWorld world, SoundMaker maker, SynthesizedSound sound)
    {
        var ready = false;
        maker.WhenReady(sound.Address, () => ready = true);
        // The callback may already have run inside WhenReady if the sound is in the cache;
        // otherwise frames must run for it to arrive.
        new HeadlessHost(world).RunUntil(() => ready, s_workerCap);
    }

    /// <summary>
    /// A missing file gives a fixed date in 1601 instead of an exception, so a sound deleted after
    /// it was made shows up as a changed time.
    /// </summary>
    private DateTime WrittenAt(SynthesizedSound sound) => File.GetLastWriteTimeUtc(Path.Combine(CacheFolder, sound.Address));

    [Fact]
    public void A_first_start_makes_nothing_until_a_sound_is_asked_for_then_the_asset_store_finds_it()
    {
        var (world, platform, maker) = Open();
        Assert.False(File.Exists(Path.Combine(CacheFolder, s_sounds[1].Address)));
        Assert.DoesNotContain(platform.ConsoleLines, line => line.Line.Contains("Could not", StringComparison.Ordinal));

        MakeReady(world, maker, s_sounds[1]);
        var clip = world.Assets.LoadAsync<AudioClip>(s_sounds[1].Address);
        new HeadlessHost(world).RunFrames(1);

        Assert.Equal(AssetStatus.Succeeded, clip.Status);
        // Synthesize returns a whole WAV file; its 44-byte header is taken off to compare with the
        // clip's bare sample data.
        Assert.Equal(s_sounds[1].Synthesize().Length - 44, clip.Result!.Pcm16.Length);
        // Asking for one sound must not make the others.
        Assert.False(File.Exists(Path.Combine(CacheFolder, s_sounds[0].Address)));
        Assert.Equal(SoundCache.BuildStamp, File.ReadAllText(Path.Combine(CacheFolder, SoundCache.StampFileName)));
    }

    [Fact]
    public void A_sound_made_before_is_ready_at_once_and_a_stamp_of_another_build_drops_it()
    {
        var (world, _, maker) = Open();
        MakeReady(world, maker, s_sounds[0]);
        var made = WrittenAt(s_sounds[0]);

        var (_, _, again) = Open();
        var ready = false;
        again.WhenReady(s_sounds[0].Address, () => ready = true);
        // No frame has run since the request, so the callback came from within WhenReady.
        Assert.True(ready);
        Assert.Equal(made, WrittenAt(s_sounds[0]));

        // Changing the stamp imitates a cache left by another build. The next Open has to delete
        // the sounds and write the current stamp, with no sound being requested.
        File.WriteAllText(Path.Combine(CacheFolder, SoundCache.StampFileName), "an older build");
        Open();
        Assert.False(File.Exists(Path.Combine(CacheFolder, s_sounds[0].Address)));
        Assert.Equal(SoundCache.BuildStamp, File.ReadAllText(Path.Combine(CacheFolder, SoundCache.StampFileName)));
    }

    [Fact]
    public void In_a_window_a_sound_asked_for_while_loading_is_made_only_after_the_load_has_ended()
    {
        var (world, _, maker) = Open();
        // Both flags are needed for this case: loads go to workers, and one is in progress. The
        // request must be held back without being lost, as the same callback is awaited after
        // IsLoading is cleared.
        world.LoadsOnWorkers = true;
        world.IsLoading = true;
        var ready = false;
        maker.WhenReady(s_sounds[0].Address, () => ready = true);
        var host = new HeadlessHost(world);
        host.RunFrames(3);
        Assert.False(File.Exists(Path.Combine(CacheFolder, s_sounds[0].Address)));

        world.IsLoading = false;
        host.RunUntil(() => ready, s_workerCap);

        Assert.True(ready);
        Assert.True(File.Exists(Path.Combine(CacheFolder, s_sounds[0].Address)));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_logged_and_the_request_still_ends()
    {
        // A file where the cache folder should be: nothing can be written under it.
        Directory.CreateDirectory(Path.Combine(_dataFolder, "cache"));
        File.WriteAllText(CacheFolder, "in the way");

        // Opening must get past the blocked folder without throwing; the failure is reported when
        // the requested sound is written.
        var (world, platform, maker) = Open();
        MakeReady(world, maker, s_sounds[0]);

        Assert.Contains(platform.ConsoleLines, line => line.Line.Contains("Could not write the sound 'MenuClick'", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);
}
