namespace PippetMuseum.Game.UI.PopUps;

/// <summary>An authored shake: how strong, how long, how lively, and the pause before it.</summary>
public sealed record ShakeTweenSettings
{
    public float Strength { get; init; } = 0.15f;
    public float Duration { get; init; } = 0.6f;
    public int Vibrato { get; init; } = 8;
    public float StartDelay { get; init; } = 0.4f;
}
