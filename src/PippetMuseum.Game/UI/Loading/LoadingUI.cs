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
        if (FilesManager.Instance is { } files) files.Keeper.Changed += ShowSaveNotice;
        ShowSaveNotice();
    }

    protected override void OnDisable()
    {
        if (FilesManager.Instance is { } files) files.Keeper.Changed -= ShowSaveNotice;
        if (_loadingBackground?.Sprite is { } sprite) TavelinUtils.UnloadImageSpriteAdressable(sprite);
    }

    protected override void Update()
    {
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

    private void ShowSaveNotice()
    {
        if (_noticeText is null) return;
        var notice = FilesManager.Instance is { } files ? SaveNotice(files.Keeper) : null;
        _noticeText.Node.SetActive(notice is not null);
        if (notice is not null) _noticeText.Text = notice;
    }

    /// <summary>What the player is told when part or all of the save started fresh; null when nothing did.</summary>
    public static string? SaveNotice(SaveKeeper keeper)
    {
        if (keeper.ResetParts.Count == 0) return null;
        var kept = keeper.KeptSaveFile is { } file ? " It was kept aside as " + Path.GetFileName(file) + "." : "";
        return keeper.ResetParts.Contains(SaveKeeper.WholeSave)
            ? "Your saved game could not be read." + kept + " A new game has started."
            : "Part of your saved game could not be read (" + string.Join(", ", keeper.ResetParts) + ")." + kept + " That part starts fresh; the rest has loaded.";
    }
}
