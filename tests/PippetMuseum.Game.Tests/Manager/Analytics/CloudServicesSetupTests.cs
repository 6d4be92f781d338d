/*
 * Checks that AnalyticsManager starts even when its cloud services cannot. StartAnalytics
 * registers a fake ICloudServices, loads a scene with the manager and steps its start-up routine,
 * moving the manual clock with each frame. The tests then judge the simulated duration, the two
 * initialization states, the events and the console lines.
 */
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Analytics;

public sealed class CloudServicesSetupTests : IDisposable
{
    private readonly SceneTestWorld _test = new();

    /// <summary>Starts the analytics manager over the given services with the clock following the frames; returns the seconds it took.</summary>
    private (AnalyticsManager Manager, double Seconds) StartAnalytics(ICloudServices services)
    {
        // Registered before the manager is created and started, so that start-up finds the fake.
        _test.World.SetService(services);
        _test.Load(("Main", scene => scene.CreateRoot("Managers").AddComponent<AnalyticsManager>()));
        var manager = AnalyticsManager.Instance!;
        var started = _test.Clock.Now;
        var routine = _test.World.Coroutines.Start(manager.Initialize(), manager);
        for (var frame = 0; routine.IsRunning; frame++)
        {
            // Fails the test instead of looping forever: 20 * 60 is 1200 frames, or 20 s at 60
            // frames a second.
            Assert.True(frame < 20 * 60, "The analytics manager waited more than 20 s.");
            _test.Clock.Advance(TimeSpan.FromSeconds(GameHarness.FrameSeconds));
            _test.RunFrames(1);
        }
        return (manager, (_test.Clock.Now - started).TotalSeconds);
    }

    [Fact]
    public void A_dependency_check_that_never_answers_is_given_up_after_about_seven_seconds()
    {
        var (manager, seconds) = StartAnalytics(new FakeCloudServices(answer: null));

        // The lower bound shows that the full wait was used, the upper one that it ended within a
        // few frames.
        Assert.InRange(seconds, 7.0, 7.1);
        Assert.Equal(InitializationState.Initialized, manager.GetManagerInitializationState());
        Assert.Contains(_test.ConsoleLines, l => l.Contains("Reached the maximum number of attempts to initialize the cloud services."));
        Assert.DoesNotContain(_test.Events.Names, n => n.StartsWith("init_failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_dependencies_fail_the_cloud_services_but_never_the_analytics_manager()
    {
        var services = new FakeCloudServices(CloudDependencyStatus.UnavailableMissing);
        var (manager, seconds) = StartAnalytics(services);

        Assert.InRange(seconds, 0, 0.1);
        Assert.Equal(InitializationState.Initialized, manager.GetManagerInitializationState());
        Assert.Equal(InitializationState.Failed, manager.CloudServices!.InitializationStatus);
        Assert.False(services.SetUp);
        // The single failure event names the cloud setup, not the analytics manager, which is
        // Initialized.
        Assert.Equal(["init_failed_cloudservicessetup"], _test.Events.Names);
        Assert.Contains(_test.ConsoleLines, l => l.Contains("Could not resolve all cloud services dependencies: UnavailableMissing"));
    }

    public void Dispose() => _test.Dispose();
}
