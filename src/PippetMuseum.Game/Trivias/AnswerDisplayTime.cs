namespace PippetMuseum.Game.Trivias;

/// <summary>
/// How long an answer stays on screen: long enough to read its explanation at the pace the bank's time limits
/// assume (15 characters a second), after a moment to find it; never shorter than the authored display time.
/// </summary>
public static class AnswerDisplayTime
{
    public const float CharactersPerSecond = 15f;
    public const float FindingSeconds = 1.5f;

    public static float Seconds(float authored, string? explanation) =>
        string.IsNullOrWhiteSpace(explanation) ? authored : MathF.Max(authored, FindingSeconds + explanation.Length / CharactersPerSecond);
}
