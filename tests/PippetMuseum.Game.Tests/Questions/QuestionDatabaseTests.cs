/*
 * Covers how a bank's JSON becomes the index of category, difficulty, subcategory and question
 * list. Each test passes a literal or a bank built by BankText.Of to DeserializeQuestions, then
 * looks at the index, the returned result or the log lines held by QuestionsTestWorld. Unknown
 * categories and difficulties are skipped with a warning and the read still succeeds, while a
 * value of the wrong shape ends it with false. A database keeps what it has already read, so later
 * reads add to it.
 */
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Tests.Questions.BankText;

namespace PippetMuseum.Game.Tests.Questions;

public class QuestionDatabaseTests
{
    [Fact]
    public void Reads_every_field_with_names_in_any_case_and_leaves_missing_ones_at_zero()
    {
        // An answer key written twice keeps its last text; unknown properties may hold anything.
        const string bank = """
            { "Science": { "Easy": { "physics": [
              { "questionid": "fed5bf41-67bf-423f-afbc-a812c51ada16", "CATEGORYID": "f7fd8b2d-fc26-45b7-90fb-8b8d91076163",
                "SubCategoryId": "28cf2b76-a414-4c40-a154-2a9f608eebcb", "tags": ["physics", "easy"], "Difficulty": 0,
                "QuestionText": "Why is the sky \"blue\"?", "AnswerMap": { "0": "Scattering", "1": "Oceans", "-2": "Dust", "3": "Argon", "3": "Ozone" },
                "CorrectAnswerKey": 0, "Hint\u0054ext": "Rayleigh", "QuestionSource": 3, "TimeToAnswer": 17,
                "CreatedOn": "2026-11-02T10:15:00Z", "LastModified": "2026-11-03T08:00:00Z",
                "explanation": "Air scatters blue light most.", "SOURCE": "Encyclopaedia Britannica, \"Rayleigh scattering\"",
                "ReviewedBy": { "names": ["A", { "deep": null }], "count": 2 } },
              { "QuestionID": "90a55ad1-684f-47c8-8f2a-c5c5b41c302a" }
            ] } } }
            """;
        var database = new QuestionDatabase();

        Assert.True(database.DeserializeQuestions(bank));

        var questions = database.QuizQuestions[QuestionCategory.Science][QuestionDifficulty.Easy]["physics"];
        var full = questions[0];
        Assert.Equal(Guid.Parse("fed5bf41-67bf-423f-afbc-a812c51ada16"), full.QuestionID);
        Assert.Equal(Guid.Parse("f7fd8b2d-fc26-45b7-90fb-8b8d91076163"), full.CategoryID);
        Assert.Equal(Guid.Parse("28cf2b76-a414-4c40-a154-2a9f608eebcb"), full.SubCategoryID);
        Assert.Equal(["physics", "easy"], full.Tags);
        Assert.Equal("Why is the sky \"blue\"?", full.QuestionText);
        Assert.Equal(new Dictionary<int, string> { [0] = "Scattering", [1] = "Oceans", [-2] = "Dust", [3] = "Ozone" }, full.AnswerMap);
        Assert.Equal(("Rayleigh", 3, 17), (full.HintText, full.QuestionSource, full.TimeToAnswer));
        Assert.Equal(new DateTime(2026, 11, 2, 10, 15, 0, DateTimeKind.Utc), full.CreatedOn);
        Assert.Equal(new DateTime(2026, 11, 3, 8, 0, 0, DateTimeKind.Utc), full.LastModified);
        Assert.Equal(("Air scatters blue light most.", "Encyclopaedia Britannica, \"Rayleigh scattering\""), (full.Explanation, full.Source));

        // This question has only an id. Missing texts stay null and missing numbers zero, but Tags
        // and AnswerMap are empty collections, so code can loop over them without a null check.
        var bare = questions[1];
        Assert.Equal((Guid.Empty, 0, 0, 0, 0), (bare.CategoryID, bare.Difficulty, bare.CorrectAnswerKey, bare.QuestionSource, bare.TimeToAnswer));
        Assert.Null(bare.QuestionText);
        Assert.Null(bare.HintText);
        Assert.Null(bare.Explanation);
        Assert.Null(bare.Source);
        Assert.Empty(bare.Tags);
        Assert.Empty(bare.AnswerMap);
        Assert.Equal(default, bare.CreatedOn);
    }

    [Fact]
    public void Skips_unrecognised_categories_and_difficulties_with_a_warning_each()
    {
        using var world = new QuestionsTestWorld();
        // Difficulty names are matched by exact case, so easy is refused although 0 is accepted as
        // Easy. Question 3 is therefore the only one of the four that reaches the index.
        var bank = Of(("none", "Easy", "misc", [1]), ("Science", "easy", "physics", [2]), ("Science", "0", "physics", [3]), ("Music", "Easy", "rock", [4]));
        var database = new QuestionDatabase();

        Assert.True(database.DeserializeQuestions(bank));

        var science = Assert.Single(database.QuizQuestions);
        Assert.Equal(QuestionCategory.Science, science.Key);
        Assert.Equal([Id(3)], Ids(Assert.Single(science.Value[QuestionDifficulty.Easy]).Value));
        Assert.True(world.Logged("Unrecognized category: none"));
        Assert.True(world.Logged("Unrecognized difficulty: easy"));
        Assert.True(world.Logged("Unrecognized category: Music"));
    }

