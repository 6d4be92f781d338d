/*
 * Checks that date arithmetic clamps to the range of DateTime instead of throwing, both in the
 * extension methods and in a running clock built near the end of that range.
 */
using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Engine.Tests.Runtime;

public sealed class DateArithmeticTests
{
    /// <summary>
    /// Five seconds after 23:59:58 on the last day would overflow, so the result is
    /// DateTime.MaxValue. Infinity clamps the same way, while NaN leaves the start unchanged.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31T23:59:58", 5.0, "9999-12-31T23:59:59.9999999")]
    [InlineData("2026-03-14T09:00:00", 3600.0, "2026-03-14T10:00:00")]
    [InlineData("0001-01-01T00:00:01", -5.0, "0001-01-01T00:00:00")]
    [InlineData("2026-03-14T09:00:00", double.PositiveInfinity, "9999-12-31T23:59:59.9999999")]
    [InlineData("2026-03-14T09:00:00", double.NaN, "2026-03-14T09:00:00")]
    public void Seconds_added_stop_at_the_ends_of_the_calendar(string start, double seconds, string expected) =>
        Assert.Equal(DateTime.Parse(expected), DateTime.Parse(start).AddSecondsSaturated(seconds));

    [Theory]
    [InlineData("2026-03-14", int.MaxValue, "9999-12-31T23:59:59.9999999")]
    [InlineData("2026-03-14", int.MinValue, "0001-01-01")]
    [InlineData("2026-03-14", 7, "2026-03-21")]
    public void Days_added_stop_at_the_ends_of_the_calendar(string start, int days, string expected) =>
        Assert.Equal(DateTime.Parse(expected), DateTime.Parse(start).AddDaysSaturated(days));

    [Fact]
    public void A_started_clock_near_the_last_moment_keeps_answering()
    {
        var seconds = 0.0;
        var clock = new StartedClock(new DateTime(9999, 12, 31, 23, 59, 58), () => seconds);
        // The lambda captures the variable, so this moves the clock 10 s on from a start only 2 s
        // before the limit.
        seconds = 10;

        Assert.Equal(DateTime.MaxValue.Ticks, clock.Now.Ticks);
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }
}
