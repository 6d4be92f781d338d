/*
 * Tests a hint against the answers by fitting it to a fixed set of sentence forms, each with its
 * own pattern. Check hands the hint to Untrue, which settles the forms about spelling, word count
 * and length itself and passes those about numbers to UntrueOfNumber. Both return null for a hint
 * that holds and a short reason for one that does not, which Check turns into a FalseHint fault. A
 * hint in no known form also gives null, so free wording passes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>The hints that say something checkable about the right answer must be true of it.</summary>
public static partial class HintCheck
{
    /// <summary>
    /// Each pattern must fit the whole hint, capitals and full stop included: "The answer has 7
    /// letters" without its stop goes unchecked.
    /// </summary>
    [GeneratedRegex("""^The answer starts with "(.+)"\.$""")] private static partial Regex StartsWith();
    [GeneratedRegex("""^After "(The|A|An)", the answer starts with "(.+)"\.$""")] private static partial Regex StartsAfterArticle();
    [GeneratedRegex("""^The answer ends with "(.+)"\.$""")] private static partial Regex EndsWith();
    [GeneratedRegex(@"^The answer has (\d+) letters?\.$")] private static partial Regex Letters();
    [GeneratedRegex(@"^The answer is (\d+) words? long\.$")] private static partial Regex WordCount();
    [GeneratedRegex(@"^It is the (shortest|longest) answer\.$")] private static partial Regex Extreme();
    [GeneratedRegex(@"^It is neither the shortest nor the longest answer\.$")] private static partial Regex MiddleLength();
    [GeneratedRegex(@"^It is the (smallest|largest) option\.$")] private static partial Regex ExtremeNumber();
    [GeneratedRegex(@"^It is neither the smallest nor the largest option\.$")] private static partial Regex MiddleNumber();
    [GeneratedRegex(@"^It is an? (odd|even) number\.$")] private static partial Regex Parity();
    [GeneratedRegex(@"^It is an? (\d+)-digit number\.$")] private static partial Regex Digits();
    /// <summary>
    /// Finds a number inside longer text, with its sign, thousands commas and decimals: "4,333
    /// days" gives "4,333".
    /// </summary>
    [GeneratedRegex(@"-?\d[\d,]*(?:\.\d+)?")] private static partial Regex Number();

    public static IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        var hint = entry.Question.HintText ?? "";
        var answer = entry.CorrectAnswer;
        var answers = entry.Question.AnswerMap.Values.ToList();
        var untrue = Untrue(hint, answer, answers);
        if (untrue is not null) yield return new QuestionFault(QuestionRule.FalseHint, entry, untrue);
    }

    private static string? Untrue(string hint, string answer, List<string> answers)
    {
        Match match;
        if ((match = StartsWith().Match(hint)).Success)
            return answer.StartsWith(match.Groups[1].Value, StringComparison.OrdinalIgnoreCase) ? null : $"\"{answer}\" does not start so";
        if ((match = StartsAfterArticle().Match(hint)).Success)
            return answer.StartsWith(match.Groups[1].Value + " " + match.Groups[2].Value, StringComparison.OrdinalIgnoreCase) ? null : $"\"{answer}\" does not start so";
        if ((match = EndsWith().Match(hint)).Success)
            return answer.EndsWith(match.Groups[1].Value, StringComparison.OrdinalIgnoreCase) ? null : $"\"{answer}\" does not end so";
        // Spaces, digits and punctuation do not count: "T. S. Eliot" has 7 letters.
        if ((match = Letters().Match(hint)).Success)
            return answer.Count(char.IsLetter) == Count(match) ? null : $"\"{answer}\" has {answer.Count(char.IsLetter)} letters";
        if ((match = WordCount().Match(hint)).Success)
            return WordsIn(answer) == Count(match) ? null : $"\"{answer}\" has {WordsIn(answer)} words";
        // Lengths are in characters, spaces and punctuation included, unlike the letter count
        // above.
        var lengths = answers.Select(text => text.Length).ToList();
        if ((match = Extreme().Match(hint)).Success)
            return IsUniqueExtreme(answer.Length, lengths, match.Groups[1].Value == "longest") ? null : "not the " + match.Groups[1].Value;
        // Strict on both sides: with lengths 12, 7, 9 and 10, the answer of 12 fails and the one
        // of 9 passes.
        if (MiddleLength().IsMatch(hint))
            return answer.Length > lengths.Min() && answer.Length < lengths.Max() ? null : "it is shortest or longest";
        if (ExtremeNumber().IsMatch(hint) || MiddleNumber().IsMatch(hint) || Parity().IsMatch(hint) || Digits().IsMatch(hint))
            return UntrueOfNumber(hint, answer, answers);
        return null;
    }

    private static string? UntrueOfNumber(string hint, string answer, List<string> answers)
    {
        var values = answers.Select(ValueOf).ToList();
        var value = ValueOf(answer);
        // One answer without a number makes the hint untrue, even a parity or digit hint that
        // concerns the right answer alone.
        if (value is null || values.Any(v => v is null)) return "not every answer is a number";
        var numbers = values.Select(v => v!.Value).ToList();
        Match match;
        if ((match = ExtremeNumber().Match(hint)).Success)
            return IsUniqueExtreme(value.Value, numbers, match.Groups[1].Value == "largest") ? null : "not the " + match.Groups[1].Value;
        if (MiddleNumber().IsMatch(hint))
            return value > numbers.Min() && value < numbers.Max() ? null : "it is smallest or largest";
        // A fraction is neither odd nor even, so 2.5 fails both ways. Comparing the remainder with
        // 0 also suits negatives, as -3 % 2 is -1.
        if ((match = Parity().Match(hint)).Success)
            return decimal.Truncate(value.Value) == value && (value % 2 == 0) == (match.Groups[1].Value == "even") ? null : $"{value} is not {match.Groups[1].Value}";
        // The caller lets in four number forms and three are handled above, so this match
        // succeeds. A new number form needs its own branch before this line, or Count would parse
        // an empty group and throw.
        match = Digits().Match(hint);
        // Sign and decimals are dropped first: -12.5 has 2 digits.
        var digits = decimal.Truncate(Math.Abs(value.Value)).ToString(CultureInfo.InvariantCulture).Length;
        return digits == Count(match) ? null : $"{value} has {digits} digits";
    }

    private static bool IsUniqueExtreme<T>(T value, List<T> all, bool greatest) where T : IComparable<T>
    {
        var extreme = greatest ? all.Max()! : all.Min()!;
        // A tie fails: with lengths 7, 7, 9 and 12 no answer is "the shortest".
        return value.CompareTo(extreme) == 0 && all.Count(other => other.CompareTo(extreme) == 0) == 1;
    }

    /// <summary>
    /// Reads only the first number in the text, and gives null when there is none or it does not
    /// fit a decimal.
    /// </summary>
    private static decimal? ValueOf(string text)
    {
        var match = Number().Match(text);
        return match.Success && decimal.TryParse(match.Value.Replace(",", ""), NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    private static int Count(Match match) => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Only spaces part words here, so "Twenty-one" is one word, though Words.Of would cut it in
    /// two.
    /// </summary>
    private static int WordsIn(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
}
