using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Store;

/// <summary>The content of the "StoreManager" developer window, for whichever GUI draws it.</summary>
/// <param name="HasActiveStore">False before the store has its status map: the window then shows only <see cref="NoActiveItemsLine"/>.</param>
/// <param name="ActiveItems">The choices of the "Store Item" drop-down, one per line of <paramref name="ActiveItemRows"/>.</param>
/// <param name="StoreItemLines">The "Store Items" section: each status, each of its categories and each of their items.</param>
public sealed record StoreDebugPanelData(
    string StatusLine,
    bool HasActiveStore,
    IReadOnlyList<GameItem> ActiveItems,
    IReadOnlyList<string> ActiveItemRows,
    string SelectionPreview,
    string BuyButtonLabel,
    IReadOnlyList<string> StoreItemLines)
{
    public const string Title = "StoreManager";
    public const string StoreItemLabel = "Store Item";
    public const string NoSelectionPreview = "Select Item";
    public const string RefreshButtonLabel = "Refresh Store";
    public const string SaveButtonLabel = "Save Manager Data";
    public const string StoreItemsHeader = "Store Items";
    public const string NoActiveItemsLine = "No items available in the active store.";

    public static StoreDebugPanelData Describe(
        InitializationState state,
        IReadOnlyDictionary<StoreStatus, OrderedDictionary<StoreCategories, List<GameItem>>> store,
        GameItem? selected)
    {
        var active = store.TryGetValue(StoreStatus.Active, out var onSale) ? onSale.Values.SelectMany(list => list).ToList() : [];
        var rows = active.ConvertAll(item => string.Format("{0} - Cost: {1} {2} - Quantity: {3}", item.Id, item.Cost, item.CurrencyType, item.ItemQuantity));
        var preview = selected is { } chosen
            ? string.Format("{0} - Quantity: {1} - Cost: {2} {3}", chosen.Id, chosen.ItemQuantity, chosen.Cost, chosen.ItemType)
            : NoSelectionPreview;
        return new StoreDebugPanelData(
            string.Format("Store Initialization Status: {0}", state), onSale is not null, active, rows, preview,
            string.Format("Buy {0}", selected?.Id), ListStoreItems(store));
    }

    private static List<string> ListStoreItems(IReadOnlyDictionary<StoreStatus, OrderedDictionary<StoreCategories, List<GameItem>>> store)
    {
        var lines = new List<string>();
        foreach (var (status, categories) in store)
        {
            lines.Add(string.Format("{0}:", status));
            foreach (var (category, items) in categories)
            {
                lines.Add(string.Format("  {0}:", category));
                lines.AddRange(items.Select(item => "    " + item.Id));
            }
        }
        return lines;
    }
}
