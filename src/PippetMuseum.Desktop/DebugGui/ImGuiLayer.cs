using ImGuiNET;
using Microsoft.Xna.Framework;

namespace PippetMuseum.Desktop.DebugGui;

/// <summary>The developer panels: an ImGui context drawn over the game each frame.</summary>
internal sealed class ImGuiLayer : IDisposable
{
    private readonly Microsoft.Xna.Framework.Game _game;
    private readonly IntPtr _context;
    private readonly ImGuiRenderer _renderer;
    private readonly ImGuiInput _input;

    /// <exception cref="DllNotFoundException">ImGui's native library cannot be loaded on this machine.</exception>
    public ImGuiLayer(Microsoft.Xna.Framework.Game game)
    {
        _game = game;
        _context = ImGui.CreateContext();
        ImGui.SetCurrentContext(_context);
        var io = ImGui.GetIO();
        ForgetWindowLayout(io);
        io.Fonts.AddFontDefault();
        _renderer = new ImGuiRenderer(game.GraphicsDevice, io);
        _input = new ImGuiInput(game.Window);
    }

    /// <summary>Whether the panels took the mouse or keyboard last frame (then the game does not get it).</summary>
    public bool WantsPointer { get; private set; }

    public bool WantsKeyboard { get; private set; }

    public void Draw(float deltaSeconds, Action panels)
    {
        ImGui.SetCurrentContext(_context);
        var io = ImGui.GetIO();
        var viewport = _game.GraphicsDevice.Viewport;
        io.DisplaySize = new System.Numerics.Vector2(viewport.Width, viewport.Height);
        io.DeltaTime = deltaSeconds > 0 ? deltaSeconds : 1f / 60f;
        _input.Feed(io, _game.IsActive);

        ImGui.NewFrame();
        panels();
        ImGui.Render();
        _renderer.Render(ImGui.GetDrawData());
        WantsPointer = io.WantCaptureMouse;
        WantsKeyboard = io.WantCaptureKeyboard;
    }

    // ImGui would otherwise write imgui.ini into whatever folder the game was started from.
    private static unsafe void ForgetWindowLayout(ImGuiIOPtr io) => io.NativePtr->IniFilename = null;

    public void Dispose()
    {
        _renderer.Dispose();
        ImGui.DestroyContext(_context);
    }
}
