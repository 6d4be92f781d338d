/*
 * Follows a freshly booted game through start-up and checks what it leaves behind: its scenes,
 * save, events and console lines. The tests advance the game with RunUntil and then compare frame
 * counts, game time and the order of events, so they measure the simulated game and not the
 * machine's speed. One test boots without debug to show that the log stays silent.
 */
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

public sealed class GameStartTests
{
    [Fact]
    public void A_fresh_start_reaches_the_museum_and_leaves_its_files()
    {
        using var game = GameHarness.Boot();
        game.RunUntilStartupEnded();

        Assert.Equal(InitializationState.Initialized, StartupManager.Instance!.GetManagerInitializationState());
        // The end of start-up and the loaded museum scene are separate conditions, so the scene
        // gets its own wait.
        game.RunUntil(() => game.World.Scenes.GetLoaded(SceneNames.GameMuseum) is not null, 5);
        Assert.Equal("1", game.ReadSave()["SaveConfiguration"]);

        var events = game.Events();
        Assert.True(events.IndexOf("bootstrap_completed") < events.IndexOf("game_loading_start"));
        Assert.True(events.IndexOf("game_loading_start") < events.IndexOf("game_loading_finish"));
        Assert.DoesNotContain("game_loading_failed", events);
        Assert.Contains("Started bootstrap", string.Join("\n", game.ConsoleLines));
    }

    [Fact]
    public void Loading_starts_at_once_and_the_start_up_screens_give_way_as_soon_as_the_museum_has_loaded()
    {
        using var game = GameHarness.Boot();
        game.RunUntil(() => game.World.Scenes.GetLoaded(SceneNames.Main) is not null, maxSeconds: 0.2f);
        Assert.True(game.World.IsLoading);
        game.RunUntil(() => game.World.Scenes.GetLoaded(SceneNames.GameMuseum) is not null, 10);
        // Baseline for the hand-over: a session ready one frame later gives a difference of 1 and
        // passes, two frames later gives 2 and fails.
        var loadedAt = game.World.Time.FrameCount;
        game.RunUntil(() => game.Session.IsReady, 1);

        // The splash is far from its end, yet it lets go within a frame.
        Assert.True(game.World.Time.FrameCount - loadedAt <= 1);
        Assert.True(game.World.Time.UnscaledTime < 2);
        Assert.DoesNotContain(game.World.Ui.Screens.Shown, screen => screen.Node.Name is "LoadingCanvas" or "SplashCanvas");
        Assert.False(game.World.IsLoading);
        Assert.Equal(1, game.Session.FramesSinceReady);
    }

    [Fact]
    public void A_release_build_writes_no_log_line()
    {
        using var game = GameHarness.Boot(debug: false);
        game.RunUntilStartupEnded();
        // Log lines are told by their opening bracket, so other console output does not fail the
        // test.
        Assert.DoesNotContain(game.ConsoleLines, line => line.StartsWith('['));
        Assert.Null(game.Session.LogFilePath);
    }
}
