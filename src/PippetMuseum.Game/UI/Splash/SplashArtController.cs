using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Game.UI.Splash;

/// <summary>One entry of the splash sequence: runs the visual found on its own node.</summary>
public sealed class SplashArtController : Component
{
    private ISplashArt? Visual => Node.GetComponent<ISplashArt>();

    public void StartSplashArtScreen(Action onComplete)
    {
        if (Visual is { } visual) visual.StartSplashArt(onComplete);
        else onComplete();
    }

    public void StopSplashArtScreen() => Visual?.StopSplashArt();
}
