/*
 * Turns the hex strings in style JSON into Color values through Color.FromHex, and writes colours
 * back as eight upper-case digits, alpha included.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Game.UI.Widgets.Styles;

/// <summary>Colours in authored styles are written "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class HexColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.GetString() ?? throw new JsonException("A colour is null.");
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException e)
        {
            // Malformed colour text thus surfaces as the same exception type as a null colour.
            throw new JsonException(e.Message);
        }
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(string.Create(CultureInfo.InvariantCulture,
            $"#{Byte(value.R):X2}{Byte(value.G):X2}{Byte(value.B):X2}{Byte(value.A):X2}"));

    /// <summary>
    /// Clamping first keeps each channel to two hex digits: 1.2 gives 255 (FF), and 0.5 gives
    /// 127.5, rounded to 128 (80).
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
