/*
 * Enabling the component starts Initialize as a coroutine, which first checks that there is a
 * manager list and an ads manager. It then launches the four side managers and runs the listed
 * ones in order, recording a time for each and moving the loading bar for each success. A failing
 * manager does not stop those after it; it only turns the final outcome into a failure. HasEnded
 * is set on every path that reaches an end, so it has to be read together with the initialisation
 * state.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Bootstrap;
using PippetMuseum.Game.Manager.SceneLoad;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Startup;

/// <summary>
/// Initialises every manager of the authored list one after another, each to its end, advancing the loading
/// bar; four managers start alongside and are never awaited. Loads the game scene when all succeeded.
/// </summary>
public sealed class StartupManager : BaseSingleton<StartupManager>
{
    public bool LoadSceneAfterStartup { get; set; } = true;
    public string SceneToLoadAfterStartup { get; set; } = "GameMuseum";
    /// <summary>
    /// Required: start-up ends at once when this is null, whereas the other three side managers may
    /// be missing.
    /// </summary>
    public IManager? AdsManager { get; set; }
    public IManager? QuestionManager { get; set; }
    public IManager? SocialSdkManager { get; set; }
    public IManager? AttributionManager { get; set; }
    /// <summary>
    /// Order matters, since each manager finishes before the next begins. A null entry is logged
    /// and skipped without failing the start-up.
    /// </summary>
    public List<IManager?> Managers { get; set; } = new();
    /// <summary>
    /// Milliseconds, one entry per manager that was run, in list order and including failures; null
    /// entries add none.
    /// </summary>
    public List<float> LoadTimes { get; } = new();
    private InitializationState _managerInitializationState = InitializationState.Waiting;
    private Stopwatch? _loadingTimeStopwatch;
    private float _totalLoadTime;
    private int _totalLoadedManagers;
    /// <summary>
    /// Share of the list that has succeeded. With four entries of which one is null or fails, it
    /// ends at 0.75.
    /// </summary>
    private float _currentLoadNormalized;

    /// <summary>True once start-up has ended, successfully or not.</summary>
    public bool HasEnded { get; private set; }

    public InitializationState GetManagerInitializationState() => _managerInitializationState;
    public float CurrentLoadNormalized => _currentLoadNormalized;
    public int TotalLoadedManagers => _totalLoadedManagers;
    public float TotalLoadTime => _totalLoadTime;

    protected override void OnEnable()
    {
        if (!World.Platform.IsDebugBuild)
        {
            // Release builds keep the console quiet about harmless tween cases.
            var settings = World.Tweens.Settings;
            settings.WarnOnMissingTarget = false;
            settings.WarnOnZeroDuration = false;
            settings.WarnOnEndEqualsStart = false;
        }
        StartCoroutine(Initialize());
    }

    public IEnumerator Initialize()
    {
        if (Managers is null || Managers.Count == 0)
        {
            Logger.LogError("_managers is not initialized or empty.", nameof(StartupManager), nameof(Initialize));
            Fail();
            yield break;
        }
        if (AdsManager is null)
        {
            Logger.LogError("AdsManager.Instance is null. AdsManager must be initialized before this point.", nameof(StartupManager), nameof(Initialize));
            Fail();
            yield break;
        }

        AnalyticsManager.EventEmitter(AnalyticsConstants.GAMELOADINGSTART);
        var allSucceeded = true;
        _managerInitializationState = InitializationState.Working;
        _loadingTimeStopwatch = new Stopwatch();
        _totalLoadTime = 0;

        // Their results are not looked at, so a successful start-up says nothing about whether
        // these four have finished or failed.
        foreach (var parallel in new[] { AdsManager, QuestionManager, SocialSdkManager, AttributionManager })
            if (parallel is not null) StartCoroutine(parallel.Initialize());

        // Walks a copy because the loop yields across frames, and a change to the list meanwhile
        // would otherwise break the enumeration.
        foreach (var manager in Managers.ToArray())
        {
            if (manager is null)
            {
                Logger.LogError("Manager is null, skipping initialization.", nameof(StartupManager), nameof(Initialize));
                continue;
            }
            _loadingTimeStopwatch.Start();
            var typeName = manager.GetType().FullName ?? manager.GetType().Name;
            // Kept apart from the manager's own state: one that reports Initialized and then
            // throws still counts as failed.
            var faulted = false;
            yield return GuardedRoutine.Run(manager.Initialize(), e =>
            {
                faulted = true;
                Logger.LogError(typeName + " failed while starting: " + e, nameof(StartupManager), nameof(Initialize));
                AnalyticsManager.EventEmitter(AnalyticsConstants.MANAGERINITFAILED, manager.GetType().Name);
            });
            if (!faulted && manager.GetManagerInitializationState() == InitializationState.Initialized)
            {
                // Five entries give 0.2 for each success.
                _currentLoadNormalized += 1f / Managers.Count;
                BootstrapManager.Instance?.UpdateLoadingUI(ref _currentLoadNormalized);
                Console(typeName + " initialized successfully.", ConsoleLevel.Info);
            }
            else
            {
                allSucceeded = false;
                Console(typeName + " initialization failed.", ConsoleLevel.Info);
            }
            // The span covers every frame the manager waited, not only the time spent in its code.
            _loadingTimeStopwatch.Stop();
            float elapsed = _loadingTimeStopwatch.ElapsedMilliseconds;
            LoadTimes.Add(elapsed);
            _totalLoadTime += elapsed;
            _totalLoadedManagers++;
            // The stopwatch accumulates across starts, so without the reset each entry would
            // include the ones before it.
            _loadingTimeStopwatch.Reset();
        }

        if (allSucceeded)
        {
            _managerInitializationState = InitializationState.Initialized;
            AnalyticsManager.EventEmitter(AnalyticsConstants.GAMELOADINGFINISH);
            ActivateSocialSdk();
            Console(string.Format(CultureInfo.InvariantCulture, "Manager loading time: {0}", _totalLoadTime), ConsoleLevel.Info);
            // Null entries have no load time, so they are dropped to keep both lists in step. For
            // A, null, B with times 120 and 80, the 80 is printed beside B.
            var named = Managers.Where(m => m is not null).ToArray();
            for (var i = 0; i < LoadTimes.Count; i++)
                Console(string.Format(CultureInfo.InvariantCulture, "Manager [{0}]: {1}", i < named.Length ? named[i]!.ToString() : "", LoadTimes[i]), ConsoleLevel.Info);
            // The name is refused unless SceneLoadManager has already filled its map, so that
            // manager must have been initialised by now.
            if (LoadSceneAfterStartup) SceneLoadManager.Instance?.LoadScene(SceneToLoadAfterStartup);
        }
        else
        {
            _managerInitializationState = InitializationState.Failed;
            Console("Failed to initialize the game!", ConsoleLevel.Error);
            AnalyticsManager.EventEmitter(AnalyticsConstants.GAMELOADINGFAILED);
        }
        HasEnded = true;
    }

    /// <summary>
    /// Ends start-up for the two checks made before any manager is started.
    /// </summary>
    private void Fail()
    {
        AnalyticsManager.EventEmitter(AnalyticsConstants.GAMELOADINGFAILED);
        HasEnded = true;
    }

    /// <summary>Reports the app activation to the social SDK when there is one.</summary>
    private void ActivateSocialSdk() => (SocialSdkManager as ISocialSdk)?.ActivateApp();

    private void Console(string line, ConsoleLevel level) => World.Platform.WriteConsole(line, level);

    /// <summary>Short type names with their load times, for the developer panel.</summary>
    public IEnumerable<(string Name, string LoadTime)> LoadTimeRows()
    {
        // Advances only for non-null managers, matching how the times were recorded. A null entry,
        // or a manager whose time is not yet recorded, shows "0".
        var recorded = 0;
        foreach (var manager in Managers)
        {
            var name = manager?.GetType().FullName ?? "None";
            // A name without a dot gives -1 + 1 = 0 and is kept whole, as "None" is.
            var shortName = name[(name.LastIndexOf('.') + 1)..];
            var time = manager is not null && recorded < LoadTimes.Count ? LoadTimes[recorded++].ToString(CultureInfo.InvariantCulture) : "0";
            yield return (shortName, time);
        }
    }
}
