/*
 * Lets the serializer read and write Vector2 as x and y; PetFileReader registers it, so the pet's
 * Positions pass through Read.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.Tamagotchi;

/// <summary>A spot of the pet file: an object with the numbers "x" and "y".</summary>
public sealed class PositionJsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A position must be an object with the numbers x and y.");
        float? x = null, y = null;
        // Each pass takes one name and its value, in any order; a repeated name keeps its last
        // value. The loop stops on the closing brace, where the serializer expects a converter to
        // finish.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x": x = reader.GetSingle(); break;
                case "y": y = reader.GetSingle(); break;
                // Skip passes over a whole nested object or array, so its inner names are not
                // taken for x or y.
                default: reader.Skip(); break;
            }
        }
        if (x is null || y is null) throw new JsonException("A position needs both numbers x and y.");
        return new Vector2(x.Value, y.Value);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteEndObject();
    }
}
