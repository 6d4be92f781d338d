using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Engine.Tweening;

/// <summary>Tweens of an image's colour and fill. The image is the target.</summary>
public static class ImageTweenExtensions
{
    /// <summary>Tints to <paramref name="end"/>, alpha included.</summary>
    public static Tween DOColor(this Image image, Color end, float duration) =>
        TweenTarget.Bind(Tween.To(() => image.Color, c => image.Color = c, end, duration), image);

    /// <summary>Fades the colour's alpha to <paramref name="end"/>.</summary>
    public static Tween DOFade(this Image image, float end, float duration) =>
        TweenTarget.Bind(Tween.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), end, duration), image);

    /// <summary>Fills to <paramref name="end"/> (0..1).</summary>
    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        TweenTarget.Bind(Tween.To(() => image.FillAmount, f => image.FillAmount = f, end, duration), image);
}
