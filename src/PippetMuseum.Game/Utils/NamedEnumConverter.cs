using System.Text.Json.Serialization;

namespace PippetMuseum.Game.Utils;

/// <summary>An enumeration read by member name only: in an authored table a number is a mistake, not a value.</summary>
public sealed class NamedEnumConverter<TEnum>() : JsonStringEnumConverter<TEnum>(namingPolicy: null, allowIntegerValues: false)
    where TEnum : struct, Enum;
