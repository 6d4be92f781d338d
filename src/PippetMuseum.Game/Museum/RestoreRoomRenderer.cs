using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The price of rebuilding the ruin shown, and its button, offered once the player can pay for it (the first
/// ruin always). Gold that arrives while the ruin is shown offers the button at once.
/// </summary>
public sealed class RestoreRoomRenderer : Component, IGameDataObserver
{
    public const int BaseCost = 500;

    public MuseumRenderer? MuseumRenderer { get; set; }
    public Label? CostText { get; set; }
    public TavelinButton? RestoreRoomTavelinButton { get; set; }

    /// <summary>Says what is missing while the button is hidden.</summary>
    public Label? NeedsGoldText { get; set; }

    private int _roomIndex;

    protected override void OnEnable() => DatabaseManager.Instance?.Subscribe(GameDataProperties.Gold, this);

    protected override void OnDisable() => DatabaseManager.Instance?.UnSubscribe(GameDataProperties.Gold, this);

    public void OnGameDataChange(GameDataMessage message) => RestoreRender(ref _roomIndex);

    /// <summary>500 gold for the first room, 500 more for each room further in.</summary>
    public static int Cost(int roomIndex) => BaseCost + BaseCost * roomIndex;

    public void RestoreRender(ref int roomIndex)
    {
        _roomIndex = roomIndex;
        var cost = Cost(roomIndex);
        if (CostText is not null) CostText.Text = string.Format("{0}", cost);
        if (RestoreRoomTavelinButton is not { } button) return;
        var offered = roomIndex == 0 || CurrencyManager.Instance?.CheckEqualLargerThan(GameDataProperties.Gold, ref cost) == true;
        button.Node.SetActive(offered);
        NeedsGoldText?.Node.SetActive(!offered);
        if (offered) button.ActiveButton();
        else button.DeactiveButton();
    }

    public void Restore_OnClick() => MuseumRenderer?.RestoreCurrentRoom();
}
