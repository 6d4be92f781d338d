using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Settings;

/// <summary>
/// The player-facing texts of the authored data files (items, quests, the login calendar), found in the string
/// tables under keys made from their ids. The files keep their own English texts, which show when a table has no
/// such key (a piece an overlay adds), and saves that copied those texts keep loading as they are.
/// </summary>
public static class DataTexts
{
    /// <summary>A piece's name as its card and the slot editor show it ("Swirling Night over the Village").</summary>
    public static string ItemName(GameItem item) => Text("item." + item.Id + ".name", item.Description ?? Spaced(item.Id));

    /// <summary>A piece's short name as the store shows it ("Starry Night"), made from its id when no table has it.</summary>
    public static string ItemLabel(string? id) => Text("item." + id + ".label", Spaced(id));

    /// <summary>Pippet's note on a piece's card; empty for pieces without one.</summary>
    public static string ItemNote(GameItem item) =>
        string.IsNullOrEmpty(item.CuratorNote) ? "" : Text("item." + item.Id + ".note", item.CuratorNote);

    public static string QuestTitle(BaseQuest quest) =>
        DailyQuestTexts.IsDaily(quest) ? DailyQuestTexts.Title(quest) : QuestTitle(quest.Id, quest.Title);

    /// <summary>A main-line quest's title by its id, or <paramref name="fallback"/> when no table has it.</summary>
    public static string QuestTitle(string id, string fallback) => Text("quest." + id + ".title", fallback);

    /// <summary>What a quest's first objective asks ("Tap a ruined room and rebuild it as your entrance hall").</summary>
    public static string QuestGoal(BaseQuest quest, BaseQuest.Objective objective) =>
        DailyQuestTexts.IsDaily(quest) ? DailyQuestTexts.Goal(objective) : Text("quest." + quest.Id + ".goal", objective.Description ?? "");

    /// <summary>A login day's name ("Day 1").</summary>
    public static string CalendarTitle(BaseQuest day) => Text("calendar." + day.Id + ".title", day.Title);

    /// <summary>A reward as a calendar day names it: "100 Gold", or the piece it gives.</summary>
    public static string RewardText(BaseQuest.QuestReward reward) => reward.RewardType == RewardType.Currency
        ? Text("calendar.reward." + reward.GameData.ToString().ToLowerInvariant(), "{0} " + reward.Title).Replace("{0}", reward.Quantity.ToString(System.Globalization.CultureInfo.CurrentCulture))
        : reward.RewardType == RewardType.Item && !string.IsNullOrEmpty(reward.GameDataId) ? ItemLabel(reward.GameDataId) : reward.Title ?? "";

    /// <summary>A login day's line under the calendar ("Welcome! Pippet found a pouch of gold by the door.").</summary>
    public static string CalendarText(BaseQuest day) => Text("calendar." + day.Id + ".text", day.Description);

    /// <summary>The last "_"-separated part of an id, spaced: "Item_Painting_StarryNight" → "Starry Night".</summary>
    public static string Spaced(string? id)
    {
        var text = id ?? "";
        return TavelinUtils.AddSpacesToPascalCase(text[(text.LastIndexOf('_') + 1)..]) ?? "";
    }

    private static string Text(string key, string fallback) =>
        LocalizationHelper.Tables.Has(key) ? LocalizationHelper.Tables.Get(key) : fallback;
}
