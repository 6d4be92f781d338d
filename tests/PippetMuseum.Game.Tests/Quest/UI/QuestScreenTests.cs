/*
 * Exercises the quest screen, its daily and main tabs, and the menu banner against a running game.
 * Tests change progress by writing game data, let the game run until the screen has caught up, and
 * then read the rows as a player would see them. The usual order is to reach the daily level, open
 * a tab and wait for its refresh, since rows are built over several frames. The game shares the
 * clock held here, so a test can move the date without running the hours between.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Settings;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Tests.Harness;
using Xunit;

namespace PippetMuseum.Game.Tests.Quest.UI;

public sealed class QuestScreenTests : IDisposable
{
    private static readonly DateTime s_morning = new(2026, 3, 14, 9, 30, 0);
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so clock and game are not shared
    /// between tests. Field initializers run before the constructor, so the clock exists when the
    /// game is made.
    /// </summary>
    private readonly ManualClock _clock = new(s_morning);
    private readonly MenusGame _game;

    public QuestScreenTests() => _game = new MenusGame(clock: _clock);

    private QuestUI Screen => _game.Menus.Quests;
    private QuestManager Quests => _game.Game.World.GetService<QuestManager>()!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Opens the screen only if it is closed, so a test can call this repeatedly to switch tabs.
    /// None selects the main quests. The rows may be read only after the refresh has ended, which
    /// is why the wait belongs here.
    /// </summary>
    private void OpenTab(QuestFlags tab)
    {
        if (!Screen.Frame.IsOpen) _game.Open(Screen.EnableQuestScreen);
        Screen.ChangeQuestType(tab.ToString());
        _game.Game.RunUntil(() => !Screen.IsRefreshing, 2);
    }

    private void ReachLevel5() => _game.Data.SetGameData(GameDataProperties.Level, QuestManager.DailyQuestsLevel);

    [Fact]
    public void The_daily_tab_shows_only_its_locked_message_below_level_5_and_lists_the_days_quests_from_level_5()
    {
        OpenTab(QuestFlags.Daily);
        Assert.True(Screen.DailyLockedShown);
        Assert.Empty(Screen.ShownRows);

        ReachLevel5();
        // The tab is selected again after the level changes, so that the list checked below is
        // drawn for the new level.
        OpenTab(QuestFlags.Daily);

        Assert.False(Screen.DailyLockedShown);
        var rows = Screen.ShownRows.ToList();
        Assert.Equal(QuestManager.DailyQuestsPerDay, rows.Count);
        Assert.All(rows, row => Assert.True(QuestPrefixes.IsDaily(row.Quest.Id)));
        OpenTab(QuestFlags.None);
        Assert.All(Screen.ShownRows, row => Assert.True(QuestPrefixes.IsMainLine(row.Quest.Id)));
    }

    /// <summary>
    /// The main list must redraw by itself, so no tab is selected between the language change and
    /// the first check.
    /// </summary>
    [Fact]
    public void A_change_of_language_redraws_the_open_quest_list_main_and_daily()
    {
        ReachLevel5();
        OpenTab(QuestFlags.None);
        var first = Screen.ShownRows.First();
        Assert.Equal(("The Beginning of the Journey", "Tap a ruined room and rebuild it as your entrance hall"), (first.Title, first.Description));

        SettingsManager.Instance!.ChangeLanguage(GameLanguage.Spanish);
        _game.Game.RunUntil(() => !Screen.IsRefreshing, 2);

        // The row is fetched again because the refresh may have replaced the one read earlier.
        first = Screen.ShownRows.First();
        Assert.Equal(("El comienzo del viaje", "Toca una sala en ruinas y reconstrúyela como vestíbulo"), (first.Title, first.Description));
        OpenTab(QuestFlags.Daily);
        // The index supplies the number in the title: the row at index 0 must read "Misión diaria
        // 1".
        Assert.All(Screen.ShownRows.Select((row, i) => (row, i)), entry =>
        {
            Assert.Equal("Misión diaria " + (entry.i + 1), entry.row.Title);
            Assert.Matches("^(Acierta|Gana|Compra) ", entry.row.Description);
        });
    }

    [Fact]
    public void A_completed_quest_is_listed_first_and_collected_with_one_tap()
    {
        ReachLevel5();
        var quest = Quests.AllQuests[QuestStatus.ACTIVE].First(each => QuestPrefixes.IsDaily(each.Id));
        var objective = quest.ActiveObjectives[0];
        var reward = quest.Rewards[0];
        OpenTab(QuestFlags.Daily);

        // Progress counts from the starting value, so the goal is met at start plus target; a
        // start of 3 and a target of 5 need 8.
        _game.Data.SetGameData(objective.GameData, objective.StartingValue + objective.TargetValue);
        // The refresh check comes first, so First is not called on a list that is still being
        // rebuilt and may be empty.
        _game.Game.RunUntil(() => !Screen.IsRefreshing && Screen.ShownRows.First().Quest == quest, 2);
        var rows = Screen.ShownRows.ToList();
        Assert.Equal(QuestStatus.COMPLETED, rows[0].Status);
        Assert.All(rows.Skip(1), row => Assert.Equal(QuestStatus.ACTIVE, row.Status));
        Assert.True(rows[0].CollectButton.Node.ActiveSelf);
        Assert.True(Screen.Markers.Daily);

        // The amount is read after the goal was met, because that step overwrites a game value
        // which may be the very one the reward adds to.
        var before = _game.Value(reward.GameData);
        _game.Game.RunSeconds(MenusGame.OpeningSeconds);
        _game.Tap(rows[0].CollectButton);

        // The same row object is read before and after the tap, so it must update its status and
        // hide its button in place.
        Assert.Equal(QuestStatus.COLLECTED, rows[0].Status);
        Assert.False(rows[0].CollectButton.Node.ActiveSelf);
        Assert.Equal(before + reward.Quantity, _game.Value(reward.GameData));
    }

    [Fact]
    public void The_keyboard_reaches_the_collect_button_collects_with_enter_and_escape_closes()
    {
        ReachLevel5();
        var quest = Quests.AllQuests[QuestStatus.ACTIVE].First(each => QuestPrefixes.IsDaily(each.Id));
        var objective = quest.ActiveObjectives[0];
        // The quest is completed before the tab opens, so it is listed first and its collect
        // button is the one on the first row.
        _game.Data.SetGameData(objective.GameData, objective.StartingValue + objective.TargetValue);
        OpenTab(QuestFlags.Daily);
        var collect = Screen.ShownRows.First().CollectButton;

        // The limit of 20 presses keeps a button that cannot be reached from looping forever; the
        // assertion after the loop then reports it.
        for (var i = 0; i < 20 && !collect.HasFocus; i++) _game.Game.Press(Engine.Input.KeyPress.Tab);
        Assert.True(collect.HasFocus);
        _game.Game.Press(Engine.Input.KeyPress.Enter);
        Assert.Contains(quest, Quests.AllQuests[QuestStatus.COLLECTED]);

        _game.Game.Press(Engine.Input.KeyPress.Escape);
        // Escape starts the closing, and the root is expected to be inactive only once that has
        // had time to run.
        _game.Game.RunSeconds(MenusGame.OpeningSeconds);
        Assert.False(Screen.Frame.Root.ActiveSelf);
    }

    [Fact]
    public void A_daily_quest_made_at_half_past_nine_shows_a_day_left_and_half_an_hour_at_nine_the_next_morning()
    {
        ReachLevel5();
        OpenTab(QuestFlags.Daily);
        var row = Screen.ShownRows.First();
        Assert.True(row.TimerShown);
        // Both texts are accepted because the minute may already have turned over while the screen
        // was opening.
        Assert.Contains(row.TimerText, (string[])["23h59m", "24h00m"]);

        // This is 9:00 the next morning. The quest was made at 9:30 and lasts 24 hours, so 30
        // minutes remain.
        _clock.Set(s_morning.AddDays(1).AddMinutes(-30));
        // Setting the clock does not redraw the row; the game has to run for a little over a
        // second before the text is read.
        _game.Game.RunSeconds(1.1f);

        Assert.Equal("0h30m", row.TimerText);
    }

    [Fact]
    public void A_list_with_more_quests_than_fit_on_screen_shows_them_all()
    {
        ReachLevel5();
        var quest = Quests.AllQuests[QuestStatus.ACTIVE].First(each => QuestPrefixes.IsDaily(each.Id));
        for (var i = 0; i < 12; i++)
        {
            // The DailyQuest_ prefix is what places a copy on the daily tab, and the number keeps
            // the ids distinct. The lists are new but hold the same objective and reward objects
            // as the source quest.
            var copy = new BaseQuest { Id = "DailyQuest_Extra" + i, Title = "Extra " + i, ActiveObjectives = [.. quest.ActiveObjectives], Rewards = [.. quest.Rewards] };
            Quests.AllQuests[QuestStatus.ACTIVE].Add(copy);
        }
        OpenTab(QuestFlags.Daily);

        Assert.Equal(QuestManager.DailyQuestsPerDay + 12, Screen.ShownRows.Count());
        // Sizes must be laid out before the visible fraction is read. A result under one half
        // shows that the list really is longer than the screen.
        Engine.UI.LayoutPass.Run(_game.Game.World);
        Assert.True(Screen.List.VisibleFraction(Engine.UI.Axis.Y) < 0.5f);
        Assert.DoesNotContain(_game.Game.ConsoleLines, line => line.Contains("There is no more buttons"));
    }

    [Fact]
    public void A_row_types_its_goal_fills_its_bar_and_counts_its_rewards_up()
    {
        ReachLevel5();
        // A target above 1 is needed because the test makes one step of progress, which would
        // complete a quest with a target of 1.
        var quest = Quests.AllQuests[QuestStatus.ACTIVE].First(each => QuestPrefixes.IsDaily(each.Id) && each.ActiveObjectives[0].TargetValue > 1);
        var objective = quest.ActiveObjectives[0];
        _game.Data.SetGameData(objective.GameData, objective.StartingValue + 1);
        OpenTab(QuestFlags.Daily);
        var row = Screen.ShownRows.Single(each => each.Quest == quest);

        // The description, bar and reward count reach their final values over time, so they are
        // read after 2.5 seconds. With a target of 5 the bar then stands at 0.2.
        _game.Game.RunSeconds(2.5f);

        Assert.Equal(objective.Description, row.Description);
        Assert.Equal(string.Format("1 / {0}", objective.TargetValue), row.ProgressText);
        Assert.Equal(1f / objective.TargetValue, row.Fill, 3);
        Assert.Equal(quest.Rewards[0].Quantity.ToString(), row.RewardItems[0].Quantity!.Text);
    }

    /// <summary>
    /// The quest screen stays closed here, so the banner has to follow the game data on its own.
    /// One created room meets the first goal, and two frames are allowed for the change to show.
    /// </summary>
    [Fact]
    public void The_banner_shows_the_first_goal_and_glows_once_it_is_done()
    {
        var banner = _game.Menus.Banner;
        Assert.Equal("The Beginning of the Journey", banner.Title);
        Assert.False(banner.Glowing);

        _game.Data.SetGameData(GameDataProperties.RoomsCreated, 1);
        _game.Game.RunFrames(2);

        Assert.True(banner.CompletedShown);
        Assert.True(banner.Glowing);
        Assert.True(banner.NotificationShown);
    }
}
