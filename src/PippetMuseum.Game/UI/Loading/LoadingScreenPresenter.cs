using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Splash;

namespace PippetMuseum.Game.UI.Loading;

/// <summary>
/// Keeps the loading screen up while the game loads and no longer: once the museum has loaded, the splash ends
/// (its fade lets taps through) and a screen under it goes unseen, so a ready game is never held back. A player
/// who watched the bar (a start slower than the splash) sees it full for a moment; a notice on it stays long
/// enough to be read once nothing covers it.
/// </summary>
public sealed class LoadingScreenPresenter : Component
{
    public SplashArtManager? Splash { get; set; }
    public float LingerSeconds { get; set; } = 0.8f;
    /// <summary>How long a notice stays readable once nothing covers the screen.</summary>
    public const float NoticeReadingSeconds = 6f;
    private float _readySince = -1;
    private bool _museumLoaded;

    /// <summary>The museum has loaded and neither the loading screen nor the splash takes input any more.</summary>
    public bool HasHandedOver => _museumLoaded && !Node.ActiveInHierarchy && Splash?.Node.GetComponent<Screen>() is not { IsShown: true };

    protected override void Update()
    {
        if (World.Scenes.GetLoaded(SceneNames.GameMuseum) is null) return;
        var ui = Node.GetComponent<LoadingUI>();
        if (!_museumLoaded) Fill(ui);
        _museumLoaded = true;
        Splash?.EndSequence();
        var covered = Splash is { Node.ActiveInHierarchy: true };
        var showsNotice = ui is { ShowsNotice: true };
        if (covered && !showsNotice)
        {
            Node.SetActive(false);
            return;
        }
        if (covered) return;
        if (_readySince < 0) _readySince = World.Time.TimeSinceStart;
        if (World.Time.TimeSinceStart - _readySince >= (showsNotice ? NoticeReadingSeconds : LingerSeconds)) Node.SetActive(false);
    }

    // The game scene's load is the bar's last part.
    private static void Fill(LoadingUI? ui)
    {
        var full = 1f;
        ui?.UpdateLoadingPercent(ref full);
    }
}
