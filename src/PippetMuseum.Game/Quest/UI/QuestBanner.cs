/*
 * Builds the quest banner and keeps it in step with the quest lists. UpdateQuestBanner is the way
 * in for redraws: Start, a quest status change and a language change lead to it, and the quest
 * screen calls it on refresh. It sets the markers, gathers the active and completed quests, and
 * picks one of ShowMajor, ShowDaily or ShowNextDay. These share Show, SetCompleted and Type for
 * the title and background, the completed state and the typed description. Create must fill the
 * node fields before a redraw, as the drawing code uses them unchecked.
 */
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;
using System.Numerics;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>
/// The quest banner on the museum view: the main-line goal with the museum level bar, or a daily quest, or, with
/// nothing running, when new quests come. A completed quest glows. A tap opens the quest screen.
/// </summary>
public sealed class QuestBanner : Component
{
    /// <summary>
    /// Tried before OpeningQuestId when the banner looks for its main goal. Both ids are kept out
    /// of the search for the minor quest, so neither can turn up there a second time.
    /// </summary>
    public const string FirstQuestId = "Quest_BeginningOfTheJourney";
    public const string OpeningQuestId = "Quest_MuseumOpening";
    public const float TypingSecondsPerWord = 0.05f;

    /// <summary>
    /// These are background colours, despite the names. ShowsDaily compares against the daily one,
    /// so the two must stay different.
    /// </summary>
    private static readonly Color s_spriteToMajor = Palette.Burgundy;
    private static readonly Color s_spriteToDaily = Palette.DeepTeal;
    private static readonly TextStyle s_title = new(TypeScale.Body, Palette.Gold, TypeScale.Bold, TextAlignment.Left) { Wrap = false, Overflow = TextOverflow.Ellipsis };
    private static readonly TextStyle s_description = new(TypeScale.Small, Palette.Cream, TypeScale.Regular, TextAlignment.TopLeft);

    private Image _backgroundImage = null!;
    private Node _majorFillPanel = null!;
    private Label _majorQuestTitle = null!;
    private Label _minorQuestDescription = null!;
    private Node _minorCompletedPanel = null!;
    private Image _majorQuestFill = null!;
    private Label _majorQuestFillText = null!;
    private Node _glowImage = null!;
    private Node _nextDayPanel = null!;
    private Node _notificationQuest = null!;
    private Node _clockNotificationQuest = null!;
    private TavelinButton _button = null!;
    /// <summary>
    /// Kept so that Type can stop the running effect before it starts another on the same label.
    /// </summary>
    private Coroutine? _typing;
    private IDisposable? _language;
    /// <summary>
    /// Written only by SetCompleted, together with the glow node and the completed panel, so the
    /// three agree; Update reads it each frame.
    /// </summary>
    private bool _glowing;

    public float RotationSpeed { get; set; } = 1f;

    public TavelinButton Button => _button;
    public string Title => _majorQuestTitle.Text;
    public string Description => _minorQuestDescription.Text;
    public string FillText => _majorQuestFillText.Text;
    public float Fill => _majorQuestFill.FillAmount;
    public bool FillShown => _majorFillPanel.ActiveSelf;
    public bool NextDayShown => _nextDayPanel.ActiveSelf;
    public bool CompletedShown => _minorCompletedPanel.ActiveSelf;
    public bool Glowing => _glowing;
    /// <summary>
    /// ShowNextDay does not change the colour or the texts, so this tells which kind of quest was
    /// drawn last, even while the next-day panel is on.
    /// </summary>
    public bool ShowsDaily => _backgroundImage.Color == s_spriteToDaily;
    public bool NotificationShown => _notificationQuest.ActiveSelf;
    public bool ClockShown => _clockNotificationQuest.ActiveSelf;

