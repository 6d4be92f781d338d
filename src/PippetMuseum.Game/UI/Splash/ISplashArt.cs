namespace PippetMuseum.Game.UI.Splash;

/// <summary>The visual of one splash screen.</summary>
public interface ISplashArt
{
    void StartSplashArt(Action onComplete);
    void StopSplashArt();
}
