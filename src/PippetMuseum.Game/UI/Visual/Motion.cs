using System.Numerics;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.Visual;

/// <summary>
/// How things move: popups spring in quickly and leave faster than they came, so the game never waits on them.
/// </summary>
public static class Motion
{
    public const float PopUpOpenSeconds = 0.3f;
    public const float PopUpCloseSeconds = 0.18f;
    public const float PopUpStartScale = 0.85f;
    public const float CountUpSeconds = 0.8f;

    /// <summary>Gives a popup's group its opening and closing: a fade with a small spring of scale.</summary>
    public static void ApplyPopUpTweens(TavelinCanvasGroup group)
    {
        group.OpeningAlpha = new TavelinTweenSettings<float> { StartValue = 0, EndValue = 1, Duration = PopUpOpenSeconds, Ease = Ease.OutQuad };
        group.OpeningScale = new TavelinTweenSettings<Vector2> { StartValue = new Vector2(PopUpStartScale), EndValue = Vector2.One, Duration = PopUpOpenSeconds, Ease = Ease.OutBack };
        group.ClosingAlpha = new TavelinTweenSettings<float> { StartValue = 1, EndValue = 0, Duration = PopUpCloseSeconds, Ease = Ease.InQuad };
        group.ClosingScale = new TavelinTweenSettings<Vector2> { StartFromCurrent = true, EndValue = new Vector2(0.92f), Duration = PopUpCloseSeconds, Ease = Ease.InQuad };
    }
}
