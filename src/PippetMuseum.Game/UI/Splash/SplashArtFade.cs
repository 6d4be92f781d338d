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

    public List<TransitionType> transitionSequenceList = [TransitionType.FadeIn, TransitionType.FadeOut];
    public CanvasGroup? canvasGroup;
    public float displayDuration = 2f;
    public float transitionDuration = 1f;
    private Action? onCompleteCallback;

    public void StartSplashArt(Action onComplete)
    {
        onCompleteCallback = onComplete;
        StartCoroutine(RunTransitions());
    }

    private IEnumerator RunTransitions()
    {
        foreach (var transition in transitionSequenceList)
        {
            var elapsed = 0f;
            while (elapsed < transitionDuration)
            {
                SetAlpha(transition == TransitionType.FadeIn ? elapsed / transitionDuration : 1 - elapsed / transitionDuration);
                elapsed += World.Time.DeltaTime;
                yield return null;
            }
            SetAlpha(transition == TransitionType.FadeIn ? 1 : 0);
            yield return new WaitForSeconds(displayDuration);
        }
        StopSplashArt();
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = alpha;
    }

    public void StopSplashArt()
    {
        var callback = onCompleteCallback;
        onCompleteCallback = null;
        StopAllCoroutines();
        callback?.Invoke();
    }
}
