/*
 * Runs whole game worlds built by DataTestWorld, usually with small progression tables in place of
 * the data files, and checks how levels, experience, hearts, category experience and lifetime
 * counters react. Tests push changes through the currency manager, the database or the progress
 * manager, then compare up to three views of the result: live values, saved slices and the
 * recorded events or log. Counters are often compared as differences, since set-up steps can move
 * them too. Small tables keep the expected numbers easy to work out by hand.
 */
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Tests.Manager.Database;
using static PippetMuseum.Game.Database.GameDataOperations;
using static PippetMuseum.Game.Database.GameDataProperties;
using static PippetMuseum.Game.Manager.PlayerProgress.DynamicGameDataProperties;

namespace PippetMuseum.Game.Tests.Manager.PlayerProgress;

public class PlayerProgressManagerTests
{
    /// <summary>
    /// Tables left null are not added to the dictionary, so Start receives just the ones a test
    /// replaces. The caller owns the returned world and must dispose it.
    /// </summary>
    private static DataTestWorld StartWith(string? experience = null, string? hearts = null, string? categories = null)
    {
        var files = new Dictionary<string, string>();
        if (experience is not null) files[ProgressionTables.ExperienceFile] = experience;
        if (hearts is not null) files[ProgressionTables.HeartsFile] = hearts;
        if (categories is not null) files[ProgressionTables.CategoryCurveFile] = categories;
        return DataTestWorld.Start(dataFiles: files);
    }

    /// <summary>
    /// Each table entry is the cost of leaving that level. With 90 held and 50 gained, 140 pays the
    /// 100 of level 1 and leaves 40 at level 2. A gain of 750 pays 100 + 200 + 200 + 200 and leaves
    /// 50 at level 5. Meeting the cost exactly is enough to level up, while 99 is not.
    /// </summary>
    [Theory]
    // The gain, then the one set to what is left over, whatever the number of levels on the way.
    [InlineData("""{"1": 100, "2": 200}""", 90, 50, 2, 40, 50 + 40)]
    [InlineData("""{"1": 100, "2": 200, "3": 300}""", 0, 350, 3, 50, 350 + 50)]
    [InlineData("""{"1": 100, "2": 200, "3": 300}""", 0, 99, 1, 99, 99)]
    [InlineData("""{"1": 100, "2": 200, "3": 300}""", 0, 100, 2, 0, 100 + 0)]
    // No entry past level 2: the last one repeats and the player keeps levelling.
    [InlineData("""{"1": 100, "2": 200}""", 0, 750, 5, 50, 750 + 50)]
    public void Experience_carries_over_through_as_many_levels_as_it_pays_for(
        string table, int startXp, int gain, int level, int xp, int gained)
    {
        using var game = StartWith(experience: table);
        game.Currency.DoCurrencyOperation(Set, XP, startXp);
        // Read after the Set above, because setting XP also raises this counter; the difference
        // then covers the gain alone.
        var before = game.Counter(XPGainedOverTime);
        game.Events.Clear();

        game.Currency.DoCurrencyOperation(Increase, XP, gain);

        Assert.Equal((level, xp, gained), (game.Value(Level), game.Value(XP), game.Counter(XPGainedOverTime) - before));
        // One event is expected per level reached, in rising order. For a final level of 1 the
        // range is empty, so no level-up event may appear.
        Assert.Equal(Enumerable.Range(2, level - 1).Select(l => "player_leveled_up_" + l),
            game.Events.Where(e => e.StartsWith("player_leveled_up", StringComparison.Ordinal)));
        Assert.Equal((level, xp), (game.SavedSlice("DatabaseManager")["Level"], game.SavedSlice("DatabaseManager")["XP"]));
    }

