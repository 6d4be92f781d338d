/*
 * Times how long QuestionDatabase takes to index a bank held in memory. Setup writes the generated
 * bank as JSON, nested as category, difficulty, subcategory and question list, and reads the other
 * from the content folder. Both benchmarks then go through Load, which fills a new database on
 * each call. Ids, texts and numbers come from one seeded source, so the order of the random draws
 * is part of what makes the generated bank the same from run to run.
 */
using System.Globalization;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Questions;

namespace PippetMuseum.Bench;

/// <summary>
/// Reading a bank into the index: a generated bank of 50,000 questions (about 30 MB, far more than the game
/// ships) and the shipped bank. Both are read from memory, so the figures are the reader's, not the disk's.
/// </summary>
[MemoryDiagnoser]
public class QuestionBankLoadBenchmark
{
    private const int GeneratedQuestions = 50_000;
    private static readonly string[] s_categories = ["ArtsAndEntertainment", "GeneralKnowledge", "Science", "HumanSciences", "sports"];
    /// <summary>
    /// A name's position is also the number written as Difficulty, from 0 for Easy to 3 for
    /// SuperEasy, so reordering the names changes the data.
    /// </summary>
    private static readonly string[] s_difficulties = ["Easy", "Medium", "Hard", "SuperEasy"];

    private byte[] _generatedBank = [];
    private byte[] _shippedBank = [];

    [GlobalSetup]
    public void Setup()
    {
        _generatedBank = GenerateBank(GeneratedQuestions);
        _shippedBank = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Content", "Data", "questions.json"));
        Console.WriteLine($"// generated bank: {_generatedBank.Length:N0} bytes; shipped bank: {_shippedBank.Length:N0} bytes");
    }

    [Benchmark]
    public QuestionDatabase LoadGeneratedBank() => Load(_generatedBank);

    [Benchmark]
    public QuestionDatabase LoadShippedBank() => Load(_shippedBank);

    private static QuestionDatabase Load(byte[] bank)
    {
        // A new database per call keeps one load's questions out of the next. The stream wraps the
        // array without copying it, and returning the database keeps the work from being optimised
        // away.
        var database = new QuestionDatabase();
        // A failed load has to stop the run, or its time would be reported as that of a real one.
        if (!database.DeserializeQuestions(new MemoryStream(bank, writable: false))) throw new InvalidOperationException("The bank did not load.");
        return database;
    }

    /// <summary>A bank with every field present and texts of everyday length, written without indentation.</summary>
    private static byte[] GenerateBank(int questions)
    {
        var random = new SeededRandomSource(20261102);
        // Questions per subcategory list: 50,000 / (5 categories * 4 difficulties * 10
        // subcategories) = 250. The division is whole, so a total that is not a multiple of 200
        // loses its remainder.
        var perList = questions / (s_categories.Length * s_difficulties.Length * 10);
        var output = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so the bytes may only be taken
        // after this block.
        using (var writer = new Utf8JsonWriter(output))
        {
            writer.WriteStartObject();
            foreach (var category in s_categories)
            {
                writer.WriteStartObject(category);
                for (var d = 0; d < s_difficulties.Length; d++)
                {
                    writer.WriteStartObject(s_difficulties[d]);
                    for (var s = 0; s < 10; s++)
                    {
                        var subcategory = "subcategory " + s;
                        writer.WriteStartArray(subcategory);
                        for (var q = 0; q < perList; q++) WriteQuestion(writer, random, category, subcategory, d);
                        writer.WriteEndArray();
                    }
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return output.ToArray();
    }

    private static void WriteQuestion(Utf8JsonWriter writer, IRandomSource random, string category, string subcategory, int difficulty)
    {
        writer.WriteStartObject();
        writer.WriteString("QuestionID", NewGuid(random));
        writer.WriteString("CategoryID", NewGuid(random));
        writer.WriteString("SubCategoryID", NewGuid(random));
        writer.WriteStartArray("Tags");
        writer.WriteStringValue(category.ToLowerInvariant());
        writer.WriteStringValue(subcategory);
        writer.WriteStringValue("generated");
        writer.WriteEndArray();
        writer.WriteNumber("Difficulty", difficulty);
        writer.WriteString("QuestionText", Words(random, 12) + "?");
        writer.WriteStartObject("AnswerMap");
        for (var key = 0; key < 4; key++) writer.WriteString(key.ToString(CultureInfo.InvariantCulture), Words(random, 2));
        writer.WriteEndObject();
        writer.WriteNumber("CorrectAnswerKey", random.Range(0, 4));
        writer.WriteString("HintText", "The answer starts with \"" + (char)('A' + random.Range(0, 26)) + "\".");
        writer.WriteNumber("QuestionSource", 0);
        writer.WriteNumber("TimeToAnswer", random.Range(12, 26));
        writer.WriteString("CreatedOn", new DateTime(2026, 11, 2, 10, 15, 0, DateTimeKind.Utc));
        // Up to 100,000 minutes, about 69 days, after CreatedOn, so never earlier than it.
        writer.WriteString("LastModified", new DateTime(2026, 11, 2, 10, 15, 0, DateTimeKind.Utc).AddMinutes(random.Range(0, 100_000)));
        writer.WriteEndObject();
    }

    /// <summary>
    /// Draws the 16 bytes from the seeded source, because Guid.NewGuid would give a different bank
    /// on each run. The Guid constructor accepts exactly 16 bytes.
    /// </summary>
    private static Guid NewGuid(IRandomSource random)
    {
        Span<byte> bytes = stackalloc byte[16];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)random.Range(0, 256);
        return new Guid(bytes);
    }

    /// <summary>
    /// Each word is one random letter repeated: a drawn 'c' with length 3 gives "ccc". The letter
    /// is drawn before the length, and string.Join pulls the words one at a time, so the draws stay
    /// in a fixed order.
    /// </summary>
    private static string Words(IRandomSource random, int count) =>
        string.Join(' ', Enumerable.Range(0, count).Select(_ => new string((char)('a' + random.Range(0, 26)), random.Range(2, 9))));
}
