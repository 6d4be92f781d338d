using System.Collections;
using System.Text.Json;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Items;

/// <summary>
/// The catalogue of every obtainable item, read from the items file at every start and never saved: what the
/// player owns lives in the game data and the museum. After the load entries are only replaced, never added
/// or removed, so the catalogue keeps the file's order for the whole run.
/// </summary>
public sealed class ItemsManager : BaseManager<ItemsManager>
{
    public string DefaultAllItemsJsonFile { get; set; } = ItemsFile.FileName;
    private OrderedDictionary<string, GameItem> _allItems = new();

    public IReadOnlyDictionary<string, GameItem> AllItems => _allItems;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (LoadCatalogue() is { } failure) FailInitialization(failure);
        yield break;
    }

    /// <summary>Null when the catalogue is loaded, else the reason it is not.</summary>
    private string? LoadCatalogue()
    {
        try
        {
            return ContentData.Parse<string?>(DefaultAllItemsJsonFile, text => ReadManagerData(ref text) ? null : throw ContentData.Problem(DefaultAllItemsJsonFile, "the item catalogue could not be read"));
        }
        catch (ContentDataException e)
        {
            return e.Message;
        }
    }

    /// <summary>Replaces the catalogue with the items of <paramref name="serializedFile"/>; a broken file keeps the old one.</summary>
    public override bool ReadManagerData(ref string serializedFile)
    {
        try
        {
            _allItems = ItemsFile.Parse(serializedFile);
        }
        catch (JsonException e)
        {
            _managerInitializationState = InitializationState.Failed;
            AnalyticsManager.EventEmitter("init_failed", nameof(ItemsManager));
            Logger.LogError("Failed to deserialize the items: " + e.Message);
            return false;
        }
        Logger.Log("Items deserialized successfully.");
        _managerInitializationState = InitializationState.Initialized;
        return true;
    }

    /// <summary>The catalogue record, or the default record (null id) when there is none.</summary>
    public GameItem GetGameItem(ref string id)
    {
        TryGetGameItem(ref id, out var item);
        return item;
    }

    public bool TryGetGameItem(ref string id, out GameItem item)
    {
        if (id is not null && _allItems.TryGetValue(id, out item)) return true;
        item = default;
        return false;
    }

    public List<GameItem> GetRewardGameItems() => _allItems.Values.Where(item => item.IsRewardItem).ToList();

    public List<GameItem> GetStoreItems() => _allItems.Values.Where(item => !item.IsRewardItem).ToList();

    /// <summary>Writes a record back into the catalogue, and hands a copy to the museum when asked; an unknown id changes nothing.</summary>
    public bool UpdateGameItem(GameItem gameItem, bool sendItemToMuseum)
    {
        if (gameItem.Id is null || !_allItems.ContainsKey(gameItem.Id)) return false;
        _allItems[gameItem.Id] = gameItem;
        if (sendItemToMuseum) SendItemToMuseum(gameItem);
        return true;
    }

    public void SendItemToMuseum(GameItem gameItem)
    {
        if (MuseumManager.Instance is { } museum) museum.ReceiveNewItem(gameItem);
        else Logger.LogError("No museum is running to receive " + gameItem.Id);
    }

    public void SendItemToMuseum(string gameItemId)
    {
        if (TryGetGameItem(ref gameItemId, out var item)) SendItemToMuseum(item);
    }

    public override bool SaveManagerData() =>
        throw new NotSupportedException("ItemsManager keeps no slice: the catalogue is read from the items file at every start.");

    public override void ResetManagerProgress() =>
        throw new NotSupportedException("ItemsManager keeps no progress: ownership lives in the game data and the museum.");
}
