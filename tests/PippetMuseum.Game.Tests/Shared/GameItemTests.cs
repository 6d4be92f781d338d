/*
 * Pins down the behaviour of the GameItem record: its flag operations, refresh interval, identity,
 * museum copy and JSON form. Most tests start from the Painting helper and change or compare the
 * one property they are about. Those that depend on time create a SceneTestWorld first, because
 * the item reads the clock that the world lets them advance. The JSON tests go through
 * SaveJson.Options, the settings of the save file, and one compares them with the serializer's
 * defaults.
 */
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Shared.ItemFlags;

namespace PippetMuseum.Game.Tests.Shared;

public sealed class GameItemTests
{
    /// <summary>
    /// Builds a priced painting with a Level 2 requirement; the parameters are what the tests vary.
    /// The id is passed without its prefix, since the constructor adds it: "A" becomes "Item_A".
    /// </summary>
    private static GameItem Painting(string id, ItemFlags flags = Common, int cost = 300) =>
        new(id, "Irises by the Garden Wall", MuseumCategory.Art, ArtifactType.Paintings, MuseumSize.Medium, GameDataProperties.Item,
            StoreCategories.Paintings, GameDataProperties.Gold, 1, cost, "Items/Paintings/Painting_Iris.png", new Dictionary<string, int> { ["Level"] = 2 },
            true, 0, false, flags);

    [Fact]
    public void A_built_record_carries_the_item_prefix_and_was_never_obtained()
    {
        var item = Painting("Painting_Iris");

        Assert.Equal(("Item_Painting_Iris", DateTime.MinValue), (item.Id, item.ObtainedDate));
    }

    /// <summary>
    /// A combined flag needs all its bits: Common alone does not hold Common | Refreshable, while
    /// Rare | Refreshable does hold Refreshable. Asking for None asks for no bits, so it succeeds
    /// on any item.
    /// </summary>
    [Theory]
    [InlineData(Common, None, true)]
    [InlineData(None, None, true)]
    [InlineData(Common, Common | Refreshable, false)]
    [InlineData(Common | Refreshable, Common | Refreshable, true)]
    [InlineData(Rare | Refreshable, Refreshable, true)]
    [InlineData(Rare, Legendary, false)]
    public void A_flag_is_held_when_every_one_of_its_bits_is_set(ItemFlags flags, ItemFlags asked, bool held) =>
        Assert.Equal(held, Painting("A", flags).HasFlag(asked));

    /// <summary>
    /// The old rarity's bits are cleared and the new one's set, whether or not the old one was
    /// present. In the second row Common is not there to remove, so VeryCommon stays and Legendary
    /// joins it. The third row swaps a rarity for itself and must not lose it.
    /// </summary>
    [Theory]
    [InlineData(Common | Refreshable, Common, Rare, Rare | Refreshable)]
    [InlineData(VeryCommon, Common, Legendary, VeryCommon | Legendary)]
    [InlineData(Legendary, Legendary, Legendary, Legendary)]
    public void Changing_the_rarity_keeps_the_other_bits(ItemFlags flags, ItemFlags oldRarity, ItemFlags newRarity, ItemFlags expected)
    {
        var item = Painting("A", flags);

        item.ChangeItemRarity(oldRarity, newRarity);

        Assert.Equal(expected, item.Flags);
    }

    [Fact]
    public void Adding_and_removing_a_flag_touch_only_its_bits()
    {
        var item = Painting("A", Common);

        item.AddFlag(Refreshable);
        var added = item.Flags;
        item.RemoveFlag(Common);
        // Rare is not set at this point, so removing it must change nothing; an operation that
        // toggled bits would switch it on.
        item.RemoveFlag(Rare);

        Assert.Equal((Common | Refreshable, Refreshable), (added, item.Flags));
    }

