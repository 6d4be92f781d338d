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
/// then adds the scene that holds the start-up sequence at once: nothing waits for a splash time.
/// </summary>
public sealed class BootstrapManager : BaseSingleton<BootstrapManager>, IManager
{
    public string SceneToLoad { get; set; } = "Main";
    public SceneLoadManager? SceneLoadManager { get; set; }
    public CameraManager? CameraManager { get; set; }
    public FilesManager? FilesManager { get; set; }
    public LoadingUI? LoadingUI { get; set; }

    private readonly InitializationState _initializationState = InitializationState.Waiting;

    protected override void Start() => StartCoroutine(Initialize());

    public IEnumerator Initialize()
    {
        Log("Started bootstrap");
        if (SceneLoadManager is not null) yield return SceneLoadManager.Initialize();
        Log("Scene load okay bootstrap");
        if (CameraManager is not null) yield return CameraManager.Initialize();
        Log("Camera manager load okay bootstrap");
        if (FilesManager is not null) yield return FilesManager.Initialize();
        Log("Files manager load okay bootstrap");
        Log("Loading scene [" + SceneToLoad + "]");
        SceneLoadManager?.LoadScene(SceneToLoad);
        AnalyticsManager.EventEmitter(AnalyticsConstants.BOOTSTRAPCOMPLETED);
    }

    private static void Log(string message) => Logger.Log(message, nameof(BootstrapManager), nameof(Initialize));

    /// <summary>The managers' share of the bar: the game scene's load is its last part, so a full bar means loaded.</summary>
    public void UpdateLoadingUI(ref float normalizedLoading)
    {
        var shown = normalizedLoading * LoadingUI.StartupShare;
        LoadingUI?.UpdateLoadingPercent(ref shown);
    }

    public InitializationState GetManagerInitializationState() => _initializationState;

    public bool ReadManagerData(ref string serializedFile) => throw new NotSupportedException("The bootstrap keeps no save slice.");

    public bool SaveManagerData() => throw new NotSupportedException("The bootstrap keeps no save slice.");

    public void ResetManagerProgress() =>
        Logger.LogError("Manager doesn't implement progress", nameof(BootstrapManager), nameof(ResetManagerProgress));
}
