using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Camera;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Manager.SceneLoad;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Loading;

namespace PippetMuseum.Game.Manager.Bootstrap;

/// <summary>
/// Lives in the first scene: brings up the scene loader, the camera and the save file, one after another,
/// then adds the scene that holds the start-up sequence at once. The loading screen still stays up for a
/// minimum time, which the start-up spends loading instead of waiting.
/// </summary>
public sealed class BootstrapManager : BaseSingleton<BootstrapManager>, IManager
{
    public string _sceneToLoad = "Main";
    public SceneLoadManager? _sceneLoadManager;
    public CameraManager? _cameraManager;
    public FilesManager? _filesManager;
    public LoadingUI? _loadingUI;
    public float _minimumSplashSeconds = 0.5f;
    private readonly InitializationState _initializationState = InitializationState.Waiting;

    protected override void Start() => StartCoroutine(Initialize());

    public IEnumerator Initialize()
    {
        Log("Started bootstrap");
        if (_sceneLoadManager is not null) yield return _sceneLoadManager.Initialize();
        Log("Scene load okay bootstrap");
        if (_cameraManager is not null) yield return _cameraManager.Initialize();
        Log("Camera manager load okay bootstrap");
        if (_filesManager is not null) yield return _filesManager.Initialize();
        Log("Files manager load okay bootstrap");
        Log("Loading scene [" + _sceneToLoad + "]");
        _sceneLoadManager?.LoadScene(_sceneToLoad);
        AnalyticsManager.EventEmitter(AnalyticsConstants.BOOTSTRAPCOMPLETED);
    }

    /// <summary>Whether the loading screen has been up its minimum time (the start-up waits for it before showing the game).</summary>
    public bool MinimumSplashShown => World.Time.UnscaledTime >= _minimumSplashSeconds;

    private static void Log(string message) => Logger.Log(message, nameof(BootstrapManager), nameof(Initialize));

    public void UpdateLoadingUI(ref float normalizedLoading) => _loadingUI?.UpdateLoadingPercent(ref normalizedLoading);

    public InitializationState GetManagerInitializationState() => _initializationState;

    public bool ReadManagerData(ref string serializedFile) => throw new NotSupportedException("The bootstrap keeps no save slice.");

    public bool SaveManagerData() => throw new NotSupportedException("The bootstrap keeps no save slice.");

    public void ResetManagerProgress() =>
        Logger.LogError("Manager doesn't implement progress", nameof(BootstrapManager), nameof(ResetManagerProgress));
}
