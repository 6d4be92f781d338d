namespace PippetMuseum.Game.Quest.UI;

/// <summary>How the quest screens tell main-line quests from daily ones, and how a daily quest's time left reads.</summary>
public static class QuestPrefixes
{
    public const string MainLine = "Quest";
    public const string Daily = "DailyQuest";

    /// <summary>The first "_"-separated part of the id: "Quest" or "DailyQuest".</summary>
    public static string Of(string id) => id.Split('_')[0];

    public static bool IsDaily(string id) => Of(id) == Daily;

    public static bool IsMainLine(string id) => Of(id) == MainLine;

    /// <summary>Whole hours, then minutes: "23h59m"; nothing left reads "0h00m".</summary>
    public static string TimeLeft(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format("{0}h{1:D2}m", (int)left.TotalHours, left.Minutes);
    }
}
