/*
 * Builds a headless game world for tween tests and hands it to a host that does the stepping.
 * Tests construct it before making tweens, then run frames or seconds and read Warnings.
 */
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.Tests.Tweening;

/// <summary>A seeded world stepped at a fixed 60 frames a second, collecting tween warnings.</summary>
internal sealed class TweenWorld
{
    public const float Frame = HeadlessHost.FrameSeconds;

    public TweenWorld(int seed = 1)
    {
        World = new GameWorld(new HeadlessPlatform(Path.GetTempPath()), new ManualClock(new DateTime(2026, 1, 1)), new SeededRandomSource(seed));
        // Set in the constructor, before a test can start a tween, so its warnings are collected
        // from the beginning.
        Tweens.Settings.WarningSink = Warnings.Add;
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }
    public HeadlessHost Host { get; }
    public TweenManager Tweens => World.Tweens;
    public List<string> Warnings { get; } = new();

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);
}
