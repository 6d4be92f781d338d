using System.Text.Json;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>The desktop's analytics service: one JSON line per event in a file, moved aside when it grows past its limit.</summary>
public sealed class LocalEventLog : IAnalyticsService, IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly IClock _clock;
    private StreamWriter _writer;

    public LocalEventLog(string path, IClock clock, long maxBytes = DefaultMaxBytes)
    {
        _path = path;
        _clock = clock;
        _maxBytes = maxBytes;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = Open();
    }

    public string FilePath => _path;

    public void LogEvent(string eventName)
    {
        var line = JsonSerializer.Serialize(new EventLine(_clock.UtcNow.ToString("O"), eventName), EventLogJson.Default.EventLine);
        if (_writer.BaseStream.Length + line.Length + 1 > _maxBytes) Rotate();
        _writer.WriteLine(line);
    }

    private void Rotate()
    {
        _writer.Dispose();
        File.Move(_path, Path.ChangeExtension(_path, ".1.jsonl"), overwrite: true);
        _writer = Open();
    }

    private StreamWriter Open() =>
        new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };

    public void Dispose() => _writer.Dispose();
}

public sealed record EventLine(string time, string name);

[System.Text.Json.Serialization.JsonSerializable(typeof(EventLine))]
internal sealed partial class EventLogJson : System.Text.Json.Serialization.JsonSerializerContext;
