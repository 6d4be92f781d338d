using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PippetMuseum.Game.Utils;

public static class JsonTypeInfoLookup
{
    /// <summary>The generated metadata of a type a caller names only as a type parameter; throws for a type the options' context leaves out.</summary>
    public static JsonTypeInfo<T> TypeInfo<T>(this JsonSerializerOptions options) => (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
}
