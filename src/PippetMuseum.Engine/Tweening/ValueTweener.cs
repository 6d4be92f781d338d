namespace PippetMuseum.Engine.Tweening;

/// <summary>Moves a value from its start to an end value.</summary>
internal sealed class ValueTweener<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    : Tweener<T>(getter, setter, duration, DefaultEase)
{
    private protected override void Begin()
    {
        base.Begin();
        if (EqualityComparer<T>.Default.Equals(StartValue, end))
            Warn(Manager.Settings.WarnOnEndEqualsStart, $"Tween to {end} starts at its end value.");
    }

    private protected override T ValueAt(float easedProgress, int loop)
    {
        var progress = (LoopType == LoopType.Incremental ? loop : 0) + easedProgress;
        // Exact ends, whatever the interpolation rounds to.
        if (progress == 0f) return StartValue;
        if (progress == 1f) return end;
        return lerp(StartValue, end, progress);
    }
}
