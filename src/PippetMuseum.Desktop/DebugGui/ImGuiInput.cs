/*
 * Turns MonoGame's polled mouse and keyboard state into ImGui input events. Typed characters take
 * another path: the window's TextInput event queues them as they arrive, and Feed empties the
 * queue. Feed must run before ImGui's NewFrame for that frame to see the input. While the window
 * is inactive only the focus change is reported.
 */
using ImGuiNET;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace PippetMuseum.Desktop.DebugGui;

/// <summary>Feeds the mouse, keyboard and typed characters to ImGui each frame.</summary>
internal sealed class ImGuiInput
{
    private static readonly (Keys Key, ImGuiKey ImGuiKey)[] s_keys = BuildKeyTable();
    private readonly Queue<char> _typed = new();
    /// <summary>
    /// The wheel reading of the previous Feed, null before the first, so that a total already on
    /// the counter does not count as a scroll.
    /// </summary>
    private int? _lastWheel;

    public ImGuiInput(GameWindow window) => window.TextInput += (_, e) =>
    {
        // Backspace, Tab and Enter also arrive as control characters; they reach ImGui as key
        // events from the table instead.
        if (!char.IsControl(e.Character)) _typed.Enqueue(e.Character);
    };

    public void Feed(ImGuiIOPtr io, bool windowActive)
    {
        io.AddFocusEvent(windowActive);
        var mouse = Mouse.GetState();
        var wheel = _lastWheel is { } last ? mouse.ScrollWheelValue - last : 0;
        // Updated before the inactive return, so wheel movement made while the window was inactive
        // is not delivered as one jump when it becomes active again.
        _lastWheel = mouse.ScrollWheelValue;
        if (!windowActive)
        {
            // Text queued up to now is dropped, or it would appear in a field on return.
            _typed.Clear();
            return;
        }

        io.AddMousePosEvent(mouse.X, mouse.Y);
        io.AddMouseButtonEvent(0, mouse.LeftButton == ButtonState.Pressed);
        io.AddMouseButtonEvent(1, mouse.RightButton == ButtonState.Pressed);
        io.AddMouseButtonEvent(2, mouse.MiddleButton == ButtonState.Pressed);
        // The counter's change is divided into wheel steps: from 240 to 480 gives 2, and scrolling
        // the other way gives a negative number.
        if (wheel != 0) io.AddMouseWheelEvent(0, wheel / 120f);

        // ImGui drops repeated states itself, so every key is reported every frame.
        var keyboard = Keyboard.GetState();
        foreach (var (key, imGuiKey) in s_keys) io.AddKeyEvent(imGuiKey, keyboard.IsKeyDown(key));
        // ImGui takes the modifiers as keys of their own besides the left and right ones in the
        // table; either side sets them.
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, keyboard.IsKeyDown(Keys.LeftControl) || keyboard.IsKeyDown(Keys.RightControl));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, keyboard.IsKeyDown(Keys.LeftShift) || keyboard.IsKeyDown(Keys.RightShift));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Alt, keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt));
        while (_typed.TryDequeue(out var c)) io.AddInputCharacter(c);
    }

    private static (Keys, ImGuiKey)[] BuildKeyTable()
    {
        var table = new List<(Keys, ImGuiKey)>
        {
            (Keys.Tab, ImGuiKey.Tab), (Keys.Left, ImGuiKey.LeftArrow), (Keys.Right, ImGuiKey.RightArrow),
            (Keys.Up, ImGuiKey.UpArrow), (Keys.Down, ImGuiKey.DownArrow), (Keys.PageUp, ImGuiKey.PageUp),
            (Keys.PageDown, ImGuiKey.PageDown), (Keys.Home, ImGuiKey.Home), (Keys.End, ImGuiKey.End),
            (Keys.Insert, ImGuiKey.Insert), (Keys.Delete, ImGuiKey.Delete), (Keys.Back, ImGuiKey.Backspace),
            (Keys.Space, ImGuiKey.Space), (Keys.Enter, ImGuiKey.Enter), (Keys.Escape, ImGuiKey.Escape),
            (Keys.LeftControl, ImGuiKey.LeftCtrl), (Keys.RightControl, ImGuiKey.RightCtrl),
            (Keys.LeftShift, ImGuiKey.LeftShift), (Keys.RightShift, ImGuiKey.RightShift),
            (Keys.LeftAlt, ImGuiKey.LeftAlt), (Keys.RightAlt, ImGuiKey.RightAlt),
        };
        for (var letter = 'A'; letter <= 'Z'; letter++)
            table.Add((Enum.Parse<Keys>(letter.ToString()), Enum.Parse<ImGuiKey>(letter.ToString())));
        // The two enums name digits differently: 5 is D5 in MonoGame and _5 in ImGui. A name
        // missing from either enum makes Parse throw while the class initializes.
        for (var digit = 0; digit <= 9; digit++)
            table.Add((Enum.Parse<Keys>($"D{digit}"), Enum.Parse<ImGuiKey>($"_{digit}")));
        for (var function = 1; function <= 12; function++)
            table.Add((Enum.Parse<Keys>($"F{function}"), Enum.Parse<ImGuiKey>($"F{function}")));
        return table.ToArray();
    }
}
