namespace PippetMuseum.Engine.Runtime;

/// <summary>A clock that moves only when told to: for tests and scripted runs.</summary>
public sealed class ManualClock : IClock
{
    private DateTime _now;

    public ManualClock(DateTime start) => _now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public DateTime Now => _now;
    public DateTime UtcNow => _now.ToUniversalTime();

    public void Advance(TimeSpan span) => _now = _now.Add(span);

    public void Set(DateTime now) => _now = DateTime.SpecifyKind(now, DateTimeKind.Local);
}
