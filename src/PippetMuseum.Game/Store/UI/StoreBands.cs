using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Store.UI;

/// <summary>The order of a store grid: buyable now, on sale but too dear, locked, then the owned items still listed.</summary>
public static class StoreBands
{
    public static IEnumerable<GameItemWithStatus> Order(
        IReadOnlyList<GameItemWithStatus> entries, ICollection<string> obtainedsToShow, bool showInactives, bool showObtaineds)
    {
        var affordable = entries.Where(entry => entry.Status == StoreStatus.Active && entry.CanBuy);
        var tooDear = entries.Where(entry => entry.Status == StoreStatus.Active && !entry.CanBuy);
        var locked = showInactives ? entries.Where(entry => entry.Status == StoreStatus.Inactive) : [];
        var owned = showObtaineds
            ? entries.Where(entry => entry.Status == StoreStatus.Obtained && obtainedsToShow.Contains(entry.Item.Id ?? ""))
            : [];
        return affordable.Concat(tooDear).Concat(locked).Concat(owned);
    }
}
