using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Questions.ArtAndEntertainmentSubcategoryConstants;

namespace PippetMuseum.Game.Tests.Questions;

/// <summary>The bank the game ships, read from the content copied beside the tests as the game reads it.</summary>
public class ShippedBankTests
{
    public static readonly string ShippedBankPath = Path.Combine(QuestionsTestWorld.ShippedContentRoot, "Data", "questions.json");

    private static readonly Lazy<QuestionDatabase> s_bank = new(() =>
    {
        var database = new QuestionDatabase();
        using var stream = File.OpenRead(ShippedBankPath);
        Assert.True(database.DeserializeQuestions(stream));
        return database;
    });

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
        foreach (var (difficulty, subcategories) in difficulties)
            foreach (var key in ArtSubcategories.Concat(EntertainmentSubcategories))
                Assert.True(subcategories.TryGetValue(key, out var list) && list.Count > 0, $"{difficulty} lacks \"{key}\".");
    }

    [Theory]
    [InlineData(QuestionCategory.ArtsAndEntertainment)]
    [InlineData(QuestionCategory.GeneralKnowledge)]
    [InlineData(QuestionCategory.Science)]
    [InlineData(QuestionCategory.HumanSciences)]
    [InlineData(QuestionCategory.Sports)]
    public void Every_category_offers_at_least_a_hundred_easy_questions(QuestionCategory category)
    {
        var easy = s_bank.Value.QuizQuestions[category][QuestionDifficulty.Easy].Values.Sum(list => list.Count);

        Assert.True(easy >= 100, $"{category} has {easy} easy questions.");
    }
}
