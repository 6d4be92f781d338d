using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.Tests.Tweening;

/// <summary>A seeded world stepped at a fixed 60 frames a second, collecting tween warnings.</summary>
internal sealed class TweenWorld
{
    public const float Frame = 1f / 60f;

    public TweenWorld(int seed = 1)
    {
        World = new GameWorld(new HeadlessPlatform(Path.GetTempPath()), new ManualClock(new DateTime(2026, 1, 1)), new SeededRandomSource(seed));
        Tweens.Settings.WarningSink = Warnings.Add;
    }

    public GameWorld World { get; }
    public TweenManager Tweens => World.Tweens;
    public List<string> Warnings { get; } = new();

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) World.Loop.Tick(Frame);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / Frame));
}
