/*
 * Turns window state and events into one input snapshot per Poll call, which the properties hold
 * until the next call. The mouse, wheel and keys are sampled inside Poll, while characters arrive
 * between polls through the window's event and wait in a buffer that the next poll empties. Both
 * halves of the poll consult the shared InputFocus, which the host refreshes before each tick.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using PippetMuseum.Desktop.Hosting;
using PippetMuseum.Engine.Input;

namespace PippetMuseum.Desktop.Input;

/// <summary>
/// The mouse and keyboard, mapped through the letterbox into design pixels, the characters the window's text
/// input types, and the clipboard's text on Ctrl+V. Nothing reaches the game while the window is inactive, nor
/// what the developer panels are using.
/// </summary>
public sealed class MonoGameInputSource : IInputSource
{
    private const float WheelUnitsPerNotch = 120f;
    private static readonly IReadOnlySet<string> s_noKeys = new HashSet<string>();
    /// <summary>
    /// Distinct matters if two enum names share a value: ToDictionary throws on a repeated key.
    /// </summary>
    private static readonly Dictionary<Keys, string> s_keyNames = Enum.GetValues<Keys>().Distinct().ToDictionary(key => key, key => key.ToString());

    private readonly InputFocus _focus;
    private readonly System.Text.StringBuilder _typed = new();
    private int? _lastWheel;
    private bool _pasteHeld;

    internal MonoGameInputSource(InputFocus focus, Microsoft.Xna.Framework.GameWindow window)
    {
        _focus = focus;
        window.TextInput += (_, typed) =>
        {
            if (!char.IsControl(typed.Character)) _typed.Append(typed.Character);
        };
    }

    public Vector2? PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>A new set every poll, so a caller may keep last frame's to compare.</summary>
    public IReadOnlySet<string> KeysDown { get; private set; } = s_noKeys;

    public string TypedText { get; private set; } = "";

    public string? PastedText { get; private set; }

    public void Poll()
    {
        PollPointer();
        PollKeyboard();
    }

    private void PollPointer()
    {
        var mouse = Mouse.GetState();
        // The first poll has no earlier total, so it reports no scroll. Later, a total going from
        // 240 to 360 gives 120, one notch.
        var wheelDelta = _lastWheel is { } last ? mouse.ScrollWheelValue - last : 0;
        // Stored before the focus check, so wheel turns made while the pointer is taken don't
        // arrive later as one jump.
        _lastWheel = mouse.ScrollWheelValue;

        if (!_focus.PointerFree)
        {
            PointerPosition = null;
            PointerDown = false;
            ScrollDelta = 0;
            return;
        }
        var window = _focus.WindowSize;
        var overWindow = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < window.X && mouse.Y < window.Y;
        PointerPosition = overWindow ? _focus.Letterbox.ToDesign(new Vector2(mouse.X, mouse.Y)) : null;
        PointerDown = mouse.LeftButton == ButtonState.Pressed;
        ScrollDelta = wheelDelta / WheelUnitsPerNotch;
    }

    private void PollKeyboard()
    {
        TypedText = _typed.Length > 0 && _focus.KeyboardFree ? _typed.ToString() : "";
        // Emptied even when the keyboard is taken, so text meant for a panel is dropped, not
        // delivered late.
        _typed.Clear();
        PastedText = null;
        if (!_focus.KeyboardFree)
        {
            KeysDown = s_noKeys;
            _pasteHeld = false;
            return;
        }
        var keyboard = Keyboard.GetState();
        var pressed = keyboard.GetPressedKeys();
        var names = new HashSet<string>(pressed.Length);
        foreach (var key in pressed) names.Add(s_keyNames.TryGetValue(key, out var name) ? name : key.ToString());
        KeysDown = names;

        var paste = keyboard.IsKeyDown(Keys.V) && (keyboard.IsKeyDown(Keys.LeftControl) || keyboard.IsKeyDown(Keys.RightControl));
        // Only the poll where the chord goes down reads the clipboard; holding it doesn't paste
        // again, nor repeat a read that may wait on an external tool.
        if (paste && !_pasteHeld) PastedText = Clipboard.ReadText();
        _pasteHeld = paste;
    }
}
