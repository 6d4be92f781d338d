using System.Numerics;
using PippetMuseum.Engine.Input;

namespace PippetMuseum.Engine.Headless;

/// <summary>An input source that tests and bots set by hand; each frame reads what is set at that moment.</summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private float _pendingScroll;
    private string _pendingTyped = "";
    private string? _pendingPaste;

    public Vector2? PointerPosition { get; set; }

    public bool PointerDown { get; set; }

    /// <summary>The wheel movement of the current frame; <see cref="Scroll"/> queues it for the next one.</summary>
    public float ScrollDelta { get; private set; }

    public IReadOnlySet<string> KeysDown => _keys;

    public string TypedText { get; private set; } = "";

    public string? PastedText { get; private set; }

    /// <summary>Turns the wheel by a number of notches (positive: up) on the next frame.</summary>
    public void Scroll(float notches) => _pendingScroll += notches;

    public void PressKey(string key) => _keys.Add(key);

    public void ReleaseKey(string key) => _keys.Remove(key);

    /// <summary>Types characters on the next frame.</summary>
    public void Type(string text) => _pendingTyped += text;

    /// <summary>Pastes text on the next frame.</summary>
    public void Paste(string text) => _pendingPaste = text;

    public void Poll()
    {
        ScrollDelta = _pendingScroll;
        _pendingScroll = 0;
        (TypedText, _pendingTyped) = (_pendingTyped, "");
        (PastedText, _pendingPaste) = (_pendingPaste, null);
    }
}
