/*
 * Exercises the question manager against a small bank whose numbered questions make each expected
 * pool easy to read. A test boots a world on that bank, marks some questions as answered, and
 * checks what GetQuestions returns for a category, difficulty, quantity and subcategory. Answered
 * ids are left out of later draws and saved as the manager's slice of the save, which the restart
 * tests read through a second world on the same data folder. The remaining tests cover banks and
 * saves that are missing or unreadable, the debug panel, and merging in a second bank.
 */
using System.Text.Json;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;
using static PippetMuseum.Game.Questions.ArtAndEntertainmentSubcategoryConstants;
using static PippetMuseum.Game.Tests.Questions.BankText;

namespace PippetMuseum.Game.Tests.Manager.Questions;

public class QuestionManagerTests
{
    // Art lists hold 101-108, entertainment lists 109-120; Medium lacks all art and entertainment lists but one.
    private static readonly string s_bank = Of(
        ("ArtsAndEntertainment", "Easy", ARCHITECTURE, [101, 102]), ("ArtsAndEntertainment", "Easy", FASHIONANDBEAUTY, [103, 104]),
        ("ArtsAndEntertainment", "Easy", PERFORMINGARTS, [105, 106]), ("ArtsAndEntertainment", "Easy", VISUALARTS, [107, 108]),
        ("ArtsAndEntertainment", "Easy", CARTOONS, [109, 110]), ("ArtsAndEntertainment", "Easy", MOVIES, [111, 112]),
        ("ArtsAndEntertainment", "Easy", MUSIC, [113, 114]), ("ArtsAndEntertainment", "Easy", TVSHOW, [115, 116]),
        ("ArtsAndEntertainment", "Easy", VIDEOGAMES, [117, 118]), ("ArtsAndEntertainment", "Easy", LITERATURE, [119, 120]),
        ("ArtsAndEntertainment", "Medium", ARCHITECTURE, [141]),
        ("GeneralKnowledge", "Easy", "geography", [11, 12, 13, 14]), ("GeneralKnowledge", "Easy", "animals", [15, 16, 17]),
        ("GeneralKnowledge", "Medium", "geography", [21, 22, 23]),
        ("Science", "Easy", "physics", [31, 31, 31, 32]));

    /// <summary>
    /// Art and Entertainment ignore the subcategory: Art with CARTOONS still reads 101-108.
    /// ArtsAndEntertainment respects it, so MOVIES narrows the pool to 111-112, and an empty
    /// subcategory takes all twenty.
    /// </summary>
    [Theory]
    [InlineData(QuestionCategory.Art, "", 101, 108)]
    [InlineData(QuestionCategory.Art, CARTOONS, 101, 108)]
    [InlineData(QuestionCategory.Entertainment, MOVIES, 109, 120)]
    [InlineData(QuestionCategory.Entertainment, "", 109, 120)]
    [InlineData(QuestionCategory.ArtsAndEntertainment, MOVIES, 111, 112)]
    [InlineData(QuestionCategory.ArtsAndEntertainment, "", 101, 120)]
    public void Art_and_entertainment_read_their_own_lists_whatever_subcategory_is_asked(QuestionCategory category, string subcategory, int first, int last)
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        var pool = Enumerable.Range(first, last - first + 1).Select(Id).ToList();

