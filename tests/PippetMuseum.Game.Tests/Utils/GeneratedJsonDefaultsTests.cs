using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

/// <summary>
/// A member missing from a data file or an older save reads as the type's own default, as it did when these
/// types were read by reflection (generated code once set every missing init-only member to null or zero).
/// </summary>
public sealed class GeneratedJsonDefaultsTests
{
    public static TheoryData<string> ObjectTypes() => GeneratedTypeInfos.Names(ObjectTypeInfos());

    [Theory]
    [MemberData(nameof(ObjectTypes))]
    public void A_type_read_from_an_empty_object_equals_a_new_one(string typeName)
    {
        var info = ObjectTypeInfos().First(info => info.Type.FullName == typeName);
        var read = JsonSerializer.Deserialize("{}", info);

        Assert.Equal(JsonSerializer.Serialize(Activator.CreateInstance(info.Type), info), JsonSerializer.Serialize(read, info));
    }

    private static IEnumerable<JsonTypeInfo> ObjectTypeInfos() =>
        GeneratedTypeInfos.Of(ContentJsonContext.Default, SaveJson.Context)
            .Where(info => info.Kind == JsonTypeInfoKind.Object && !info.Type.IsAbstract && !info.Type.IsInterface
                && (info.Type.IsValueType || info.Type.GetConstructor(Type.EmptyTypes) is not null)
                && !info.Properties.Any(property => property.IsRequired)); // those refuse a file without them, by design
}
