/*
 * Feeds question banks to the reader in small pieces and compares the result with a read of the
 * complete text. Text picks the shipped bank or a generated one, TrickleStream limits how many
 * bytes each read returns, and Describe flattens both indexes into lines that can be compared in
 * order. A stream cut short must fail and log one error.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Questions;

/// <summary>However the bytes arrive, a stream read must build the same index as a read of the whole text.</summary>
public class QuestionBankStreamingTests
{
    /// <summary>
    /// The file is read when a test first needs it and then shared by the later rows.
    /// </summary>
    private static readonly Lazy<string> s_shippedText = new(() => File.ReadAllText(ShippedBankTests.ShippedBankPath));

    public static TheoryData<string, int> Splits()
    {
        // Three banks with ten sizes give 30 rows. Small sizes cut through tokens, escapes and the
        // three bytes of the byte order mark; the largest is one byte over 65,536.
        var data = new TheoryData<string, int>();
        foreach (var bank in new[] { "shipped", "shipped with a byte order mark", "one text longer than the read buffer" })
            foreach (var bytesPerRead in new[] { 1, 2, 3, 5, 7, 13, 64, 1000, 4096, 65_537 })
                data.Add(bank, bytesPerRead);
        return data;
    }

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_bank_read_a_few_bytes_at_a_time_builds_the_same_index_as_its_whole_text(string bank, int bytesPerRead)
    {
        var text = Text(bank);
        var whole = new QuestionDatabase();
        Assert.True(whole.DeserializeQuestions(text));
        // Only the streamed bytes carry the mark, since the text given to the other database has
        // none.
        var bytes = bank.Contains("byte order mark") ? [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)] : Encoding.UTF8.GetBytes(text);
        var streamed = new QuestionDatabase();

        Assert.True(streamed.DeserializeQuestions(new TrickleStream(bytes, bytesPerRead)));

        Assert.Equal(Describe(whole), Describe(streamed));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4096)]
    public void A_stream_that_ends_inside_the_bank_fails(int bytesPerRead)
    {
        using var world = new QuestionsTestWorld();
        var bytes = Encoding.UTF8.GetBytes(s_shippedText.Value);

        // Half of the bytes leaves the objects and arrays of the bank unclosed, so the end of the
        // stream must count as an error and not as a finished bank.
        Assert.False(new QuestionDatabase().DeserializeQuestions(new TrickleStream(bytes[..(bytes.Length / 2)], bytesPerRead)));

        Assert.Single(world.LinesContaining("] Error deserializing JSON: "));
    }

    private static string Text(string bank) => bank.StartsWith("shipped", StringComparison.Ordinal) ? s_shippedText.Value : LongTextBank();

    private static string LongTextBank()
    {
        var output = new MemoryStream();
        using (var writer = new Utf8JsonWriter(output))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("Science");
            writer.WriteStartObject("Easy");
            writer.WriteStartArray("physics");
            BankText.WriteQuestion(writer, 1);
            // The phrase has 21 characters, so the text runs to 168,000 before escaping. The
            // writer's default encoder turns the quotes and é into escape sequences, which reads
            // can then split. The short questions on either side show that reading goes on
            // correctly around it.
            BankText.WriteQuestion(writer, 2, string.Concat(Enumerable.Repeat("A \"long\" question, é ", 8000)));
            BankText.WriteQuestion(writer, 3);
            writer.WriteEndArray();
            writer.WriteEndObject();
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(output.ToArray());
    }

    /// <summary>Every field of every question, with its place in the index, in index order.</summary>
    private static List<string> Describe(QuestionDatabase database) =>
        (from category in database.QuizQuestions
         from difficulty in category.Value
         from subcategory in difficulty.Value
         from q in subcategory.Value
         select string.Join("|", category.Key, difficulty.Key, subcategory.Key, q.QuestionID, q.CategoryID, q.SubCategoryID,
             string.Join(",", q.Tags), q.Difficulty, q.QuestionText, string.Join(",", q.AnswerMap.Select(a => a.Key + "=" + a.Value)),
             q.CorrectAnswerKey, q.HintText, q.QuestionSource, q.TimeToAnswer,
             q.CreatedOn.ToString("O", CultureInfo.InvariantCulture), q.LastModified.ToString("O", CultureInfo.InvariantCulture), q.Explanation, q.Source)).ToList();
}
