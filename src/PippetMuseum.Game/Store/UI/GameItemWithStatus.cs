using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Store.UI;

/// <summary>A store item as a grid cell shows it: its status, whether the player can pay for it, and its price currency's icon.</summary>
public readonly record struct GameItemWithStatus(StoreStatus Status, GameItem Item, bool CanBuy, string? CurrencyItem);
