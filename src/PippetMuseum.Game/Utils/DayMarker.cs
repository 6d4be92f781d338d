using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Utils;

/// <summary>
/// Stored day markers (the next heart refill, the day of the daily quests, the login calendar) that lie in the
/// future because the game once ran with its clock ahead. Such a marker is clock skew: left alone, it would
/// freeze the daily refresh until the clock catches up with it, years later perhaps.
/// </summary>
public static class DayMarker
{
    /// <summary>How far ahead a marker may be before it counts as skew: a clock a little fast, a time zone crossed, a day moved back and forth.</summary>
    public const int ToleratedDaysAhead = 1;

    /// <summary>True, and logged, when the day-encoded marker is later than the latest day it can honestly hold.</summary>
    public static bool IsSkewed(int storedDay, DateTime latestHonestDay, string marker)
    {
        if (storedDay <= TavelinUtils.ConvertDateTimeToInt(latestHonestDay.AddDaysSaturated(ToleratedDaysAhead))) return false;
        Logger.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Clock skew: {0} holds the day {1}, later than {2:yyyy-MM-dd}; it is moved back so the next day change refreshes as usual.",
            marker, storedDay, latestHonestDay));
        return true;
    }

    /// <summary>The date form of <see cref="IsSkewed(int, DateTime, string)"/>.</summary>
    public static bool IsSkewed(DateTime stored, DateTime latestHonestDay, string marker) =>
        IsSkewed(TavelinUtils.ConvertDateTimeToInt(stored), latestHonestDay, marker);
}
