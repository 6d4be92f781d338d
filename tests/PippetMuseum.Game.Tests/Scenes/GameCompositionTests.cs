/*
 * Tests how GameComposition puts a game together: the order its managers run in, the moment the
 * caller's services are registered, and what becomes of an exception thrown inside a frame. The
 * first test boots through GameHarness, while the other two build a GameComposition on a
 * HeadlessPlatform and step it with a HeadlessHost. Those two keep the game's data in the
 * temporary folder of _data. xUnit makes a new instance of the class for each test, so the folder
 * is fresh each time and Dispose deletes it with its contents.
 */
using System.Reflection;
using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

public sealed class GameCompositionTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("pippet-composition-").FullName;

    [Fact]
    public void A_started_game_runs_the_composition_managers_in_its_order_each_registered_with_its_world()
    {
        using var game = GameHarness.Boot();
        game.RunUntilStartupEnded();

        var startup = StartupManager.Instance!;
        // The two sequences are compared element by element, so a missing, extra or swapped
        // manager fails here.
        Assert.Equal(GameComposition.StartupOrder.Select(manager => manager.Type), startup.Managers.Select(manager => manager!.GetType()));
        Assert.Equal(InitializationState.Initialized, startup.GetManagerInitializationState());
        // The ads and question managers are reached through properties of their own, so they are
        // appended to have their registration checked as well.
        foreach (var manager in startup.Managers.Append(startup.AdsManager).Append(startup.QuestionManager))
            Assert.Same(manager, InstanceOf(manager!.GetType()));
    }

    [Fact]
    public void Registrations_are_in_place_before_any_manager_wakes_and_are_what_the_managers_use()
    {
        var recorder = new RecordingAnalytics();
        // Starts as true so that the test also fails when the Services callback is never called.
        var managerBeforeRegistrations = true;
        using var session = new GameComposition
        {
            Platform = new HeadlessPlatform(_data, contentRoot: TestContent.Root),
            Clock = new Engine.Runtime.ManualClock(new DateTime(2026, 3, 14, 9, 0, 0)),
            Seed = 1,
            Services = world =>
            {
                managerBeforeRegistrations = world.GetService<StartupManager>() is not null;
                world.SetService(new AnalyticsSinks { Cloud = recorder });
                TestContent.ShareSounds(world);
            },
        }.Start();
        new HeadlessHost(session.World).RunUntil(() => session.StartupHasEnded, 30);

        Assert.False(managerBeforeRegistrations);
        // The event reaches the recorder only if the managers log through the sink that the
        // callback registered.
        Assert.Contains("game_loading_finish", recorder.Names);
    }

    [Fact]
    public void A_game_that_reports_crashes_writes_the_error_down_and_goes_on()
    {
        var platform = new HeadlessPlatform(_data, contentRoot: TestContent.Root);
        var world = new GameComposition { Platform = platform, Seed = 1, ReportsCrashes = true }.CreateWorld();
        world.Scenes.Register("Faulty", scene => scene.CreateRoot("Faulty").AddComponent<Faulty>());
        world.Scenes.LoadAsync("Faulty");
        new HeadlessHost(world).RunFrames(3);

        // Faulty throws from Update, so a count of three shows that the loop outlived the error.
        Assert.True(world.Time.FrameCount == 3);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(_data, "crashes")));
        Assert.Contains(platform.ConsoleLines, line => line.Level == ConsoleLevel.Error && line.Line.Contains("Unexpected error", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reflection leaves out static members inherited from a base class unless FlattenHierarchy is
    /// given; without it an inherited Instance would come back as null.
    /// </summary>
    private static object? InstanceOf(Type manager) =>
        manager.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("a fault in a frame");
    }
}
