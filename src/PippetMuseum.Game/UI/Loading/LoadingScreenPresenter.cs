using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Splash;

namespace PippetMuseum.Game.UI.Loading;

/// <summary>Keeps the loading screen up until the splash has played and the museum has loaded, then lets a moment pass.</summary>
public sealed class LoadingScreenPresenter : Component
{
    public SplashArtManager? _splash;
    public float _lingerSeconds = 0.8f;
    /// <summary>Long enough to read that part of the save started fresh.</summary>
    public float _noticeSeconds = 6f;
    private float _readySince = -1;

    protected override void Update()
    {
        var splashDone = _splash is null || !_splash.Node.ActiveInHierarchy;
        var museumLoaded = World.Scenes.GetLoaded(SceneNames.GameMuseum) is not null;
        if (!splashDone || !museumLoaded) return;
        if (_readySince < 0) _readySince = World.Time.TimeSinceStart;
        var linger = FilesManager.Instance is { Keeper.ResetParts.Count: > 0 } ? _noticeSeconds : _lingerSeconds;
        if (World.Time.TimeSinceStart - _readySince >= linger) Node.SetActive(false);
    }
}
