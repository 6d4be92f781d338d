using System.Text.Json;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Items;

/// <summary>
/// The authored item catalogue: a JSON array of item records whose members are the record's field names.
/// Missing members keep their defaults, unknown ones are ignored, and an id may appear only once.
/// </summary>
public static class ItemsFile
{
    public const string FileName = "items.json";

    /// <summary>The records by id in file order; throws <see cref="JsonException"/> for anything unreadable.</summary>
    public static OrderedDictionary<string, GameItem> Parse(string text)
    {
        var records = JsonSerializer.Deserialize(text, SaveJson.Context.ListGameItem)
                      ?? throw new JsonException("The items file holds null instead of a list of items.");
        var items = new OrderedDictionary<string, GameItem>(records.Count, StringComparer.Ordinal);
        foreach (var record in records)
        {
            if (record.Id is null) throw new JsonException("An item has no Id.");
            if (!items.TryAdd(record.Id, record)) throw new JsonException("The id " + record.Id + " is given to more than one item.");
        }
        return items;
    }
}
