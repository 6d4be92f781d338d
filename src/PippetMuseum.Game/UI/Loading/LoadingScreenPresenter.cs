using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Bootstrap;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Splash;

namespace PippetMuseum.Game.UI.Loading;

/// <summary>
/// Keeps the loading screen up while the game loads, at least the bootstrap's minimum time. A start that ends
/// under the splash takes the screen away unseen, so the splash opens on the museum; a player who watched the
/// bar sees it full for a moment; a notice on it stays long enough to be read once nothing covers it.
/// </summary>
public sealed class LoadingScreenPresenter : Component
{
    public SplashArtManager? Splash { get; set; }
    public float LingerSeconds { get; set; } = 0.8f;
    /// <summary>How long a notice stays readable once nothing covers the screen.</summary>
    public const float NoticeReadingSeconds = 6f;
    private float _readySince = -1;
    private bool _filled;

    protected override void Update()
    {
        if (World.Scenes.GetLoaded(SceneNames.GameMuseum) is null) return;
        var ui = Node.GetComponent<LoadingUI>();
        FillOnce(ui);
        if (BootstrapManager.Instance is { MinimumSplashShown: false }) return;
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
    private void FillOnce(LoadingUI? ui)
    {
        if (_filled) return;
        _filled = true;
        var full = 1f;
        ui?.UpdateLoadingPercent(ref full);
    }
}
