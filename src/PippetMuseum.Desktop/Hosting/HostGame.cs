using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PippetMuseum.Desktop.Assets;
using PippetMuseum.Desktop.Audio;
using PippetMuseum.Desktop.DebugGui;
using PippetMuseum.Desktop.Input;
using PippetMuseum.Desktop.Rendering;
using PippetMuseum.Desktop.Text;
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Desktop.Hosting;

/// <summary>The MonoGame game: one window, one world ticked per update, its latest draw list drawn per frame.</summary>
internal sealed class HostGame : Microsoft.Xna.Framework.Game
{
    private const float LongestFrameSeconds = 0.1f;

    private readonly DesktopRunOptions _options;
    private readonly Func<DesktopServices, GameWorld> _createWorld;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputFocus _focus = new();
    private MonoGameRenderer? _renderer;
    private FontStashTextMeasurer? _measurer;
    private FrameTarget? _frame;
    private ImGuiLayer? _panels;
    private GameWorld? _world;
    private bool _exitAsked;

    public HostGame(DesktopRunOptions options, Func<DesktopServices, GameWorld> createWorld)
    {
        _options = options;
        _createWorld = createWorld;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            GraphicsProfile = GraphicsProfile.HiDef, // meshes use 32-bit indices
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
    }

    protected override void Initialize()
    {
        base.Initialize();
        var fonts = FontFiles.Load(Path.Combine(_options.ContentRoot, "Fonts"), _options.FontFileNames);
        _renderer = new MonoGameRenderer(GraphicsDevice, fonts);
        _measurer = new FontStashTextMeasurer(fonts);
        _frame = new FrameTarget(GraphicsDevice);
        if (_options.DebugGui is not null) _panels = TryCreatePanels();
        UpdateFocus();

        var services = new DesktopServices(
            _renderer,
            new DesktopTextureDecoder(_options.SvgCacheFolder, _options.Log),
            new MonoGameAudioBackend(_options.Log),
            new MonoGameInputSource(_focus, Window),
            _measurer,
            _frame.SaveAsPng,
            _focus.Letterbox.Scale);
        _world = _createWorld(services);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_exitAsked)
        {
            Exit();
            return;
        }
        UpdateFocus();
        var seconds = Math.Clamp((float)gameTime.ElapsedGameTime.TotalSeconds, 0f, LongestFrameSeconds);
        _world!.Loop.Tick(seconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var backBuffer = GraphicsDevice.PresentationParameters;
        _frame!.Begin(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        _renderer!.DrawLatest(_focus.Letterbox, backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        _frame.End();
        _panels?.Draw((float)gameTime.ElapsedGameTime.TotalSeconds, () => _options.DebugGui!(_world!));
        base.Draw(gameTime);
        _exitAsked = _options.ShouldExit(_world!);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (_options.ScreenshotPath is { } path && !_frame!.SaveAsPng(path))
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
        _focus.PanelsWantPointer = _panels?.WantsPointer ?? false;
        _focus.PanelsWantKeyboard = _panels?.WantsKeyboard ?? false;
    }
}
