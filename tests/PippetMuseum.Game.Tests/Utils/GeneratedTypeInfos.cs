using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace PippetMuseum.Game.Tests.Utils;

/// <summary>The metadata a generated JSON context holds, one per generated property, for tables of cases over every type.</summary>
internal static class GeneratedTypeInfos
{
    public static IEnumerable<JsonTypeInfo> Of(params JsonSerializerContext[] contexts) =>
        contexts.SelectMany(context => context.GetType().GetProperties()
            .Where(property => typeof(JsonTypeInfo).IsAssignableFrom(property.PropertyType))
            .Select(property => (JsonTypeInfo)property.GetValue(context)!));

    /// <summary>The types' full names as theory data (the metadata itself does not serialise into a test case).</summary>
    public static TheoryData<string> Names(IEnumerable<JsonTypeInfo> infos)
    {
        var data = new TheoryData<string>();
        foreach (var name in infos.Select(info => info.Type.FullName!).Distinct()) data.Add(name);
        return data;
    }
}
