/*
 * Runs the event log against real files in a temporary folder and reads the JSON lines back. A
 * hand-driven clock gives every event in the rotation test its own second, so names and times can
 * both be checked for order and loss. Each test closes the log before parsing, and Dispose deletes
 * the folder.
 */
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.Analytics;

namespace PippetMuseum.Game.Tests.Manager.Analytics;

public sealed class LocalEventLogTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Utc);
    private readonly string _folder = Directory.CreateTempSubdirectory("pippet-events-").FullName;
    private readonly ManualClock _clock = new(s_now.ToLocalTime());

    private string LogPath => Path.Combine(_folder, "analytics", "events.jsonl");

    // Each line is {"time":"2026-03-14T09:00:00.0000000Z","name":"event_NN"} plus its newline: 58 bytes.
    private const int LineBytes = 58;

    /// <summary>
    /// With 10 lines per file and 25 events, events 0 to 9 are moved aside, then overwritten by 10
    /// to 19, which leaves 20 to 24 in the current file: 5 current and 10 rotated.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3, 0)]
    [InlineData(10, 10, 10, 0)]
    [InlineData(10, 11, 1, 10)]
    [InlineData(10, 25, 5, 10)]
    [InlineData(4, 13, 1, 4)]
    public void The_log_moves_its_events_aside_when_the_next_would_pass_the_limit(int linesPerFile, int events, int expectedCurrent, int expectedRotated)
    {
        using (var log = new LocalEventLog(LogPath, _clock, linesPerFile * LineBytes))
        {
            for (var i = 0; i < events; i++)
            {
                log.LogEvent($"event_{i:00}");
                _clock.Advance(TimeSpan.FromSeconds(1));
            }
            Assert.InRange(new FileInfo(log.FilePath).Length, 0, linesPerFile * LineBytes);
        }

        var current = ReadLines(LogPath);
        var rotated = File.Exists(RotatedPath) ? ReadLines(RotatedPath) : [];
        Assert.Equal(expectedCurrent, current.Count);
        Assert.Equal(expectedRotated, rotated.Count);
        // Newest last: the current file ends with the last event and the moved-aside one ends where it begins.
        var kept = rotated.Concat(current).ToList();
        // For 25 events with 15 kept, the names must run from event_10 to event_24 without a gap.
        Assert.Equal(Enumerable.Range(events - kept.Count, kept.Count).Select(i => $"event_{i:00}"), kept.Select(l => l.Name));
        // The clock moves one second after each event, so the number after the six characters of
        // "event_" is also its offset from s_now.
        Assert.Equal(kept.Select(l => l.Name).Select(n => s_now.AddSeconds(int.Parse(n[6..]))), kept.Select(l => l.Time));
    }

    [Fact]
    public void A_line_longer_than_the_limit_fills_an_empty_file_and_is_moved_aside_by_the_next()
    {
        var longName = new string('x', 500);
        using (var log = new LocalEventLog(LogPath, _clock, 2 * LineBytes))
        {
            log.LogEvent(longName);
            Assert.False(File.Exists(RotatedPath));
            log.LogEvent("event_00");
        }

        Assert.Equal([longName], ReadLines(RotatedPath).Select(l => l.Name));
        Assert.Equal(["event_00"], ReadLines(LogPath).Select(l => l.Name));
    }

    private string RotatedPath => Path.Combine(_folder, "analytics", "events.1.jsonl");

    private static List<(DateTime Time, string Name)> ReadLines(string path) =>
        File.ReadAllLines(path).Select(line =>
        {
            var root = JsonDocument.Parse(line).RootElement;
            // RoundtripKind keeps the trailing Z as UTC; a plain parse would convert to local time
            // and miss s_now outside UTC.
            return (DateTime.Parse(root.GetProperty("time").GetString()!, null, System.Globalization.DateTimeStyles.RoundtripKind), root.GetProperty("name").GetString()!);
        }).ToList();

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
