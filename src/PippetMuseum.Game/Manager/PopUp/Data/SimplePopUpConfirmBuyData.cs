using System.Text.Json.Serialization;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.PopUp.Data;

/// <summary>The item the player is about to buy.</summary>
public struct SimplePopUpConfirmBuyData
{
    [JsonInclude] public GameItem GameItem;

    public SimplePopUpConfirmBuyData() => GameItem = default;

    public SimplePopUpConfirmBuyData(GameItem gameItem) => GameItem = gameItem;
}
