/*
 * Checks how the screen registry tracks the current and previous game screen and how it finds
 * widgets by element or region. The registry sits on the root of a small test scene, and canvas
 * groups created under that root report to it when they finish opening or closing. The constructor
 * subscribes to the change event before any group exists, so the recorded list holds the
 * announcements in order from the start.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.Widgets;
using Xunit;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Tests.Manager.UI;

public sealed class UIDatabaseManagerTests : IDisposable
{
    private readonly SceneTestWorld _test = new();
    private readonly UIDatabaseManager _registry;
    private readonly Node _root;
    private readonly List<GameScreen> _announced = new();

    public UIDatabaseManagerTests()
    {
        var scene = _test.Load(("Screens", s => s.CreateRoot("Screens")));
        _root = scene.Roots[0];
        _registry = _root.AddComponent<UIDatabaseManager>();
        _registry.OnChangeGameScreen += _announced.Add;
    }

    /// <summary>
    /// Previous is the screen that was current before the last change: opening Store and going back
    /// leaves MainMenu current and Store previous. Closing Trivia with going back set changes and
    /// announces nothing further. A group whose screen is None moves nothing, so the last row shows
    /// the registry's starting values.
    /// </summary>
    public static TheoryData<GameScreen[], GameScreen?, GameScreen, GameScreen, GameScreen[]> ScreenWalks => new()
    {
        // opened in order, then the last one closed going back (none: nothing closed) → current, previous, announced
        { [GameScreen.MainMenu], null, GameScreen.MainMenu, GameScreen.MainMenu, [GameScreen.MainMenu] },
        { [GameScreen.Store], GameScreen.Store, GameScreen.MainMenu, GameScreen.Store, [GameScreen.Store, GameScreen.MainMenu] },
        { [GameScreen.TriviaSelection, GameScreen.Trivia], GameScreen.Trivia, GameScreen.Trivia, GameScreen.TriviaSelection, [GameScreen.TriviaSelection, GameScreen.Trivia] },
        { [GameScreen.None], null, GameScreen.MainMenu, GameScreen.None, [] },
    };

    [Theory]
    [MemberData(nameof(ScreenWalks))]
    public void Canvas_groups_move_the_screen_state_when_they_finish_opening_and_closing(
        GameScreen[] opened, GameScreen? closedGoingBack, GameScreen current, GameScreen previous, GameScreen[] announced)
    {
        // ToList is needed because Select is lazy: enumerating it again would create a second set
        // of groups.
        var groups = opened.Select(screen => Group(screen.ToString(), screen, goesBack: screen == closedGoingBack)).ToList();
        foreach (var group in groups)
        {
            group.EnableComponent();
            // The screen changes when the opening finishes, not when it is requested, so a frame
            // runs before the next group opens.
            _test.RunFrames(1);
        }
        if (closedGoingBack is not null)
        {
            groups[^1].DisableComponent();
            _test.RunFrames(1);
        }

        Assert.Equal(current, _registry.CurrentGameScreen);
        Assert.Equal(previous, _registry.LastGameScreen);
        Assert.Equal(announced, _announced);
    }

    [Fact]
    public void Going_back_logs_the_caller_and_the_main_menu()
    {
        // The node name differs from the screen name, so the bracketed caller in the log can be
        // told from the screen.
        var store = Group("StoreCanvas", GameScreen.Store, goesBack: true);
        store.EnableComponent();
        _test.RunFrames(1);
        store.DisableComponent();
        _test.RunFrames(1);

        Assert.Contains(_test.ConsoleLines, line => line.Contains("Change screen to -> Store"));
        Assert.Contains(_test.ConsoleLines, line => line.Contains("[StoreCanvas] Going back to screen -> MainMenu"));
    }

    [Fact]
    public void Lookups_of_what_is_not_registered_log_the_name_and_give_nothing()
    {
        Assert.Null(_registry.GetITavelinUI(UIElement.StoreBT));
        Assert.Null(_registry.GetHighlightByUIElement(UIElement.QuestsBT));
        // This lookup is given a region, not an element, so its message names the region.
        Assert.Null(_registry.GetCanvasGroupByUIGroup(UIGroup.Store));

        Assert.Contains(_test.ConsoleLines, line => line.Contains("StoreBT"));
        Assert.Contains(_test.ConsoleLines, line => line.Contains("QuestsBT"));
        Assert.Contains(_test.ConsoleLines, line => line.Contains("Store region"));
    }

    [Fact]
    public void Lookups_by_element_reach_the_region_of_the_element()
    {
        var button = _root.CreateChild("Store").AddComponent<TavelinButton>();
        var panel = _root.CreateChild("Dim").AddComponent<HighlightPanel>();
        var group = Group("Footer", GameScreen.None, goesBack: false);
        // The entry pairs the widget with its region, and the panel and group are keyed by region
        // alone. StoreBT therefore leads to Footer and from there to both, even though a Store
        // region exists too.
        _registry.ITavelinDict[UIElement.StoreBT] = (button, UIGroup.Footer);
        _registry.HighlighPanels[UIGroup.Footer] = panel;
        _registry.CanvasGroupDict[UIGroup.Footer] = group;

        Assert.Same(button, _registry.GetITavelinUI(UIElement.StoreBT));
        Assert.Same(panel, _registry.GetHighlightByUIElement(UIElement.StoreBT));
        Assert.Same(group, _registry.GetCanvasGroupByUIElement(UIElement.StoreBT));
    }

    /// <summary>
    /// Builds a canvas group whose four animations last zero seconds, so opening or closing is done
    /// after one frame. The with expressions change the duration and keep the other animation
    /// settings.
    /// </summary>
    private TavelinCanvasGroup Group(string name, GameScreen screen, bool goesBack)
    {
        var group = _root.CreateChild(name).AddComponent<TavelinCanvasGroup>();
        group.GameScreen = screen;
        group.OnDisableBackToPreviousScreen = goesBack;
        group.OpeningAlpha = group.OpeningAlpha with { Duration = 0 };
        group.OpeningScale = group.OpeningScale with { Duration = 0 };
        group.ClosingAlpha = group.ClosingAlpha with { Duration = 0 };
        group.ClosingScale = group.ClosingScale with { Duration = 0 };
        return group;
    }

    public void Dispose() => _test.Dispose();
}
