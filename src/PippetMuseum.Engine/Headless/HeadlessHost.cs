using System.Diagnostics;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Headless;

/// <summary>
/// Runs a world without a window on a fixed step of <see cref="FrameSeconds"/>, as fast as it can, so a
/// twenty-second timer takes milliseconds. Every wait has a bound: a condition that never holds fails
/// with a <see cref="TimeoutException"/> instead of hanging.
/// </summary>
public sealed class HeadlessHost(GameWorld world)
{
    public const float FrameSeconds = 1f / 60f;

    public GameWorld World { get; } = world;

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) World.Loop.Tick(FrameSeconds);
    }

    /// <summary>Runs the frames that <paramref name="seconds"/> of game time take, rounded up.</summary>
    public void RunSeconds(float seconds) => RunFrames(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds, for at most <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds)
    {
        var frames = FramesIn(maxSeconds);
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frames) throw new TimeoutException($"Condition not met within {maxSeconds} s of game time ({frames} frames).");
            World.Loop.Tick(FrameSeconds);
        }
    }

    /// <summary>
    /// Runs frames until the condition holds when it waits on worker threads (asset decoding): the bound is
    /// real time, and the host gives the workers the processor between frames.
    /// </summary>
    public void RunUntil(Func<bool> condition, TimeSpan maxRealTime)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > maxRealTime)
                throw new TimeoutException($"Condition not met within {maxRealTime.TotalSeconds} s of real time.");
            World.Loop.Tick(FrameSeconds);
            Thread.Yield();
        }
    }

    /// <summary>
    /// Runs frames at the pace of real time until <paramref name="stop"/> says so: a headless game with no end
    /// in sight keeps the clock of the wall instead of spinning a core.
    /// </summary>
    public void RunInRealTime(Func<bool> stop)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        while (!stop())
        {
            World.Loop.Tick(FrameSeconds);
            frames++;
            var ahead = TimeSpan.FromSeconds(frames * (double)FrameSeconds) - clock.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
    }

    /// <summary>Whole frames in a span of game time, rounded up; a bound of zero runs none, an infinite one never ends.</summary>
    public static int FramesIn(float seconds) =>
        float.IsPositiveInfinity(seconds) ? int.MaxValue : (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
}
