namespace PippetMuseum.Engine.Tweening;

/// <summary>The shape of a punch: out towards the punch, back past the start, smaller each swing, at rest at the end.</summary>
internal static class PunchWave
{
    /// <summary>Half-swings over the whole punch: the vibrato is swings per second.</summary>
    public static int Swings(int vibrato, float duration) => Math.Max(1, (int)MathF.Round(vibrato * duration));

    /// <summary>
    /// Fraction of the punch at progress <paramref name="t"/>. The swings past the start are scaled by the
    /// elasticity (0: never past the start, 1: as far back as forward); the decay makes it 0 at t = 1.
    /// </summary>
    public static float At(float t, int swings, float elasticity)
    {
        var swing = MathF.Sin(MathF.PI * swings * t);
        return (1f - t) * (swing < 0f ? swing * elasticity : swing);
    }
}
