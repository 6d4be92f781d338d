/*
 * Holds the times a whole frame shares: the game loop calls BeginFrame first in each tick, and
 * later steps read the results.
 */
namespace PippetMuseum.Engine.Runtime;

/// <summary>The frame clock of one game world.</summary>
public sealed class TimeState
{
    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeSinceStart { get; private set; }
    public float UnscaledTime { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        // Zero is accepted and freezes scaled time while unscaled time runs on.
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative") : value;
    }

    internal void BeginFrame(float unscaledDt)
    {
        UnscaledDeltaTime = unscaledDt;
        // A scale set mid-frame counts from the next frame: 0.02 at scale 0.5 gives 0.01.
        DeltaTime = unscaledDt * _timeScale;
        TimeSinceStart += DeltaTime;
        UnscaledTime += unscaledDt;
        RealtimeSinceStartup += unscaledDt;
        FrameCount++;
    }
}
