/*
 * Plays the login calendar through a complete game: it opens by itself, offers one gift per
 * calendar day, and shows what has been claimed. ClaimOnDays drives the common path by starting a
 * game, claiming, and restarting it on the next date; the tests then look at the claimed state or
 * move the date again. Restart returns the game to use from then on, so menus and calendar have to
 * be fetched again from it.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.Tests.Harness;
using Xunit;

namespace PippetMuseum.Game.Tests.Quest.UI;

public sealed class LoginCalendarTests
{
    /// <summary>
    /// The time is nine in the morning, so adding nine hours stays on the same date, while adding a
    /// month lands on another date with the same day number.
    /// </summary>
    private static readonly DateTime s_firstDay = new(2026, 3, 14, 9, 0, 0);

    /// <summary>Starts the game on <paramref name="days"/> days in a row and claims each day's gift from the calendar that opens by itself.</summary>
    private static MenusGame ClaimOnDays(int days)
    {
        // The caller owns the returned game and must dispose it.
        var game = new MenusGame(s_firstDay, keepCalendar: true);
        for (var day = 0; day < days; day++)
        {
            // The first pass uses the game just built; each later pass continues it one date
            // further on.
            if (day > 0) game = game.Restart(s_firstDay.AddDays(day), keepCalendar: true);
            var calendar = game.Menus.Calendar;
            game.Game.RunUntil(() => calendar.Frame.IsOpen, 5);
            // The calendar is given time to finish opening before its button is tapped.
            game.Game.RunSeconds(MenusGame.OpeningSeconds);
            // The loop counts from 0 but the ids count from 1, so the first pass expects
            // Login_Day1.
            Assert.Equal("Login_Day" + (day + 1), calendar.OfferedDayId);
            Assert.True(calendar.GiftIcon.IsAnimating);
            game.Tap(calendar.ClaimButton);
        }
        return game;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(LoginRewardsUI.Days)]
    public void After_claiming_todays_day_the_claimed_days_show_and_nothing_is_offered_until_tomorrow(int days)
    {
        var game = ClaimOnDays(days);
        // A using declaration cannot be reassigned, and Restart replaces the game, so finally
        // disposes whichever one is current.
        try
        {
            var calendar = game.Menus.Calendar;
            var buttons = calendar.RewardButtons;
            Assert.All(buttons.Take(days), button => Assert.True(button.ClaimedShown));
            // With 3 days claimed, buttons 0 to 2 show as claimed and those from index 3 on do
            // not. If every button is claimed, Skip leaves nothing and this check passes.
            Assert.All(buttons.Skip(days), button => Assert.False(button.ClaimedShown));
            Assert.All(buttons, button => Assert.False(button.Button.IsInteractable()));
            Assert.All(buttons, button => Assert.False(button.TodayShown));
            Assert.Equal("", calendar.OfferedDayId);
            Assert.False(calendar.ClaimButton.IsInteractable());
            Assert.Equal(LoginRewardsUI.NothingToday, calendar.ClaimButton.TextInButton);
            Assert.False(calendar.GiftIcon.IsAnimating);

            // The offset is days - 1 because the first claim was on day 0. This is 18:00 on the
            // date of the last claim, so the calendar must neither open by itself nor offer a gift
            // when opened from the menu.
            game = game.Restart(s_firstDay.AddDays(days - 1).AddHours(9));
            Assert.False(game.Menus.Calendar.Frame.IsOpen);
            game.Open(game.Menus.OpenCalendar);
            Assert.Equal("", game.Menus.Calendar.OfferedDayId);
            Assert.All(game.Menus.Calendar.RewardButtons, button => Assert.False(button.Button.IsInteractable()));
        }
        finally
        {
            game.Dispose();
        }
    }

    // The same day of the next month is another day: its gift is offered.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void Claiming_adds_the_days_gold_and_a_later_day_offers_the_next_gift(int days, int months)
    {
        var game = ClaimOnDays(1);
        try
        {
            Assert.True(game.Value(GameDataProperties.Gold) >= 100);
            // The rows lead to 15 March and 14 April. Both must offer the second gift, so a gap of
            // a month does not send the player back to the first one.
            game = game.Restart(s_firstDay.AddDays(days).AddMonths(months), keepCalendar: true);
            game.Game.RunUntil(() => game.Menus.Calendar.Frame.IsOpen, 5);
            Assert.Equal("Login_Day2", game.Menus.Calendar.OfferedDayId);
            var day2 = game.Menus.Calendar.RewardButtons[1];
            Assert.True(day2.TodayShown);
            Assert.True(day2.GlowShown);
            Assert.True(game.Menus.Calendar.RewardButtons[0].ClaimedShown);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Enter is pressed without moving the focus first, so the calendar that opened by itself must
    /// already direct that key to the claim.
    /// </summary>
    [Fact]
    public void Enter_claims_the_days_gift_from_the_calendar_that_opened_by_itself()
    {
        using var game = new MenusGame(s_firstDay, keepCalendar: true);
        var calendar = game.Menus.Calendar;
        game.Game.RunUntil(() => calendar.Frame.IsOpen, 5);
        game.Game.RunSeconds(MenusGame.OpeningSeconds);

        game.Game.Press(Engine.Input.KeyPress.Enter);

        Assert.True(calendar.RewardButtons[0].ClaimedShown);
        // The first gift is 100 gold and the total is exactly 100, so the gift is added once and
        // the game began with none.
        Assert.Equal(100, game.Value(GameDataProperties.Gold));
    }

    [Fact]
    public void A_currency_gift_keeps_only_its_currency_icon_and_a_relic_only_the_relic_image()
    {
        using var game = new MenusGame(s_firstDay, keepCalendar: true);
        var calendar = game.Menus.Calendar;
        game.Game.RunUntil(() => calendar.Frame.IsOpen, 5);
        // The icons are rasterized on worker threads: wait in real time.
        game.Game.Host.RunUntil(() => calendar.RewardButtons[0].ShownIconNames.Count() == 1 && calendar.RewardButtons[6].ShownIconNames.Count() == 1, TimeSpan.FromSeconds(30));

        Assert.Equal("100 Gold", calendar.RewardButtons[0].RewardTitle);
        Assert.Equal(["GoldTicketIcon"], calendar.RewardButtons[0].ShownIconNames);
        Assert.Equal(["AncientRelicIcon"], calendar.RewardButtons[6].ShownIconNames);
    }
}
