using System.Text.Json.Serialization;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Shared;

/// <summary>
/// One obtainable item: an art piece or a currency pack. A value record: every holder keeps its own copy,
/// and two records are the same item when their ids are equal. The default record, what a failed lookup
/// gives, has null texts, which every check reads as empty.
/// </summary>
/// <remarks>
/// Every member is included whatever the writer's settings, in declaration order; the six enumerations other
/// than <see cref="Flags"/> are always written by name, <see cref="Flags"/> as the writer chooses.
/// </remarks>
public struct GameItem : IEquatable<GameItem>
{
    [JsonInclude] public string? Id;
    [JsonInclude] public string? Description;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<MuseumCategory>))] public MuseumCategory MuseumCategory;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<ArtifactType>))] public ArtifactType ArtifactType;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<MuseumSize>))] public MuseumSize ArtifactSize;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<GameDataProperties>))] public GameDataProperties ItemType;
    [JsonInclude] public bool IsRewardItem;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<StoreCategories>))] public StoreCategories StoreCategory;
    [JsonInclude] public int ItemQuantity;
    [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<GameDataProperties>))] public GameDataProperties CurrencyType;
    [JsonInclude] public int Cost;
    [JsonInclude] public ItemFlags Flags;
    [JsonInclude] public string? ImagePath;
    [JsonInclude] public Dictionary<string, int>? UnlockRequirements;
    [JsonInclude] public DateTime ObtainedDate;
    [JsonInclude] public bool UniqueItem;
    [JsonInclude] public int RefreshTimeInterval;

    /// <summary>
    /// A word from Pippet about the real thing the piece depicts, shown on its card; none for currency packs.
    /// The museum's own copies leave it out (the card reads the catalogue), so saves do not grow with it.
    /// </summary>
    [JsonInclude, JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public string? CuratorNote;

    /// <summary>A catalogue record; <paramref name="id"/> is given without its "Item_" prefix.</summary>
    public GameItem(
        string id, string description, MuseumCategory museumCategory, ArtifactType artifactType, MuseumSize artifactSize,
        GameDataProperties itemType, StoreCategories storeCategory, GameDataProperties currencyType, int quantity, int cost,
        string imagePath, Dictionary<string, int> unlockRequirements, bool uniqueItem, int refreshInterval, bool isRewardItem,
        ItemFlags flags)
    {
        Id = string.Format("{0}_{1}", GameDataProperties.Item, id);
        Description = description;
        MuseumCategory = museumCategory;
        ArtifactType = artifactType;
        ArtifactSize = artifactSize;
        ItemType = itemType;
        StoreCategory = storeCategory;
        CurrencyType = currencyType;
        ItemQuantity = quantity;
        Cost = cost;
        ImagePath = imagePath;
        UnlockRequirements = unlockRequirements;
        UniqueItem = uniqueItem;
        RefreshTimeInterval = refreshInterval;
        IsRewardItem = isRewardItem;
        Flags = flags;
        ObtainedDate = DateTime.MinValue;
    }

    /// <summary>What an empty museum slot holds.</summary>
    public static GameItem InitializeEmptyGameItem() => new()
    {
        Id = "",
        Description = "New Item",
        MuseumCategory = MuseumCategory.Default,
        ArtifactType = ArtifactType.None,
        ArtifactSize = MuseumSize.Small,
        ItemType = GameDataProperties.None,
        IsRewardItem = false,
        StoreCategory = StoreCategories.None,
        ItemQuantity = 0,
        CurrencyType = GameDataProperties.None,
        Cost = 0,
        Flags = ItemFlags.Common,
        ImagePath = "",
        UnlockRequirements = new Dictionary<string, int>(),
        ObtainedDate = DateTime.MinValue,
        UniqueItem = true,
        RefreshTimeInterval = 0,
    };

    public void RegisterObtainedDate() => ObtainedDate = GameWorld.Current.Clock.Now;

    /// <summary>True once strictly more than the refresh interval has passed since the item was obtained.</summary>
    public readonly bool ValidateIntervalTime() => TavelinUtils.CheckIntervalDuration(ObtainedDate, RefreshTimeInterval);

    /// <summary>Takes what the museum keeps of an item; price, store and refresh data stay as they are.</summary>
    public void LoadGameItem(GameItem storeItem)
    {
        Id = storeItem.Id;
        Description = storeItem.Description;
        MuseumCategory = storeItem.MuseumCategory;
        ArtifactType = storeItem.ArtifactType;
        ArtifactSize = storeItem.ArtifactSize;
        ItemType = storeItem.ItemType;
        ImagePath = storeItem.ImagePath;
        ObtainedDate = storeItem.ObtainedDate;
        ItemQuantity = storeItem.ItemQuantity;
        IsRewardItem = storeItem.IsRewardItem;
        Flags = storeItem.Flags;
    }

    public void AddFlag(ItemFlags flag) => Flags |= flag;

    public void RemoveFlag(ItemFlags flag) => Flags &= ~flag;

    /// <summary>True when every bit of <paramref name="flag"/> is set, so always for None.</summary>
    public readonly bool HasFlag(ItemFlags flag) => (Flags & flag) == flag;

    public void ChangeItemRarity(ItemFlags oldRarity, ItemFlags newRarity) => Flags = (Flags & ~oldRarity) | newRarity;

    public readonly bool Equals(GameItem other) => string.Equals(Id ?? "", other.Id ?? "", StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is GameItem other && Equals(other);

    public override readonly int GetHashCode() => (Id ?? "").GetHashCode(StringComparison.Ordinal);

    public static bool operator ==(GameItem left, GameItem right) => left.Equals(right);

    public static bool operator !=(GameItem left, GameItem right) => !left.Equals(right);

    public override readonly string ToString() => Id ?? "";
}
