namespace PippetMuseum.Game.UI.PopUps;

/// <summary>An authored shake: how strong, how long, how lively, and the pause before it.</summary>
public sealed record ShakeTweenSettings
{
    public float Strength { get; set; } = 0.15f;
    public float Duration { get; set; } = 0.6f;
    public int Vibrato { get; set; } = 8;
    public float StartDelay { get; set; } = 0.4f;
}
