/*
 * Drives StartupManager through whole start-ups over fake managers and checks the progress, final
 * state, events and log lines it leaves. Each test calls Run, which builds a Main scene,
 * initialises the SceneLoadManager, activates the start-up node and steps frames until the
 * start-up reports its end. Run leaves its results in the _startup and _fakes fields, so
 * assertions on them only make sense after it. An empty GameMuseum scene is registered as well, so
 * that a successful start has something to load.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.SceneLoad;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Startup;

public sealed class StartupSequenceTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private StartupManager _startup = null!;
    private List<FakeManager?> _fakes = new();

    /// <summary>Runs a start-up over fakes; null entries are empty list entries, true marks a failing manager.</summary>
    private void Run(bool?[] entries, bool loadScene = true, bool withAds = true, int? throwing = null)
    {
        _test.Load(("Main", scene =>
        {
            var node = scene.CreateRoot("Managers");
            node.AddComponent<SceneLoadManager>();
            _fakes = entries.Select(e => e is null ? null : AddFake(node, e.Value)).ToList();
            // The index must point at a non-null entry, since an empty entry has no fake to make
            // throw.
            if (throwing is { } index) _fakes[index]!.Throws = true;
            var startupNode = scene.CreateRoot("Startup");
            // The node stays inactive while its component is filled in, so the start-up cannot run
            // before its managers, ads manager and scene flag are set.
            startupNode.SetActive(false);
            _startup = startupNode.AddComponent<StartupManager>();
            _startup.Managers = _fakes.Cast<IManager?>().ToList();
            _startup.AdsManager = withAds ? AddFake(node, false) : null;
            _startup.LoadSceneAfterStartup = loadScene;
        }), ("GameMuseum", _ => { }));
        // The scene loader is initialised by hand before the start-up node wakes, because it is
        // not among the managers handed to the start-up.
        _test.RunRoutine(_test.World.Scenes.Loaded[0].Find("Managers")!.GetComponent<SceneLoadManager>()!.Initialize());
        _test.World.Scenes.Loaded[0].Find("Startup")!.SetActive(true);
        _test.RunUntil(() => _startup.HasEnded);
        // HasEnded only marks the end of the start-up itself; the extra frames let a requested
        // scene load show up, or prove that none follows.
        _test.RunFrames(5);
    }

    private static FakeManager AddFake(Node node, bool fails)
    {
        var fake = node.CreateChild("Fake").AddComponent<FakeManager>();
        fake.Fails = fails;
        return fake;
    }

    [Fact]
    public void A_failing_manager_does_not_stop_the_others_but_fails_the_start()
    {
        Run([false, true, false]);

        Assert.All(_fakes, f => Assert.Equal(1, f!.InitializeCalls));
        // Only successes count towards progress: two of three managers give 0.66667, compared to
        // five decimals.
        Assert.Equal(2f / 3f, _startup.CurrentLoadNormalized, 5);
        Assert.Equal(InitializationState.Failed, _startup.GetManagerInitializationState());
        Assert.Equal("game_loading_failed", _test.Events.Names.Last());
        Assert.Null(_test.World.Scenes.GetLoaded("GameMuseum"));
        Assert.Contains("Failed to initialize the game!", _test.ConsoleLines);
    }

    [Fact]
    public void A_manager_that_throws_in_a_nested_step_ends_its_step_and_the_start_goes_on()
    {
        // An exception that got out of the start-up would surface here and be turned into a test
        // failure, so the test also proves that the fault was contained.
        _test.World.UnhandledException += e => throw new Xunit.Sdk.XunitException("The fault escaped the start-up: " + e);
        Run([false, false, false], throwing: 1);

        Assert.True(_startup.HasEnded);
        // The fake after the throwing one was still initialised, so the fault ended one step and
        // not the loop.
        Assert.Equal(1, _fakes[2]!.InitializeCalls);
        Assert.Equal(InitializationState.Failed, _startup.GetManagerInitializationState());
        Assert.Contains(_test.ConsoleLines, l => l.Contains("failed while starting: System.InvalidOperationException: A step of the fake failed."));
        Assert.Contains("init_failed_fakemanager", _test.Events.Names);
    }

    [Fact]
    public void An_empty_entry_is_logged_and_skipped()
    {
        Run([false, null, false, false]);

        Assert.Contains(_test.ConsoleLines, l => l.Contains("Manager is null, skipping initialization."));
        Assert.Equal(3, _startup.LoadTimes.Count);
        Assert.Equal(3, _startup.TotalLoadedManagers);
        // The empty entry stays in the divisor but adds no success: 3 of 4 gives 0.75. Progress
        // can therefore end below 1 while the state is still Initialized.
        Assert.Equal(0.75f, _startup.CurrentLoadNormalized, 5);
        Assert.Equal(InitializationState.Initialized, _startup.GetManagerInitializationState());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Success_loads_the_game_scene_only_when_asked(bool loadScene)
    {
        Run([false, false], loadScene);

        Assert.Equal(InitializationState.Initialized, _startup.GetManagerInitializationState());
        Assert.Equal(loadScene, _test.World.Scenes.GetLoaded("GameMuseum") is not null);
        // The event list is compared whole, so a successful start sends exactly these two events
        // in this order, whether or not the scene is loaded.
        Assert.Equal(["game_loading_start", "game_loading_finish"], _test.Events.Names);
    }

    [Theory]
    [InlineData(false, "_managers is not initialized or empty.")]
    [InlineData(true, "AdsManager.Instance is null. AdsManager must be initialized before this point.")]
    public void Missing_preconditions_initialise_nothing(bool withManagers, string error)
    {
        // The ads manager is missing in both cases. With an empty list the expected error is the
        // one about the managers, and with one manager in the list it is the one about ads.
        Run(withManagers ? [false] : [], withAds: false);

        Assert.Contains(_test.ConsoleLines, l => l.Contains(error));
        Assert.Equal(InitializationState.Waiting, _startup.GetManagerInitializationState());
        // No game_loading_start comes first: the preconditions are checked before the start is
        // announced, and the state stays Waiting instead of turning to Failed.
        Assert.Equal(["game_loading_failed"], _test.Events.Names);
        Assert.All(_fakes, f => Assert.Equal(0, f!.InitializeCalls));
    }

    public void Dispose() => _test.Dispose();
}
