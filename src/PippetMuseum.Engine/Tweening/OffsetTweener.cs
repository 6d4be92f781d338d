namespace PippetMuseum.Engine.Tweening;

/// <summary>Moves a value around its start by an offset curve and brings it back exactly: punches and shakes.</summary>
internal sealed class OffsetTweener<T>(Func<T> getter, Action<T> setter, float duration, Func<float, T> offsetAt, Func<T, T, T> add)
    : Tweener<T>(getter, setter, duration, Ease.Linear)
{
    private protected override T ValueAt(float easedProgress, int loop) =>
        easedProgress is <= 0f or >= 1f ? StartValue : add(StartValue, offsetAt(easedProgress));
}
