using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>A unit symbol stands one space after its number ("100 m", "8,849 m", "37 °C"), never glued to it.</summary>
public static partial class UnitCheck
{
    [GeneratedRegex(@"\b\d+(?:[.,]\d+)*(?:km|cm|mm|m|kg|g|mph|ft|kph|km/h|ml|°C|°F)(?![\p{L}\p{N}])")]
    private static partial Regex GluedUnit();

    public static IEnumerable<QuestionFault> Check(BankEntry entry) =>
        from text in entry.Texts
        from Match match in GluedUnit().Matches(text)
        select new QuestionFault(QuestionRule.UnitStyle, entry, $"\"{match.Value}\"");
}
