using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using PippetMuseum.Desktop.Assets;
using PippetMuseum.Desktop.Audio;
using PippetMuseum.Desktop.DebugGui;
using PippetMuseum.Desktop.Input;
using PippetMuseum.Desktop.Rendering;
using PippetMuseum.Desktop.Text;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>
/// The MonoGame game: one window, one world ticked sixty times a second, its latest draw list drawn only when
/// the picture changed (see <see cref="FramePacing"/>). Between frames the loop sleeps, so a still screen
/// leaves the processor nearly idle even where vertical sync does not hold the frame rate.
/// </summary>
internal sealed class HostGame : Microsoft.Xna.Framework.Game
{
    // Pictures let go stay on the GPU up to this much, so a screen or room shown again appears at once: a room's
    // three layers at the default window size, or a store page of icons.
    private const long UnheldPictureBudget = 8 * 1024 * 1024;

    private readonly DesktopRunOptions _options;
    private readonly Func<DesktopServices, GameWorld> _createWorld;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputFocus _focus = new();
    private readonly FramePacing _pacing = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private MonoGameRenderer? _renderer;
    private FontStashTextMeasurer? _measurer;
    private FrameTarget? _frame;
    private ImGuiLayer? _panels;
    private GameWorld? _world;
    private bool _exitAsked;
    private bool _focusLost;
    private bool _panelsShown;
    private bool _windowShot;
    private bool _interactiveFramePresented;

    public HostGame(DesktopRunOptions options, Func<DesktopServices, GameWorld> createWorld)
    {
        _options = options;
        _createWorld = createWorld;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            GraphicsProfile = GraphicsProfile.HiDef, // meshes use 32-bit indices
            // The game draws into the frame target, which has the stencil; the window only gets the finished copy.
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = FramePacing.DisplayInterval;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        // A key event, not a polled state: a quick tap between two polls still counts, whoever has the keyboard.
        Window.KeyDown += (_, e) =>
        {
            if (e.Key == Keys.F12 && _panels is not null) _panelsShown = !_panelsShown;
        };
    }

    protected override void Initialize()
    {
        base.Initialize();
        var fonts = FontFiles.Load(Path.Combine(_options.ContentRoot, "Fonts"), _options.FontFileNames);
        _renderer = new MonoGameRenderer(GraphicsDevice, fonts);
        _measurer = new FontStashTextMeasurer(fonts);
        _frame = new FrameTarget(GraphicsDevice);
        if (_options.DebugGui is not null) _panels = TryCreatePanels();
        _panelsShown = _panels is not null && _options.PanelsShownAtStart;
        UpdateFocus();

        var services = new DesktopServices(
            _renderer,
            new DesktopTextureDecoder(_options.SvgCacheFolder, _options.Log),
            new MonoGameAudioBackend(_options.Log),
            new MonoGameInputSource(_focus, Window),
            _measurer,
            CaptureNow,
            _focus.Letterbox.Scale);
        _world = _createWorld(services);
        IsFixedTimeStep = !_world.IsLoading;
        _world.Assets.UnheldPictureBudgetBytes = UnheldPictureBudget;
    }

    protected override void Update(GameTime gameTime)
    {
        if (_exitAsked)
        {
            Exit();
            return;
        }
        UpdateFocus();
        _world!.Loop.Tick((float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
        _exitAsked = _options.ShouldExit(_world);
        // A loading world runs its frames back to back; a ready one at the display's rate.
        IsFixedTimeStep = !_world.IsLoading;
        // The frame before closing is always drawn, so a screenshot shows the picture of the last update.
        if (!_exitAsked && !_pacing.ShouldDraw(_renderer!.LatestPicture, BackBufferSize, IsActive, _panelsShown, _world.IsLoading, _clock.Elapsed))
            SuppressDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        DrawFrame();
        if (_panelsShown) _panels?.Draw((float)gameTime.ElapsedGameTime.TotalSeconds, () => _options.DebugGui!(_world!));
        // A picture of the last frame with the panels open shows them too (the game's own frame has no panels).
        if (_exitAsked && _panelsShown && _panels is not null && _options.ScreenshotPath is { } path)
            _windowShot = _frame!.SaveWindowAsPng(path);
        base.Draw(gameTime);
        _pacing.Drawn(_renderer!.LatestPicture, BackBufferSize, _clock.Elapsed);
        _renderer.ReclaimUploadedPixels(_world!.Assets.InFlightCount > 0);
    }

    protected override void EndDraw()
    {
        base.EndDraw(); // the present
        if (_interactiveFramePresented || _world!.IsLoading) return;
        _interactiveFramePresented = true;
        _options.FirstInteractiveFramePresented();
    }

    private void DrawFrame()
    {
        var (width, height) = BackBufferSize;
        _frame!.Begin(width, height);
        _renderer!.DrawLatest(_focus.Letterbox, width, height);
        _frame.End();
    }

    // The game's own capture draws the latest picture first: a busy window may run several updates before it
    // draws, and the picture asked for (the museum without its menus) must not be an older one.
    private bool CaptureNow(string path)
    {
        DrawFrame();
        return _frame!.SaveAsPng(path);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        _focusLost = true;
        base.OnDeactivated(sender, args);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        // The first activation is the window opening, not a return.
        if (_focusLost && _world is not null) _options.FocusRegained(_world);
        _focusLost = false;
        base.OnActivated(sender, args);
    }

    private (int Width, int Height) BackBufferSize =>
        (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_options.ScreenshotPath is { } path && !_windowShot && !_frame!.SaveAsPng(path))
            _options.Log($"Could not save the screenshot to {path}");
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _panels?.Dispose();
            _frame?.Dispose();
            _measurer?.Dispose();
            _renderer?.Dispose();
        }
        base.Dispose(disposing);
    }

    private ImGuiLayer? TryCreatePanels()
    {
        try
        {
            return new ImGuiLayer(this);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            _options.Log($"Developer panels are off: ImGui cannot load here ({e.Message})");
            return null;
        }
    }

    private void FollowWindowSize()
    {
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return; // minimized
        if (client.Width == _graphics.PreferredBackBufferWidth && client.Height == _graphics.PreferredBackBufferHeight) return;
        _graphics.PreferredBackBufferWidth = client.Width;
        _graphics.PreferredBackBufferHeight = client.Height;
        _graphics.ApplyChanges();
    }

    private void UpdateFocus()
    {
        var backBuffer = GraphicsDevice.PresentationParameters;
        _focus.WindowActive = IsActive;
        _focus.WindowSize = new System.Numerics.Vector2(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        _focus.Letterbox = Letterbox.Fit(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        _focus.PanelsWantPointer = _panelsShown && (_panels?.WantsPointer ?? false);
        _focus.PanelsWantKeyboard = _panelsShown && (_panels?.WantsKeyboard ?? false);
    }
}
