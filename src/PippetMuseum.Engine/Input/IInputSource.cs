using System.Numerics;

namespace PippetMuseum.Engine.Input;

/// <summary>The host's raw input, sampled once per frame: the mouse or a finger, the keyboard and typed text.</summary>
public interface IInputSource
{
    /// <summary>Pointer position in design-resolution pixels; null when outside the game's view.</summary>
    Vector2? PointerPosition { get; }

    bool PointerDown { get; }

    /// <summary>Scroll wheel movement since the last frame, in notches (positive: up).</summary>
    float ScrollDelta { get; }

    /// <summary>Keys held this frame, by name ("Escape", "Enter", "A", "F1", ...).</summary>
    IReadOnlySet<string> KeysDown { get; }

    /// <summary>Characters typed since the last poll, in order, without control characters.</summary>
    string TypedText => "";

    /// <summary>Text pasted since the last poll (Ctrl+V), if any.</summary>
    string? PastedText => null;

    /// <summary>Called once per frame before reading, so the source can sample the host.</summary>
    void Poll();
}
