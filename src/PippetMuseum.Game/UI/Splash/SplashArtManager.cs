using System.Collections;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Analytics;

namespace PippetMuseum.Game.UI.Splash;

/// <summary>Plays the splash screens one after another, with a pause between them.</summary>
public sealed class SplashArtManager : Component
{
    public int CurrentSplashIndex { get; set; }
    public float TimeBetweenSplashes { get; set; } = 2f;
    public List<SplashArtController>? SplashArtSequenceList { get; set; }
    public Action? OnStartedSplashes;
    public Action? OnFinishedSplashes;

    protected override void Start()
    {
        if (SplashArtSequenceList is null || SplashArtSequenceList.Count == 0)
        {
            World.Platform.WriteConsole("SplashArtManager: The splash art sequence list is empty or null.", ConsoleLevel.Warning);
            OnFinishedSplashes?.Invoke();
            return;
        }
        OnStartedSplashes?.Invoke();
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        if (SplashArtSequenceList is null || CurrentSplashIndex >= SplashArtSequenceList.Count)
        {
            OnFinishedSplashes?.Invoke();
            return;
        }
        SplashArtSequenceList[CurrentSplashIndex].StartSplashArtScreen(OnEntryComplete);
        AnalyticsManager.EventEmitter(AnalyticsConstants.SPLASHARTLOADED);
    }

    private void OnEntryComplete()
    {
        if (Node.ActiveInHierarchy) StartCoroutine(NextAfterPause());
    }

    private IEnumerator NextAfterPause()
    {
        yield return new WaitForSeconds(TimeBetweenSplashes);
        CurrentSplashIndex++;
        ShowCurrent();
    }
}
