using System.Globalization;

namespace PippetMuseum.Game.Bot;

/// <summary>
/// How many trivias the bot plays, how it answers ("N", "N:right", "N:wrong", "N:random") and, after a second colon,
/// how many seconds it looks at the selection, each question and each popup before pressing anything in it (0 by default: as fast as the screens allow).
/// </summary>
public sealed record AutoPlayOptions(int Trivias, AnswerPolicy Policy, float ThinkSeconds = 0)
{
    public static AutoPlayOptions Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length > 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var trivias) || trivias < 1)
            throw new FormatException($"--autoplay takes N[:right|wrong|random] with N at least 1, not '{text}'.");
        if (parts.Length == 1) return new AutoPlayOptions(trivias, AnswerPolicy.Right);
        if (!Enum.TryParse<AnswerPolicy>(parts[1], ignoreCase: true, out var policy) || !Enum.IsDefined(policy) || int.TryParse(parts[1], out _))
            throw new FormatException($"--autoplay answers right, wrong or random, not '{parts[1]}'.");
        if (parts.Length == 2) return new AutoPlayOptions(trivias, policy);
        return float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var think) && think >= 0
            ? new AutoPlayOptions(trivias, policy, think)
            : throw new FormatException($"--autoplay thinks a number of seconds, not '{parts[2]}'.");
    }
}
