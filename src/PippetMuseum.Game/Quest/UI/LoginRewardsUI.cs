/*
 * Runs the login calendar window and the claim of the day on offer. Create builds the frame and
 * ties the day cells, claim button and gift icon to one instance. Opening, a language change while
 * open and a successful claim lead to RenderAllRewards, which asks LoginRewardManager for the
 * offered day, keeps its quest id for the next claim and redraws the cells. Pictures load
 * asynchronously; their handles sit in a shared list, and one released by a redraw or by disabling
 * is ignored when it completes. The gift icon's Update drives the automatic opening.
 */
using System.Collections;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>
/// The login calendar: seven days, claimed, today's or to come, and the claim of today's gift. While a day can be
/// claimed its gift icon on the museum view shakes, and the calendar opens by itself once a day.
/// </summary>
public sealed class LoginRewardsUI : Component
{
    /// <summary>
    /// The number of cells built; RenderReward skips a calendar day numbered above it.
    /// </summary>
    public const int Days = 7;
    public const string NothingToday = "calendar.nothing_today";

    /// <summary>The record the first-time tutorial leaves: until it exists that tutorial runs, and the calendar waits.</summary>
    public const string FirstTutorialRecord = "Tutorial_FirstTime";

    private static readonly Color s_activeRewardBackground = Palette.Gold;
    private static readonly Color s_disabledRewardBackground = Palette.Paper;

    private readonly List<LoginRewardButton> _rewardButtons = new();
    /// <summary>
    /// Handles this component must release. Membership also tells a finished load whether its
    /// picture is still wanted.
    /// </summary>
    private readonly List<AssetHandle<Sprite>> _loaded = new();
    private MenuFrame _frame = null!;
    private TavelinButton _claimButton = null!;
    private Label _todayDescription = null!;
    private GiftIcon _giftIcon = null!;
    private string _questILoginID = "";
    /// <summary>
    /// The date of the last automatic look, held in memory only, so a new instance looks again on
    /// the same day.
    /// </summary>
    private DateTime _lookedOn = DateTime.MinValue;

    public GamedataIconsDictSO RewardCurrencyIcons { get; set; } = GamedataIconsDictSO.Shipped;

    public MenuFrame Frame => _frame;
    public IReadOnlyList<LoginRewardButton> RewardButtons => _rewardButtons;
    public TavelinButton ClaimButton => _claimButton;
    public GiftIcon GiftIcon => _giftIcon;

    /// <summary>The id of the day offered now; empty when nothing is.</summary>
    public string OfferedDayId => _questILoginID;

    public static LoginRewardsUI Create(Node parent, GiftIcon gift)
    {
        ScrollView days = null!;
        TavelinButton claim = null!;
        Label description = null!;
        var frame = MenuFrame.Build(parent, "LoginRewardsScreen", "calendar.title", GameScreen.None, At.Center(1040, 1400),
            new Text("TodayDescription", "", TypeScale.BodyInk) { At = At.Top(100, 900, 130), Ref = label => description = label },
            new ScrollList("Days")
            {
                At = At.Top(250, 1000, 720),
                Grid = new GridCells(LoginRewardButton.CellSize, new(20, 40), 4),
                Padding = new Padding(0, 30, 0, 10),
                Ref = view => days = view,
            },
            new TavelinBtn("Claim", "calendar.claim", TavelinStyleSheet.Current.Button("Reward")) { At = At.Bottom(190, 560, 130), Ref = button => claim = button });
        var ui = frame.Root.AddComponent<LoginRewardsUI>();
        ui._frame = frame;
        ui._claimButton = claim;
        ui._todayDescription = description;
        ui._giftIcon = gift;
        // Day n uses the cell at index n - 1. Every cell gets the same claim action as the claim
        // button, so a click claims the offered day, not the cell's own.
        for (var i = 0; i < Days; i++) ui._rewardButtons.Add(LoginRewardButton.Create(days.Content!, ui.CollectLoginReward));
        claim.OnClickEvent.Bind(ui.CollectLoginReward);
        frame.Screen.DefaultFocus = claim;
        frame.ClosesWith(ui.DisableLoginRewardsUI);
        gift.Button.OnClickEvent.Bind(ui.EnableLoginRewardsUI);
        gift.Calendar = ui;
        return ui;
    }

    /// <summary>
    /// The day texts are set as plain strings when drawn, so a language change must redraw them. A
    /// closed calendar can wait, since opening it draws it afresh.
    /// </summary>
    protected override void Awake() => LanguageRedraw.Add(Node, () => { if (_frame.IsOpen) InitializeLoginRewardsUI(); });

    public void EnableLoginRewardsUI()
    {
        _frame.Open();
        InitializeLoginRewardsUI();
        AudioManager.Instance?.GetSoundEffect("MenuClick");
    }

    public void DisableLoginRewardsUI() => _frame.Shut();

    public void InitializeLoginRewardsUI()
    {
        if (LoginRewardManager.Instance is not { } manager) return;
        var calendar = manager.LoginRewards;
        // The end date itself still counts. With an empty or ended calendar nothing is redrawn,
        // and the cells and the offered id stay as they were.
        if (calendar.LoginRewards.Count > 0 && manager.Today <= calendar.EndDate) RenderAllRewards(manager, calendar);
    }