    /// <summary>
    /// Category keys are compared without regard to case or surrounding spaces, so " SCIENCE " and
    /// Science fill one entry.
    /// </summary>
    [Theory]
    [InlineData("Science", " SCIENCE ")]
    [InlineData("sports", "Sports")]
    [InlineData("ArtsAndEntertainment", "artsandentertainment")]
    public void Keys_that_name_the_same_category_merge_by_appending_in_file_order(string first, string second)
    {
        var database = new QuestionDatabase();

        // The first category is written twice with the other spelling between, and 0 names the
        // same difficulty as Easy. Questions 1, 2 and 3 must land in one list, and 4 in a second
        // one.
        Assert.True(database.DeserializeQuestions(Of((first, "Easy", "one", [1, 2]), (second, "0", "one", [3]), (first, "Easy", "two", [4]))));
        // A second read of the same database appends, so question 5 follows 3 and nothing is
        // replaced.
        Assert.True(database.DeserializeQuestions(Of((second, "Easy", "one", [5]))));

        var lists = Assert.Single(database.QuizQuestions).Value[QuestionDifficulty.Easy];
        Assert.Equal(["one", "two"], lists.Keys);
        Assert.Equal([Id(1), Id(2), Id(3), Id(5)], Ids(lists["one"]));
        Assert.Equal([Id(4)], Ids(lists["two"]));
    }

    /// <summary>
    /// Each row is the value put under Science. The first six hold a field of the wrong type, the
    /// next three have the wrong kind of value where an object or array is expected, and the last
    /// breaks off inside the array.
    /// </summary>
    [Theory]
    [InlineData("""{ "Easy": { "physics": [ { "TimeToAnswer": "fifteen" } ] } }""")]
    [InlineData("""{ "Easy": { "physics": [ { "QuestionID": "not-a-guid" } ] } }""")]
    [InlineData("""{ "Easy": { "physics": [ { "AnswerMap": { "first": "A" } } ] } }""")]
    [InlineData("""{ "Easy": { "physics": [ { "AnswerMap": { "0": 1 } } ] } }""")]
    [InlineData("""{ "Easy": { "physics": [ { "Tags": "physics, easy" } ] } }""")]
    [InlineData("""{ "Easy": { "physics": [ { "CreatedOn": "yesterday" } ] } }""")]
    [InlineData("""{ "Easy": { "physics": { "QuestionID": "fed5bf41-67bf-423f-afbc-a812c51ada16" } } }""")]
    [InlineData("""{ "Easy": { "physics": [ 42 ] } }""")]
    [InlineData("""[ "Easy" ]""")]
    [InlineData("""{ "Easy": { "physics": [ """)]
    public void A_malformed_bank_fails_with_the_readers_message_and_keeps_what_came_before(string science)
    {
        using var world = new QuestionsTestWorld();
        var before = Of(("GeneralKnowledge", "Easy", "geography", [1]));
        // Cutting at the last brace reopens the root object, so Science follows a complete
        // GeneralKnowledge in the same bank. The brace added at the end closes the root again,
        // except in the row that breaks off.
        var bank = before[..before.LastIndexOf('}')] + """, "Science": """ + science + "}";
        var database = new QuestionDatabase();

        Assert.False(database.DeserializeQuestions(bank));

        Assert.Single(world.LinesContaining("] Error deserializing JSON: "));
        // A failed read is not rolled back: false means that the bank was not read to its end, and
        // the index may still hold questions.
        Assert.Equal([Id(1)], Ids(database.QuizQuestions[QuestionCategory.GeneralKnowledge][QuestionDifficulty.Easy]["geography"]));
    }

    [Fact]
    public void Counts_questions_per_category_over_all_difficulties_and_subcategories()
    {
        var database = new QuestionDatabase();
        database.DeserializeQuestions(Of(
            ("GeneralKnowledge", "Easy", "geography", [1, 2]), ("GeneralKnowledge", "Easy", "animals", [3]),
            ("GeneralKnowledge", "Hard", "geography", [4]), ("sports", "Easy", "tennis", [])));

        // GeneralKnowledge adds up as 2 + 1 + 1 = 4. A category with only an empty list is still
        // reported, with 0, and sports is returned under the name Sports.
        Assert.Equal(new Dictionary<string, int> { ["GeneralKnowledge"] = 4, ["Sports"] = 0 }, database.GetQuestionsCount());
    }

    /// <summary>
    /// Keeps the order of the questions, so comparing the ids also checks the order in which they
    /// were read.
    /// </summary>
    private static IEnumerable<Guid> Ids(IEnumerable<Question> questions) => questions.Select(q => q.QuestionID);
}
