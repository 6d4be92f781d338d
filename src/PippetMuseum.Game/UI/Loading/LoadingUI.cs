using System.Globalization;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Utils;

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
    private FilesManager? _watched;

    protected override void OnEnable()
    {
        if (VersionText is not null) VersionText.Text = "V" + World.Platform.AppVersion;
        if (LoadingBackground is not null)
        {
            var address = string.Format(CultureInfo.InvariantCulture, BackgroundAddress, World.Random.Range(1, 4));
            TavelinUtils.LoadImageImageSpriteAdressableAsync(LoadingBackground, ref address, Color.White);
        }
        WatchSave();
    }

    protected override void OnDisable()
    {
        if (_watched is not null) _watched.Keeper.Changed -= ShowSaveNotice;
        _watched = null;
        if (LoadingBackground?.Sprite is { } sprite) TavelinUtils.UnloadImageSpriteAdressable(sprite);
    }

    /// <summary>Whether the notice about a save kept aside, or part of it started fresh, is on the screen.</summary>
    public bool ShowsNotice { get; private set; }

    protected override void Update()
    {
        WatchSave();
        if (World.Time.FrameCount % 30 != 0 || TopLoadingText is null) return;
        TopLoadingText.Text = LoadingText(_currentLoadingTextIndex);
        _currentLoadingTextIndex = (_currentLoadingTextIndex + 1) % DotSteps;
    }

    /// <summary>The bar's share for the managers starting; the rest fills when the game scene has loaded.</summary>
    public const float StartupShare = 0.9f;

    public void UpdateLoadingPercent(ref float normalized)
    {
        FillBar?.DOFillAmount(normalized, 0.1f);
        if (PercentageText is not null) PercentageText.Text = FormatPercent(normalized);
    }

    /// <summary>0.6666667 shows as "66.7%".</summary>
    public static string FormatPercent(float normalized) => (normalized * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";

    // The save's manager may start after this screen appears: the first frame that finds it listens to its keeper.
    private void WatchSave()
    {
        if (_watched is not null || FilesManager.Instance is not { } files) return;
        _watched = files;
        files.Keeper.Changed += ShowSaveNotice;
        ShowSaveNotice();
    }

    // Written again each time the keeper changes, so a part that starts fresh later in the start-up is told too.
    private void ShowSaveNotice()
    {
        if (NoticeText is null) return;
        var notice = _watched is { } files ? SaveNotice(files.Keeper) : null;
        ShowsNotice = notice is not null;
        NoticeText.Node.SetActive(ShowsNotice);
        NoticePanel?.Node.SetActive(ShowsNotice);
        if (notice is not null) NoticeText.Text = notice;
    }

    /// <summary>What the player is told, in the selected language, when part or all of the save started fresh; null when nothing did.</summary>
    public static string? SaveNotice(SaveKeeper keeper)
    {
        if (keeper.ResetParts.Count == 0) return null;
        var kept = keeper.KeptSaveFile is { } file ? LocalizationHelper.Get("loading.save_kept_as", Path.GetFileName(file)) : "";
        return keeper.ResetParts.Contains(SaveKeeper.WholeSave)
            ? LocalizationHelper.Get("loading.save_unreadable", kept)
            : LocalizationHelper.Get("loading.save_part_unreadable", string.Join(", ", keeper.ResetParts.Select(SavePartNames.Of)), kept);
    }
}
