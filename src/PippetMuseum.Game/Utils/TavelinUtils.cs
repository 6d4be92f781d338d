using System.Text;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Utils;

/// <summary>Date encodings stored in saved data, list helpers and text formatting.</summary>
public static partial class TavelinUtils
{
    public const float DEFAULT_MIN_INTERVAL_DURATION_IN_SECONDS = 0.1f;
    public const float DEFAULT_MAX_INTERVAL_DURATION_IN_SECONDS = 6.0f;

    /// <summary>year × 10000 + month × 100 + day.</summary>
    public static int ConvertDateTimeToInt(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    public static DateTime ConvertIntToDateTime(int value)
    {
        Logger.Log(value);
        var year = value / 10000;
        var month = value / 100 - year * 100;
        var day = value % 100;
        return new DateTime(year, month, day);
    }

    /// <summary>The day a stored number names; false (and the minimum date) when the number names no day.</summary>
    public static bool TryConvertIntToDateTime(int value, out DateTime date)
    {
        var (year, month, day) = (value / 10000, value / 100 % 100, value % 100);
        var valid = year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month);
        date = valid ? new DateTime(year, month, day) : DateTime.MinValue;
        return valid;
    }

    private const int FirstBitFieldYear = 2000;
    private const int LastBitFieldYear = FirstBitFieldYear + 63;
    private const int StepsMark = 1 << 5;
    private static readonly long s_stepTicks = TimeSpan.FromMinutes(3).Ticks;

    /// <summary>
    /// Bit fields for 2000 to 2063: year − 2000 (26-31, so from 2032 on the sign bit is set), month (22-25),
    /// day (17-21), hour (12-16), minute (6-11), seconds ÷ 2 (0-4); bit 5 is clear. Any other moment is written
    /// as three-minute steps since 0001-01-01 with bit 5 set, so no value means two moments.
    /// </summary>
    public static int ConvertDateTimeWithHoursToInt(DateTime date)
    {
        if (date.Year is < FirstBitFieldYear or > LastBitFieldYear) return EncodeSteps(date);
        var fields = ((uint)(date.Year - FirstBitFieldYear) << 26) | ((uint)date.Month << 22) | ((uint)date.Day << 17)
                     | ((uint)date.Hour << 12) | ((uint)date.Minute << 6) | (uint)(date.Second / 2);
        return unchecked((int)fields);
    }

    /// <summary>The moment a value stands for; throws <see cref="ArgumentOutOfRangeException"/> for a value that is no moment.</summary>
    public static DateTime ConvertIntToDateTimeWithHours(int value)
    {
        Logger.Log(value);
        if ((value & StepsMark) != 0) return DecodeSteps(value);
        var year = FirstBitFieldYear + (int)((uint)value >> 26);
        var month = (value >> 22) & 0xF;
        var day = (value >> 17) & 0x1F;
        var hour = (value >> 12) & 0x1F;
        var minute = (value >> 6) & 0x3F;
        var second = (value & 0x1F) * 2;
        return new DateTime(year, month, day, hour, minute, second);
    }

    // The 31 bits other than the mark hold the step count: its low five bits in 0-4, the rest in 6-31.
    private static int EncodeSteps(DateTime date)
    {
        var steps = (uint)(date.Ticks / s_stepTicks);
        return unchecked((int)(((steps >> 5) << 6) | StepsMark | (steps & 0x1F)));
    }

    private static DateTime DecodeSteps(int value)
    {
        var steps = (((uint)value >> 6) << 5) | ((uint)value & 0x1F);
        if (steps > DateTime.MaxValue.Ticks / s_stepTicks)
            throw new ArgumentOutOfRangeException(nameof(value), value, "The value counts more steps than there are moments.");
        return new DateTime(steps * s_stepTicks);
    }

    /// <summary>Whole seconds from the time to the next midnight.</summary>
    public static int SecondsUntilNextDay(DateTime time) => (int)(time.Date.AddDaysSaturated(1) - time).TotalSeconds;

    /// <summary>True once more than <paramref name="interval"/> seconds have passed since <paramref name="time"/>.</summary>
    public static bool CheckIntervalDuration(DateTime time, float interval) =>
        (GameWorld.Current.Clock.Now - time).TotalSeconds > interval;

    /// <summary>Fisher–Yates shuffle in place, drawing from the game's random source.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        var random = GameWorld.Current.Random;
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
        return list;
    }

    public static T? GetLargestValueOfSet<T>(T[] array) where T : IComparable<T>
    {
        if (array.Length == 0) return default;
        return array[GetLargestIndexOfSet(array)];
    }

    /// <summary>Index of the first largest element; ties keep the earliest.</summary>
    public static int GetLargestIndexOfSet<T>(T[] array) where T : IComparable<T>
    {
        var best = 0;
        for (var i = 1; i < array.Length; i++)
            if (array[best].CompareTo(array[i]) < 0) best = i;
        return best;
    }

    /// <summary>Wraps an index: below zero gives the last, past the end gives the first.</summary>
    public static int GetValidIndex(int index, int count) => index < 0 ? count - 1 : index >= count ? 0 : index;

    /// <summary>"CorrectAnswersGeneralKnowledge" becomes "General Knowledge".</summary>
    public static string FormatQuestionCategory(string text)
    {
        var stripped = text.Replace("CorrectAnswers", "", StringComparison.Ordinal);
        var result = new StringBuilder(stripped.Length + 4);
        for (var i = 0; i < stripped.Length; i++)
        {
            if (i > 0 && char.IsUpper(stripped[i]) && char.IsLower(stripped[i - 1])) result.Append(' ');
            result.Append(stripped[i]);
        }
        return result.ToString();
    }

    /// <summary>"AncientRelic" becomes "Ancient Relic"; every capital after the first gets a space.</summary>
    public static string? AddSpacesToPascalCase(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text;
        var result = new StringBuilder(text.Length + 4);
        result.Append(text[0]);
        for (var i = 1; i < text.Length; i++)
        {
            if (char.IsUpper(text[i])) result.Append(' ');
            result.Append(text[i]);
        }
        return result.ToString();
    }
}
