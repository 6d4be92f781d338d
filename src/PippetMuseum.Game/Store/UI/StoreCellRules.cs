using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Store.UI;

/// <summary>What a store cell decides from the game data: whether the price is affordable, its look, its texts.</summary>
public static class StoreCellRules
{
    public const string WatchAdText = "store.watch_ad";
    public const string ObtainedText = "store.obtained";

    /// <summary>True when the game data holds the price currency and at least the cost of it.</summary>
    public static bool CheckIfCanBuy(GameItem item) =>
        DatabaseManager.Instance is { } data && data.TryGetGameDataValue(item.CurrencyType, out var value) && value >= item.Cost;

    public static StoreButtonLook LookOf(GameItemWithStatus entry, bool rewardedBreakReady)
    {
        // An owned item reaches the grid only when it is listed to stay (a pack that comes back on sale): it shows
        // as owned, with its countdown, whatever it holds.
        if (entry.Item.ItemType != GameDataProperties.TriviaHeart) return entry.Status switch
        {
            StoreStatus.Active => entry.CanBuy ? StoreButtonLook.Active : StoreButtonLook.ActiveUnavailable,
            StoreStatus.Obtained => StoreButtonLook.Obtained,
            _ => StoreButtonLook.Inactive,
        };
        var look = HeartsMissing() && entry.CanBuy && entry.Status != StoreStatus.Obtained ? StoreButtonLook.Active
            : entry.Status == StoreStatus.Obtained ? StoreButtonLook.Obtained
            : StoreButtonLook.ActiveUnavailable;
        return rewardedBreakReady ? look : StoreButtonLook.ActiveUnavailable;
    }

    /// <summary>What a locked cell says unlocks it, from the item's first requirement.</summary>
    public static string RequirementText(GameItem item)
    {
        if (item.UnlockRequirements is not { Count: > 0 } requirements) return LocalizationHelper.Get("store.unlock.none");
        var (key, value) = requirements.First();
        if (key.Contains(BaseQuest.QuestIdPrefix, StringComparison.Ordinal))
            return LocalizationHelper.Get("store.unlock.quest", DataTexts.QuestTitle(key, Spaced(key)));
        // A requirement the tables name reads as a sentence of its own ("Reach level 3"); any other as its key, spaced.
        var own = "store.unlock." + key.ToLowerInvariant();
        return LocalizationHelper.Tables.Has(own) ? LocalizationHelper.Get(own, value) : LocalizationHelper.Get("store.unlock.other", Spaced(key), value);
    }

    /// <summary>
    /// The time until a bought pack is back on sale, in whole hours, minutes and seconds; a wait of more than a
    /// day keeps its days in the hours ("25:00:00").
    /// </summary>
    public static string RefreshCountdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format("{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private static bool HeartsMissing() =>
        DatabaseManager.Instance is { } data
        && data.TryGetGameDataValue(GameDataProperties.TriviaHeart, out var hearts)
        && data.TryGetGameDataValue(GameDataProperties.MaxTriviaHeart, out var max)
        && hearts < max;

    private static string Spaced(string text) => TavelinUtils.AddSpacesToPascalCase(text) ?? "";
}
