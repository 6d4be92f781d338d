using System.Numerics;
using PippetMuseum.Desktop.Hosting;

namespace PippetMuseum.Desktop.Input;

/// <summary>What the host knows about who may have the input this frame, and where the game sits in the window.</summary>
internal sealed class InputFocus
{
    public bool WindowActive { get; set; }
    public bool PanelsWantPointer { get; set; }
    public bool PanelsWantKeyboard { get; set; }
    public Letterbox Letterbox { get; set; }
    public Vector2 WindowSize { get; set; }

    public bool PointerFree => WindowActive && !PanelsWantPointer;
    public bool KeyboardFree => WindowActive && !PanelsWantKeyboard;
}
