using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Audio;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;

namespace PippetMuseum.Engine.Runtime;

/// <summary>
/// One running game: its clock, scenes, routines, tweens, assets and services. Several worlds may run side
/// by side in one process (parallel tests); code finds its own through <see cref="Current"/>, which flows
/// with the calling thread and its async continuations.
/// </summary>
public sealed class GameWorld
{
    private static readonly AsyncLocal<GameWorld?> s_current = new();
    private readonly Dictionary<Type, object> _services = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public GameWorld(IPlatform platform, IClock? clock = null, IRandomSource? random = null)
    {
        Platform = platform;
        Clock = clock ?? new SystemClock();
        Random = random ?? SeededRandomSource.Unseeded();
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineScheduler(this);
        Tweens = new TweenManager();
        Assets = new AssetStore(this);
        Ui = new UI.UiSystem(this);
        Input = new InputSystem(this);
        Loop = new GameLoop(this);
        s_current.Value = this;
    }

    /// <summary>The world of the calling flow.</summary>
    public static GameWorld Current => s_current.Value ?? throw new InvalidOperationException("No game world is running here.");

    /// <summary>The world of the calling flow, if any.</summary>
    public static GameWorld? CurrentOrNull => s_current.Value;

    public IPlatform Platform { get; }
    public IClock Clock { get; set; }
    public IRandomSource Random { get; set; }
    public TimeState Time { get; } = new();
    public MainThreadDispatcher Dispatcher { get; } = new();
    public SceneManager Scenes { get; }
    public CoroutineScheduler Coroutines { get; }
    public TweenManager Tweens { get; }
    public AssetStore Assets { get; }
    public InputSystem Input { get; }

    /// <summary>Screens, keyboard focus and key routing.</summary>
    public UI.UiSystem Ui { get; }
    public GameLoop Loop { get; }
    public IAudioBackend Audio { get; set; } = new NullAudioBackend();
    public IRenderBackend? Renderer { get; set; }
    public ITextMeasurer? TextMeasurer { get; set; }

    /// <summary>
    /// The world is loading: a window runs its frames back to back, with the real time between them, instead of
    /// at the display's rate, so a load that takes a frame per step does not wait for the display at each one.
    /// </summary>
    public bool IsLoading { get; set; }

    /// <summary>
    /// Start-up data may be read on worker threads while the frames go on (a window). Off, it is read on the main
    /// thread when it is needed, so a run is the same frame for frame (tests, headless runs).
    /// </summary>
    public bool LoadsOnWorkers { get; set; }

    /// <summary>Whether the caller runs on the thread that made the world, the one that runs its frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Logical screen size in pixels of the window or headless target.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (1080, 1920);

    /// <summary>
    /// Raised when a component or routine throws during a frame. With a listener the frame goes on without
    /// the failed call (the routine is stopped); without one the exception ends the frame, as tests want.
    /// </summary>
    public event Action<Exception>? UnhandledException;

    /// <summary>Runs game code, handing what it throws to the listener when there is one.</summary>
    internal bool Guard(Action action)
    {
        if (UnhandledException is null)
        {
            action();
            return true;
        }
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            UnhandledException(e);
            return false;
        }
    }

    /// <summary>Runs game code on a state, as <see cref="Guard(Action)"/>, without making a delegate per call (with a static lambda).</summary>
    internal bool Guard<TState>(Action<TState> action, TState state)
    {
        if (UnhandledException is null)
        {
            action(state);
            return true;
        }
        try
        {
            action(state);
            return true;
        }
        catch (Exception e)
        {
            UnhandledException(e);
            return false;
        }
    }

    /// <summary>Makes this world the current one for the calling flow until the scope is disposed.</summary>
    public IDisposable Enter()
    {
        // Already current: nothing to set or restore, and a frame allocates nothing for it.
        return s_current.Value == this ? Scope.None : Switch(s_current.Value);
    }

    private IDisposable Switch(GameWorld? previous)
    {
        s_current.Value = this;
        return new Scope(() => s_current.Value = previous);
    }

    /// <summary>Per-world singletons keyed by type (manager instances live here).</summary>
    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var value) ? (T)value : null;

    public void SetService<T>(T? value) where T : class
    {
        if (value is null) _services.Remove(typeof(T));
        else _services[typeof(T)] = value;
    }

    private sealed class Scope(Action? onDispose) : IDisposable
    {
        public static readonly Scope None = new(null);

        private Action? _onDispose = onDispose;

        public void Dispose()
        {
            _onDispose?.Invoke();
            _onDispose = null;
        }
    }
}