    /// <summary>
    /// The Ref callbacks catch the built parts in locals during Build, and the component gets them
    /// afterwards. The fill image's parent is kept as the fill panel, so hiding that one node hides
    /// the bar and its count together.
    /// </summary>
    public static QuestBanner Create(Node parent, At at)
    {
        Image background = null!, fill = null!;
        Label title = null!, description = null!, fillText = null!;
        Node fillPanel = null!, completed = null!, glow = null!, nextDay = null!;
        var node = new Box("QuestBanner")
        {
            At = at,
            Children =
            {
                new Panel("Background", new PanelStyle(s_spriteToMajor, Shapes.PanelCorner))
                {
                    Ref = image => background = image,
                    Children =
                    {
                        // Centred on the quest icon, so that it turns about the icon.
                        new Picture("Glow", "Icons/Glow.png") { At = new At(Vector2.Zero, Vector2.Zero, new(0.5f), new(89, 95), new(260, 260)), Active = false, Ref = image => glow = image.Node },
                        new Picture("QuestIcon", "Icons/Level.png") { At = At.TopLeft(24, 30, 130, 130) },
                        new Text("Title", "", s_title) { At = At.TopLeft(176, 20, 780, 60), Ref = label => title = label },
                        new Text("Description", "", s_description) { At = At.TopLeft(176, 84, 780, 80), Ref = label => description = label },
                        new Bar("Fill", Theme.BarBack, Theme.BarFill)
                        {
                            At = At.TopLeft(176, 170, 600, 44),
                            Ref = image => { fill = image; fillPanel = image.Node.Parent!; },
                            Children = { new Text("FillText", "", new TextStyle(TypeScale.Small, Palette.Cream, TypeScale.Bold) { Wrap = false }) { Ref = label => fillText = label } },
                        },
                        new Panel("Completed", new PanelStyle(Palette.Gold, 22))
                        {
                            At = At.TopRight(24, 166, 220, 52),
                            Active = false,
                            Ref = image => completed = image.Node,
                            Children = { LocalizedLabel.Element("CompletedText", "quest.completed", new TextStyle(TypeScale.Small, Palette.Ink, TypeScale.Bold) { Wrap = false }) },
                        },
                        new Panel("NextDay", new PanelStyle(s_spriteToDaily, Shapes.PanelCorner))
                        {
                            Active = false,
                            Ref = image => nextDay = image.Node,
                            Children = { LocalizedLabel.Element("NextDayText", "quest.next_day", TypeScale.BodyInk with { Color = Palette.Cream }) with { At = At.Fill(30) } },
                        },
                    },
                },
            },
        }.Build(parent);
        var banner = node.AddComponent<QuestBanner>();
        banner._backgroundImage = background;
        banner._majorFillPanel = fillPanel;
        banner._majorQuestTitle = title;
        banner._minorQuestDescription = description;
        banner._minorCompletedPanel = completed;
        banner._majorQuestFill = fill;
        banner._majorQuestFillText = fillText;
        banner._glowImage = glow;
        banner._nextDayPanel = nextDay;
        banner._button = node.AddComponent<TavelinButton>();
        banner._button.TargetGraphic = background;
        // Both badges take the same corner of the banner, which is why ShowMarkers lets only one
        // of them show.
        banner._notificationQuest = QuestMarkerIcon.Add(node, QuestMarkerIcon.Notification);
        banner._clockNotificationQuest = QuestMarkerIcon.Add(node, QuestMarkerIcon.Clock);
        return banner;
    }

    /// <summary>
    /// The status event and the language watch last while the component is enabled. OnDisable drops
    /// both, so enabling it again does not leave two handlers redrawing the banner.
    /// </summary>
    protected override void OnEnable()
    {
        if (QuestManager.Instance is { } quests) quests.OnQuestChangeStatus += OnQuestChanged;
        _language = LocalizationHelper.WhenChanged(UpdateQuestBanner);
    }

    protected override void OnDisable()
    {
        if (QuestManager.Instance is { } quests) quests.OnQuestChangeStatus -= OnQuestChanged;
        _language?.Dispose();
    }

