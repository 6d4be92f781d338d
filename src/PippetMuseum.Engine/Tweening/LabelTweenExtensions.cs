using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Tweening;

/// <summary>Tweens of a label's colour. The label is the target.</summary>
public static class LabelTweenExtensions
{
    /// <summary>Tints the text to <paramref name="end"/>, alpha included.</summary>
    public static Tween DOColor(this Label label, Color end, float duration) =>
        TweenTarget.Bind(Tween.To(() => label.Color, c => label.Color = c, end, duration), label);

    /// <summary>Fades the text's alpha to <paramref name="end"/>.</summary>
    public static Tween DOFade(this Label label, float end, float duration) =>
        TweenTarget.Bind(Tween.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), end, duration), label);
}
