using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.Tests.Museum;

/// <summary>
/// The whole game booted headless up to the museum view, with a scripted keyboard: the screens as a player
/// meets them, reached through the references the museum view keeps.
/// </summary>
internal sealed class MuseumStage : IDisposable
{
    private readonly GameHarness _game;

    public MuseumStage()
    {
        _game = GameHarness.Boot(beforeStart: world => world.Input.Source = Keys);
        _game.RunUntilStartupEnded();
        _game.RunUntil(() => Museum.MuseumRenderer is MuseumRenderer && _game.World.Ui.Screens.Shown.All(screen => screen is PopUpScreen), 20);
        _game.CloseFirstDayCalendar();
        RunSeconds(0.5f);
    }

    public ScriptedInputSource Keys { get; } = new();
    public MuseumManager Museum => MuseumManager.Instance!;
    public MuseumRenderer View => (MuseumRenderer)Museum.MuseumRenderer!;
    public MuseumInventoryUI Editor => View.Inventory!;
    public DatabaseManager Database => DatabaseManager.Instance!;
    public IEnumerable<string> ConsoleLines => _game.ConsoleLines;
    public IReadOnlyList<Engine.UI.Screen> ShownScreens => _game.World.Ui.Screens.Shown;

    public int Gold
    {
        get => Database.TryGetGameDataValue(GameDataProperties.Gold, out var gold) ? gold : 0;
        set => CurrencyManager.Instance!.DoCurrencyOperation(GameDataOperations.Set, GameDataProperties.Gold, value);
    }

    public void RunSeconds(float seconds) => _game.RunSeconds(seconds);

    public void RunFrames(int frames) => _game.RunFrames(frames);

    public Engine.UI.Selectable? Focused => _game.World.Ui.Focus.Focused;

    public void RunUntil(Func<bool> condition) => _game.RunUntil(condition, 5);

    public void Press(string key)
    {
        Keys.PressKey(key);
        _game.RunFrames(1);
        Keys.ReleaseKey(key);
        _game.RunFrames(1);
    }

    public void Tap(Component widget)
    {
        _game.World.Input.Tap(widget.Node);
        _game.RunFrames(3);
    }

    /// <summary>Walking between rooms unlocks as the main-line quest is collected.</summary>
    public void UnlockWalking()
    {
        Database.SetGameData(GameDataProperties.Quest, MuseumManager.ArtIsLifeQuestKey, 1);
        _game.RunFrames(2);
    }

    /// <summary>Rebuilds the ruin shown, paying for it, and gives it a subject unless it becomes the entrance.</summary>
    public void Rebuild(MuseumCategory subject = MuseumCategory.Default)
    {
        Gold = RestoreRoomRenderer.Cost(View.CurrentRoomIndex);
        View.RestoreCurrentRoom();
        if (subject != MuseumCategory.Default) View.SetCategoryCurrentRoom(subject.ToString());
        _game.RunFrames(1);
    }

    /// <summary>Hands pieces to the museum as a purchase would.</summary>
    public void Obtain(params string[] ids)
    {
        foreach (var id in ids) ItemsManager.Instance!.SendItemToMuseum(id);
    }

    public void Place(string id, int slot)
    {
        var item = Museum.Museum.ObtainedItems.Find(obtained => obtained.Id == id);
        var (room, index, force) = (View.CurrentRoom.Id, slot, true);
        Museum.PlaceItem(ref room, ref index, ref item, ref force);
        _game.RunFrames(1);
        // Pictures load on workers: a piece takes taps once its picture is in.
        _game.Host.RunUntil(() => _game.World.Assets.InFlightCount == 0, TimeSpan.FromSeconds(30));
        _game.RunFrames(1);
    }

    /// <summary>Into edit mode with the chooser open on a slot, its buttons refreshed.</summary>
    public void EditSlot(int slot)
    {
        if (!View.IsInEditMode) View.ToggleEditMode();
        Editor.ConfigureAndOpenMenu(slot);
        RunSeconds(0.2f);
    }

    public void Dispose() => _game.Dispose();
}