    protected override void Start() => UpdateQuestBanner();

    protected override void Update()
    {
        // Scaled by frame time, so the speed of the turn does not depend on the frame rate.
        if (_glowing) _glowImage.Rect.Rotation += RotationSpeed * World.Time.DeltaTime;
    }

    /// <summary>
    /// Redraws from the manager's current lists, and leaves the banner as it is when there is no
    /// manager. A main quest beats a daily one: with Quest_MuseumOpening active and a daily quest
    /// completed, the opening quest shows. Candidates that are neither main nor daily do not show
    /// alone; they end in ShowNextDay.
    /// </summary>
    public void UpdateQuestBanner()
    {
        if (QuestManager.Instance is not { } manager) return;
        ShowMarkers(QuestMarkers.From(manager.AllQuests));
        var candidates = Candidates(manager.AllQuests);
        if (candidates.Count == 0) { ShowNextDay(); return; }
        var major = candidates.Find(quest => quest.Id == FirstQuestId) ?? candidates.Find(quest => quest.Id == OpeningQuestId);
        // The minor quest is the first candidate that is neither main id nor flagged Daily. Active
        // quests stand before completed ones, so a running one is preferred. It may be null, and
        // ShowMajor then describes the major quest itself.
        if (major is not null) ShowMajor(major, candidates.Find(quest => quest.Id is not (FirstQuestId or OpeningQuestId) && !quest.HasFlag(QuestFlags.Daily)));
        else if (FirstDaily(candidates) is { } daily) ShowDaily(daily);
        else ShowNextDay();
    }

    public void ShowMarkers(QuestMarkers markers)
    {
        _notificationQuest.SetActive(markers.General);
        // QuestMarkers.From already clears the clock when the general marker is set; the test here
        // keeps the rule for values built by other callers.
        _clockNotificationQuest.SetActive(markers.GeneralClock && !markers.General);
    }

    private void OnQuestChanged(BaseQuest quest, QuestStatus from, QuestStatus to) => UpdateQuestBanner();

    /// <summary>
    /// Joins both statuses into a new list, active first, and takes a missing status as empty. The
    /// searches use the first match, so this order decides between equals.
    /// </summary>
    private static List<BaseQuest> Candidates(IReadOnlyDictionary<QuestStatus, List<BaseQuest>> quests) =>
        [.. quests.GetValueOrDefault(QuestStatus.ACTIVE) ?? [], .. quests.GetValueOrDefault(QuestStatus.COMPLETED) ?? []];

    /// <summary>
    /// A daily quest with no active objectives left comes before one still running. If A has an
    /// active objective and B has none, B is returned even when A stands first. Null means there is
    /// no daily quest at all.
    /// </summary>
    private static BaseQuest? FirstDaily(List<BaseQuest> candidates)
    {
        var daily = candidates.Where(quest => quest.Id.StartsWith(QuestPrefixes.Daily, StringComparison.Ordinal)).ToList();
        return daily.Find(quest => quest.ActiveObjectives.Count == 0) ?? daily.Find(quest => quest.ActiveObjectives.Count > 0);
    }

    private void ShowMajor(BaseQuest major, BaseQuest? minor)
    {
        Show(s_spriteToMajor, DataTexts.QuestTitle(major));
        // A quest with both lists empty does not count as completed.
        var completed = major.ActiveObjectives.Count == 0 && major.CompletedObjectives.Count > 0;
        var objectives = completed ? major.CompletedObjectives : major.ActiveObjectives;
        // Set from the major quest first; MinorLine may replace it below with the minor quest's
        // state, so this call has to come before it.
        SetCompleted(completed);
        var level = objectives.FindIndex(objective => objective.GameData == GameDataProperties.Level);
        _majorFillPanel.SetActive(level >= 0);
        if (level >= 0)
        {
            var objective = objectives[level];
            // TargetValue is the gain needed since the start, not the level to reach. Starting at
            // 2 with a target of 3, a museum at level 4 gives done 2 and a bar two thirds full.
            var done = Value(GameDataProperties.Level) - objective.StartingValue;
            _majorQuestFill.FillAmount = objective.TargetValue > 0 ? (float)done / objective.TargetValue : 0;
            _majorQuestFillText.Text = LocalizationHelper.Get("quest.museum_level", done, objective.TargetValue);
        }
        if (minor is not null) Type(MinorLine(minor));
        else Type(objectives.Count > 0 ? DataTexts.QuestGoal(major, objectives[0]) : "");
    }

