/*
 * Draws one quest as a row and runs its animations. RenderQuest is the way in: it calls ResetUI to
 * stop what the previous quest left running, stores the new status and quest, and starts
 * coroutines for the typed goal, the progress bar and, on a daily quest, the countdown. Rows are
 * reused, so whatever one quest turns on must be turned off in ResetUI or set again on each
 * render. The collect button leads through CollectRewards to TryCollectRewards, which redraws the
 * row as collected when the manager accepts.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Quest.Core;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.PopUps.Templates;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using PippetMuseum.Game.Utils;
using System.Collections;

namespace PippetMuseum.Game.Quest.UI;

/// <summary>One quest in the list: its title and typed goal, a progress bar that fills, its rewards counting up, and collect.</summary>
public sealed class QuestUIItem : Component
{
    public const float Height = 330f;

    private static readonly TextStyle s_title = TypeScale.HeadingInk with { Size = TypeScale.Body, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Ellipsis };
    private static readonly TextStyle s_description = TypeScale.CaptionInk with { Alignment = TextAlignment.TopLeft };
    private static readonly TextStyle s_timer = new(TypeScale.Caption, Palette.Cream, TypeScale.Bold) { Wrap = false };
    private static readonly TextStyle s_progress = new(TypeScale.Small, Palette.Cream, TypeScale.Bold) { Wrap = false };

    private readonly List<RewardUIItem> _rewardItems = new();
    /// <summary>
    /// An empty quest until the first RenderQuest, so that Quest is not null on a fresh row.
    /// </summary>
    private BaseQuest _quest = new();
    private QuestStatus _questStatus;
    private Label _tittle = null!;
    private Label _description = null!;
    private Label _progressText = null!;
    private Label _timerText = null!;
    private Node _timerPanel = null!;
    private Node _progressBar = null!;
    private Image _tavelinSlider = null!;
    private TavelinButton _tavelinButton = null!;
    private Node _collectedMark = null!;
    /// <summary>
    /// The handles of the three animations are kept so that ResetUI can stop them before the row
    /// takes another quest.
    /// </summary>
    private Coroutine? _typing;
    private Coroutine? _progress;
    private Coroutine? _timer;

    /// <summary>
    /// Seconds before the bar starts to fill. A row whose quest is not active also keeps its bar
    /// hidden for this long.
    /// </summary>
    public float DelayProgressAnimation { get; set; } = 1f;
    public float DurationProgressAnimation { get; set; } = 1f;
    public float WriteSpeedPerWord { get; set; } = 1f;
    public float AverageCharactersPerWord { get; set; } = 5f;

    public BaseQuest Quest => _quest;
    public QuestStatus Status => _questStatus;
    public string Title => _tittle.Text;
    public string Description => _description.Text;
    public string ProgressText => _progressText.Text;
    public string TimerText => _timerText.Text;
    public bool TimerShown => _timerPanel.ActiveSelf;
    public bool ProgressShown => _progressBar.ActiveSelf;
    public float Fill => _tavelinSlider.FillAmount;
    public TavelinButton CollectButton => _tavelinButton;
    public IReadOnlyList<RewardUIItem> RewardItems => _rewardItems;

    /// <summary>
    /// The row is built inactive, so it has to be activated before RenderQuest starts coroutines on
    /// it.
    /// </summary>
    public static QuestUIItem Create(Node parent)
    {
        var rewards = new List<RewardUIItem>();
        Label title = null!, description = null!, progressText = null!, timer = null!;
        Node timerPanel = null!, progressBar = null!, collected = null!;
        Image fill = null!;
        TavelinButton collect = null!;
        var rewardRow = new Row("Rewards", Spacing: 12) { At = At.TopLeft(36, 236, 600, 76), Align = LayoutAlignment.Left };
        // The number of cells made here is the most rewards a row can show.
        for (var i = 0; i < 3; i++) rewardRow.Children.Add(RewardCellElement.Compact("Reward" + (i + 1), rewards));
        var node = new Panel("QuestRow", new PanelStyle(Palette.Paper, 28))
        {
            Height = Height,
            Active = false,
            Children =
            {
                new Text("Title", "", s_title) { At = At.TopLeft(36, 24, 660, 64), Ref = label => title = label },
                new Panel("Timer", new PanelStyle(Palette.Teal, 24))
                {
                    At = At.TopRight(28, 24, 200, 60),
                    Ref = image => timerPanel = image.Node,
                    Children = { new Text("TimerText", "", s_timer) { At = At.Fill(6), Ref = label => timer = label } },
                },
                new Text("Description", "", s_description) { At = At.TopLeft(36, 92, 900, 80), Ref = label => description = label },
                new Bar("Progress", Theme.BarBack, Theme.BarFill)
                {
                    At = At.TopLeft(36, 178, 600, 46),
                    Ref = image => { fill = image; progressBar = image.Node.Parent!; },
                    Children = { new Text("ProgressText", "", s_progress) { Ref = label => progressText = label } },
                },
                rewardRow,
                new TavelinBtn("Collect", "popup.collect", TavelinStyleSheet.Current.Button("Reward")) { At = At.BottomRight(28, 30, 260, 110), Ref = button => collect = button },
                LocalizedLabel.Element("Collected", "quest.collected", TypeScale.CaptionInk with { Font = TypeScale.Bold, Color = Palette.Leaf }) with { At = At.BottomRight(28, 30, 260, 110), Ref = label => collected = label.Node },
            },
        }.Build(parent);
        var item = node.AddComponent<QuestUIItem>();
        item._tittle = title;
        item._description = description;
        item._progressText = progressText;
        item._timerText = timer;
        item._timerPanel = timerPanel;
        item._progressBar = progressBar;
        item._tavelinSlider = fill;
        item._tavelinButton = collect;
        item._collectedMark = collected;
        item._rewardItems.AddRange(rewards);
        // A goal is typed out quickly, so a row reads well before its bar has filled.
        item.WriteSpeedPerWord = 0.15f;
        foreach (var reward in rewards) reward.DelayQuantityAnimation = 0.3f;
        collect.OnClickEvent.Bind(item.CollectRewards);
        return item;
    }

    public void RenderQuest((QuestStatus Status, BaseQuest Quest) entry)
    {
        // Has to come first: it stops coroutines that still work for the old quest before _quest
        // changes, and hides the parts that only some statuses turn on again.
        ResetUI();
        (_questStatus, _quest) = entry;
        _tittle.Text = DataTexts.QuestTitle(_quest);
        var daily = QuestPrefixes.IsDaily(_quest.Id);
        _timerPanel.SetActive(daily);
        // Started after _quest is set, because CountDown reads the field and takes no parameter.
        if (daily) _timer = StartCoroutine(CountDown());
        var objectives = _questStatus == QuestStatus.COMPLETED ? _quest.CompletedObjectives : _quest.ActiveObjectives;
        _description.Text = objectives.Count > 0 ? DataTexts.QuestGoal(_quest, objectives[0]) : "";
        // ResetUI has set the visible characters to 0, so the goal set above starts hidden and
        // this effect brings it out.
        _typing = StartCoroutine(TavelinUtils.WriteSentence(_description, WriteSpeedPerWord, AverageCharactersPerWord, null));
        // Stops at the shorter of the two lists. Two rewards fill two cells and the third stays
        // disabled from ResetUI; a fourth reward would have no cell.
        for (var i = 0; i < _quest.Rewards.Count && i < _rewardItems.Count; i++)
        {
            _rewardItems[i].EnableComponent();
            _rewardItems[i].RenderReward(_quest.Rewards[i], _rewardItems[i].DelayQuantityAnimation);
        }
        _progress = StartCoroutine(AnimateQuestProgress(_quest));
        // An active quest shows its bar at once, still empty. For the other statuses it stays
        // hidden until AnimateQuestProgress turns it on after its delay.
        _progressBar.SetActive(_questStatus == QuestStatus.ACTIVE);
        _collectedMark.SetActive(_questStatus == QuestStatus.COLLECTED);
        if (_questStatus == QuestStatus.COMPLETED) _tavelinButton.Node.SetActive(true);
    }

    public void ResetUI()
    {
        // The button and the collected mark take the same corner of the row, so both go off here
        // and RenderQuest turns on at most one.
        _tavelinButton.Node.SetActive(false);
        _collectedMark.SetActive(false);
        _progressBar.SetActive(false);
        StopCoroutine(_typing);
        StopCoroutine(_progress);
        StopCoroutine(_timer);
        _typing = _progress = _timer = null;
        _progressText.Text = "";
        _description.Text = "";
        // Keeps the next goal from showing in full for a moment before its typing starts.
        _description.MaxVisibleCharacters = 0;
        _tavelinSlider.FillAmount = 0;
        foreach (var reward in _rewardItems) reward.DisableComponent();
    }

    /// <summary>After a pause the bar shows and fills to the objective's progress while its count runs up.</summary>
    public IEnumerator AnimateQuestProgress(BaseQuest quest)
    {
        yield return new WaitForSeconds(DelayProgressAnimation);
        _progressBar.SetActive(true);
        var objectives = quest.IsCompleted() ? quest.CompletedObjectives : quest.ActiveObjectives;
        // The bar was turned on just above, so a quest without objectives must hide it again
        // before leaving.
        if (objectives.Count == 0) { _progressBar.SetActive(false); yield break; }
        var objective = objectives[0];
        var (target, start) = (objective.TargetValue, objective.StartingValue);
        var value = 0;
        var progress = 0f;
        // A one-step goal, such as start 0 and target 1, fails this test and has its bar hidden;
        // the loop below still runs, with progress at 0.
        if (start + 1 < target)
        {
            // Counts the gain since the quest's start: start 3, target 10 and 7 held give value 4
            // and progress 0.4. A value that cannot be read counts as 0 held.
            value = (DatabaseManager.Instance is { } data && data.TryGetGameDataValue(objective.GameData, out var held) ? held : 0) - start;
            progress = (float)value / target;
        }
        else _progressBar.SetActive(false);
        var from = _tavelinSlider.FillAmount;
        for (var elapsed = 0f; elapsed < DurationProgressAnimation; elapsed += GameWorld.Current.Time.DeltaTime)
        {
            // Moves in a straight line from the fill at the start to progress. With progress 0.4
            // and target 10, half-way through the fill is 0.2 and the text reads "2 / 10".
            var fill = from + (progress - from) * Math.Clamp(elapsed / DurationProgressAnimation, 0, 1);
            _tavelinSlider.FillAmount = fill;
            _progressText.Text = string.Format("{0} / {1}", (int)Math.Round(fill * target, MidpointRounding.ToEven), target);
            yield return null;
        }
        // The loop ends on the first frame at or past the duration, so its last step can fall
        // short; these lines set the exact end. A duration of 0 skips the loop and comes straight
        // here.
        _tavelinSlider.FillAmount = progress;
        _progressText.Text = string.Format("{0} / {1}", value, target);
    }

    /// <summary>
    /// False means there is no manager or it refused, and the row is left as it was. On success the
    /// row is redrawn at once but keeps its place in the list until QuestUI refreshes.
    /// </summary>
    public bool TryCollectRewards()
    {
        if (QuestManager.Instance is not { } quests || !quests.TryCollectQuest(_quest)) return false;
        RenderQuest((QuestStatus.COLLECTED, _quest));
        return true;
    }

    public void CollectRewards()
    {
        TryCollectRewards();
        AudioManager.Instance?.GetSoundEffect("MenuClick");
        AudioManager.Instance?.GetSoundEffect("DoubleReward");
    }

    public void ActivateComponent() => Node.SetActive(true);

    /// <summary>
    /// Only hides the node. The quest and its texts stay in the fields until the next RenderQuest
    /// resets them, so readers should check that the row is active.
    /// </summary>
    public void DeactivateComponent() => Node.SetActive(false);

    /// <summary>
    /// Has no end of its own; ResetUI stops it through _timer.
    /// </summary>
    private IEnumerator CountDown()
    {
        while (true)
        {
            // Worked out from the expiry date on each pass and not by subtracting a second, so
            // late ticks do not add up. With 26 hours and 5 minutes left it reads "26h05m", and
            // after expiry it stays at "0h00m".
            _timerText.Text = QuestPrefixes.TimeLeft(_quest.ExpirationDate - GameWorld.Current.Clock.Now);
            yield return new WaitForSeconds(1);
        }
    }
}