    public void CollectLoginReward()
    {
        // The id comes from the last render. If the manager refuses it, nothing changes: no sound,
        // no redraw.
        if (LoginRewardManager.Instance is not { } manager || !manager.TryCollectQuest(_questILoginID)) return;
        // Stopped here because the redraw below can return before it reaches CheckIfHasDailyLogin.
        // When it does get there, the shaking starts again if another day can be claimed.
        _giftIcon.StopGiftAnimation();
        AudioManager.Instance?.GetSoundEffect("DoubleReward");
        InitializeLoginRewardsUI();
    }

    /// <summary>The gift shakes while a day can be claimed, and rests otherwise.</summary>
    public void CheckIfHasDailyLogin()
    {
        // Repeated calls do no harm: StartGiftAnimation returns at once while a sequence is
        // running.
        if (LoginRewardManager.Instance is { } manager && manager.LoginRewards.LoginRewards.Values.Any(manager.CanCollectQuest))
            _giftIcon.StartGiftAnimation();
        else _giftIcon.StopGiftAnimation();
    }

    /// <summary>
    /// Opens the calendar by itself when a day waits, once for each calendar day, when nothing else is in front
    /// and the first-time tutorial is over; until then it asks again on a later frame.
    /// </summary>
    public void OpenByItselfOnceToday(bool somethingInFront)
    {
        if (somethingInFront || _frame.IsOpen || LoginRewardManager.Instance is not { } manager || _lookedOn == manager.Today.Date) return;
        if (DatabaseManager.Instance is not { } data || !data.TryGetGameDataValue(FirstTutorialRecord, out _)) return;
        // Set only after the checks above pass, so a blocked frame does not use up the day, but
        // before the claim test: if nothing can be claimed at this look, there is no other until
        // the date changes.
        _lookedOn = manager.Today.Date;
        if (manager.CheckCurrentDayToCollectReward() >= 1 && manager.LoginRewards.LoginRewards.Values.Any(manager.CanCollectQuest)) EnableLoginRewardsUI();
    }

    protected override void OnDisable() => ReleaseImages();

    private void RenderAllRewards(LoginRewardManager manager, LoginReward calendar)
    {
        // Must come before the new loads: it empties the list, so pictures still loading for the
        // previous render are not put into the redrawn cells.
        ReleaseImages();
        var offered = manager.CheckCurrentDayToCollectReward();
        if (offered < 1) Logger.LogWarning("Couldnt retrieve already collected login reward - it is the same day");
        else Logger.Log(string.Format("Day available to collect reward{0}", offered));
        // Cleared first, so a day that has just been claimed is not offered again when no other
        // day qualifies.
        _questILoginID = "";
        _todayDescription.Text = "";
        foreach (var (day, quest) in calendar.LoginRewards)
        {
            // Day numbers are keys, so at most one day matches the offer, and the manager must
            // also agree that its quest can be collected.
            var enabled = day == offered && manager.CanCollectQuest(quest);
            if (enabled)
            {
                _questILoginID = quest.Id;
                _todayDescription.Text = DataTexts.CalendarText(quest);
            }
            RenderReward(day, quest, enabled);
        }
        if (_questILoginID.Length > 0) _claimButton.ActiveButton();
        else _claimButton.DeactiveButton();
        _claimButton.ChangeTextInButton(_questILoginID.Length > 0 ? "calendar.claim" : NothingToday);
        CheckIfHasDailyLogin();
    }

    private void RenderReward(int day, BaseQuest quest, bool enabled)
    {
        // Day 1 maps to index 0. A day outside the cells, or without a reward, leaves its cell
        // untouched.
        if (day < 1 || day > _rewardButtons.Count || quest.Rewards.Count == 0) return;
        var button = _rewardButtons[day - 1];
        var reward = quest.Rewards[0];
        var address = reward.RewardType switch
        {
            RewardType.Currency => RewardCurrencyIcons.GetSpriteFromGameDataProperties(reward.GameData),
            RewardType.Item => ItemImage(reward.GameDataId),
            _ => null,
        };
        // Other reward types are not drawn at all, whereas a currency or item without an image
        // address still gets its texts and state below.
        if (reward.RewardType is not (RewardType.Currency or RewardType.Item)) return;
        Logger.Log(string.Format("LoginReward {0} Day {1} enabled {2}", address, day - 1, enabled));
        button.SetButtonBackgrounds(s_activeRewardBackground, s_disabledRewardBackground);
        button.InitializeLoginReward(quest, quest.HasFlag(QuestFlags.LoginCollected), enabled);
        if (string.IsNullOrEmpty(address)) return;
        var handle = World.Assets.LoadAsync<Sprite>(address);
        // Listed before the callback is attached, so even a load that completes at once passes the
        // Contains test.
        _loaded.Add(handle);
        handle.Completed += done =>
        {
            // Skips a failed load, a handle released in the meantime and a cell that has been
            // destroyed.
            if (done.Status == AssetStatus.Succeeded && _loaded.Contains(done) && !button.IsDestroyed) button.SetRewardIcon(done.Result!);
        };
    }

    /// <summary>
    /// Null when there is no items manager or the item is unknown; the day is then drawn without
    /// loading a picture. The id is copied to a local because the lookup takes it by reference.
    /// </summary>
    private static string? ItemImage(string? itemId)
    {
        var id = itemId ?? "";
        return ItemsManager.Instance is { } items && items.TryGetGameItem(ref id, out var item) ? item.ImagePath : null;
    }

    private void ReleaseImages()
    {
        foreach (var handle in _loaded) if (handle.IsValid) handle.Release();
        _loaded.Clear();
    }
}
