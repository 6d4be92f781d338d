/*
 * Parses the shipped items file into one static list and checks the rules that the catalogue has
 * to keep. Pieces and Packs split that list by store category, so an item falls in exactly one of
 * them and a test picks the half it needs. HasSvg looks up art on disk, both for item images and
 * for the layers of the museum rooms. The tests only read the shared list, so their order does not
 * matter. A file that does not parse fails each test that touches the list.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Museum;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Content;

/// <summary>Rules the authored catalogue and its art must keep for the store, the museum and the screens.</summary>
public sealed class ShippedItemsTests
{
    /// <summary>
    /// Mask that cuts an item's flags down to its rarity bits: VeryCommon | Refreshable masked with
    /// it leaves VeryCommon.
    /// </summary>
    private const ItemFlags Rarities = ItemFlags.VeryCommon | ItemFlags.Common | ItemFlags.Rare | ItemFlags.Legendary;

    private static readonly List<GameItem> s_items =
        ItemsFile.Parse(File.ReadAllText(Path.Combine(TestContent.Root, "Data", ItemsFile.FileName))).Values.ToList();

    private static IEnumerable<GameItem> Pieces => s_items.Where(item => item.StoreCategory != StoreCategories.Currency);

    private static IEnumerable<GameItem> Packs => s_items.Where(item => item.StoreCategory == StoreCategories.Currency);

    /// <summary>
    /// The extension in the data does not matter: ChangeExtension swaps it, or appends one when
    /// there is none, so "a/b.png" and "a/b" both look for "a/b.svg" under the content root.
    /// </summary>
    private static bool HasSvg(string address) => File.Exists(Path.ChangeExtension(Path.Combine(TestContent.Root, address), ".svg"));

    [Fact]
    public void The_collection_spreads_over_kinds_rarities_prices_and_rooms()
    {
        Assert.True(Pieces.Count() >= 48, $"only {Pieces.Count()} pieces");
        // Order sorts enums by their numeric value, so the expected list has to stand in that
        // order too. Equality works both ways: a missing kind fails, and so does a new one that is
        // not listed here.
        Assert.Equal([ArtifactType.Paintings, ArtifactType.Sculptures, ArtifactType.Fossil, ArtifactType.AncientRelic],
            Pieces.Select(item => item.ArtifactType).Where(type => type != ArtifactType.None).Distinct().Order());
        // A piece with two rarities, or with none, would add a further masked value here and break
        // the equality.
        Assert.Equal([ItemFlags.VeryCommon, ItemFlags.Common, ItemFlags.Rare, ItemFlags.Legendary],
            Pieces.Select(item => item.Flags & Rarities).Distinct().Order());
        // Reward pieces are left out because they are not sold, so their currency says nothing
        // about the store.
        Assert.Equal([GameDataProperties.Gold, GameDataProperties.Tickets, GameDataProperties.AD],
            Pieces.Where(item => !item.IsRewardItem).Select(item => item.CurrencyType).Distinct().Order());
        MuseumCategory[] subjects = [MuseumCategory.Default, MuseumCategory.Science, MuseumCategory.GeneralKnowledge, MuseumCategory.Art,
            MuseumCategory.Entertainment, MuseumCategory.HumanSciences, MuseumCategory.Sports];
        Assert.All(subjects, subject => Assert.Contains(Pieces, item => item.MuseumCategory == subject));
    }

    [Fact]
    public void Every_item_has_a_prefixed_id_a_name_one_rarity_and_its_art()
    {
        Assert.All(s_items, item =>
        {
            Assert.StartsWith("Item_", item.Id);
            Assert.False(string.IsNullOrWhiteSpace(item.Description), item.Id);
            // IsDefined rejects two rarity bits joined together, such as Common | Rare, unless the
            // enum names that sum. Zero needs its own test because None is a defined member.
            Assert.True(Enum.IsDefined(item.Flags & Rarities) && (item.Flags & Rarities) != 0, item.Id + " needs exactly one rarity");
            // Clearing the allowed bits must leave nothing, so a new flag in the data fails here
            // until it is added to the mask.
            Assert.Equal(ItemFlags.None, item.Flags & ~(Rarities | ItemFlags.Refreshable));
            Assert.True(HasSvg(item.ImagePath!), item.Id + " has no art at " + item.ImagePath);
            Assert.Equal(DateTime.MinValue, item.ObtainedDate);
        });
        // Fewer distinct paths than items means that two items share one picture.
        Assert.Equal(s_items.Count, s_items.Select(item => item.ImagePath).Distinct().Count());
    }

    [Fact]
    public void Pieces_are_unique_and_listed_under_an_art_tab_priced_as_they_are_paid()
    {
        Assert.All(Pieces, item =>
        {
            Assert.True(item.UniqueItem, item.Id);
            Assert.Equal(GameDataProperties.Item, item.ItemType);
            // A reward piece has no tab or price to check, so the rest applies to pieces on sale.
            if (item.IsRewardItem) return;
            Assert.Contains(item.StoreCategory, new[] { StoreCategories.Paintings, StoreCategories.Sculptures, StoreCategories.Fossil, StoreCategories.AncientRelics });
            // A piece paid by AD costs exactly 0, and one paid in another currency costs more than
            // 0.
            Assert.True(item.CurrencyType == GameDataProperties.AD ? item.Cost == 0 : item.Cost > 0, item.Id + " has a price that does not fit its currency");
        });
    }

    // A tab lists only pieces of its own kind; the first piece on sale stays on the tab the store opens with.
    [Fact]
    public void Every_piece_is_sold_under_the_tab_of_its_kind()
    {
        // Has to cover each kind that a piece can have except None, which is filtered out below. A
        // kind missing here makes the lookup throw instead of giving the message.
        var tabOfKind = new Dictionary<ArtifactType, StoreCategories>
        {
            [ArtifactType.Paintings] = StoreCategories.Paintings,
            [ArtifactType.Sculptures] = StoreCategories.Sculptures,
            [ArtifactType.Fossil] = StoreCategories.Fossil,
            [ArtifactType.AncientRelic] = StoreCategories.AncientRelics,
        };

        // Reward pieces are not filtered out, so one that has a kind must name the matching tab as
        // well.
        Assert.All(Pieces.Where(item => item.ArtifactType != ArtifactType.None && item.Id != TavelinConstants.PIPPETITEMID),
            item => Assert.True(tabOfKind[item.ArtifactType] == item.StoreCategory, $"{item.Id} is a {item.ArtifactType} under {item.StoreCategory}"));
        // The one exception to the table: this item is an AncientRelic but is listed under
        // Sculptures. Single also fails when the id is absent or appears twice.
        Assert.Equal(StoreCategories.Sculptures, s_items.Single(item => item.Id == TavelinConstants.PIPPETITEMID).StoreCategory);
    }

    [Fact]
    public void Currency_packs_give_gold_tickets_or_hearts_and_refresh_exactly_when_flagged()
    {
        Assert.Equal([GameDataProperties.Gold, GameDataProperties.Tickets, GameDataProperties.TriviaHeart], Packs.Select(item => item.ItemType).Distinct().Order());
        // Makes sure that the flagged side of the equality below is really tried on at least one
        // pack.
        Assert.Contains(Packs, item => item.HasFlag(ItemFlags.Refreshable));
        Assert.All(Packs, item =>
        {
            Assert.False(item.UniqueItem || item.IsRewardItem, item.Id);
            Assert.True(item.ItemQuantity > 0, item.Id);
            // The store dates and brings back only flagged packs; an interval without the flag would lose its key.
            Assert.Equal(item.HasFlag(ItemFlags.Refreshable), item.RefreshTimeInterval > 0);
        });
    }

    [Fact]
    public void Unlock_requirements_name_keys_the_game_data_can_hold()
    {
        // Drops the enum names that do not count as property keys. "Gold" stays valid, while a
        // bare "Item" or "Quest" does not; those need the prefixed form, as in "Item_Reception".
        var propertyKeys = Enum.GetNames<GameDataProperties>().Except(["None", "Quest", "Item", "Room", "Tutorial", "Login", "Gift"]).ToHashSet();
        // Flattens the requirements of all items into one row per key and keeps the item id for
        // the failure message. An item with null requirements adds no rows.
        Assert.All(s_items.SelectMany(item => item.UnlockRequirements ?? [], (item, requirement) => (item.Id, requirement.Key, requirement.Value)), entry =>
        {
            Assert.True(propertyKeys.Contains(entry.Key) || entry.Key.StartsWith("Quest_") || entry.Key.StartsWith("Item_"), entry.Id + " asks for " + entry.Key);
            Assert.True(entry.Value > 0, entry.Id);
        });
    }

    [Fact]
    public void The_rarer_a_piece_on_sale_the_more_progress_it_asks()
    {
        // The item sold on the opening tab is exempt from the rarity rule, as are rewards, which
        // are not bought.
        var onSale = Pieces.Where(item => !item.IsRewardItem && item.Id != TavelinConstants.PIPPETITEMID).ToList();

        // Only the two ends of the scale are fixed: nothing asked for VeryCommon, at least one
        // requirement for Legendary. The list must exist even when empty, since Assert.Empty
        // throws on null.
        Assert.All(onSale.Where(item => item.HasFlag(ItemFlags.VeryCommon)), item => Assert.Empty(item.UnlockRequirements!));
        Assert.All(onSale.Where(item => item.HasFlag(ItemFlags.Legendary)), item => Assert.NotEmpty(item.UnlockRequirements!));
    }

    [Fact]
    public void The_reception_piece_and_the_sarcophagus_are_shipped()
    {
        // ToDictionary throws on a repeated key, so this step also proves that the ids are unique.
        var byId = s_items.ToDictionary(item => item.Id!);

        var reception = byId["Item_Reception"];
        Assert.Equal((true, true, MuseumCategory.Entrance), (reception.IsRewardItem, reception.UniqueItem, reception.MuseumCategory));
        var sarcophagus = byId[TavelinConstants.PIPPETITEMID];
        Assert.Equal((false, true, ArtifactType.AncientRelic), (sarcophagus.IsRewardItem, sarcophagus.UniqueItem, sarcophagus.ArtifactType));
    }

    [Fact]
    public void Every_room_category_has_its_drawn_layers()
    {
        // Pairs each drawn layer with each category and passes both to For: 2 layers and 8
        // categories would give 16 addresses. What remains are the addresses without a file, which
        // Assert.Empty prints when it fails.
        var missing = MuseumLayerAddress.Drawn
            .SelectMany(_ => Enum.GetValues<MuseumCategory>(), MuseumLayerAddress.For)
            .Where(address => !HasSvg(address));

        Assert.Empty(missing);
    }
}
