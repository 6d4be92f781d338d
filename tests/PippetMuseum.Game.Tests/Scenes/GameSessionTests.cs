/*
 * Checks what a running session reports when it ends and when its window regains focus, by booting
 * a game, running it past start-up and calling the session directly.
 */
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

public sealed class GameSessionTests
{
    private sealed class CountingSdk : ISocialSdkClient
    {
        public bool IsInitialized => true;
        public int Activations { get; private set; }
        /// <summary>
        /// Calls back before returning, so whoever waits for the initialization has its answer at
        /// once.
        /// </summary>
        public void Init(Action? initialized) => initialized?.Invoke();
        public void ActivateApp() => Activations++;
    }

    [Fact]
    public void A_run_that_ends_says_game_quit_once()
    {
        using var game = GameHarness.Boot();
        game.RunUntilStartupEnded();
        Assert.DoesNotContain("game_quit", game.Events());

        game.Session.Dispose();
        // The second call shows that disposing again logs no second game_quit.
        game.Session.Dispose();

        Assert.Equal("game_quit", game.Events().Last());
        Assert.Single(game.Events(), "game_quit");
    }

    [Fact]
    public void Regaining_the_window_s_focus_reports_an_app_activation()
    {
        var sdk = new CountingSdk();
        using var game = GameHarness.Boot(beforeStart: world => world.SetService<ISocialSdkClient>(sdk));
        game.RunUntilStartupEnded();
        // Start-up may report activations of its own, so the test compares with this count and not
        // with zero.
        var atStart = sdk.Activations;

        game.Session.OnFocusRegained();

        Assert.Equal(atStart + 1, sdk.Activations);
    }
}
