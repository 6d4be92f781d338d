using System.Numerics;

namespace PippetMuseum.Engine.Input;

/// <summary>
/// Plays a recording back as the host's input: each frame shows the state recorded for it, or the last one
/// before it (a recording keeps only the frames where something changed). Text and scrolling happen only on
/// the frame they were recorded on. <paramref name="currentFrame"/> counts the frames the way the recording did,
/// and is null while the replay has not begun (nothing is pressed then).
/// </summary>
public sealed class ReplayInputSource(IReadOnlyList<InputFrame> frames, Func<int?> currentFrame) : IInputSource
{
    private static readonly IReadOnlySet<string> s_noKeys = new HashSet<string>();
    private int _next;
    private InputFrame? _state;
    private bool _exact;
    private IReadOnlySet<string> _keys = s_noKeys;

    /// <summary>Whether every recorded frame has been played.</summary>
    public bool Finished => _next >= frames.Count;

    public Vector2? PointerPosition => _state?.Pointer;
    public bool PointerDown => _state?.Down ?? false;
    public float ScrollDelta => _exact ? _state!.Scroll : 0;
    public IReadOnlySet<string> KeysDown => _keys;
    public string TypedText => _exact ? _state!.Typed : "";
    public string? PastedText => _exact ? _state!.Pasted : null;

    public void Poll()
    {
        _exact = false;
        if (currentFrame() is not { } frame) return;
        while (_next < frames.Count && frames[_next].Frame <= frame)
        {
            _state = frames[_next++];
            _exact = _state.Frame == frame;
            _keys = new HashSet<string>(_state.Keys);
        }
    }
}
