/*
 * Runs the validator over two kinds of bank: the shipped one, which must give no fault under any
 * rule, and small JSON banks built here, each broken in one known way. Fixture builds two sound
 * questions, lets a test edit either, and returns the bank as text; Faults loads that text and
 * validates it. The shipped bank is loaded and checked once and the result shared by the test
 * cases. The fixture cases show that a rule can fail, so a clean result on the shipped bank means
 * something.
 */
using System.Text.Json.Nodes;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Tests.Content.QuestionBank;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Tests.Questions;

namespace PippetMuseum.Game.Tests.Content;

/// <summary>The shipped bank keeps the house style of the content README; each rule is shown to catch its fault.</summary>
public sealed class QuestionBankContentTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test case, and this reads
    /// the font files.
    /// </summary>
    private static readonly QuestionBankValidator s_validator = new(FontCoverage.Shipped(TestContent.Root));

    /// <summary>
    /// Checked on first use and then kept, so each rule's case only filters the list. A failed load
    /// is kept too and fails every one of those cases.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<QuestionFault>> s_shippedFaults = new(() =>
    {
        var database = new QuestionDatabase();
        using (var stream = File.OpenRead(ShippedBankTests.ShippedBankPath)) Assert.True(database.DeserializeQuestions(stream));
        return s_validator.Check(BankEntry.All(database).ToList());
    });

    /// <summary>
    /// Takes its cases from the enum, so a new rule is tried on the shipped bank without an edit
    /// here; its broken fixture must be added below by hand.
    /// </summary>
    public static TheoryData<QuestionRule> Rules() => new(Enum.GetValues<QuestionRule>());

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_shipped_bank_keeps_the_rule(QuestionRule rule)
    {
        var faults = s_shippedFaults.Value.Where(fault => fault.Rule == rule).Select(fault => fault.ToString()).ToList();

        // The count is complete, but at most 100 questions are listed to keep the message
        // readable.
        Assert.True(faults.Count == 0, $"{faults.Count} questions break {rule}:\n" + string.Join("\n", faults.Take(100)));
    }

    /// <summary>
    /// The other fixture tests lean on this one: only if the unedited bank is faultless does a
    /// fault in an edited one come from the edit.
    /// </summary>
    [Fact]
    public void The_fixture_questions_keep_every_rule() => Assert.Empty(Faults(Fixture()));

    /// <summary>
    /// Each row pairs a rule with a bank that breaks it, and some rules have several rows to reach
    /// different branches. Of the two AskedTwice rows, the first shares the answer and 4 of 5
    /// meaningful words (0.8, over the 0.5 limit), while the second has other answers but the same
    /// wording once case, spacing and punctuation are set aside.
    /// </summary>
    public static TheoryData<QuestionRule, string> BrokenFixtures() => new()
    {
        { QuestionRule.MissingMember, Fixture(first: q => q.Remove("HintText")) },
        { QuestionRule.MissingMember, Fixture(first: q => q.Remove("Explanation")) },
        { QuestionRule.MissingMember, Fixture(second: q => q["Source"] = " ") },
        { QuestionRule.MissingMember, Fixture(first: q => q["CorrectAnswerKey"] = 7) },
        { QuestionRule.RepeatedId, Fixture(second: q => q["QuestionID"] = FirstId.ToString()) },
        { QuestionRule.NotFourAnswers, Fixture(first: q => q["AnswerMap"]!.AsObject().Remove("3")) },
        { QuestionRule.RepeatedAnswer, Fixture(first: q => q["AnswerMap"]!["3"] = "raphael") },
        { QuestionRule.AnswerInQuestion, Fixture(first: q => q["QuestionText"] = "Which artist painted Michelangelo's frescoes in the Sistine Chapel?") },
        { QuestionRule.AnswerInQuestion, Fixture(first: q => q["HintText"] = "It was Michelangelo.") },
        { QuestionRule.FalseHint, Fixture(first: q => q["HintText"] = "The answer starts with \"R\".") },
        { QuestionRule.FalseHint, Fixture(first: q => q["HintText"] = "After \"The\", the answer starts with \"M\".") },
        { QuestionRule.FalseHint, Fixture(first: q => q["HintText"] = "It is neither the shortest nor the longest answer.") },
        { QuestionRule.FalseHint, Fixture(second: q => q["HintText"] = "It is the smallest option.") },
        { QuestionRule.LongAnswer, Fixture(first: q => q["AnswerMap"]!["1"] = "Raphael, painter to two popes") },
        { QuestionRule.WrongArticle, Fixture(first: q => q["Explanation"] = "Michelangelo, an sculptor first, painted it from 1508 to 1512.") },
        { QuestionRule.WrongArticle, Fixture(second: q => q["Explanation"] = "A orbit of Mars lasts 687 days.") },
        { QuestionRule.AskedTwice, Fixture(second: q => Ask(q, "Who painted the frescoes on the Sistine Chapel's ceiling?", Michelangelo)) },
        { QuestionRule.AskedTwice, Fixture(second: q => Ask(q, "who painted the ceiling of the  Sistine Chapel", ["Titian", "Giotto", "Caravaggio", "Bernini"])) },
        { QuestionRule.UndrawableCharacter, Fixture(first: q => q["Explanation"] = "Michelangelo painted it from 1508 to 1512 🎨.") },
        { QuestionRule.TimeOutsideReadingRule, Fixture(first: q => q["TimeToAnswer"] = 40) },
        { QuestionRule.AmericanSpelling, Fixture(first: q => q["Explanation"] = "Michelangelo painted it in vivid color from 1508 to 1512.") },
        { QuestionRule.UnitStyle, Fixture(first: q => q["Explanation"] = "Michelangelo painted its 40m vault from 1508 to 1512.") },
        { QuestionRule.ExplanationStyle, Fixture(first: q => q["Explanation"] = "He painted it. He lay on his back. He did not.") },
        { QuestionRule.SourceStyle, Fixture(first: q => q["Source"] = "https://example.org/sistine") },
    };

    /// <summary>
    /// Asks only that the named rule is among the faults, since one edit can break several: a
    /// CorrectAnswerKey of 7 also leaves no answer for the hint to be true of.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFixtures))]
    public void A_rule_catches_the_fault_it_names(QuestionRule rule, string bank) =>
        Assert.Contains(Faults(bank), fault => fault.Rule == rule);

    /// <summary>
    /// The flag is true when the article is right. The cases cover silent h, vowels said as
    /// consonants, initialisms, acronyms said as words, numbers, and a capital A that is no
    /// article.
    /// </summary>
    [Theory]
    [InlineData("an hour", true)]
    [InlineData("an honest umpire", true)]
    [InlineData("a unicorn", true)]
    [InlineData("a European city", true)]
    [InlineData("a one-day match", true)]
    [InlineData("an MRI scan and an X-ray", true)]
    [InlineData("a NASA probe and a UEFA cup", true)]
    [InlineData("an 18th-century opera and an 8-bit game", true)]
    [InlineData("vitamin A in carrots", true)]
    [InlineData("a hour", false)]
    [InlineData("an university", false)]
    [InlineData("a MRI scan", false)]
    [InlineData("an NASA probe", false)]
    [InlineData("a 18th-century opera", false)]
    public void Articles_follow_the_sound_of_the_next_word(string text, bool sound)
    {
        // The phrase lands in mid-sentence, which is what lets the A of "vitamin A" be passed
        // over.
        var faults = Faults(Fixture(first: q => q["Explanation"] = $"Michelangelo painted it, said {text}, from 1508 to 1512."));

        // Other rules are ignored, as the odd phrase may break them.
        Assert.Equal(sound, faults.All(fault => fault.Rule != QuestionRule.WrongArticle));
    }

    private static readonly Guid FirstId = Guid.Parse("3f2c9e55-1d0b-4c52-9a4e-0c6f1b7d2a10");
    private static readonly string[] Michelangelo = ["Michelangelo", "Raphael", "Donatello", "Botticelli"];

    /// <summary>
    /// Goes through the same parser as the shipped bank. Text it refuses fails the assertion here,
    /// rather than passing for a bank without faults.
    /// </summary>
    private static IReadOnlyList<QuestionFault> Faults(string bank)
    {
        var database = new QuestionDatabase();
        Assert.True(database.DeserializeQuestions(bank));
        return s_validator.Check(BankEntry.All(database).ToList());
    }

    /// <summary>Two questions that keep every rule, changed by the given edits.</summary>
    private static string Fixture(Action<JsonObject>? first = null, Action<JsonObject>? second = null)
    {
        var painter = Question(FirstId, "visual arts", "Who painted the ceiling of the Sistine Chapel?", Michelangelo, 0, "The answer starts with \"M\".",
            "Michelangelo painted the ceiling from 1508 to 1512 for Pope Julius II.", "Encyclopaedia Britannica, \"Sistine Chapel\"");
        // The hint holds because 687 lies strictly between 225 and 4,333.
        var orbit = Question(Guid.Parse("7b1e4a90-52c3-4f7d-8e21-9d3a6c0f4b85"), "visual arts", "How many Earth days does one orbit of Mars take?",
            ["687", "225", "365", "4,333"], 0, "It is neither the smallest nor the largest option.", "Mars lies further from the Sun than Earth, so its year is longer: about 687 days.",
            "NASA, \"Mars Facts\"");
        // Edits come after Question has set TimeToAnswer, so a changed text keeps the time worked
        // out for the old one.
        first?.Invoke(painter);
        second?.Invoke(orbit);
        // The nesting of category, difficulty and subcategory mirrors the levels BankEntry.All
        // walks. A JSON node can have only one parent, so both questions are built anew on each
        // call.
        var bank = new JsonObject { ["ArtsAndEntertainment"] = new JsonObject { ["Easy"] = new JsonObject { ["visual arts"] = new JsonArray(painter, orbit) } } };
        return bank.ToJsonString();
    }

    /// <summary>
    /// Swaps the question and its answers, keeping the hint true and the first answer right, so
    /// that the repeat is the fault on show. Explanation, source and time stay as they were.
    /// </summary>
    private static void Ask(JsonObject question, string text, string[] answers)
    {
        question["QuestionText"] = text;
        question["AnswerMap"] = Answers(answers);
        question["HintText"] = $"The answer starts with \"{answers[0][0]}\".";
        question["CorrectAnswerKey"] = 0;
    }

    /// <summary>
    /// Keys are the array positions as text, "0" onwards, so a correct key of 0 means the first
    /// answer.
    /// </summary>
    private static JsonObject Answers(string[] answers)
    {
        var map = new JsonObject();
        for (var key = 0; key < answers.Length; key++) map[key.ToString(System.Globalization.CultureInfo.InvariantCulture)] = answers[key];
        return map;
    }

    /// <summary>
    /// Difficulty and the last tag are fixed to easy, so the result belongs only under the "Easy"
    /// key.
    /// </summary>
    private static JsonObject Question(Guid id, string subcategory, string text, string[] answers, int correct, string hint, string explanation, string source)
    {
        var question = new JsonObject
        {
            ["QuestionID"] = id.ToString(),
            ["CategoryID"] = "f7fd8b2d-fc26-45b7-90fb-8b8d91076163",
            ["SubCategoryID"] = "28cf2b76-a414-4c40-a154-2a9f608eebcb",
            ["Tags"] = new JsonArray("arts and entertainment", subcategory, "easy"),
            ["Difficulty"] = 0,
            ["QuestionText"] = text,
            ["AnswerMap"] = Answers(answers),
            ["CorrectAnswerKey"] = correct,
            ["HintText"] = hint,
            ["QuestionSource"] = 0,
            ["CreatedOn"] = "2026-12-24T18:00:00Z",
            ["LastModified"] = "2026-12-24T18:00:00Z",
            ["Explanation"] = explanation,
            ["Source"] = source,
        };
        // Taken from the rule itself so that the fixture keeps it. For the Sistine question, 46
        // characters and 38 of answers make 84, read in 6 seconds when rounded up; with 10 to
        // think, that gives 16.
        question["TimeToAnswer"] = ReadingTime.Expected(QuestionDifficulty.Easy, text, answers);
        return question;
    }
}
