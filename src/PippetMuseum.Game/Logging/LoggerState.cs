using System.Collections.Concurrent;

namespace PippetMuseum.Game.Logging;

/// <summary>One running game's logger settings and queue of finished lines, the only structure written from several threads.</summary>
public sealed class LoggerState
{
    public LogConfig Config { get; } = new();
    public ConcurrentQueue<string> LogQueue { get; } = new();

    /// <summary>Raised when a line joins the queue, so a writer can wake.</summary>
    public event Action? LineQueued;

    internal void Enqueue(string line)
    {
        LogQueue.Enqueue(line);
        LineQueued?.Invoke();
    }
}
