using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Device;

/// <summary>
/// <c>--record FILE</c>: every frame in which the pointer or the keys changed, or text came in, is kept with its
/// frame number and written to the file (again every few seconds and when the run ends). <c>--replay FILE</c>
/// feeds such a file back as the world's input, so a run with the same seed, clock and save plays again.
/// Frames count from the first one with the museum loaded: how long loading takes on the machine does not matter.
/// </summary>
public sealed class InputRecording
{
    private const int FramesBetweenWrites = 300;
    private readonly List<InputFrame> _frames = [];
    private readonly string _path;
    private readonly FrameCounter _counter;
    private int _writtenAt;
    private bool _dirty;

    private InputRecording(string path, FrameCounter counter)
    {
        _path = path;
        _counter = counter;
    }

    public IReadOnlyList<InputFrame> Frames => _frames;

    /// <summary>Starts recording the world's input into <paramref name="path"/>.</summary>
    public static InputRecording Record(GameWorld world, string path)
    {
        var recording = new InputRecording(Path.GetFullPath(path), new FrameCounter(world));
        world.Input.Handled += recording.Add;
        world.SetService(recording);
        return recording;
    }

    /// <summary>Makes the recording at <paramref name="path"/> the world's input.</summary>
    public static ReplayInputSource Replay(GameWorld world, string path)
    {
        var counter = new FrameCounter(world);
        var source = new ReplayInputSource(Read(path), counter.Current);
        world.Input.Source = source;
        return source;
    }

    public static IReadOnlyList<InputFrame> Read(string path) =>
        File.ReadLines(path).Where(line => line.Length > 0).Select(line => JsonSerializer.Deserialize(line, InputRecordingJson.Default.Line)!.ToFrame()).ToList();

    /// <summary>Writes what was recorded so far.</summary>
    public void Save()
    {
        if (!_dirty) return;
        AtomicFile.WriteAllText(_path, string.Join('\n', _frames.Select(f => JsonSerializer.Serialize(Line.Of(f), InputRecordingJson.Default.Line))) + "\n");
        _dirty = false;
    }

    private void Add(InputFrame handled)
    {
        if (_counter.Current() is not { } relative) return;
        var frame = handled with { Frame = relative };
        if (_frames.Count > 0 && _frames[^1].SameStateAs(frame)) return;
        _frames.Add(frame);
        _dirty = true;
        if (frame.Frame - _writtenAt < FramesBetweenWrites) return;
        _writtenAt = frame.Frame;
        Save();
    }

    /// <summary>Frames since the first one with the museum loaded; null before it.</summary>
    private sealed class FrameCounter(GameWorld world)
    {
        private int? _start;

        public int? Current()
        {
            if (_start is null && world.Scenes.GetLoaded(SceneNames.GameMuseum) is not null) _start = world.Time.FrameCount;
            return world.Time.FrameCount - _start;
        }
    }

    /// <summary>One frame as a line of the file: short names, the pointer as two numbers or none.</summary>
    internal sealed record Line(int F, float? X, float? Y, bool Down, float Scroll, string[] Keys, string Text, string? Paste)
    {
        public static Line Of(InputFrame f) => new(f.Frame, f.Pointer?.X, f.Pointer?.Y, f.Down, f.Scroll, [.. f.Keys], f.Typed, f.Pasted);

        public InputFrame ToFrame() => new(F, X is { } x && Y is { } y ? new Vector2(x, y) : null, Down, Scroll, Keys ?? [], Text ?? "", Paste);
    }
}

[JsonSerializable(typeof(InputRecording.Line))]
internal sealed partial class InputRecordingJson : JsonSerializerContext;
