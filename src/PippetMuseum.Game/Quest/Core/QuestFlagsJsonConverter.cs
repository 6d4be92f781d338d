using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Quest.Core;

/// <summary>
/// Writes quest flags by name whatever the writer's settings: the exact name when one matches, otherwise the
/// names taken from the highest value down, in ascending order ("Temporary, DailyCollected" for 7). Reads
/// names, such lists of names, or numbers.
/// </summary>
public sealed class QuestFlagsJsonConverter : JsonConverter<QuestFlags>
{
    private static readonly QuestFlags[] s_highestFirst =
        Enum.GetValues<QuestFlags>().Where(flag => flag != QuestFlags.None).OrderByDescending(flag => (int)flag).ToArray();

    public override QuestFlags Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number) return (QuestFlags)reader.GetInt32();
        if (reader.TokenType == JsonTokenType.String && Enum.TryParse<QuestFlags>(reader.GetString(), out var flags)) return flags;
        throw new JsonException("Quest flags must be names of QuestFlags or a number.");
    }

    public override void Write(Utf8JsonWriter writer, QuestFlags value, JsonSerializerOptions options) =>
        writer.WriteStringValue(ToName(value));

    public static string ToName(QuestFlags value)
    {
        if (Enum.IsDefined(value)) return value.ToString();
        var remaining = (int)value;
        var names = new List<string>();
        foreach (var flag in s_highestFirst)
        {
            if ((remaining & (int)flag) != (int)flag) continue;
            remaining &= ~(int)flag;
            names.Insert(0, flag.ToString());
        }
        // Bits no name covers can only be kept as the number.
        return remaining == 0 ? string.Join(", ", names) : ((int)value).ToString(CultureInfo.InvariantCulture);
    }
}
