using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Audio.Synthesis;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>The shipped content as the build copies it beside the tests.</summary>
public static class TestContent
{
    private static readonly Lazy<string> s_sounds = new(SynthesizeSounds);

    public static string Root => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>
    /// One folder of synthesized sounds for the whole test run, made on first use: test worlds share it instead
    /// of synthesizing into each data folder.
    /// </summary>
    public static string Sounds => s_sounds.Value;

    /// <summary>Points the world's sound cache at the shared folder.</summary>
    public static void ShareSounds(GameWorld world) => world.SetService(new SoundCacheFolder(Sounds));

    private static string SynthesizeSounds() => SoundCache.PrepareShared(Path.Combine(AppContext.BaseDirectory, "SynthesizedSounds"));
}
