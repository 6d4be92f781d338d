/*
 * Checks how TriviaManager.ConstructTrivia turns a query into a trivia: questions taken from the
 * bank, rewards looked up by difficulty, and the result kept as LatestTrivia. The expected
 * questions come from putting the same query to QuestionManager, so no question of the bank is
 * named here. The other tests cover a bank that is too small, a refused category and a difficulty
 * without rewards.
 */
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Trivias;

namespace PippetMuseum.Game.Tests.Manager.Trivias;

public class TriviaConstructionTests
{
    [Theory]
    [InlineData(QuestionCategory.Science, "", 5)]
    [InlineData(QuestionCategory.Art, "movies", 3)]
    [InlineData(QuestionCategory.Sports, "", 0)]
    public void A_trivia_holds_distinct_questions_of_its_query_and_the_rewards_of_its_difficulty(
        QuestionCategory category, string subcategory, int quantity)
    {
        using var game = TriviaTestWorld.Start();
        var manager = game.Manager<TriviaManager>();
        // The large quantity is there to fetch the whole matching pool. Were the bank to hold more
        // than that, a question could be drawn that this list lacks.
        var pool = game.Manager<QuestionManager>().GetQuestions(new(category, QuestionDifficulty.Easy, 10_000, subcategory));

        var trivia = manager.ConstructTrivia(new(category, QuestionDifficulty.Easy, quantity, subcategory));

        Assert.Equal((category, subcategory, QuestionDifficulty.Easy, quantity), (trivia.Category, trivia.SubCategory, trivia.Difficulty, trivia.QuestionsCount));
        // Counting distinct questions catches a repeat as well as a shortfall. A quantity of 0 has
        // to give an empty list, not an error.
        Assert.Equal(quantity, trivia.QuestionsList.Distinct().Count());
        Assert.All(trivia.QuestionsList, question => Assert.Contains(question, pool));
        // The trivia holds the very list object of the settings, so a change made to it through
        // one trivia would show in the defaults too.
        Assert.Same(manager.Settings.GetDefaultRewardFromDifficulty(QuestionDifficulty.Easy), trivia.DefaultRewardList);
        Assert.True(trivia.ReduceRewards && trivia.CanDoubleReward);
        Assert.Equal(trivia.QuestionsList, manager.LatestTrivia?.QuestionsList);
    }

    [Fact]
    public void A_bank_short_of_questions_gives_what_it_has_and_the_trivia_still_tells_what_was_asked()
    {
        using var game = TriviaTestWorld.Start();
        var query = new QuestionQueryParameters(QuestionCategory.HumanSciences, QuestionDifficulty.Hard, 10_000, "");
        var everything = game.Manager<QuestionManager>().GetQuestions(query);

        var trivia = game.Manager<TriviaManager>().ConstructTrivia(query);

        // Lists are compared in order, so a query that the bank can't fill has to return its
        // questions in the same order both times.
        Assert.Equal(everything, trivia.QuestionsList);
        // QuestionsCount stays at the number asked for, while the session sizes its timeline by
        // the questions present. The count therefore can't stand in for the length of the list.
        Assert.Equal(10_000, trivia.QuestionsCount);
        Assert.Equal(everything.Count, new TriviaSession(trivia).CorrectAwnserTimeline.Length);
    }

    [Fact]
    public void A_trivia_of_no_category_is_refused_and_nothing_is_built()
    {
        using var game = TriviaTestWorld.Start();
        var manager = game.Manager<TriviaManager>();

        var refusal = Assert.Throws<ArgumentException>(() => manager.ConstructTrivia(new(QuestionCategory.None, QuestionDifficulty.Easy, 5, "")));

        Assert.Equal("Category", refusal.ParamName);
        Assert.StartsWith("Category MUST not be none!", refusal.Message, StringComparison.Ordinal);
        // The refusal has to come before LatestTrivia is set, or a later reader would find a
        // trivia that was never handed out.
        Assert.Null(manager.LatestTrivia);
    }

    [Theory]
    [InlineData(QuestionDifficulty.Medium)]
    [InlineData(QuestionDifficulty.Any)]
    public void A_difficulty_without_rewards_gives_a_trivia_without_rewards(QuestionDifficulty difficulty)
    {
        // These settings hold rewards for Easy alone, so both difficulties of this test find no
        // entry.
        using var game = TriviaTestWorld.Start(TriviaTestWorld.WithCosts("{}"));

        var trivia = game.Manager<TriviaManager>().ConstructTrivia(new(QuestionCategory.Science, difficulty, 5, ""));

        // An empty list instead of null lets callers go through the rewards without a null check.
        Assert.NotNull(trivia.DefaultRewardList);
        Assert.Empty(trivia.DefaultRewardList);
        Assert.True(game.Logged($"No default rewards for difficulty {difficulty}: the trivia gives none."));
    }
}
