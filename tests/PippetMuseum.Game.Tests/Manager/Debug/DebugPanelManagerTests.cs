/*
 * Boots the whole game and renders its debug panel into a RecordingDebugGui, which stands in for
 * the player by pressing named buttons and keeping the titles and lines drawn. A debug run must
 * show all windows until X is pressed, a release run must show none, and a button must reach the
 * manager behind it.
 */
using PippetMuseum.Game.Manager.Debug;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Debug;

public class DebugPanelManagerTests
{
    /// <summary>
    /// Titles in drawing order. They are compared as a sequence, so a new window has to be added at
    /// the place where it is drawn.
    /// </summary>
    private static readonly string[] s_windows =
    [
        "Startup Manager", "CurrencyManager", "Settings Manager", "Audio Manager", "Scene Management", "QuestionManager",
        "TriviaManager", "Trivia Session Controller", "Items Manager", "Museum Manager", "StoreManager", "Tamagotchi Manager",
        "Login Rewards UI", "PopUpManager", "Notification Scheduler", "AdsManager",
    ];

    [Fact]
    public void A_debug_run_draws_a_window_for_every_running_manager_until_X_closes_them_for_the_run()
    {
        using var game = GameHarness.Boot(debug: true);
        game.RunUntilStartupEnded();
        game.RunSeconds(7);
        using var _ = game.World.Enter();
        var gui = new RecordingDebugGui();

        DebugPanelManager.Instance!.RenderDebugPanel(gui);

        Assert.Equal(s_windows, gui.Windows);
        Assert.Contains(gui.Lines, line => line.StartsWith("TOTAL LOAD TIME: ", StringComparison.Ordinal));
        Assert.Contains("Welcome to the Museum Manager!", gui.Lines);

        gui.Press.Add("X");
        DebugPanelManager.Instance.RenderDebugPanel(gui);
        // The first recorder keeps its 16 titles from the first pass, so the pass that presses X
        // must add none. This fresh one presses nothing and shows that the panel stays closed
        // afterwards.
        var closed = new RecordingDebugGui();
        DebugPanelManager.Instance.RenderDebugPanel(closed);

        Assert.Equal(s_windows.Length, gui.Windows.Count);
        Assert.Empty(closed.Windows);
    }

    [Fact]
    public void A_release_run_draws_nothing()
    {
        using var game = GameHarness.Boot(debug: false);
        game.RunUntilStartupEnded();
        using var _ = game.World.Enter();
        var gui = new RecordingDebugGui();

        DebugPanelManager.Instance!.RenderDebugPanel(gui);

        Assert.Empty(gui.Windows);
        Assert.Empty(DebugPanelManager.Instance.DebugPanels);
    }

    [Fact]
    public void A_panel_button_calls_its_manager()
    {
        using var game = GameHarness.Boot(debug: true);
        game.RunUntilStartupEnded();
        using var _ = game.World.Enter();
        var gui = new RecordingDebugGui { Press = { "Mute" } };

        DebugPanelManager.Instance!.RenderDebugPanel(gui);

        Assert.True(Game.Manager.Settings.SettingsManager.Instance!.GetCurrentSettings().IsMuted);
    }
}
