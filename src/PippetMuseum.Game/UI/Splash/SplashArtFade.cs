/*
 * Plays a list of fades on a canvas group and reports when the list is done. StartSplashArt stores
 * the callback and starts the coroutine, which ends in StopSplashArt; an early stop takes the same
 * path, so the callback runs either way. With the defaults it lasts about 1 + 2 + 1 + 2 = 6
 * seconds.
 */
using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;

namespace PippetMuseum.Game.UI.Splash;

/// <summary>A splash visual that fades its canvas group in and out, holding each state for a while.</summary>
public sealed class SplashArtFade : Component, ISplashArt
{
    public enum TransitionType
    {
        FadeIn = 0,
        FadeOut = 1,
    }

    public List<TransitionType> TransitionSequenceList { get; set; } = [TransitionType.FadeIn, TransitionType.FadeOut];
    public CanvasGroup? CanvasGroup { get; set; }
    public float DisplayDuration { get; set; } = 2f;
    public float TransitionDuration { get; set; } = 1f;
    private Action? onCompleteCallback;

    public void StartSplashArt(Action onComplete)
    {
        onCompleteCallback = onComplete;
        StartCoroutine(RunTransitions());
    }

    private IEnumerator RunTransitions()
    {
        foreach (var transition in TransitionSequenceList)
        {
            var elapsed = 0f;
            while (elapsed < TransitionDuration)
            {
                SetAlpha(transition == TransitionType.FadeIn ? elapsed / TransitionDuration : 1 - elapsed / TransitionDuration);
                elapsed += World.Time.DeltaTime;
                yield return null;
            }
            // The loop ends before reaching the exact end value, so it is set here; a duration of
            // zero skips the loop and its division.
            SetAlpha(transition == TransitionType.FadeIn ? 1 : 0);
            yield return new WaitForSeconds(DisplayDuration);
        }
        StopSplashArt();
    }

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup is not null) CanvasGroup.Alpha = alpha;
    }

    public void StopSplashArt()
    {
        // Cleared before the call, so a second stop cannot report completion again.
        var callback = onCompleteCallback;
        onCompleteCallback = null;
        StopAllCoroutines();
        callback?.Invoke();
    }
}