    /// <summary>
    /// The comparison is strict: an interval of 3600 has not passed at exactly 3600 seconds but has
    /// at 3600.01. For the same reason a zero interval has not passed at the very moment the item
    /// is obtained.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(3600, 3599.5, false)]
    [InlineData(3600, 3600, false)]
    [InlineData(3600, 3600.01, true)]
    [InlineData(86400, 86401, true)]
    public void A_refresh_interval_passes_only_strictly_after_its_length(int interval, double elapsedSeconds, bool passed)
    {
        using var world = new SceneTestWorld();
        var item = Painting("A");
        item.RefreshTimeInterval = interval;
        item.RegisterObtainedDate();

        world.Clock.Advance(TimeSpan.FromSeconds(elapsedSeconds));

        Assert.Equal(passed, item.ValidateIntervalTime());
    }

    [Fact]
    public void An_item_never_obtained_has_always_passed_a_zero_interval()
    {
        using var world = new SceneTestWorld();

        // The obtained date is still DateTime.MinValue, so the time elapsed since then is far
        // greater than zero.
        Assert.True(Painting("A").ValidateIntervalTime());
    }

    [Fact]
    public void Records_are_the_same_item_exactly_when_their_ids_are()
    {
        var cheap = Painting("Painting_Iris", Common, cost: 10);
        var dear = Painting("Painting_Iris", Legendary, cost: 9000);
        // Differs from the others in letter case alone, which shows that ids are compared
        // case-sensitively.
        var otherCase = Painting("painting_iris");
        var empty = GameItem.InitializeEmptyGameItem();

        Assert.True(cheap == dear && cheap.Equals((object)dear) && cheap.GetHashCode() == dear.GetHashCode());
        Assert.True(cheap != otherCase);
        Assert.True(cheap != empty);
        // The default record's null id reads as empty, as every check treats it.
        Assert.True(default(GameItem) == empty && new GameItem { Id = "" } == empty);
        Assert.Equal("Item_Painting_Iris", cheap.ToString());
    }

    [Fact]
    public void The_museum_copy_takes_what_the_museum_shows_and_nothing_of_the_price()
    {
        using var world = new SceneTestWorld();
        var bought = Painting("Painting_Iris", Rare | Refreshable);
        bought.RegisterObtainedDate();
        var copy = default(GameItem);

        // Fills the existing struct in place. The source has a price, a currency and an unlock
        // requirement, so the last assertion would notice if any of them came across.
        copy.LoadGameItem(bought);

        Assert.Equal((bought.Id, bought.Description, bought.MuseumCategory, bought.ArtifactType, bought.ArtifactSize, bought.ItemType),
            (copy.Id, copy.Description, copy.MuseumCategory, copy.ArtifactType, copy.ArtifactSize, copy.ItemType));
        Assert.Equal((bought.ImagePath, bought.ObtainedDate, bought.ItemQuantity, bought.IsRewardItem, bought.Flags),
            (copy.ImagePath, copy.ObtainedDate, copy.ItemQuantity, copy.IsRewardItem, copy.Flags));
        Assert.Equal((StoreCategories.Currency, GameDataProperties.XP, 0, null, false, 0),
            (copy.StoreCategory, copy.CurrencyType, copy.Cost, copy.UnlockRequirements, copy.UniqueItem, copy.RefreshTimeInterval));
    }

