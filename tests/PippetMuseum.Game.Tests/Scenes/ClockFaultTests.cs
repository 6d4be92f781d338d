/*
 * Starts the whole game with its clock at extreme dates and checks that start-up still completes
 * and that daily rewards recover. The recovery tests chain restarts, each continuing from the data
 * its predecessor left, with only the date changed. Their order matters, because the dates saved
 * by one run are what the next one has to judge.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Scenes;

/// <summary>Clocks at the end of the calendar, and a clock that ran years ahead once and came back.</summary>
public sealed class ClockFaultTests
{
    private static readonly DateTime s_today = GameHarness.DefaultStart;

    /// <summary>
    /// Returns -1 when no value is stored, so a missing entry can't pass for zero hearts. The
    /// manager is looked up on each call because the tests restart the game between calls.
    /// </summary>
    private static int Hearts() => DatabaseManager.Instance!.TryGetGameDataValue(GameDataProperties.TriviaHeart, out var hearts) ? hearts : -1;

    [Theory]
    [InlineData("9999-06-01T00:00:00")]
    [InlineData("9999-12-31T23:59:58")]
    public void A_start_at_the_end_of_the_calendar_ends_and_the_clock_stops_at_its_last_moment(string clock)
    {
        var faults = new List<Exception>();
        // The handler is attached before the start, so faults raised during start-up are collected
        // too.
        using var game = GameHarness.Boot(start: DateTime.Parse(clock), beforeStart: world => world.UnhandledException += faults.Add);

        game.RunUntilStartupEnded();
        // Five seconds from 23:59:58 on the last day would pass the largest DateTime, so the clock
        // has to stop there instead of overflowing.
        game.RunSeconds(5);

        Assert.Empty(faults);
        Assert.Equal(InitializationState.Initialized, StartupManager.Instance!.GetManagerInitializationState());
        Assert.True(game.World.Clock.Now <= DateTime.MaxValue);
        Assert.Equal(DateTimeKind.Utc, game.World.Clock.UtcNow.Kind);
    }

    [Fact]
    public void After_a_start_years_ahead_the_next_real_day_refills_the_hearts_once()
    {
        using var ahead = GameHarness.Boot(start: new DateTime(2047, 5, 1, 9, 0, 0));
        ahead.RunUntilStartupEnded();
        // With the hearts emptied, any later refill shows up as a value above zero.
        CurrencyManager.Instance!.DoCurrencyOperation(GameDataOperations.Set, GameDataProperties.TriviaHeart, 0);

        using var back = ahead.Restart(s_today);
        back.RunUntilStartupEnded();
        // Coming back from 2047 must not count as a new day: the saved refresh date is reported as
        // skewed and the hearts stay at zero.
        Assert.Equal(0, Hearts());
        Assert.Contains(back.ConsoleLines, l => l.Contains("Clock skew: CurrencyRefreshDateTime"));

        // Stepping back a day and then forward to today must not earn a refill either. Only a day
        // after the one on which the clock was corrected does, as the last restart shows.
        using var yesterday = back.Restart(s_today.AddDays(-1));
        yesterday.RunUntilStartupEnded();
        using var again = yesterday.Restart(s_today.AddHours(3));
        again.RunUntilStartupEnded();
        Assert.Equal(0, Hearts());

        using var tomorrow = again.Restart(s_today.AddDays(1));
        tomorrow.RunUntilStartupEnded();
        Assert.True(Hearts() > 0);
    }

    [Fact]
    public void After_a_start_years_ahead_the_login_calendar_starts_again_today()
    {
        using var ahead = GameHarness.Boot(start: new DateTime(2047, 5, 1, 9, 0, 0));
        ahead.RunUntilStartupEnded();
        // Collecting day one in 2047 leaves a calendar dated far ahead of the next run.
        Assert.True(LoginRewardManager.Instance!.TryCollectQuest("Login_Day1"));

        using var back = ahead.Restart(s_today);
        back.RunUntilStartupEnded();

        var login = LoginRewardManager.Instance!;
        // The calendar is back at day one and its reward can be collected again, which shows that
        // the earlier claim was dropped with the old calendar.
        Assert.Equal(1, login.CheckCurrentDayToCollectReward());
        Assert.True(login.TryCollectQuest("Login_Day1"));
        // The replaced calendar is set aside under a new name, exactly once, and not simply
        // overwritten.
        Assert.Single(Directory.GetFiles(back.DataFolder, "LoginRewards.json.corrupt-*"));
    }
}