    /// <summary>
    /// Returns the goal of the quest's first objective and, as a side effect, sets the completed
    /// state to match. A quest without objectives gives an empty line and does not touch that
    /// state.
    /// </summary>
    private string MinorLine(BaseQuest minor)
    {
        if (minor.ActiveObjectives.Count > 0) { SetCompleted(false); return DataTexts.QuestGoal(minor, minor.ActiveObjectives[0]); }
        if (minor.CompletedObjectives.Count > 0) { SetCompleted(true); return DataTexts.QuestGoal(minor, minor.CompletedObjectives[0]); }
        return "";
    }

    // The bar follows the objective's own value, as the quest rows do.
    private void ShowDaily(BaseQuest daily)
    {
        Show(s_spriteToDaily, DataTexts.QuestTitle(daily));
        Type(MinorLine(daily));
        var objectives = daily.ActiveObjectives.Count > 0 ? daily.ActiveObjectives : daily.CompletedObjectives;
        // A one-step goal gets no bar: start 0 and target 1 gives 1 < 1, which is false. With
        // start 0 and target 5 the bar shows, and if 7 are held, done is capped at 5 and the text
        // reads 5/5.
        var bar = objectives.Count > 0 && objectives[0].StartingValue + 1 < objectives[0].TargetValue;
        _majorFillPanel.SetActive(bar);
        if (!bar) return;
        var objective = objectives[0];
        var done = Math.Min(Value(objective.GameData) - objective.StartingValue, objective.TargetValue);
        _majorQuestFill.FillAmount = (float)done / objective.TargetValue;
        _majorQuestFillText.Text = string.Format("{0}/{1}", done, objective.TargetValue);
    }

    /// <summary>
    /// Also takes the next-day panel off, so a quest drawn after ShowNextDay can be seen again.
    /// </summary>
    private void Show(Color background, string title)
    {
        _nextDayPanel.SetActive(false);
        _backgroundImage.Color = background;
        _majorQuestTitle.Text = title;
    }

    private void ShowNextDay()
    {
        _nextDayPanel.SetActive(true);
        SetCompleted(false);
    }

    /// <summary>
    /// Turning the state off also sets the angle back to 0, so the next glow starts upright.
    /// </summary>
    private void SetCompleted(bool completed)
    {
        _minorCompletedPanel.SetActive(completed);
        _glowing = completed;
        _glowImage.SetActive(completed);
        if (!completed) _glowImage.Rect.Rotation = 0;
    }

    /// <summary>
    /// The whole text is set first, so Description reads in full while the effect is still running.
    /// Typing starts only when the node is active in the hierarchy; otherwise no effect runs and
    /// the handle becomes null.
    /// </summary>
    private void Type(string text)
    {
        StopCoroutine(_typing);
        _minorQuestDescription.Text = text;
        _typing = Node.ActiveInHierarchy ? StartCoroutine(TavelinUtils.WriteSentence(_minorQuestDescription, TypingSecondsPerWord, 5, null)) : null;
    }

    /// <summary>
    /// Gives 0 when there is no database manager or the property has no value, so callers can
    /// subtract from it without a check.
    /// </summary>
    private static int Value(GameDataProperties property) =>
        DatabaseManager.Instance is { } data && data.TryGetGameDataValue(property, out var value) ? value : 0;
}
