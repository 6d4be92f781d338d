using System.Text;
using System.Text.Json;

namespace PippetMuseum.Game.Tests.Questions;

/// <summary>Writes small banks for tests: question n has the id Id(n) and the text "Question n".</summary>
public static class BankText
{
    public static Guid Id(int n) => new(n, 0, 0, new byte[8]);

    /// <summary>
    /// One list per entry, written in order. Neighbouring entries with the same category key share its object
    /// (and the same difficulty key its object), so a repeated key further on is written again, as an author might.
    /// </summary>
    public static string Of(params (string Category, string Difficulty, string Subcategory, int[] Questions)[] lists)
    {
        var output = new MemoryStream();
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            string? category = null, difficulty = null;
            foreach (var list in lists)
            {
                if (list.Category != category)
                {
                    if (category is not null) { writer.WriteEndObject(); writer.WriteEndObject(); }
                    writer.WriteStartObject(list.Category);
                    (category, difficulty) = (list.Category, null);
                }
                if (list.Difficulty != difficulty)
                {
                    if (difficulty is not null) writer.WriteEndObject();
                    writer.WriteStartObject(list.Difficulty);
                    difficulty = list.Difficulty;
                }
                writer.WriteStartArray(list.Subcategory);
                foreach (var n in list.Questions) WriteQuestion(writer, n);
                writer.WriteEndArray();
            }
            if (category is not null) { writer.WriteEndObject(); writer.WriteEndObject(); }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(output.ToArray());
    }

    public static void WriteQuestion(Utf8JsonWriter writer, int n, string? text = null)
    {
        writer.WriteStartObject();
        writer.WriteString("QuestionID", Id(n));
        writer.WriteString("QuestionText", text ?? "Question " + n);
        writer.WriteStartObject("AnswerMap");
        for (var key = 0; key < 4; key++) writer.WriteString(key.ToString(System.Globalization.CultureInfo.InvariantCulture), $"Answer {key}");
        writer.WriteEndObject();
        writer.WriteNumber("CorrectAnswerKey", n % 4);
        writer.WriteNumber("TimeToAnswer", 15);
        writer.WriteEndObject();
    }
}
