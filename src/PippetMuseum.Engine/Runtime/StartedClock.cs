namespace PippetMuseum.Engine.Runtime;

/// <summary>
/// A clock that starts at a chosen moment and then runs on with the game's own unscaled time,
/// so a run started with a given date stays deterministic however fast frames go.
/// </summary>
public sealed class StartedClock : IClock
{
    private readonly DateTime _start;
    private readonly Func<double> _secondsSinceStart;

    public StartedClock(DateTime start, Func<double> secondsSinceStart)
    {
        _start = start.Kind == DateTimeKind.Utc ? start.ToLocalTime() : DateTime.SpecifyKind(start, DateTimeKind.Local);
        _secondsSinceStart = secondsSinceStart;
    }

    public DateTime Now => _start.AddSecondsSaturated(_secondsSinceStart());
    public DateTime UtcNow => Now.ToUniversalTime();
}
