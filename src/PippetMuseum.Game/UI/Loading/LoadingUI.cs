using System.Globalization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.UI.Loading;

/// <summary>The loading screen shown while the managers start: bar, percentage, animated caption, version, background.</summary>
public sealed class LoadingUI : Component
{
    public static readonly string[] LoadingTexts = ["LOADING", "LOADING.", "LOADING..", "LOADING..."];
    public const string BackgroundAddress = "Assets/Arts/LoadingScreen/LoadingScreen_{0}.png";

    public Label? _topLoadingText;
    public Label? _percentageText;
    public Label? _versionText;
    public Image? _fillBar;
    public Image? _loadingBackground;
    public Label? _noticeText;
    private int _currentLoadingTextIndex;

    protected override void OnEnable()
    {
        if (_versionText is not null) _versionText.Text = "V" + World.Platform.AppVersion;
        if (_loadingBackground is not null)
        {
            var address = string.Format(CultureInfo.InvariantCulture, BackgroundAddress, World.Random.Range(1, 4));
            TavelinUtils.LoadImageImageSpriteAdressableAsync(_loadingBackground, ref address, Color.White);
        }
    }

    protected override void OnDisable()
    {
        if (_loadingBackground?.Sprite is { } sprite) TavelinUtils.UnloadImageSpriteAdressable(sprite);
    }

    /// <summary>Whether the notice about a save kept aside is on the screen.</summary>
    public bool ShowsNotice { get; private set; }

    protected override void Update()
    {
        ShowSaveNotice();
        if (World.Time.FrameCount % 30 != 0 || _topLoadingText is null) return;
        _topLoadingText.Text = LoadingTexts[_currentLoadingTextIndex];
        _currentLoadingTextIndex = (_currentLoadingTextIndex + 1) % LoadingTexts.Length;
    }

    public void UpdateLoadingPercent(ref float normalized)
    {
        _fillBar?.DOFillAmount(normalized, 0.1f);
        if (_percentageText is not null) _percentageText.Text = FormatPercent(normalized);
    }

    /// <summary>0.6666667 shows as "66.7%".</summary>
    public static string FormatPercent(float normalized) => (normalized * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    // The save file is read after this screen appears, so the notice is looked for every frame until it shows.
    private void ShowSaveNotice()
    {
        if (ShowsNotice || _noticeText is null || FilesManager.Instance?.QuarantinedSaveFile is not { } kept) return;
        _noticeText.Text = "Your saved game could not be read. It was kept aside as " + Path.GetFileName(kept) + " and a new game has started.";
        _noticeText.Node.SetActive(true);
        ShowsNotice = true;
    }
}
