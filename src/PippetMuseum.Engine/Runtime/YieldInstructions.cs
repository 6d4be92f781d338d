namespace PippetMuseum.Engine.Runtime;

/// <summary>Something a routine can yield to wait on; polled once per frame.</summary>
public interface IYieldInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    bool KeepWaiting { get; }
}

/// <summary>Waits a span on one of the frame clocks, counted from when the routine yields it.</summary>
public abstract class TimedWait(float seconds) : IYieldInstruction
{
    private float? _until;

    public float Seconds { get; } = seconds;

    public bool KeepWaiting
    {
        get
        {
            var now = Now(GameWorld.Current.Time);
            _until ??= now + Seconds;
            return now < _until.Value;
        }
    }

    /// <summary>The clock this wait reads.</summary>
    protected abstract float Now(TimeState time);

    internal void Begin(TimeState time) => _until = Now(time) + Seconds;
}

/// <summary>Waits a span of game time (scaled by the time scale).</summary>
public sealed class WaitForSeconds(float seconds) : TimedWait(seconds)
{
    protected override float Now(TimeState time) => time.TimeSinceStart;
}

/// <summary>Waits a span of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : TimedWait(seconds)
{
    protected override float Now(TimeState time) => time.UnscaledTime;
}

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => !condition();
}

/// <summary>Waits while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => condition();
}

/// <summary>Resumes at the end of the current frame, after late updates.</summary>
public sealed class WaitForEndOfFrame
{
}