    /// <summary>
    /// The first row reaches level 2 and the second reaches level 4, which is past both tables.
    /// There the last entries still apply, so both rows expect 4 hearts and a ceiling of 200 XP.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(100 + 200 + 200)]
    public void A_level_up_refills_the_hearts_to_the_new_maximum(int gain)
    {
        using var game = StartWith(experience: """{"1": 100, "2": 200}""", hearts: """{"1": 3, "2": 4}""");
        // Leaves 1 of the 3 hearts, so a total of 4 afterwards proves a refill and not merely the
        // one heart added to the maximum.
        game.Currency.DoCurrencyOperation(Decrease, TriviaHeart, 2);

        game.Currency.DoCurrencyOperation(Increase, XP, gain);

        Assert.Equal((4, 4), (game.Value(TriviaHeart), game.Value(MaxTriviaHeart)));
        Assert.Equal((4, 4), (game.SavedSlice("DatabaseManager")["TriviaHeart"], game.SavedSlice("DatabaseManager")["MaxTriviaHeart"]));
        Assert.Equal(4, game.Currency.PlayerCurrencies.Single(c => c.Type == TriviaHeart).MaxValue);
        Assert.Equal(200, game.Currency.PlayerCurrencies.Single(c => c.Type == XP).MaxValue);
    }

