using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Tests.Utils;

/// <summary>
/// Authored tables name enumeration members; a number is refused. The converters are listed by hand for the
/// native build, so an enumeration added to a table type without one would read numbers and refuse names.
/// </summary>
public sealed class ContentEnumTests
{
    public static TheoryData<string> EnumTypes() => GeneratedTypeInfos.Names(EnumInfos());

    [Theory]
    [MemberData(nameof(EnumTypes))]
    public void Every_enumeration_of_the_authored_tables_reads_a_member_name_and_refuses_a_number(string typeName)
    {
        var info = EnumInfos().Single(i => i.Type.FullName == typeName);
        var name = Enum.GetNames(info.Type)[0];

        Assert.Equal(Enum.Parse(info.Type, name), JsonSerializer.Deserialize("\"" + name + "\"", info));
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize("0", info));
    }

    private static IEnumerable<JsonTypeInfo> EnumInfos() => GeneratedTypeInfos.Of(ContentJsonContext.Default).Where(info => info.Type.IsEnum);
}
