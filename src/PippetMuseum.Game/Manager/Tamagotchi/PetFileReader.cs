using System.Text.Json;
using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Manager.Tamagotchi;

/// <summary>Parses the pet file. Names are matched exactly; properties the pet does not know are ignored.</summary>
public static class PetFileReader
{
    private static readonly PetJsonContext s_context = new(new JsonSerializerOptions
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A line without its text or portrait, or a null list, is a mistake worth reporting.
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new PositionJsonConverter() },
    });

    /// <summary>The pet, or a <see cref="JsonException"/> saying what is wrong with the text.</summary>
    public static Tamagotchi Parse(string text) =>
        JsonSerializer.Deserialize(text, s_context.Tamagotchi) ?? throw new JsonException("The pet file holds null.");
}

[JsonSerializable(typeof(Tamagotchi))]
internal sealed partial class PetJsonContext : JsonSerializerContext;
