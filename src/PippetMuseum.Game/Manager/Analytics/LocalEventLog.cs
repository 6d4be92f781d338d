using System.Text;
using System.Text.Json;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// The desktop's analytics service: one JSON line per event, with its time, in a file that is moved aside
/// (replacing the one moved aside before) when the next line would take it past its limit. The log thus
/// never holds much more than twice the limit.
/// </summary>
public sealed class LocalEventLog : IAnalyticsService, IDisposable
{
    public const long DefaultMaxBytes = 4 * 1024 * 1024;
    private static readonly Encoding s_encoding = new UTF8Encoding(false);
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

    /// <summary>Where the older events go when the file reaches its limit.</summary>
    public string RotatedFilePath => Path.ChangeExtension(_path, ".1.jsonl");

    public void LogEvent(string eventName)
    {
        var line = JsonSerializer.Serialize(new EventLine(_clock.UtcNow.ToString("O"), eventName), EventLogJson.Default.EventLine) + "\n";
        try
        {
            var length = _writer.BaseStream.Length;
            // An empty file takes even a line longer than the limit: moving it aside would only lose the older file.
            if (length > 0 && length + s_encoding.GetByteCount(line) > _maxBytes) Rotate();
            _writer.Write(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // Analytics never stops the game: an event that can't be written is lost.
        }
    }

    private void Rotate()
    {
        _writer.Dispose();
        try
        {
            File.Move(_path, RotatedFilePath, overwrite: true);
        }
        finally
        {
            _writer = Open();
        }
    }

    private StreamWriter Open() =>
        new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read), s_encoding) { AutoFlush = true };

    public void Dispose() => _writer.Dispose();
}

public sealed record EventLine(string time, string name);

[System.Text.Json.Serialization.JsonSerializable(typeof(EventLine))]
internal sealed partial class EventLogJson : System.Text.Json.Serialization.JsonSerializerContext;
