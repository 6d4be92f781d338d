using System.Globalization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Utils;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.UI.Loading;

/// <summary>The loading screen shown while the managers start: bar, percentage, animated caption, version, background.</summary>
public sealed class LoadingUI : Component
{
    /// <summary>The caption in the selected language, with one to three dots that come and go.</summary>
    public static string LoadingText(int dots) => LocalizationHelper.Get("loading.text") + new string('.', dots);

    private const int DotSteps = 4;
    public const string BackgroundAddress = "Assets/Arts/LoadingScreen/LoadingScreen_{0}.png";

    public Label? TopLoadingText { get; set; }
    public Label? PercentageText { get; set; }
    public Label? VersionText { get; set; }
    public Image? FillBar { get; set; }
    public Image? LoadingBackground { get; set; }
    public Label? NoticeText { get; set; }

    /// <summary>The panel behind the notice, which keeps it readable over the background picture; shown with it.</summary>
    public Image? NoticePanel { get; set; }
    private int _currentLoadingTextIndex;

    protected override void OnEnable()
    {
        if (VersionText is not null) VersionText.Text = "V" + World.Platform.AppVersion;
        if (LoadingBackground is not null)
        {
            var address = string.Format(CultureInfo.InvariantCulture, BackgroundAddress, World.Random.Range(1, 4));
            TavelinUtils.LoadImageImageSpriteAdressableAsync(LoadingBackground, ref address, Color.White);
        }
    }

    protected override void OnDisable()
    {
        if (LoadingBackground?.Sprite is { } sprite) TavelinUtils.UnloadImageSpriteAdressable(sprite);
    }

    /// <summary>Whether the notice about a save kept aside is on the screen.</summary>
    public bool ShowsNotice { get; private set; }

    protected override void Update()
    {
        ShowSaveNotice();
        if (World.Time.FrameCount % 30 != 0 || TopLoadingText is null) return;
        TopLoadingText.Text = LoadingText(_currentLoadingTextIndex);
        _currentLoadingTextIndex = (_currentLoadingTextIndex + 1) % DotSteps;
    }

    public void UpdateLoadingPercent(ref float normalized)
    {
        FillBar?.DOFillAmount(normalized, 0.1f);
        if (PercentageText is not null) PercentageText.Text = FormatPercent(normalized);
    }

    /// <summary>0.6666667 shows as "66.7%".</summary>
    public static string FormatPercent(float normalized) => (normalized * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    // The save file is read after this screen appears, so the notice is looked for every frame until it shows.
    private void ShowSaveNotice()
    {
        if (ShowsNotice || NoticeText is null || FilesManager.Instance?.QuarantinedSaveFile is not { } kept) return;
        NoticeText.Text = LocalizationHelper.Get("loading.save_kept_aside", Path.GetFileName(kept));
        NoticeText.Node.SetActive(true);
        NoticePanel?.Node.SetActive(true);
        ShowsNotice = true;
    }
}
