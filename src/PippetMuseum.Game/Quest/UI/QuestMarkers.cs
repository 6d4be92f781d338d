using PippetMuseum.Game.Quest.Core;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>
/// Which quest markers show: the general marker and clock (on the banner), the main-line tab's marker, and the
/// daily tab's marker and clock. A marker says something waits to be collected; a clock says a daily quest runs.
/// </summary>
public readonly record struct QuestMarkers(bool General, bool GeneralClock, bool Main, bool Daily, bool DailyClock)
{
    public static QuestMarkers From(IReadOnlyDictionary<QuestStatus, List<BaseQuest>> quests)
    {
        var completed = quests.GetValueOrDefault(QuestStatus.COMPLETED) ?? [];
        var active = quests.GetValueOrDefault(QuestStatus.ACTIVE) ?? [];
        var dailyRunning = active.Any(quest => QuestPrefixes.IsDaily(quest.Id));
        if (completed.Count == 0) return new(false, dailyRunning, false, false, dailyRunning);
        var dailyDone = completed.Any(quest => QuestPrefixes.IsDaily(quest.Id));
        return new(true, false, completed.Any(quest => QuestPrefixes.IsMainLine(quest.Id)), dailyDone, !dailyDone && dailyRunning);
    }
}
