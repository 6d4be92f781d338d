using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Tweening;

/// <summary>Tweens of a canvas group. The group is the target.</summary>
public static class CanvasGroupTweenExtensions
{
    /// <summary>Fades the whole subtree's alpha to <paramref name="end"/>.</summary>
    public static Tween DOFade(this CanvasGroup group, float end, float duration) =>
        TweenTarget.Bind(Tween.To(() => group.Alpha, a => group.Alpha = a, end, duration), group);
}
