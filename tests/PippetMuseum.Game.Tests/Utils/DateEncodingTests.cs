using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

public sealed class DateEncodingTests
{
    [Theory]
    [InlineData(2024, 2, 29, 20240229)]
    [InlineData(2025, 3, 7, 20250307)]
    [InlineData(1, 1, 1, 10101)]
    public void Day_encoding_round_trips_to_midnight(int year, int month, int day, int encoded)
    {
        Assert.Equal(encoded, TavelinUtils.ConvertDateTimeToInt(new DateTime(year, month, day, 17, 30, 0)));
        Assert.Equal(new DateTime(year, month, day), TavelinUtils.ConvertIntToDateTime(encoded));
    }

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
    public void A_value_with_the_sign_bit_set_decodes_to_the_nineteen_hundreds()
    {
        var encoded = unchecked((int)((96u << 26) | (5u << 22) | (4u << 17)));
        Assert.True(encoded < 0);
        Assert.Equal(new DateTime(1996, 5, 4), TavelinUtils.ConvertIntToDateTimeWithHours(encoded));
    }

    [Theory]
    [InlineData("2026-03-01T23:59:59.5", 0)]
    [InlineData("2026-03-01T00:00:00", 86400)]
    [InlineData("2026-03-01T12:00:00", 43200)]
    public void Seconds_until_the_next_day(string time, int seconds) =>
        Assert.Equal(seconds, TavelinUtils.SecondsUntilNextDay(DateTime.Parse(time)));
}
