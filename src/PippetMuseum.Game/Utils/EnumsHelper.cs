using System.ComponentModel;
using System.Reflection;

namespace PippetMuseum.Game.Utils;

public static class EnumsHelper
{
    /// <summary>The member's description text, or its name when it has none.</summary>
    public static string GetEnumDescription(Enum value)
    {
        var name = value.ToString();
        var field = value.GetType().GetField(name, BindingFlags.Public | BindingFlags.Static);
        return field?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }
}
