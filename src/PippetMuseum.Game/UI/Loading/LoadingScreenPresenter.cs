using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Splash;

namespace PippetMuseum.Game.UI.Loading;

/// <summary>
/// Keeps the loading screen up until the splash has played and the museum has loaded, then lets a moment pass;
/// a notice on it stays long enough to be read.
/// </summary>
public sealed class LoadingScreenPresenter : Component
{
    public SplashArtManager? Splash { get; set; }
    public float LingerSeconds { get; set; } = 0.8f;
    /// <summary>How long a notice stays readable once nothing covers the screen.</summary>
    public const float NoticeReadingSeconds = 6f;
    private float _readySince = -1;

    protected override void Update()
    {
        var splashDone = Splash is null || !Splash.Node.ActiveInHierarchy;
        var museumLoaded = World.Scenes.GetLoaded(SceneNames.GameMuseum) is not null;
        if (!splashDone || !museumLoaded) return;
        if (_readySince < 0) _readySince = World.Time.TimeSinceStart;
        var linger = Node.GetComponent<LoadingUI>() is { ShowsNotice: true } ? NoticeReadingSeconds : LingerSeconds;
        if (World.Time.TimeSinceStart - _readySince >= linger) Node.SetActive(false);
    }
}
