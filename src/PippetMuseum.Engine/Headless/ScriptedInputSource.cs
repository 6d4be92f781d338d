using System.Numerics;
using PippetMuseum.Engine.Input;

namespace PippetMuseum.Engine.Headless;

/// <summary>An input source that tests and bots set by hand; each frame reads what is set at that moment.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private float _pendingScroll;

    public Vector2? PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>The wheel movement of the current frame; <see cref="Scroll"/> queues it for the next one.</summary>
    public float ScrollDelta { get; private set; }

    public IReadOnlySet<string> KeysDown => _keys;

    /// <summary>Turns the wheel by a number of notches (positive: up) on the next frame.</summary>
    public void Scroll(float notches) => _pendingScroll += notches;

    public void PressKey(string key) => _keys.Add(key);

    public void ReleaseKey(string key) => _keys.Remove(key);

    public void Poll()
    {
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
    }
}
