using PippetMuseum.Game.Questions;

namespace PippetMuseum.Game.Tests.Content.QuestionBank;

/// <summary>
/// The time a question gives: time to think by difficulty, plus the question and its answers read at fifteen
/// characters a second, between twelve and thirty seconds. An author may be one second either side.
/// </summary>
public static class ReadingTime
{
    public const int CharactersPerSecond = 15;
    public const int Shortest = 12;
    public const int Longest = 30;
    public const int Leeway = 1;

    public static int ThinkingSeconds(QuestionDifficulty difficulty) => difficulty switch
    {
        QuestionDifficulty.SuperEasy => 8,
        QuestionDifficulty.Easy => 10,
        QuestionDifficulty.Medium => 12,
        _ => 14,
    };

    public static int Expected(QuestionDifficulty difficulty, string? text, IEnumerable<string> answers)
    {
        var characters = (text?.Length ?? 0) + answers.Sum(answer => answer.Length);
        var reading = (characters + CharactersPerSecond - 1) / CharactersPerSecond;
        return Math.Clamp(ThinkingSeconds(difficulty) + reading, Shortest, Longest);
    }

    public static IEnumerable<QuestionFault> Check(BankEntry entry)
    {
        var expected = Expected(entry.Difficulty, entry.Question.QuestionText, entry.Question.AnswerMap.Values);
        if (Math.Abs(entry.Question.TimeToAnswer - expected) > Leeway)
            yield return new QuestionFault(QuestionRule.TimeOutsideReadingRule, entry, $"{entry.Question.TimeToAnswer} s, the rule gives {expected} s");
    }
}
