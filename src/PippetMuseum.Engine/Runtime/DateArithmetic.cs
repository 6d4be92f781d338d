namespace PippetMuseum.Engine.Runtime;

/// <summary>
/// Date sums that stop at the ends of the calendar instead of throwing: a clock set to the year 9999, or a
/// stored duration of two billion days, must not take the game down.
/// </summary>
public static class DateArithmetic
{
    /// <summary>The date plus the span, held within <see cref="DateTime.MinValue"/> and <see cref="DateTime.MaxValue"/>.</summary>
    public static DateTime AddSaturated(this DateTime date, TimeSpan span)
    {
        if (span.Ticks > 0 && span.Ticks > DateTime.MaxValue.Ticks - date.Ticks) return DateTime.SpecifyKind(DateTime.MaxValue, date.Kind);
        if (span.Ticks < 0 && span.Ticks < DateTime.MinValue.Ticks - date.Ticks) return DateTime.SpecifyKind(DateTime.MinValue, date.Kind);
        return date.Add(span);
    }

    /// <summary>The date plus a number of seconds, saturated; a non-finite number counts as its limit.</summary>
    public static DateTime AddSecondsSaturated(this DateTime date, double seconds) =>
        date.AddSaturated(ToSpan(seconds * TimeSpan.TicksPerSecond));

    /// <summary>The date plus a number of days, saturated.</summary>
    public static DateTime AddDaysSaturated(this DateTime date, double days) =>
        date.AddSaturated(ToSpan(days * TimeSpan.TicksPerDay));

    private static TimeSpan ToSpan(double ticks) =>
        double.IsNaN(ticks) ? TimeSpan.Zero
        : ticks >= long.MaxValue ? TimeSpan.MaxValue
        : ticks <= long.MinValue ? TimeSpan.MinValue
        : TimeSpan.FromTicks((long)ticks);
}
