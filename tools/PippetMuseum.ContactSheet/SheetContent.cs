/*
 * Turns the item catalogue and the museum's room layers into sections of cells that hold only file
 * paths and label text. Build reads the items file, groups items by Kind into picture sections,
 * then adds two room sections from the same category list. Nothing is drawn or checked for
 * existence here; the painter finds missing files later.
 */
using System.Globalization;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.ContactSheet;

/// <summary>What the sheet shows: the catalogue's pieces by kind, the currency packs, and every room as drawn and layer by layer.</summary>
internal static class SheetContent
{
    /// <summary>
    /// Masks an item's flags down to its rarity for the label; without it, flags such as
    /// Refreshable would be printed as well.
    /// </summary>
    private const ItemFlags Rarities = ItemFlags.VeryCommon | ItemFlags.Common | ItemFlags.Rare | ItemFlags.Legendary;

    // Sections in the order a player meets them: the art first, then the packs, then the rooms.
    private static readonly string[] s_kinds = ["Paintings", "Sculptures", "Fossils", "Ancient relics", "Museum fittings", "Currency packs"];

    public static List<SheetSection> Build(string contentRoot)
    {
        var items = ItemsFile.Parse(File.ReadAllText(Path.Combine(contentRoot, "Data", ItemsFile.FileName))).Values.ToList();
        // The group key doubles as title and sort key. A kind absent from s_kinds has index -1 and
        // would sort first.
        var sections = items
            .GroupBy(Kind)
            .OrderBy(group => Array.IndexOf(s_kinds, group.Key))
            .Select(group => new SheetSection($"{group.Key} ({group.Count()})", 180, 180, 9,
                group.Select(item => ItemCell(contentRoot, item)).ToList()))
            .ToList();
        var categories = Enum.GetValues<MuseumCategory>();
        sections.Add(new SheetSection("Rooms as drawn: wall, floor and door", 144, 256, 12,
            categories.Select(category => RoomCell(contentRoot, category, MuseumLayerAddress.Drawn, Spaced(category))).ToList()));
        // The category changes slowest, so all layers of one room sit next to each other.
        sections.Add(new SheetSection("Room layers one by one", 84, 149, 18,
            categories.SelectMany(category => MuseumLayerAddress.Drawn.Select(layer => RoomCell(contentRoot, category, [layer], layer.ToString(), Spaced(category))))
                .ToList()));
        return sections;
    }

    /// <summary>
    /// Currency is tested first, so a pack with no artifact type is not filed under fittings. The
    /// last arm uses the enum's own name, which must match an entry in s_kinds.
    /// </summary>
    private static string Kind(GameItem item) => item switch
    {
        { StoreCategory: StoreCategories.Currency } => "Currency packs",
        { ArtifactType: ArtifactType.AncientRelic } => "Ancient relics",
        { ArtifactType: ArtifactType.Fossil } => "Fossils",
        { ArtifactType: ArtifactType.None } => "Museum fittings",
        _ => item.ArtifactType.ToString(),
    };

    private static SheetCell ItemCell(string contentRoot, GameItem item)
    {
        var price = item.IsRewardItem ? "reward only" : Price(item);
        var refresh = item.HasFlag(ItemFlags.Refreshable) ? ", refreshes" : "";
        var use = item.StoreCategory == StoreCategories.Currency
            ? $"gives {item.ItemQuantity} {Spaced(item.ItemType)}{refresh}"
            : $"{Spaced(item.MuseumCategory)} room";
        // The first line is the title; the painter draws the others smaller.
        return new SheetCell([Svg(contentRoot, item.ImagePath ?? "")],
            [item.Description ?? "", $"{Spaced(item.Flags & Rarities)} · {price}", use, item.Id ?? ""], ShowTransparency: false);
    }

    /// <summary>
    /// The invariant culture keeps the label the same on every machine: 1500 prints as 1,500.
    /// </summary>
    private static string Price(GameItem item) => item.CurrencyType == GameDataProperties.AD
        ? "watch an ad"
        : item.Cost.ToString("N0", CultureInfo.InvariantCulture) + " " + item.CurrencyType;

    /// <summary>
    /// The order of the layers is the painting order, back to front.
    /// </summary>
    private static SheetCell RoomCell(string contentRoot, MuseumCategory category, IEnumerable<MuseumLayers> layers, params string[] lines) =>
        new(layers.Select(layer => Svg(contentRoot, MuseumLayerAddress.For(layer, category))).ToList(), lines, ShowTransparency: true);

    private static string Spaced(Enum value) => TavelinUtils.AddSpacesToPascalCase(value.ToString()) ?? "";

    /// <summary>
    /// Addresses may name another format: Museum/Wall/Wall_Art_1.png is looked up as Wall_Art_1.svg
    /// in the same folder.
    /// </summary>
    private static string Svg(string contentRoot, string address) => Path.ChangeExtension(Path.Combine(contentRoot, address), ".svg");
}