    /// <summary>
    /// At 10 XP per level, 40 levels need 400, so a gain of 403 ends at level 41 with 3 left over.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_gain_of_many_levels_changes_the_level_once_and_saves_as_often_as_a_gain_of_one(int levels)
    {
        using var game = StartWith(experience: """{"1": 10}""");
        var journal = new List<string>();
        game.Database.Subscribe(Level, new RecordingObserver("L", journal));
        // Taken after start-up so that saves made before the gain are not counted.
        var savesBefore = SaveCount(game);

        game.Currency.DoCurrencyOperation(Increase, XP, levels * 10 + 3);

        Assert.Equal((1 + levels, 3), (game.Value(Level), game.Value(XP)));
        // The observer must hear of a single change from 1 to the final level; an entry for each
        // level in between would make the journal longer.
        Assert.Equal([$"L:Level,1,{1 + levels},"], journal);
        // The gain, the level, the refill of the hearts and the leftover experience: one write each.
        Assert.Equal(4, SaveCount(game) - savesBefore);
        // Unlike the level change and the saves, the events are not merged: there is still one for
        // each level gained.
        Assert.Equal(levels, game.Events.Count(e => e.StartsWith("player_leveled_up_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each level costs 1 XP, so 10,000 XP pays for exactly 10,000 levels on top of the first. A
    /// level-up that called itself for the next level would go that many calls deep here and could
    /// exhaust the stack.
    /// </summary>
    [Fact]
    public void Ten_thousand_levels_in_one_gain_are_reached_without_nesting()
    {
        using var game = StartWith(experience: """{"1": 1}""");

        game.Currency.DoCurrencyOperation(Increase, XP, 10_000);

        Assert.Equal((10_001, 0), (game.SavedSlice("DatabaseManager")["Level"], game.SavedSlice("DatabaseManager")["XP"]));
        Assert.Equal("player_leveled_up_10001", game.Events.Last(e => e.StartsWith("player_leveled_up_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Counts saves by their log line, so changing that message in the game makes the count drop to
    /// zero.
    /// </summary>
    private static int SaveCount(DataTestWorld game) => game.ConsoleLines.Count(line => line.Contains("Database saved successfully.", StringComparison.Ordinal));

    /// <summary>
    /// The gain of 310 pays 100 + 200 and leaves 10 at level 3. The restarted world must work out
    /// both maxima from that level: 300 XP from the third entry and 5 hearts from the threshold at
    /// 3.
    /// </summary>
    [Fact]
    public void The_maxima_follow_the_saved_level_after_a_restart()
    {
        using var game = StartWith(experience: """{"1": 100, "2": 200, "3": 300}""", hearts: """{"1": 3, "3": 5}""");
        game.Currency.DoCurrencyOperation(Increase, XP, 310);

        using var restarted = game.Restart(game.Clock.Now.AddMinutes(5));

        Assert.Equal((3, 10), (restarted.Value(Level), restarted.Value(XP)));
        Assert.Equal(300, restarted.Currency.PlayerCurrencies.Single(c => c.Type == XP).MaxValue);
        Assert.Equal(5, restarted.Value(MaxTriviaHeart));
    }

    /// <summary>
    /// Keys are the levels at which a maximum begins. Level 9 lies between 5 and 10 and keeps the 4
    /// of threshold 5, while level 0 reaches no threshold and gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(9, 4)]
    [InlineData(12, 5)]
    [InlineData(0, 0)]
    public void Maximum_hearts_come_from_the_last_threshold_reached(int level, int hearts)
    {
        using var game = StartWith(hearts: """{"1": 3, "5": 4, "10": 5}""");
        // Captured before the call, because GetMaxTriviaHeart also writes its result into the live
        // MaxTriviaHeart value.
        var saved = game.SavedSlice("DatabaseManager")["MaxTriviaHeart"];

        Assert.Equal(hearts, game.Progress.GetMaxTriviaHeart(level));

        // Kept in step in memory only; the next save carries it.
        Assert.Equal(hearts, game.Value(MaxTriviaHeart));
        Assert.Equal(saved, game.SavedSlice("DatabaseManager")["MaxTriviaHeart"]);
    }

    /// <summary>
    /// Keys are inclusive experience ceilings, the reverse of the heart thresholds: 100 is still
    /// level 1 and 101 is level 2. Above the last ceiling there is no level, hence 0 for 800.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(700, 3)]
    [InlineData(800, 0)]
    public void Category_levels_come_from_the_first_ceiling_not_below_the_experience(int xp, int level)
    {
        using var game = StartWith(categories: """{"100": 1, "300": 2, "700": 3}""");
        game.Database.SetGameData(ScienceXP, xp);

        Assert.Equal(level, game.Progress.GetCategoryLevel(ScienceXP));
        // The array turns the level back into its ceiling, so 101 XP expects (101, 300). At level
        // 0 the ceiling is reported as 0.
        Assert.Equal((xp, level == 0 ? 0 : new[] { 0, 100, 300, 700 }[level]), game.Progress.GetCategoryXpProgress(ScienceXP));
    }

    /// <summary>
    /// Asking with a key such as Gold does not throw; it returns 0 and logs the key's name.
    /// </summary>
    [Fact]
    public void Only_experience_keys_have_category_levels()
    {
        using var game = DataTestWorld.Start();

        Assert.Equal(0, game.Progress.GetCategoryLevel(Gold));
        Assert.True(game.Logged("Is not a progression property: Gold"));
    }

    // Curve levels: 0..100 → 1, ..300 → 2, ..700 → 3, ..1000 → 4, ..2000 → 5, above → 0.
    [Theory]
    [InlineData(QuestionCategory.Science, ScienceXP, 1500, QuestionDifficulty.Hard, 3, 450)]
    [InlineData(QuestionCategory.Sports, SportsXP, 5000, QuestionDifficulty.SuperEasy, 4, 0)]
    [InlineData(QuestionCategory.Art, ArtsXP, 200, QuestionDifficulty.Medium, 1, 89)]
    [InlineData(QuestionCategory.Entertainment, EntertainmentXP, 0, QuestionDifficulty.Easy, 5, 300)]
    [InlineData(QuestionCategory.GeneralKnowledge, GeneralKnowledgeXP, 0, QuestionDifficulty.Any, 5, -150)]
    [InlineData(QuestionCategory.HumanSciences, HumanSciencesXP, 0, QuestionDifficulty.Easy, 0, 0)]
    public void Category_experience_after_a_trivia_scales_with_level_and_difficulty(
        QuestionCategory category, GameDataProperties key, int xp, QuestionDifficulty difficulty, int correct, int gained)
    {
        using var game = StartWith(categories: """{"100": 1, "300": 2, "700": 3, "1000": 4, "2000": 5}""");
        // The experience must be in place before the call, since the category level that scales
        // the gain comes from it: 1500 gives level 5, while 5000 is above the curve and gives
        // level 0 with no gain. The Any row expects a loss, taking 0 down to -150.
        game.Database.SetGameData(key, xp);

        game.Progress.IncreaseCategoryXP(ref correct, ref category, ref difficulty);

        Assert.Equal(xp + gained, game.Value(key));
    }

    /// <summary>
    /// The mixed category maps to the property None, so three correct answers are logged and
    /// dropped. Zero correct answers are logged as well, and neither call may change the stored
    /// data.
    /// </summary>
    [Fact]
    public void Categories_without_an_experience_key_and_empty_trivias_grant_nothing()
    {
        using var game = DataTestWorld.Start();
        // ToDictionary makes a separate copy; holding the live dictionary would compare it with
        // itself and pass whatever changed.
        var before = game.Database.Database.GameData.ToDictionary();
        var none = 0;
        var three = 3;
        var mixed = QuestionCategory.ArtsAndEntertainment;
        var difficulty = QuestionDifficulty.Easy;

        game.Progress.IncreaseCategoryXP(ref three, ref mixed, ref difficulty);
        game.Progress.IncreaseCategoryXP(ref none, ref mixed, ref difficulty);

        Assert.Equal(before, game.Database.Database.GameData);
        Assert.True(game.Logged("Number of correct questions must be between 0 and 5."));
        Assert.True(game.Logged("Can't updateßß the property None"));
    }

    [Fact]
    public void Answer_streaks_are_counted_and_broken()
    {
        using var game = DataTestWorld.Start();
        var answers = new[] { WrongAnswers, CorrectAnswers, CorrectAnswers, CorrectAnswers, WrongAnswers, CorrectAnswers };
        // Tuples hold the in-a-row flag, the current streak and the running total of wrong
        // answers. A wrong answer clears the first two and adds one to the third, so the correct
        // answer after it starts again at 1.
        var expected = new[] { (0, 0, 1), (1, 1, 1), (1, 2, 1), (1, 3, 1), (0, 0, 2), (1, 1, 2) };

        // Select is lazy and its body changes the game, so ToArray is needed to apply the six
        // answers exactly once, before the totals below are read.
        var seen = answers.Select(answer =>
        {
            game.Database.UpdateDatabase(new GameDataMessage(answer, 0, 1, ""), Increase);
            return (game.Counter(IsCorrectAnswersInARow), game.Counter(CorrectAnswersInARow), game.Counter(WrongAnswersOverTime));
        }).ToArray();

        Assert.Equal(expected, seen);
        Assert.Equal(4, game.Counter(CorrectAnswersOverTime));
        Assert.Equal(1, game.SavedSlice("PlayerProgressManager")["CorrectAnswersInARow"]);
    }

    /// <summary>
    /// Spending is stored as a negative total, so two decreases of 30 give -60. The Set to 80 in
    /// between touches neither counter, which is why earned stays at 100.
    /// </summary>
    [Fact]
    public void Gold_earned_counts_up_and_gold_spent_counts_down()
    {
        using var game = DataTestWorld.Start();
        game.Currency.DoCurrencyOperation(Increase, Gold, 100);
        game.Currency.DoCurrencyOperation(Set, Gold, 80);

        game.Currency.DoCurrencyOperation(Decrease, Gold, 30);
        game.Currency.DoCurrencyOperation(Decrease, Gold, 30);

        Assert.Equal((100, -60), (game.Counter(GoldEarnedOverTime), game.Counter(GoldSpentOverTime)));
        Assert.Equal(-60, game.SavedSlice("PlayerProgressManager")["GoldSpentOverTime"]);
    }

    /// <summary>
    /// The mirror follows the operation as well as the amount: 4 added and 1 removed give 3, then
    /// Set replaces that with 9 instead of adding to it.
    /// </summary>
    [Fact]
    public void Art_collected_is_mirrored_by_operation()
    {
        using var game = DataTestWorld.Start();

        game.Database.UpdateDatabase(new GameDataMessage(ArtsCollected, 0, 4, ""), Increase);
        game.Database.UpdateDatabase(new GameDataMessage(ArtsCollected, 0, 1, ""), Decrease);
        Assert.Equal(3, game.Counter(ArtsObtainedOverTime));
        game.Database.UpdateDatabase(new GameDataMessage(ArtsCollected, 0, 9, ""), Set);
        Assert.Equal(9, game.Counter(ArtsObtainedOverTime));
    }

    [Fact]
    public void Counters_missing_from_the_save_are_created_on_first_write_and_resets_start_over()
    {
        // An empty slice starts the manager with no stored counters, so the increase by 2 has to
        // create its entry and count from zero.
        using var game = DataTestWorld.Start(saveSlices: new Dictionary<string, string> { ["PlayerProgressManager"] = "{}" });

        game.Progress.UpdateDinamicPlayerData(DailyTriviaPlayed, Increase, 2);
        Assert.Equal(2, game.SavedSlice("PlayerProgressManager")["DailyTriviaPlayed"]);
        Assert.True(game.Logged("Property DailyTriviaPlayed not found in PlayerProgress, creating a new one"));

        game.Progress.ResetAllDinamicPlayerData();
        Assert.Equal(
            ["CorrectAnswersInARow", "CorrectAnswersOverTime", "ArtsObtainedOverTime", "GoldEarnedOverTime", "GoldSpentOverTime",
             "IsCorrectAnswersInARow", "WrongAnswersOverTime", "XPGainedOverTime", "EnergySpentOverTime",
             "DailyQuestsDateTime", "CurrencyRefreshDateTime", "DailyTriviaPlayed"],
            game.SavedSlice("PlayerProgressManager").Keys);
        // After a reset this date counter holds 10101, not 0.
        Assert.Equal(10101, game.Counter(DailyQuestsDateTime));
    }

    /// <summary>
    /// The rows cover a repeated key, keys out of order, a cost of zero, an empty table and an
    /// array where an object is expected. A zero cost matters because the last entry repeats, so it
    /// would pay for levels without end.
    /// </summary>
    [Theory]
    [InlineData(ProgressionTables.ExperienceFile, """{"1": 100, "1": 200}""")]
    [InlineData(ProgressionTables.ExperienceFile, """{"2": 100, "1": 200}""")]
    [InlineData(ProgressionTables.ExperienceFile, """{"1": 0}""")]
    [InlineData(ProgressionTables.HeartsFile, """{}""")]
    [InlineData(ProgressionTables.CategoryCurveFile, """[1, 2]""")]
    public void A_broken_table_fails_the_start_up_naming_the_file(string file, string text)
    {
        // Start still returns a world when a table is rejected; the failure has to be read from
        // the manager's state, the event and the log.
        using var game = DataTestWorld.Start(dataFiles: new Dictionary<string, string> { [file] = text });

        Assert.Equal(InitializationState.Failed, game.Progress.GetManagerInitializationState());
        Assert.Contains("init_failed_playerprogressmanager", game.Events);
        Assert.True(game.Logged("Data/" + file + ": "));
    }

    /// <summary>
    /// Starts without replacement tables, so it guards the game's own data. Keys are checked first
    /// because the rising test looks up level - 1, and level 1 is skipped for having no
    /// predecessor. Level 250 falls back to the entry for 100.
    /// </summary>
    [Fact]
    public void The_shipped_tables_cover_a_hundred_rising_levels_and_three_to_five_hearts()
    {
        using var game = DataTestWorld.Start();
        var experience = game.Progress.MaxXpPerLevel;

        Assert.Equal(Enumerable.Range(1, 100), experience.Keys);
        Assert.All(experience.Keys.Skip(1), level => Assert.True(experience[level] > experience[level - 1]));
        Assert.Equal((3, 5), (game.Progress.GetMaxTriviaHeart(1), game.Progress.GetMaxTriviaHeart(100)));
        Assert.Equal(experience[100], game.Progress.GetMaxXpForLevel(250));
    }
}
