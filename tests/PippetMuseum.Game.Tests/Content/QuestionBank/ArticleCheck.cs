using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>"a" before a consonant sound, "an" before a vowel sound, by how the next word is said.</summary>
public static partial class ArticleCheck
{
    // Letters whose names start with a vowel sound, for initialisms said letter by letter ("an MRI", "a UN body").
    private const string VowelSoundLetters = "AEFHILMNORSX";

    private static readonly string[] s_silentH = ["hour", "honest", "honour", "honor", "heir"];
    private static readonly string[] s_consonantVowels = ["uni", "use", "usu", "usa", "uti", "uto", "ura", "ure", "uri", "euro", "eu", "uef", "ewe", "one", "once", "ouija", "ukr", "ugan", "uku"];

    [GeneratedRegex("""\b(?<article>[Aa]n?)\s+["“‘(]?(?<word>[\p{L}\p{N}][\p{L}\p{N}'’-]*)""")]
    private static partial Regex Article();

    public static IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        foreach (var text in entry.Texts)
            foreach (Match match in Article().Matches(text))
            {
                var article = match.Groups["article"].Value;
                if (char.IsUpper(article[0]) && !BeginsASentence(text, match.Index)) continue;
                if ((article.Length == 2) != StartsWithVowelSound(match.Groups["word"].Value))
                    yield return new QuestionFault(QuestionRule.WrongArticle, entry, $"\"{match.Value}\"");
            }
    }

    // A capital A mid-sentence is a letter or a name ("vitamin A", "Plan A"), not the article.
    private static bool BeginsASentence(string text, int index)
    {
        var before = text[..index].TrimEnd();
        return before.Length == 0 || ".!?:\"“(".Contains(before[^1], StringComparison.Ordinal);
    }

    public static bool StartsWithVowelSound(string word)
    {
        if (char.IsDigit(word[0])) return word[0] == '8' || ((word.StartsWith("11", StringComparison.Ordinal) || word.StartsWith("18", StringComparison.Ordinal)) && (word.Length == 2 || !char.IsDigit(word[2])));
        if (IsInitialism(word)) return VowelSoundLetters.Contains(word[0], StringComparison.Ordinal);
        var lower = word.ToLowerInvariant();
        if (s_silentH.Any(h => lower.StartsWith(h, StringComparison.Ordinal))) return true;
        if (s_consonantVowels.Any(prefix => lower.StartsWith(prefix, StringComparison.Ordinal))) return false;
        return "aeiou".Contains(lower[0], StringComparison.Ordinal);
    }

    // A single capital letter, or a word of capitals with no lower-case vowel sounds to say it by ("NBA", "X-ray").
    private static bool IsInitialism(string word)
    {
        var head = word.Split('-')[0];
        return head.Length == 1 ? char.IsUpper(head[0]) : head.All(c => char.IsUpper(c) || char.IsDigit(c)) && !IsSaidAsAWord(head);
    }

    private static readonly string[] s_acronymsSaidAsWords = ["NASA", "UNESCO", "UEFA", "FIFA", "NATO", "OPEC", "UNICEF", "AIDS", "SCUBA", "LASER", "RADAR"];

    private static bool IsSaidAsAWord(string head) => s_acronymsSaidAsWords.Contains(head);
}
