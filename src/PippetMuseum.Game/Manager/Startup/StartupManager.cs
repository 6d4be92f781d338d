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
    public bool _loadSceneAfterStartup = true;
    public string _sceneToLoadAfterStartup = "GameMuseum";
    public IManager? _adsManager;
    public IManager? _questionManager;
    public IManager? _socialSdkManager;
    public IManager? _attributionManager;
    public List<IManager?> _managers = new();
    public readonly List<float> _loadTimes = new();
    private InitializationState _managerInitializationState = InitializationState.Waiting;
    private Stopwatch? _loadingTimeStopwatch;
    private float _totalLoadTime;
    private int _totalLoadedManagers;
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
        if (_managers is null || _managers.Count == 0)
        {
            Logger.LogError("_managers is not initialized or empty.", nameof(StartupManager), nameof(Initialize));
            Fail();
            yield break;
        }
        if (_adsManager is null)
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

        foreach (var parallel in new[] { _adsManager, _questionManager, _socialSdkManager, _attributionManager })
            if (parallel is not null) StartCoroutine(parallel.Initialize());

        foreach (var manager in _managers.ToArray())
        {
            if (manager is null)
            {
                Logger.LogError("Manager is null, skipping initialization.", nameof(StartupManager), nameof(Initialize));
                continue;
            }
            _loadingTimeStopwatch.Start();
            yield return manager.Initialize();
            var typeName = manager.GetType().FullName ?? manager.GetType().Name;
            if (manager.GetManagerInitializationState() == InitializationState.Initialized)
            {
                _currentLoadNormalized += 1f / _managers.Count;
                BootstrapManager.Instance?.UpdateLoadingUI(ref _currentLoadNormalized);
                Console(typeName + " initialized successfully.", ConsoleLevel.Info);
            }
            else
            {
                allSucceeded = false;
                Console(typeName + " initialization failed.", ConsoleLevel.Info);
            }
            _loadingTimeStopwatch.Stop();
            float elapsed = _loadingTimeStopwatch.ElapsedMilliseconds;
            _loadTimes.Add(elapsed);
            _totalLoadTime += elapsed;
            _totalLoadedManagers++;
            _loadingTimeStopwatch.Reset();
        }

        if (allSucceeded)
        {
            _managerInitializationState = InitializationState.Initialized;
            AnalyticsManager.EventEmitter(AnalyticsConstants.GAMELOADINGFINISH);
            ActivateSocialSdk();
            Console(string.Format(CultureInfo.InvariantCulture, "Manager loading time: {0}", _totalLoadTime), ConsoleLevel.Info);
            var named = _managers.Where(m => m is not null).ToArray();
            for (var i = 0; i < _loadTimes.Count; i++)
                Console(string.Format(CultureInfo.InvariantCulture, "Manager [{0}]: {1}", i < named.Length ? named[i]!.ToString() : "", _loadTimes[i]), ConsoleLevel.Info);
            if (BootstrapManager.Instance is { } bootstrap) yield return new WaitUntil(() => bootstrap.MinimumSplashShown);
            if (_loadSceneAfterStartup) SceneLoadManager.Instance?.LoadScene(_sceneToLoadAfterStartup);
        }
        else
        {
            _managerInitializationState = InitializationState.Failed;
            Console("Failed to initialize the game!", ConsoleLevel.Error);
            AnalyticsManager.EventEmitter(AnalyticsConstants.GAMELOADINGFAILED);
        }
        HasEnded = true;
    }

    private void Fail()
    {
        AnalyticsManager.EventEmitter(AnalyticsConstants.GAMELOADINGFAILED);
        HasEnded = true;
    }

    /// <summary>Reports the app activation to the social SDK when there is one.</summary>
    private void ActivateSocialSdk() => (_socialSdkManager as ISocialSdk)?.ActivateApp();

    private void Console(string line, ConsoleLevel level) => World.Platform.WriteConsole(line, level);

    /// <summary>Short type names with their load times, for the developer panel.</summary>
    public IEnumerable<(string Name, string LoadTime)> LoadTimeRows()
    {
        var recorded = 0;
        foreach (var manager in _managers)
        {
            var name = manager?.GetType().FullName ?? "None";
            var shortName = name[(name.LastIndexOf('.') + 1)..];
            var time = manager is not null && recorded < _loadTimes.Count ? _loadTimes[recorded++].ToString(CultureInfo.InvariantCulture) : "0";
            yield return (shortName, time);
        }
    }
}
