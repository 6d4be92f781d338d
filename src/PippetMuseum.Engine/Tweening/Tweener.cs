namespace PippetMuseum.Engine.Tweening;

/// <summary>A tween of one value reached through a getter and a setter; the start is read when the delay is over.</summary>
internal abstract class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;

    protected Tweener(Func<T> getter, Action<T> setter, float duration, Ease ease) : base(ease)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        Duration = Math.Max(0f, duration);
        if (duration <= 0f) Warn(Manager.Settings.WarnOnZeroDuration, $"Tween of {duration}s jumps straight to its end.");
    }

    protected T StartValue { get; private set; } = default!;

    private protected override void Begin() => StartValue = _getter();

    private protected override void Apply(float easedProgress, int loop) => _setter(ValueAt(easedProgress, loop));

    private protected abstract T ValueAt(float easedProgress, int loop);
}
