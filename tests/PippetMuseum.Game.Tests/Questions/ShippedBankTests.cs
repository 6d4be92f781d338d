/*
 * Guards the content of the shipped question bank: unique ids, complete subcategories and pools
 * large enough to play from. The bank is parsed once, on first use, and the tests then share it
 * and only read it. Pool sizes are counted by PoolSize, which maps a category the player can
 * choose to the place where its questions are stored. A failure here usually calls for a change to
 * the data or to the agreed minimums.
 */
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Questions.ArtAndEntertainmentSubcategoryConstants;

namespace PippetMuseum.Game.Tests.Questions;

/// <summary>The bank the game ships, read from the content copied beside the tests as the game reads it.</summary>
public class ShippedBankTests
{
    public static readonly string ShippedBankPath = Path.Combine(QuestionsTestWorld.ShippedContentRoot, "Data", "questions.json");

    /// <summary>
    /// Lazy also keeps an exception thrown by its factory, so a bank that fails to parse fails each
    /// test that uses it with the same error.
    /// </summary>
    private static readonly Lazy<QuestionDatabase> s_bank = new(() =>
    {
        var database = new QuestionDatabase();
        using var stream = File.OpenRead(ShippedBankPath);
        Assert.True(database.DeserializeQuestions(stream));
        return database;
    });

    /// <summary>
    /// Flattens the nesting of category, difficulty, subcategory and question list into one
    /// sequence, so that ids are compared across the whole bank and not just within one list.
    /// </summary>
    private static IEnumerable<(QuestionCategory Category, QuestionDifficulty Difficulty, string Subcategory, Question Question)> All =>
        from category in s_bank.Value.QuizQuestions
        from difficulty in category.Value
        from subcategory in difficulty.Value
        from question in subcategory.Value
        select (category.Key, difficulty.Key, subcategory.Key, question);

    [Fact]
    public void Every_question_has_its_own_id()
    {
        var repeated = All.GroupBy(entry => entry.Question.QuestionID).Where(group => group.Count() > 1).Select(group => group.Key);

        Assert.Empty(repeated);
    }

    [Fact]
    public void Every_art_and_entertainment_difficulty_holds_every_subcategory_the_queries_read()
    {
        var difficulties = s_bank.Value.QuizQuestions[QuestionCategory.ArtsAndEntertainment];

        Assert.NotEmpty(difficulties);
        // An empty list counts as missing, and the message names the difficulty and key to fill.
        foreach (var (difficulty, subcategories) in difficulties)
            foreach (var key in ArtSubcategories.Concat(EntertainmentSubcategories))
                Assert.True(subcategories.TryGetValue(key, out var list) && list.Count > 0, $"{difficulty} lacks \"{key}\".");
    }

    // A trivia asks five questions and none is asked twice, so a pool of N lasts N / 5 trivias.
    private const int LeastPerDifficulty = 60;
    /// <summary>
    /// By the same reckoning, 150 easy questions last 30 trivias, against 12 for a pool of 60.
    /// </summary>
    private const int LeastEasy = 150;
    /// <summary>
    /// Counted over all difficulties together, unlike the two minimums above.
    /// </summary>
    private const int LeastPerArtsSubcategory = 40;

    /// <summary>
    /// Seven categories times four difficulties give 28 cases, so a shortage is reported for the
    /// exact pool that has it.
    /// </summary>
    public static TheoryData<QuestionCategory, QuestionDifficulty> Pools()
    {
        var pools = new TheoryData<QuestionCategory, QuestionDifficulty>();
        foreach (var category in new[] { QuestionCategory.Art, QuestionCategory.Entertainment, QuestionCategory.ArtsAndEntertainment,
                     QuestionCategory.GeneralKnowledge, QuestionCategory.Science, QuestionCategory.HumanSciences, QuestionCategory.Sports })
            foreach (var difficulty in new[] { QuestionDifficulty.SuperEasy, QuestionDifficulty.Easy, QuestionDifficulty.Medium, QuestionDifficulty.Hard })
                pools.Add(category, difficulty);
        return pools;
    }

    [Theory]
    [MemberData(nameof(Pools))]
    public void Every_pool_a_player_can_choose_lasts_many_trivias(QuestionCategory category, QuestionDifficulty difficulty)
    {
        // ArtsAndEntertainment is held to 60 even on Easy, while the other categories need 150
        // there.
        var least = difficulty == QuestionDifficulty.Easy && category != QuestionCategory.ArtsAndEntertainment ? LeastEasy : LeastPerDifficulty;

        var size = PoolSize(category, difficulty);

        Assert.True(size >= least, $"{category} {difficulty} holds {size} questions, fewer than {least}.");
    }

    [Fact]
    public void Every_art_and_entertainment_subcategory_holds_at_least_forty_questions()
    {
        var difficulties = s_bank.Value.QuizQuestions[QuestionCategory.ArtsAndEntertainment];

        Assert.All(ArtSubcategories.Concat(EntertainmentSubcategories), key =>
        {
            // A difficulty without the subcategory adds zero, so this test judges the total alone;
            // the test of the subcategories reports the gap itself.
            var size = difficulties.Values.Sum(subcategories => subcategories.TryGetValue(key, out var list) ? list.Count : 0);
            Assert.True(size >= LeastPerArtsSubcategory, $"\"{key}\" holds {size} questions.");
        });
    }

    // Art and Entertainment are read from their subcategories of ArtsAndEntertainment, as the queries read them.
    private static int PoolSize(QuestionCategory category, QuestionDifficulty difficulty)
    {
        // Art and Entertainment have no pool of their own here: both look in ArtsAndEntertainment,
        // and the key lists below separate them. Without this mapping their lookup would go to the
        // wrong entry.
        var stored = category is QuestionCategory.Art or QuestionCategory.Entertainment ? QuestionCategory.ArtsAndEntertainment : category;
        var subcategories = s_bank.Value.QuizQuestions[stored][difficulty];
        IEnumerable<string> keys = category switch
        {
            QuestionCategory.Art => ArtSubcategories,
            QuestionCategory.Entertainment => EntertainmentSubcategories,
            _ => subcategories.Keys,
        };
        // Subcategories absent at this difficulty count as zero. For the categories stored
        // directly, the keys come from the dictionary itself, so all their lists are summed.
        return keys.Sum(key => subcategories.TryGetValue(key, out var list) ? list.Count : 0);
    }
}
