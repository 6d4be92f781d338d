namespace PippetMuseum.Engine.Runtime;

/// <summary>The wall clock. Everything that reads calendar dates asks this, never the system directly.</summary>
public interface IClock
{
    /// <summary>Local date and time now.</summary>
    DateTime Now { get; }

    /// <summary>Coordinated universal time now.</summary>
    DateTime UtcNow { get; }
}
