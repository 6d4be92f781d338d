using System.Collections;
using PippetMuseum.Engine.Platform;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Analytics;

namespace PippetMuseum.Game.UI.Splash;

/// <summary>Plays the splash screens one after another, with a pause between them, unless the game ends the sequence first.</summary>
public sealed class SplashArtManager : Component
{
    public int CurrentSplashIndex { get; set; }
    public float TimeBetweenSplashes { get; set; } = 2f;
    public List<SplashArtController>? SplashArtSequenceList { get; set; }
    public Action? OnStartedSplashes;
    public Action? OnFinishedSplashes;
    private bool _finished;

    protected override void Start()
    {
        if (SplashArtSequenceList is null || SplashArtSequenceList.Count == 0)
        {
            World.Platform.WriteConsole("SplashArtManager: The splash art sequence list is empty or null.", ConsoleLevel.Warning);
            Finish();
            return;
        }
        OnStartedSplashes?.Invoke();
        ShowCurrent();
    }

    private void ShowCurrent()
    {
        if (SplashArtSequenceList is null || CurrentSplashIndex >= SplashArtSequenceList.Count)
        {
            Finish();
            return;
        }
        SplashArtSequenceList[CurrentSplashIndex].StartSplashArtScreen(OnEntryComplete);
        AnalyticsManager.EventEmitter(AnalyticsConstants.SPLASHARTLOADED);
    }

    /// <summary>Ends the sequence now: the entry on screen stops and no later one is shown. Once is enough.</summary>
    public void EndSequence()
    {
        if (_finished) return;
        var showing = SplashArtSequenceList is { } list && CurrentSplashIndex < list.Count ? list[CurrentSplashIndex] : null;
        Finish();
        StopAllCoroutines();
        showing?.StopSplashArtScreen(); // its completion finds the sequence finished and shows nothing more
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        OnFinishedSplashes?.Invoke();
    }

    private void OnEntryComplete()
    {
        if (!_finished && Node.ActiveInHierarchy) StartCoroutine(NextAfterPause());
    }

    private IEnumerator NextAfterPause()
    {
        yield return new WaitForSeconds(TimeBetweenSplashes);
        CurrentSplashIndex++;
        ShowCurrent();
    }
}
