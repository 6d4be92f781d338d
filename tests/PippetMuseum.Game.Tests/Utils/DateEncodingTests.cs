/*
 * Pins down the integer forms in which dates are stored, by encoding moments, decoding them and
 * comparing against exact values or a permitted loss. A plain day is written as decimal digits. A
 * day with time uses bit fields with two-second resolution for 2000 to 2063, and three-minute
 * steps for other years. Saved values depend on these layouts, so a change that fails here would
 * misread them.
 */
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class DateEncodingTests
{
    /// <summary>
    /// The number is year * 10000 + month * 100 + day, so 29 February 2024 gives 20240229 and year
    /// 1 gives 10101. The 17:30 passed in is dropped, and decoding returns midnight.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, 29, 20240229)]
    [InlineData(2025, 3, 7, 20250307)]
    [InlineData(1, 1, 1, 10101)]
    public void Day_encoding_round_trips_to_midnight(int year, int month, int day, int encoded)
    {
        Assert.Equal(encoded, TavelinUtils.ConvertDateTimeToInt(new DateTime(year, month, day, 17, 30, 0)));
        Assert.Equal(new DateTime(year, month, day), TavelinUtils.ConvertIntToDateTime(encoded));
    }

    /// <summary>
    /// Seconds are halved and rounded down, so 59 is stored as 29 and reads back as 58. Up to 2031
    /// the result is not negative.
    /// </summary>
    [Theory]
    [InlineData("2025-12-31T23:59:59", "2025-12-31T23:59:58")]
    [InlineData("2000-01-01T00:00:00", "2000-01-01T00:00:00")]
    [InlineData("2031-06-15T12:34:57", "2031-06-15T12:34:56")]
    public void Day_and_time_encoding_keeps_two_second_resolution(string written, string read)
    {
        var encoded = TavelinUtils.ConvertDateTimeWithHoursToInt(DateTime.Parse(written));
        Assert.True(encoded >= 0);
        Assert.Equal(DateTime.Parse(read), TavelinUtils.ConvertIntToDateTimeWithHours(encoded));
    }

    [Fact]
    public void A_value_with_the_sign_bit_set_is_a_moment_from_2032_on()
    {
        // What the game writes for a purchase on 2032-05-04 at noon: the sign bit is the year field's top bit.
        var encoded = unchecked((int)((32u << 26) | (5u << 22) | (4u << 17) | (12u << 12)));
        Assert.True(encoded < 0);

        Assert.Equal(encoded, TavelinUtils.ConvertDateTimeWithHoursToInt(new DateTime(2032, 5, 4, 12, 0, 0)));
        Assert.Equal(new DateTime(2032, 5, 4, 12, 0, 0), TavelinUtils.ConvertIntToDateTimeWithHours(encoded));
    }

    [Theory]
    // Bit fields up to 2063, with two-second resolution.
    [InlineData("2032-01-01T00:00:00", "2032-01-01T00:00:00", false)]
    [InlineData("2047-08-09T10:11:13", "2047-08-09T10:11:12", false)]
    [InlineData("2063-12-31T23:59:59", "2063-12-31T23:59:58", false)]
    // Any other moment in three-minute steps, marked by bit 5.
    [InlineData("2064-01-01T00:00:00", "2064-01-01T00:00:00", true)]
    [InlineData("2125-06-15T12:34:56", "2125-06-15T12:33:00", true)]
    [InlineData("1999-12-31T23:59:59", "1999-12-31T23:57:00", true)]
    [InlineData("1996-05-04T00:00:00", "1996-05-04T00:00:00", true)]
    [InlineData("9999-12-31T23:59:59", "9999-12-31T23:57:00", true)]
    [InlineData("0001-01-01T00:00:00", "0001-01-01T00:00:00", true)]
    public void Moments_past_2031_and_before_2000_read_back_as_written(string written, string read, bool steps)
    {
        var encoded = TavelinUtils.ConvertDateTimeWithHoursToInt(DateTime.Parse(written));

        // Bit 5 tells the decoder which form it has. In the coarser form minutes round down to a
        // multiple of three, so 12:34:56 reads back as 12:33:00.
        Assert.Equal(steps ? 0x20 : 0, encoded & 0x20);
        Assert.Equal(DateTime.Parse(read), TavelinUtils.ConvertIntToDateTimeWithHours(encoded));
    }

    [Fact]
    public void Every_moment_reads_back_no_later_and_less_than_three_minutes_earlier()
    {
        var random = new Random(20260314);
        for (var i = 0; i < 10_000; i++)
        {
            var moment = new DateTime(random.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
            var read = TavelinUtils.ConvertIntToDateTimeWithHours(TavelinUtils.ConvertDateTimeWithHoursToInt(moment));

            // The loss ranges from zero to one tick under three minutes, so decoding must round
            // down and not to the nearest step. Only 64 of the 9999 years use the finer form, so
            // nearly all draws test the coarser one.
            Assert.InRange(moment - read, TimeSpan.Zero, TimeSpan.FromMinutes(3) - TimeSpan.FromTicks(1));
        }
    }

    /// <summary>
    /// Half a second before midnight gives 0 because the fraction is cut off. Midnight itself gives
    /// a full day of 86400, since the next day is then tomorrow.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T23:59:59.5", 0)]
    [InlineData("2026-03-01T00:00:00", 86400)]
    [InlineData("2026-03-01T12:00:00", 43200)]
    public void Seconds_until_the_next_day(string time, int seconds) =>
        Assert.Equal(seconds, TavelinUtils.SecondsUntilNextDay(DateTime.Parse(time)));
}
