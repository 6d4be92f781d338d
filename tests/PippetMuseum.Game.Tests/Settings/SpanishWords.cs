using System.Text.Json;
using System.Text.RegularExpressions;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.Tests.Settings;

/// <summary>
/// Tells a drawn text that a Spanish player should not meet: one with a word that no Spanish text of the tables
/// holds (an English literal in the code, a data text without its key), or an English table value.
/// </summary>
internal static partial class SpanishWords
{
    private static readonly string s_strings = Path.Combine(AppContext.BaseDirectory, "Content", "Strings");

    private static readonly Lazy<(HashSet<string> Spanish, HashSet<string> EnglishOnly)> s_tables = new(() =>
    {
        var english = Table("en-US");
        var spanish = Table("es-ES");
        var englishOnly = english.Where(entry => spanish.GetValueOrDefault(entry.Key) != entry.Value).Select(entry => entry.Value).ToHashSet();
        return (spanish.Values.SelectMany(Words).ToHashSet(), englishOnly);
    });

    /// <summary>
    /// Why <paramref name="text"/> is not Spanish, or null when it is. Parts of the text that are the player's own or
    /// stay English on purpose (<paramref name="kept"/>: the question bank, a file path) are taken out first.
    /// </summary>
    public static string? Fault(string text, IReadOnlyCollection<string> kept)
    {
        if (s_tables.Value.EnglishOnly.Contains(text)) return "an English table text";
        var rest = kept.Where(part => part.Length > 0).OrderByDescending(part => part.Length).Aggregate(text, (left, part) => left.Replace(part, " "));
        var foreign = Words(rest).Where(word => !s_tables.Value.Spanish.Contains(word)).ToList();
        return foreign.Count == 0 ? null : "words no Spanish text has: " + string.Join(", ", foreign);
    }

    /// <summary>Where a label draws its text outside its own rectangle (it should wrap, shrink or end in "…").</summary>
    public static string? Overflow(Label label)
    {
        var size = label.Node.WorldTransform().Local.Size;
        var widest = label.Lines.Count == 0 ? 0 : label.Lines.Max(line => line.Width);
        var height = label.LineCount * label.LineHeight;
        const float slack = 2f;
        if (widest > size.X + slack) return $"{widest:0} wide in {size.X:0}";
        // A line's height includes the space under the descenders; one line in a box a little lower still reads.
        if (label.LineCount > 1 && height > size.Y + label.LineHeight * 0.25f) return $"{label.LineCount} lines, {height:0} high in {size.Y:0}";
        return null;
    }

    private static Dictionary<string, string> Table(string locale) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(s_strings, locale + ".json")))!;

    private static IEnumerable<string> Words(string text) =>
        WordPattern().Matches(text).Select(match => match.Value.ToLowerInvariant());

    // Two letters or more: one letter is a number's unit or an initial, in any language.
    [GeneratedRegex(@"\p{L}{2,}")]
    private static partial Regex WordPattern();
}
