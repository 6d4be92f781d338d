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
    private static readonly SynthesizedSound[] s_sounds = [.. GameSounds.All.Where(s => s.Name is "MenuClick" or "PlaceItem")];
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("pippet-sounds-").FullName;

    private string CacheFolder => Path.Combine(_dataFolder, "cache", "sounds");

    /// <summary>A world on the data folder whose own cache is used, as on a player's machine.</summary>
    private (GameWorld World, HeadlessPlatform Platform) Prepare()
    {
        var platform = new HeadlessPlatform(_dataFolder, contentRoot: TestContent.Root);
        var world = new GameComposition { Platform = platform, Clock = new ManualClock(new DateTime(2026, 3, 14)), Seed = 1 }.CreateWorld();
        var routine = world.Coroutines.Start(SoundCache.Prepare(world, s_sounds));
        new HeadlessHost(world).RunUntil(() => !routine.IsRunning, 10 * HeadlessHost.FrameSeconds);
        return (world, platform);
    }

    private DateTime WrittenAt(SynthesizedSound sound) => File.GetLastWriteTimeUtc(Path.Combine(CacheFolder, sound.Address));

    [Fact]
    public void The_first_start_writes_the_sounds_where_the_asset_store_finds_them()
    {
        var (world, _) = Prepare();

        var clip = world.Assets.LoadAsync<AudioClip>("Audio/Effects/PlaceItem.wav");
        new HeadlessHost(world).RunFrames(1);

        Assert.Equal(AssetStatus.Succeeded, clip.Status);
        Assert.Equal(s_sounds[1].Synthesize().Length - 44, clip.Result!.Pcm16.Length);
        Assert.Equal(SoundCache.BuildStamp, File.ReadAllText(Path.Combine(CacheFolder, SoundCache.StampFileName)));
    }

    [Fact]
    public void Later_starts_make_only_what_is_missing_and_a_stamp_of_another_build_makes_everything_again()
    {
        Prepare();
        var first = s_sounds.Select(WrittenAt).ToArray();

        File.Delete(Path.Combine(CacheFolder, s_sounds[0].Address));
        Prepare();
        Assert.Equal(first[1], WrittenAt(s_sounds[1]));
        Assert.True(File.Exists(Path.Combine(CacheFolder, s_sounds[0].Address)));

        File.WriteAllText(Path.Combine(CacheFolder, SoundCache.StampFileName), "an older build");
        Assert.Equal(s_sounds, SoundCache.Stale(CacheFolder, s_sounds));
        Prepare();
        Assert.Empty(SoundCache.Stale(CacheFolder, s_sounds));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_logged_and_start_up_goes_on()
    {
        // A file where the cache folder should be: nothing can be written under it.
        Directory.CreateDirectory(Path.Combine(_dataFolder, "cache"));
        File.WriteAllText(CacheFolder, "in the way");

        var (_, platform) = Prepare();

        Assert.Contains(platform.ConsoleLines, line => line.Line.Contains("Could not write the sound 'MenuClick'", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);
}
