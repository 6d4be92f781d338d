using System.Globalization;

namespace PippetMuseum.Game.Bot;

/// <summary>How many trivias the bot plays and how it answers: "N" or "N:right", "N:wrong", "N:random".</summary>
public sealed record AutoPlayOptions(int Trivias, AnswerPolicy Policy)
{
    public static AutoPlayOptions Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var trivias) || trivias < 1)
            throw new FormatException($"--autoplay takes N[:right|wrong|random] with N at least 1, not '{text}'.");
        if (parts.Length == 1) return new AutoPlayOptions(trivias, AnswerPolicy.Right);
        return Enum.TryParse<AnswerPolicy>(parts[1], ignoreCase: true, out var policy) && Enum.IsDefined(policy) && !int.TryParse(parts[1], out _)
            ? new AutoPlayOptions(trivias, policy)
            : throw new FormatException($"--autoplay answers right, wrong or random, not '{parts[1]}'.");
    }
}
