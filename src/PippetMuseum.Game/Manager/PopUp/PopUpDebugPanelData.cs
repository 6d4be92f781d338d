/*
 * Turns the popup manager's state, load times and default keys into finished text that a window
 * can draw without knowing the manager. Describe is the entry point and copies what it reads into
 * new lists, so the result is a snapshot: popups shown later appear only after another call. The
 * constants supply the window's labels, and some double as lookup keys.
 */
using System.Globalization;

namespace PippetMuseum.Game.Manager.PopUp;

/// <summary>The content of the "PopUp Manager" developer window, for whichever GUI draws it.</summary>
/// <param name="LoadTimes">Per kind: its "Total Entries" line and one "Load Time" line per shown popup.</param>
/// <param name="DefaultKeys">The keys of the default records, per tab of "DefaultTabBar".</param>
public sealed record PopUpDebugPanelData(
    string StatusLine,
    IReadOnlyList<(PopUpTypes Type, string TotalLine, IReadOnlyList<string> Entries)> LoadTimes,
    IReadOnlyDictionary<string, IReadOnlyList<string>> DefaultKeys)
{
    public const string Title = "PopUp Manager";
    public const string ShowLoadTimeLabel = "Show Load Time Data";
    public const string LoadTimeHeader = "PopUp Load Time Data";
    public const string PrimaryTabBar = "PrimaryTabBar";
    public const string CustomTab = "Custom PopUps";
    public const string CustomTabBar = "CustomTabBar";
    public const string DefaultTab = "Default PopUps";
    public const string DefaultTabBar = "DefaultTabBar";
    /// <summary>
    /// The three tab names from here on are also the keys of DefaultKeys, so look a tab's list up
    /// by its constant to keep label and lookup in step.
    /// </summary>
    public const string TextTab = "Simple PopUp Text";
    public const string MessageTab = "Simple PopUp Text Image";
    public const string RewardTab = "Complex PopUp Reward";
    public const string EditTextLabel = "Edit Simple PopUp Text:";
    public const string EditMessageLabel = "Edit Simple PopUp Text Image:";
    public const int DescriptionLength = 200;
    public const int TitleLength = 100;
    public const string KeySelectorLabel = "Select PopUp Key";
    public const string RenderCustomLabel = "Render Custom PopUp";
    public const string RenderDefaultLabel = "Render Default PopUp";
    public const string ReleaseLabel = "Release PopUp";

    /// <summary>
    /// Entries keep the order of the recorded times and are numbered from 0: times of 12 and 30
    /// give "Total Entries: 2", "Load Time 0: 12 ms" and "Load Time 1: 30 ms". With a null dataBase
    /// the three tabs still exist, each with an empty key list.
    /// </summary>
    public static PopUpDebugPanelData Describe(Shared.InitializationState state, IReadOnlyDictionary<PopUpTypes, List<long>> loadTimes, PopUpDataBaseSO? dataBase) =>
        new(
            string.Format(CultureInfo.InvariantCulture, "Manager Initialization State: {0}", state),
            loadTimes.Select(pair => (pair.Key,
                string.Format(CultureInfo.InvariantCulture, "Total Entries: {0}", pair.Value.Count),
                (IReadOnlyList<string>)pair.Value.Select((ms, i) => string.Format(CultureInfo.InvariantCulture, "Load Time {0}: {1} ms", i, ms)).ToList())).ToList(),
            new Dictionary<string, IReadOnlyList<string>>
            {
                [TextTab] = dataBase?.SimplePopUpTextDict.Keys.ToList() ?? [],
                [MessageTab] = dataBase?.SimplePopUpMessagesDict.Keys.ToList() ?? [],
                [RewardTab] = dataBase?.ComplexPopUpRewardDict.Keys.ToList() ?? [],
            });
}
