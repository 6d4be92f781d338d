using System.Numerics;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.Tweening;

/// <summary>
/// Tweens of a node's rect transform: position, scale, rotation, punches and shakes. The node is the target.
/// With <see cref="TweenSettings.ReducedMotion"/> they keep their timing and callbacks but do not move: moves
/// land on their end at once, punches and shakes stay put.
/// </summary>
public static class NodeTweenExtensions
{
    /// <summary>Moves the anchored position to <paramref name="end"/>.</summary>
    public static Tween DOAnchorPos(this Node node, Vector2 end, float duration) =>
        TweenTarget.Bind(Move(() => node.Rect.AnchoredPosition, v => node.Rect.AnchoredPosition = v, end, duration), node);

    /// <summary>Moves the anchored position's X to <paramref name="end"/>, leaving Y free.</summary>
    public static Tween DOAnchorPosX(this Node node, float end, float duration) =>
        TweenTarget.Bind(Move(() => node.Rect.AnchoredPosition.X, x => node.Rect.AnchoredPosition = node.Rect.AnchoredPosition with { X = x }, end, duration), node);

    /// <summary>Moves the anchored position's Y to <paramref name="end"/>, leaving X free.</summary>
    public static Tween DOAnchorPosY(this Node node, float end, float duration) =>
        TweenTarget.Bind(Move(() => node.Rect.AnchoredPosition.Y, y => node.Rect.AnchoredPosition = node.Rect.AnchoredPosition with { Y = y }, end, duration), node);

    /// <summary>Scales both axes to <paramref name="end"/>.</summary>
    public static Tween DOScale(this Node node, float end, float duration) => node.DOScale(new Vector2(end), duration);

    /// <summary>Scales to <paramref name="end"/>.</summary>
    public static Tween DOScale(this Node node, Vector2 end, float duration) =>
        TweenTarget.Bind(Move(() => node.Rect.LocalScale, v => node.Rect.LocalScale = v, end, duration), node);

    /// <summary>Turns to <paramref name="end"/> degrees about the pivot (the z rotation).</summary>
    public static Tween DORotate(this Node node, float end, float duration) =>
        TweenTarget.Bind(Move(() => node.Rect.Rotation, r => node.Rect.Rotation = r, end, duration), node);

    /// <summary>
    /// Punches the scale by <paramref name="punch"/> and springs back to where it was. <paramref name="vibrato"/>:
    /// swings per second; <paramref name="elasticity"/> (0..1): how far the swings go back past the start.
    /// </summary>
    public static Tween DOPunchScale(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, () => node.Rect.LocalScale, v => node.Rect.LocalScale = v, punch, duration, vibrato, elasticity);

    /// <summary>Punches the anchored position by <paramref name="punch"/> and springs back (see <see cref="DOPunchScale"/>).</summary>
    public static Tween DOPunchAnchorPos(this Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(node, () => node.Rect.AnchoredPosition, v => node.Rect.AnchoredPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the anchored position up to <paramref name="strength"/> units and returns it to where it was.
    /// <paramref name="vibrato"/>: moves per second; <paramref name="randomness"/>: degrees each move strays from
    /// straight back; <paramref name="fadeOut"/>: moves shrink towards the end.
    /// </summary>
    public static Tween DOShakeAnchorPos(this Node node, float duration, float strength = 100f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        node.DOShakeAnchorPos(duration, new Vector2(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the anchored position with a strength per axis (see the uniform overload).</summary>
    public static Tween DOShakeAnchorPos(this Node node, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var wave = new ShakeWave(GameWorld.Current.Random, duration, strength, vibrato, randomness, fadeOut);
        var tween = new OffsetTweener<Vector2>(() => node.Rect.AnchoredPosition, v => node.Rect.AnchoredPosition = v, duration, Still ? _ => Vector2.Zero : wave.At, Vector2.Add);
        return TweenTarget.Bind(tween, node);
    }

    /// <summary>Shakes the rotation up to <paramref name="strength"/> degrees and returns it to where it was (see <see cref="DOShakeAnchorPos(Node, float, float, int, float, bool)"/>).</summary>
    public static Tween DOShakeRotation(this Node node, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var wave = new ShakeWave(GameWorld.Current.Random, duration, new Vector2(strength, 0f), vibrato, randomness, fadeOut);
        var tween = new OffsetTweener<float>(() => node.Rect.Rotation, r => node.Rect.Rotation = r, duration, t => Still ? 0f : wave.At(t).X, static (a, b) => a + b);
        return TweenTarget.Bind(tween, node);
    }

    private static Tween Punch(Node node, Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration, int vibrato, float elasticity)
    {
        var swings = PunchWave.Swings(vibrato, duration);
        var elastic = Math.Clamp(elasticity, 0f, 1f);
        var still = Still;
        var tween = new OffsetTweener<Vector2>(getter, setter, duration, t => still ? Vector2.Zero : punch * PunchWave.At(t, swings, elastic), Vector2.Add);
        return TweenTarget.Bind(tween, node);
    }

    private static bool Still => GameWorld.CurrentOrNull?.Tweens.Settings.ReducedMotion == true;

    private static Tween Move(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTweener<float>(getter, setter, end, duration, Still ? static (_, b, _) => b : static (a, b, t) => a + (b - a) * t);

    private static Tween Move(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new ValueTweener<Vector2>(getter, setter, end, duration, Still ? static (_, b, _) => b : Vector2.Lerp);
}
