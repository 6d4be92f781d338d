using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.Tests.Harness;

/// <summary>
/// The whole game booted headless, reached through the museum's menus: the store, the quests and the calendar.
/// The first-time tutorial counts as done; a day's gift then opens the calendar by itself, and unless asked to
/// keep it, it is closed again first.
/// </summary>
internal sealed class MenusGame : IDisposable
{
    public const float OpeningSeconds = 0.7f;

    /// <summary><paramref name="beforeStart"/> registers on the world before any manager exists (a renderer, real font metrics).</summary>
    public MenusGame(DateTime? start = null, IClock? clock = null, bool keepCalendar = false, Action<GameWorld>? beforeStart = null)
        : this(GameHarness.Boot(start, clock: clock, beforeStart: beforeStart), keepCalendar) { }

    private MenusGame(GameHarness game, bool keepCalendar)
    {
        Game = game;
        Game.RunUntilStartupEnded();
        Game.RunUntil(() => Game.World.GetService<MuseumMenus>() is not null, 5);
        // The loading screen leaves a moment after start-up; until then it takes the taps.
        Game.RunUntil(() => Game.World.Ui.Screens.Shown.All(screen => screen is PopUpScreen), 10);
        Data.SetGameData(GameDataProperties.Tutorial, LoginRewardsUI.FirstTutorialRecord, 1);
        Game.RunFrames(2);
        if (keepCalendar || !Menus.Calendar.Frame.IsOpen) return;
        Menus.Calendar.DisableLoginRewardsUI();
        Game.RunSeconds(OpeningSeconds);
    }

    public GameHarness Game { get; private set; }
    public MuseumMenus Menus => Game.World.GetService<MuseumMenus>()!;
    public DatabaseManager Data => Game.World.GetService<DatabaseManager>()!;
    public StoreManager Store => Game.World.GetService<StoreManager>()!;
    public PopUpManager PopUps => Game.World.GetService<PopUpManager>()!;

    public int Value(GameDataProperties property) => Data.TryGetGameDataValue(property, out var value) ? value : 0;

    /// <summary>The same player's next start, at <paramref name="start"/>.</summary>
    public MenusGame Restart(DateTime start, bool keepCalendar = false) => new(Game.Restart(start), keepCalendar);

    /// <summary>Taps the widget's centre and runs the frames a tap takes.</summary>
    public void Tap(Component widget)
    {
        Game.World.Input.Tap(widget.Node);
        Game.RunFrames(3);
    }

    /// <summary>Opens a screen and waits until it takes taps.</summary>
    public void Open(Action open)
    {
        open();
        Game.RunSeconds(OpeningSeconds);
    }

    /// <summary>The popup on screen once it has loaded; fails after a bound.</summary>
    public T Shown<T>() where T : class
    {
        Game.RunUntil(() => PopUps.CurrentPopUp is T, 5);
        Game.RunSeconds(OpeningSeconds);
        return (T)PopUps.CurrentPopUp!;
    }

    public void Dispose() => Game.Dispose();
}
