using System.Numerics;
using PippetMuseum.Engine.Rendering;

namespace PippetMuseum.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Tweens a number from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTweener<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    /// <summary>Tweens a vector from its value when the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new ValueTweener<Vector2>(getter, setter, end, duration, Vector2.Lerp);

    /// <summary>Tweens a colour from its value when the tween starts to <paramref name="end"/>, alpha included.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTweener<Color>(getter, setter, end, duration, Color.Lerp);

    /// <summary>Tweens a number from one value to another, handing each frame's value to <paramref name="onUpdate"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate) => To(() => from, onUpdate, to, duration);

    /// <summary>An empty sequence, running; fill it before the next frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Calls back after <paramref name="delay"/> seconds. Real time by default, like the library this API follows;
    /// pass the flag to say which time is meant.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        Sequence().InsertCallback(delay, callback).SetUpdate(ignoreTimeScale);
}
