/*
 * Forwards to the frame clock of the calling flow's current world, so values hold still between
 * frame starts, and access throws InvalidOperationException where no world is current.
 */
namespace PippetMuseum.Engine.Runtime;

/// <summary>The running world's frame clock, spelled the way game code expects it.</summary>
public static class Time
{
    private static TimeState State => GameWorld.Current.Time;

    public static float deltaTime => State.DeltaTime;
    public static float unscaledDeltaTime => State.UnscaledDeltaTime;
    public static float time => State.TimeSinceStart;
    public static float unscaledTime => State.UnscaledTime;
    /// <summary>
    /// Narrowed from double, so fine steps fade in long runs.
    /// </summary>
    public static float realtimeSinceStartup => (float)State.RealtimeSinceStartup;
    public static int frameCount => State.FrameCount;

    public static float timeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