        // Asking for 100 exceeds each of these pools, so the whole pool comes back in bank order
        // and can be compared exactly.
        Assert.Equal(pool, IdsOf(world.Questions.GetQuestions(new(category, QuestionDifficulty.Easy, 100, subcategory))));
        // A draw smaller than the pool picks a varying selection, so it is repeated to give a
        // question from outside the pool a chance to turn up.
        for (var draw = 0; draw < 30; draw++)
            Assert.All(world.Questions.GetQuestions(new(category, QuestionDifficulty.Easy, 3, subcategory)), q => Assert.Contains(q.QuestionID, pool));
    }

    /// <summary>
    /// The pool is 11-17, seven questions over two subcategories. The last two cases ask for
    /// exactly what is left, 7 of 7 and 5 of 5 after two answers, which must not count as too many.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(7, 0)]
    [InlineData(5, 2)]
    public void Draws_the_requested_number_of_distinct_unseen_questions(int quantity, int answered)
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        var answeredIds = Enumerable.Range(11, answered).Select(Id).ToList();
        answeredIds.ForEach(id => world.Questions.AddQuestionAnswered(id.ToString()));

        var drawn = IdsOf(world.Questions.GetQuestions(new(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Easy, quantity, "")));

        Assert.Equal(quantity, drawn.Distinct().Count());
        Assert.All(drawn, id => Assert.Contains(id, Enumerable.Range(11, 7).Select(Id).Except(answeredIds)));
        Assert.Empty(world.LinesContaining("Requested quantity"));
    }

    /// <summary>
    /// Medium holds 21-23 and five are requested, so each case falls short. The warning gives the
    /// number still unseen, which is 0 once all three are answered.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 21, 22, 23 })]
    [InlineData(new[] { 22 }, new[] { 21, 23 })]
    [InlineData(new[] { 21, 22, 23 }, new int[0])]
    public void Returns_the_whole_unseen_remainder_in_bank_order_when_it_is_short(int[] answered, int[] expected)
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        foreach (var n in answered) world.Questions.AddQuestionAnswered(Id(n).ToString());

        var questions = world.Questions.GetQuestions(new(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Medium, 5, ""));

        Assert.Equal(expected.Select(Id), IdsOf(questions));
        Assert.True(world.Logged($"Requested quantity (5) exceeds the number of available questions ({expected.Length})."));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_quantity_below_one_returns_nothing(int quantity)
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();

        Assert.Empty(world.Questions.GetQuestions(new(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Easy, quantity, "")));
    }

    /// <summary>
    /// Art is looked up inside ArtsAndEntertainment, which is why its case complains about the
    /// difficulty and not the category. Any is treated as a difficulty like the others, not as a
    /// wildcard, so it is not found either.
    /// </summary>
    [Theory]
    [InlineData(QuestionCategory.Sports, QuestionDifficulty.Easy, "Category Sports not found.")]
    [InlineData(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Hard, "Difficulty Hard not found.")]
    [InlineData(QuestionCategory.Art, QuestionDifficulty.SuperEasy, "Difficulty SuperEasy not found.")]
    [InlineData(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Any, "Difficulty Any not found.")]
    public void A_category_or_difficulty_the_bank_lacks_gives_an_empty_list_and_a_warning(QuestionCategory category, QuestionDifficulty difficulty, string warning)
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();

        Assert.Empty(world.Questions.GetQuestions(new(category, difficulty, 3, "")));
        Assert.True(world.Logged(warning));
    }

    /// <summary>
    /// Medium has just the ARCHITECTURE list, with question 141. Art still returns it while warning
    /// about its three other lists, Entertainment finds none of its six, and a named subcategory
    /// warns about that one alone.
    /// </summary>
    [Theory]
    [InlineData(QuestionCategory.Art, "", new[] { 141 }, new[] { FASHIONANDBEAUTY, PERFORMINGARTS, VISUALARTS })]
    [InlineData(QuestionCategory.Entertainment, "", new int[0], new[] { CARTOONS, MOVIES, MUSIC, TVSHOW, VIDEOGAMES, LITERATURE })]
    [InlineData(QuestionCategory.ArtsAndEntertainment, MOVIES, new int[0], new[] { MOVIES })]
    public void A_missing_subcategory_list_counts_as_empty_and_is_named_in_a_warning(QuestionCategory category, string subcategory, int[] expected, string[] missing)
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();

        var questions = world.Questions.GetQuestions(new(category, QuestionDifficulty.Medium, 1, subcategory));

        Assert.Equal(expected.Select(Id), IdsOf(questions));
        // The key is passed as the failure message, so a failing run shows which warning was
        // absent.
        Assert.All(missing, key => Assert.True(world.Logged($"Subcategory {key} not found."), key));
    }

    /// <summary>
    /// The list has four entries but two distinct questions, 31 and 32. A request for 3 is below
    /// the entry count and above the distinct count, so a draw that waited for a third different
    /// question would never finish.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 31, 32 })]
    [InlineData(3, new[] { 31, 32 })]
    public async Task A_pool_that_repeats_an_id_yields_each_question_once_and_ends(int quantity, int[] expected)
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        var query = new QuestionQueryParameters(QuestionCategory.Science, QuestionDifficulty.Easy, quantity, "");

        // Run on another thread with a time limit, so an endless draw fails the test after 10
        // seconds instead of hanging the run.
        var questions = await Task.Run(() => world.Questions.GetQuestions(query)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(expected.Select(Id).Order(), IdsOf(questions).Order());
    }

    [Fact]
    public void Answered_questions_never_come_back_until_progress_is_reset()
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        var answered = Enumerable.Range(11, 5).Select(Id).ToList();
        answered.ForEach(id => world.Questions.AddQuestionAnswered(id.ToString()));
        var query = new QuestionQueryParameters(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Easy, 2, "");

        // Five of the seven are answered, leaving 16 and 17. Getting both in each round also shows
        // that drawing a question does not mark it as seen; only AddQuestionAnswered does.
        for (var round = 0; round < 30; round++)
            Assert.Equal([Id(16), Id(17)], IdsOf(world.Questions.GetQuestions(query)).Order());
        // One event per answered question; the 30 draws add none.
        Assert.Equal(5, world.Events.Names.Count(name => name == "trivia_answered"));
        Assert.Equal(answered.Select(id => id.ToString()).Order(), SeenIds(world).Order());

        world.Questions.ResetManagerProgress();

        Assert.Empty(SeenIds(world));
        Assert.Equal(7, world.Questions.GetQuestions(query with { Quantity = 7 }).Count);
    }

    [Fact]
    public void Releasing_a_query_lets_its_whole_selection_come_back_and_keeps_the_others_answered()
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        // 101 and 105 belong to Art, 109 to Entertainment, 11 and 12 to GeneralKnowledge.
        foreach (var n in new[] { 101, 105, 109, 11, 12 }) world.Questions.AddQuestionAnswered(Id(n).ToString());

        // The quantity plays no part in a release: the query selects the whole Art pool, so both
        // answered Art questions are freed and the other three stay.
        Assert.True(world.Questions.ReleaseSeenQuestions(new(QuestionCategory.Art, QuestionDifficulty.Easy, 5, "")));

        Assert.Equal(new[] { 109, 11, 12 }.Select(n => Id(n).ToString()).Order(), SeenIds(world).Order());
        Assert.Equal(8, world.Questions.GetQuestions(new(QuestionCategory.Art, QuestionDifficulty.Easy, 8, "")).Count);
        // A category or difficulty that the bank lacks selects nothing to release, and the result
        // is false.
        Assert.False(world.Questions.ReleaseSeenQuestions(new(QuestionCategory.Sports, QuestionDifficulty.Easy, 5, "")));
        Assert.False(world.Questions.ReleaseSeenQuestions(new(QuestionCategory.Science, QuestionDifficulty.Hard, 5, "")));
    }

    [Fact]
    public void Answered_questions_stay_answered_after_a_restart()
    {
        using var first = new QuestionsTestWorld(s_bank).Boot();
        first.Questions.AddQuestionAnswered(Id(21).ToString());
        first.Questions.AddQuestionAnswered(Id(23).ToString());
        // The second world reads the same data folder, so the answers must be on disk before it
        // boots.
        first.WaitUntilSaved();

        using var second = new QuestionsTestWorld(s_bank, first.DataFolder).Boot();

        Assert.Equal([Id(22)], IdsOf(second.Questions.GetQuestions(new(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Medium, 3, ""))));
    }

    [Fact]
    public void A_first_start_creates_an_empty_already_seen_slice_and_counts_the_shipped_bank()
    {
        // Without a bank argument the world uses the shipped one.
        using var world = new QuestionsTestWorld().Boot();

        Assert.Equal(InitializationState.Initialized, world.Questions.GetManagerInitializationState());
        Assert.Equal("[]", world.Slice(nameof(QuestionManager)));
        // Art and Entertainment have no count of their own; their questions are counted under
        // ArtsAndEntertainment.
        Assert.Equal(["ArtsAndEntertainment", "GeneralKnowledge", "HumanSciences", "Science", "Sports"], world.Questions.QuestionsByCategoryCount.Keys.Order());
        Assert.All(world.Questions.QuestionsByCategoryCount.Values, count => Assert.True(count > 0));
    }

    [Fact]
    public void An_unreadable_already_seen_slice_is_kept_aside_and_starts_empty()
    {
        using var first = new QuestionsTestWorld(s_bank).Boot();
        // Writes broken JSON over the manager's slice. Unlike an unreadable bank, this must not
        // fail the start: the bad content is kept in a separate file and the manager carries on
        // with an empty list.
        first.Files.Set(nameof(QuestionManager), "{ not a list");
        first.WaitUntilSaved();

        using var second = new QuestionsTestWorld(s_bank, first.DataFolder).Boot();

        Assert.Equal(InitializationState.Initialized, second.Questions.GetManagerInitializationState());
        Assert.True(second.Logged("Can't deserialize Already Seen Questions File"));
        Assert.Single(Directory.GetFiles(second.DataFolder, "*.corrupt-*"));
    }

    /// <summary>
    /// One case cuts the JSON short, the other points to a file that does not exist. A null
    /// argument keeps the working default, so each case breaks one thing.
    /// </summary>
    [Theory]
    [InlineData("{ \"Science\": ", null)]
    [InlineData(null, "Data/missing.json")]
    public void A_bank_that_cannot_be_read_fails_the_start_and_leaves_the_save_alone(string? bank, string? bankFile)
    {
        using var world = new QuestionsTestWorld(bank ?? s_bank).Boot(questions => questions.QuestionsJsonFile = bankFile ?? questions.QuestionsJsonFile);

        Assert.Equal(InitializationState.Failed, world.Questions.GetManagerInitializationState());
        Assert.Contains("init_failed_questionmanager", world.Events.Names);
        Assert.False(world.Logged("Question manager initialization failed."));
        // No slice at all, whereas a successful first start writes "[]". A failed start must not
        // put an empty list into the save.
        Assert.Null(world.Slice(nameof(QuestionManager)));
    }

    [Fact]
    public void The_debug_panel_fetches_and_clears_questions()
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        // The debug fetch takes no arguments and reads its query from this property, so it has to
        // be set first.
        world.Questions.QuestionQueryParameters = new(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Medium, 2, "");

        world.Questions.FetchDebugQuestions();
        Assert.Equal(2, world.Questions.FetchedQuestions.Count);
        Assert.True(world.Logged("Found 2 questions."));

        world.Questions.ClearFetchedQuestions();
        Assert.Empty(world.Questions.FetchedQuestions);
        Assert.True(world.Logged("Fetched questions cleared."));
    }

    [Fact]
    public void Reading_another_bank_merges_it_and_recounts()
    {
        using var world = new QuestionsTestWorld(s_bank).Boot();
        // The lower-case "sports" must end up under "Sports", a category the first bank lacks,
        // while question 24 extends a list that already exists.
        var extra = Of(("sports", "Easy", "tennis", [51, 52]), ("GeneralKnowledge", "Medium", "geography", [24]));

        Assert.True(world.Questions.ReadManagerData(ref extra));

        Assert.Equal(2, world.Questions.QuestionsByCategoryCount["Sports"]);
        // Nine is more than the pool holds, so it comes back whole and in order, showing that 24
        // was added after the existing three.
        Assert.Equal([Id(21), Id(22), Id(23), Id(24)], IdsOf(world.Questions.GetQuestions(new(QuestionCategory.GeneralKnowledge, QuestionDifficulty.Medium, 9, ""))));
    }

    /// <summary>
    /// Keeps order and repeats, so tests of a random draw sort the result before comparing.
    /// </summary>
    private static List<Guid> IdsOf(IEnumerable<Question> questions) => questions.Select(q => q.QuestionID).ToList();

    /// <summary>
    /// Reads the ids from the save slice and not from the manager, so it checks what would survive
    /// a restart. The slice must exist.
    /// </summary>
    private static List<string> SeenIds(QuestionsTestWorld world) => JsonSerializer.Deserialize<List<string>>(world.Slice(nameof(QuestionManager))!)!;
}