    [Fact]
    public void The_save_writer_writes_the_empty_record_with_every_member_in_order_and_enums_by_name()
    {
        const string expected = """
            {
              "Id": "",
              "Description": "New Item",
              "MuseumCategory": "Default",
              "ArtifactType": "None",
              "ArtifactSize": "Small",
              "ItemType": "None",
              "IsRewardItem": false,
              "StoreCategory": "None",
              "ItemQuantity": 0,
              "CurrencyType": "None",
              "Cost": 0,
              "Flags": "Common",
              "ImagePath": "",
              "UnlockRequirements": {},
              "ObtainedDate": "0001-01-01T00:00:00",
              "UniqueItem": true,
              "RefreshTimeInterval": 0
            }
            """;

        // Indented JSON uses the platform's line breaks, so they are normalised before the
        // comparison. The text is compared whole, which makes a renamed, added or reordered member
        // fail here.
        Assert.Equal(expected, JsonSerializer.Serialize(GameItem.InitializeEmptyGameItem(), SaveJson.Options).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Any_writer_names_the_six_enumerations_while_flags_follow_its_settings()
    {
        var item = Painting("A", Common | Refreshable);

        var plain = JsonSerializer.Serialize(item);
        var save = JsonSerializer.Serialize(item, SaveJson.Options);

        Assert.Contains("\"MuseumCategory\":\"Art\",\"ArtifactType\":\"Paintings\",\"ArtifactSize\":\"Medium\",\"ItemType\":\"Item\"", plain);
        Assert.Contains("\"StoreCategory\":\"Paintings\"", plain);
        // The default serializer writes the flags as the number 36, Common and Refreshable
        // combined, while the save options write their names. The other enumerations come out as
        // names under both.
        Assert.Contains("\"CurrencyType\":\"Gold\",\"Cost\":300,\"Flags\":36,", plain);
        Assert.Contains("\"Flags\": \"Common, Refreshable\"", save);
        Assert.Contains("\"UnlockRequirements\": {\n    \"Level\": 2\n  }", save.ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The values are raw JSON fragments, so the names bring their own quotation marks and the
    /// number has none. The order of the names and the space after the comma make no difference.
    /// </summary>
    [Theory]
    [InlineData("\"Common, Refreshable\"")]
    [InlineData("\"Refreshable,Common\"")]
    [InlineData("36")]
    public void Flags_are_read_as_names_or_as_a_number(string flags)
    {
        var item = JsonSerializer.Deserialize<GameItem>("{\"Flags\": " + flags + "}", SaveJson.Options);

        Assert.Equal(Common | Refreshable, item.Flags);
    }

    [Fact]
    public void Enumerations_are_read_by_name_or_number_and_missing_members_keep_their_defaults()
    {
        // Mixes names and numbers on purpose: 1 reads as Science, 0 as Small, 3 as the Fossil
        // store category and 43 as AD. Nickname matches no member and is skipped without an error.
        const string text = """
            { "Id": "Item_Fossil_Ammonite", "MuseumCategory": 1, "ArtifactType": "Fossil", "ArtifactSize": 0, "ItemType": "Item",
              "StoreCategory": 3, "CurrencyType": 43, "Nickname": "ignored", "UniqueItem": true }
            """;

        var item = JsonSerializer.Deserialize<GameItem>(text, SaveJson.Options);

        Assert.Equal((MuseumCategory.Science, ArtifactType.Fossil, MuseumSize.Small, GameDataProperties.Item, StoreCategories.Fossil, GameDataProperties.AD),
            (item.MuseumCategory, item.ArtifactType, item.ArtifactSize, item.ItemType, item.StoreCategory, item.CurrencyType));
        // Members absent from the text get the struct's default values, not those of
        // InitializeEmptyGameItem: Description is null here, not "New Item".
        Assert.Equal((null, null, 0, None, null, DateTime.MinValue, true),
            (item.Description, item.ImagePath, item.Cost, item.Flags, item.UnlockRequirements, item.ObtainedDate, item.UniqueItem));
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void Obtained_dates_keep_their_kind_and_fractions_through_a_write_and_a_read(DateTimeKind kind)
    {
        var item = Painting("A");
        // The 250 milliseconds are written as .25 because trailing zeros are dropped, and the
        // pattern below expects exactly that.
        item.ObtainedDate = DateTime.SpecifyKind(new DateTime(2025, 3, 14, 9, 30, 0).AddMilliseconds(250), kind);

        var text = JsonSerializer.Serialize(item, SaveJson.Options);
        var read = JsonSerializer.Deserialize<GameItem>(text, SaveJson.Options);

        // DateTime equality compares ticks and ignores the kind, so the kind has to be checked
        // separately.
        Assert.Equal((item.ObtainedDate, kind), (read.ObtainedDate, read.ObtainedDate.Kind));
        // A local time carries an offset such as +01:00, a UTC time ends in Z and an unspecified
        // one has no suffix.
        var suffix = kind switch { DateTimeKind.Local => "[+-]\\d\\d:\\d\\d", DateTimeKind.Utc => "Z", _ => "" };
        Assert.Matches("\"ObtainedDate\": \"2025-03-14T09:30:00\\.25" + suffix + "\"", text);
    }
}
