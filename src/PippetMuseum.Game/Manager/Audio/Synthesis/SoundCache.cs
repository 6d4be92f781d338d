using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Audio.Synthesis;

/// <summary>
/// Keeps the synthesized sounds as WAV files in a cache folder, at their addresses, where the asset store
/// looks after the shipped content. Each is made when first played (<see cref="SoundMaker"/>) and kept; a
/// rebuilt game makes them again, since the stamp beside them is the identity of the build that made them.
/// </summary>
public static class SoundCache
{
    public const string StampFileName = "synthesizer.stamp";

    /// <summary>The build the sounds come from: a rebuilt synthesizer makes them again.</summary>
    public static string BuildStamp => typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>The data folder's cache, unless the world names another folder.</summary>
    public static string FolderOf(GameWorld world) =>
        world.GetService<SoundCacheFolder>()?.Path ?? Path.Combine(world.Platform.PersistentDataPath, "cache", "sounds");

    /// <summary>
    /// Lets the asset store find the cache and drops the sounds another build made; synthesizes nothing. The
    /// returned maker makes each sound when it is first asked for.
    /// </summary>
    public static SoundMaker Open(GameWorld world, IReadOnlyList<SynthesizedSound> sounds)
    {
        var folder = FolderOf(world);
        world.Assets.AddGeneratedContentFolder(folder);
        if (ReadStamp(Path.Combine(folder, StampFileName)) != BuildStamp)
        {
            // A first start has no folder yet: nothing to drop, and each delete would fail and be logged.
            if (Directory.Exists(folder))
                foreach (var sound in sounds) TryDelete(Path.Combine(folder, sound.Address));
            Stamp(folder);
        }
        return new SoundMaker(world, folder, sounds);
    }

    /// <summary>Makes every stale sound at once, on all cores: for a folder that many worlds share (test runs, the fuzzing tool).</summary>
    public static string PrepareShared(string folder)
    {
        Stale(folder, GameSounds.All).AsParallel().ForAll(sound => Write(folder, sound));
        Stamp(folder);
        return folder;
    }

    /// <summary>The sounds to make: all of them for another build's folder, else those whose file is missing.</summary>
    public static List<SynthesizedSound> Stale(string folder, IReadOnlyList<SynthesizedSound> sounds)
    {
        var current = ReadStamp(Path.Combine(folder, StampFileName)) == BuildStamp;
        return sounds.Where(sound => !current || !File.Exists(Path.Combine(folder, sound.Address))).ToList();
    }

    /// <summary>False, with the reason logged, when the disk refuses: the game then plays on without that sound.</summary>
    public static bool Write(string folder, SynthesizedSound sound) =>
        TryWrite(Path.Combine(folder, sound.Address), sound.Name, sound.Synthesize);

    public static void Stamp(string folder)
    {
        var stamp = Path.Combine(folder, StampFileName);
        if (ReadStamp(stamp) != BuildStamp) TryWrite(stamp, StampFileName, () => System.Text.Encoding.ASCII.GetBytes(BuildStamp));
    }

    private static string? ReadStamp(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Could not remove the old sound " + path + ": " + e.Message, nameof(SoundCache), nameof(Open));
        }
    }

    private static bool TryWrite(string path, string name, Func<byte[]> contents)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, contents());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Could not write the sound '" + name + "': " + e.Message, nameof(SoundCache), nameof(Write));
            return false;
        }
    }
}
