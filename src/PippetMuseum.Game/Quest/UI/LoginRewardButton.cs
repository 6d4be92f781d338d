/*
 * Draws one cell of the login calendar and passes clicks on it to the claim action supplied by its
 * owner. Create builds the node tree and hands its parts to the component. The owner then sets two
 * backgrounds, initialises the cell from a quest and, once a picture has loaded, supplies the
 * icon. That order matters: initialising paints with the stored backgrounds and derives the word
 * by which the icon step chooses among three images. The three Render methods set the same group
 * of parts through Look, so a cell can go from one state to another.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.PopUps.Templates;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>One day of the login calendar: its title, the reward's picture and title, and whether it is claimed, today's or to come.</summary>
public sealed class LoginRewardButton : Component
{
    /// <summary>
    /// The calendar's grid lays its cells out by this size: four of 230 with three gaps of 20 take
    /// 980 of the list's width of 1000, so 235 is the widest that still fits.
    /// </summary>
    public static readonly System.Numerics.Vector2 CellSize = new(230, 330);

    private static readonly Color s_titleBackground = new(0.9f, 0.6f, 0.1f, 1);
    private static readonly Color s_dayBackground = new(0.4f, 0.9f, 0.9f, 1);
    private static readonly TextStyle s_day = new(TypeScale.Caption, Palette.Ink, TypeScale.Bold) { Wrap = false };
    private static readonly TextStyle s_reward = new(TypeScale.Small - 4, Palette.Ink, TypeScale.Bold) { MinSize = 20, Wrap = false, Overflow = TextOverflow.Ellipsis };
    private static readonly TextStyle s_stamp = new(TypeScale.Caption, Palette.Cream, TypeScale.Bold) { Wrap = false };

    /// <summary>
    /// Positions matter: 0 is the gold and ticket image, 1 the ancient relic, 2 the painting,
    /// sculpture and fossil, as listed in Create. SetRewardIcon chooses by index and then filters
    /// by node name.
    /// </summary>
    private readonly List<Image> _icons = new();
    private TavelinButton _button = null!;
    private Image _background = null!;
    private Image _backgroundDay = null!;
    private Image _backgroundTitle = null!;
    private Node _claimedText = null!;
    private Node _todayText = null!;
    private Node _glow = null!;
    private Label _dailyText = null!;
    private Label _buttonTitle = null!;
    private Color _enabledBackground;
    private Color _disabledBackground;
    private string _questILoginID = "";
    private string _gameDataID = "";

    public TavelinButton Button => _button;
    public IReadOnlyList<Image> Icons => _icons;
    public string QuestLoginId => _questILoginID;
    public string DayTitle => _dailyText.Text;
    public string RewardTitle => _buttonTitle.Text;
    public bool ClaimedShown => _claimedText.ActiveSelf;
    public bool TodayShown => _todayText.ActiveSelf;
    public bool GlowShown => _glow.ActiveSelf;

    /// <summary>The icons left enabled, by their names ("GoldTicketIcon").</summary>
    public IEnumerable<string> ShownIconNames => _icons.Where(icon => icon.Enabled).Select(icon => icon.Node.Name);

    /// <summary>
    /// The Ref callbacks fill the locals while Build runs, so they are handed to the component only
    /// afterwards. The claim action carries no day: its owner decides which one a click claims.
    /// </summary>
    public static LoginRewardButton Create(Node parent, Action claim)
    {
        var icons = new List<Image>();
        Image background = null!, day = null!, title = null!;
        Label dayText = null!, rewardText = null!;
        Node claimed = null!, today = null!, glow = null!;
        var node = new Panel("LoginDay", new PanelStyle(Palette.Paper, 26))
        {
            Ref = image => background = image,
            Children =
            {
                new Picture("Glow", "Icons/Glow.png") { At = At.Center(300, 300, 0, -10), Active = false, Ref = image => glow = image.Node },
                new Panel("DayBackground", new PanelStyle(s_dayBackground, 20)) { At = At.Top(10, 210, 60), Ref = image => day = image },
                new Text("Day", "", s_day) { At = At.Top(10, 210, 60), Ref = label => dayText = label },
                Icon("GoldTicketIcon", icons),
                Icon("AncientRelicIcon", icons),
                Icon("PaintingSculptureFossilIcon", icons),
                new Panel("TitleBackground", new PanelStyle(s_titleBackground, 20))
                {
                    At = At.Bottom(10, 210, 64),
                    Ref = image => title = image,
                    Children = { new Text("Reward", "", s_reward) { At = At.Fill(6), Ref = label => rewardText = label } },
                },
                new Panel("Claimed", new PanelStyle(Palette.Leaf, 20)) { At = At.Center(190, 60, 0, 10), Active = false, Ref = image => claimed = image.Node, Children = { LocalizedLabel.Element("ClaimedText", "calendar.claimed", s_stamp) } },
                new Panel("Today", new PanelStyle(Palette.Burgundy, 20)) { At = At.Top(-26, 150, 50), Active = false, Ref = image => today = image.Node, Children = { LocalizedLabel.Element("TodayText", "calendar.today", s_stamp with { Size = TypeScale.Small }) } },
            },
        }.Build(parent);
        var button = node.AddComponent<LoginRewardButton>();
        button._background = background;
        button._backgroundDay = day;
        button._backgroundTitle = title;
        button._dailyText = dayText;
        button._buttonTitle = rewardText;
        button._claimedText = claimed;
        button._todayText = today;
        button._glow = glow;
        button._icons.AddRange(icons);
        button._button = node.AddComponent<TavelinButton>();
        button._button.TargetGraphic = background;
        button._button.OnClickEvent.Bind(claim);
        return button;
    }

    /// <summary>
    /// Only stores the colours; UpdateRewardButtonState paints them, so call this before
    /// InitializeLoginReward.
    /// </summary>
    public void SetButtonBackgrounds(Color enabled, Color disabled)
    {
        _enabledBackground = enabled;
        _disabledBackground = disabled;
    }

    /// <summary>
    /// Can be called again on the same cell for a redraw. Only the quest's first reward is shown,
    /// and a collected day is drawn as claimed even when isActive is true.
    /// </summary>
    public void InitializeLoginReward(BaseQuest questLogin, bool hasColleted, bool isActive)
    {
        _questILoginID = questLogin.Id;
        _dailyText.Text = DataTexts.CalendarTitle(questLogin);
        var reward = questLogin.Rewards.Count > 0 ? questLogin.Rewards[0] : default;
        var parts = (reward.GameDataId ?? "").Split('_');
        // Takes the second part of the id: "Item_Fossil_3" would give "Fossil". A null or empty
        // id, or one without an underscore, gives "", which SetRewardIcon treats as a currency.
        _gameDataID = string.IsNullOrEmpty(reward.GameDataId) || parts.Length < 2 ? "" : parts[1];
        _buttonTitle.Text = DataTexts.RewardText(reward);
        UpdateRewardButtonState(hasColleted, isActive);
        if (hasColleted) RenderClaimed();
        else if (isActive) RenderActive();
        else RenderInactive();
    }

    /// <summary>
    /// The background follows isActive alone, while the button is activated only if the day is also
    /// uncollected.
    /// </summary>
    public void UpdateRewardButtonState(bool hasColleted, bool isActive)
    {
        _background.Color = isActive ? _enabledBackground : _disabledBackground;
        ActivateLoginReward(isActive && !hasColleted);
    }

    public void ActivateLoginReward(bool canActivate)
    {
        if (canActivate) _button.ActiveButton();
        else _button.DeactiveButton();
    }

    /// <summary>
    /// A currency's icon goes into the first image and names the currency ("Gold" or "Ticket"); a relic's into the
    /// second, any other piece's into the third. Images whose names do not hold that word are turned off.
    /// </summary>
    public void SetRewardIcon(Sprite icon)
    {
        if (_gameDataID.Length == 0)
        {
            Put(icon, 0);
            // Both words occur in "GoldTicketIcon", so the first image passes the filter below
            // either way. The field is no longer empty afterwards: run InitializeLoginReward
            // before the next icon, or a currency would go to the third image.
            _gameDataID = _buttonTitle.Text.Contains("Gold", StringComparison.Ordinal) ? "Gold" : "Ticket";
        }
        else Put(icon, _gameDataID == "AncientRelic" ? 1 : 2);
        // Clears images left on by an earlier reward. With "Fossil" only
        // "PaintingSculptureFossilIcon" stays; a word found in none of the names turns off the
        // image just filled as well.
        foreach (var image in _icons)
            if (!image.Node.Name.Contains(_gameDataID, StringComparison.Ordinal)) image.Enabled = false;
    }

    public void RenderClaimed() => Look(0.5f, dayShown: true, dayAlpha: 0.5f, claimed: true, today: false);

    public void RenderActive() => Look(1, dayShown: false, dayAlpha: 1, claimed: false, today: true);

    public void RenderInactive() => Look(1, dayShown: true, dayAlpha: 1, claimed: false, today: false);

    private void Look(float iconAlpha, bool dayShown, float dayAlpha, bool claimed, bool today)
    {
        // Tints disabled images too: Put changes only the sprite and the enabled flag, so a
        // picture that loads later already has the right alpha.
        foreach (var image in _icons) image.Color = Color.White.WithAlpha(iconAlpha);
        _backgroundTitle.Color = s_titleBackground;
        _backgroundDay.Enabled = dayShown;
        _backgroundDay.Color = s_dayBackground.WithAlpha(dayAlpha);
        _claimedText.SetActive(claimed);
        _todayText.SetActive(today);
        _glow.SetActive(today);
    }

    private void Put(Sprite icon, int index)
    {
        _icons[index].Sprite = icon;
        _icons[index].Enabled = true;
    }

    /// <summary>
    /// Each slot starts disabled, so a day has no picture until its sprite arrives. The order of
    /// these calls' Ref callbacks sets the indexes used by Put.
    /// </summary>
    private static Element Icon(string name, List<Image> into) =>
        new PictureSlot(name) { At = At.Center(170, 170, 0, -10), Ref = image => { image.Color = Color.White; image.Enabled = false; into.Add(image); } };
}
