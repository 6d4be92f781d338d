using System.Collections;
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Trivias;

/// <summary>The trivia header: category, level, hearts, the countdown bar and the question timeline.</summary>
public sealed class TriviaUI : Component
{
    /// <summary>The longest trivia the timeline can show.</summary>
    public const int TimelineSlots = 10;

    private const float BlinkBelowSeconds = 5;
    private const float PulseScale = 1.2f;
    private const float PulseHalfSeconds = 0.25f;

    private static readonly Color s_heartColor = Color.FromHex("#D64550");

    private readonly List<Image> _timelineIcons = new();
    private readonly Dictionary<string, GameDataProperties> _categoryToCategoryXpDict = new()
    {
        [nameof(QuestionCategory.GeneralKnowledge)] = GameDataProperties.GeneralKnowledgeXP,
        [nameof(QuestionCategory.Science)] = GameDataProperties.ScienceXP,
        [nameof(QuestionCategory.HumanSciences)] = GameDataProperties.HumanSciencesXP,
        [nameof(QuestionCategory.Art)] = GameDataProperties.ArtsXP,
        [nameof(QuestionCategory.Entertainment)] = GameDataProperties.EntertainmentXP,
    };

    private TriviaColorSO _triviaColorSO = null!;
    private Image _categoryLogo = null!;
    private Image _headerBackground = null!;
    private Label _categoryText = null!;
    private Label _categoryLevel = null!;
    private Image _fillHeart = null!;
    private Label _fillHeartText = null!;
    private Image _fillBarImage = null!;
    private Label _timerText = null!;
    private string? _logoShown;
    private Coroutine? _pulse;

    public string CategoryName => _categoryText.Text;
    public string CategoryLevel => _categoryLevel.Text;
    public float HeartFill => _fillHeart.FillAmount;
    public string HeartText => _fillHeartText.Text;
    public string TimerText => _timerText.Text;
    public IReadOnlyList<Image> TimelineIcons => _timelineIcons;

    /// <summary>Lays the header out across the top of <paramref name="parent"/>.</summary>
    public static TriviaUI Create(Node parent, TriviaColorSO colors)
    {
        var header = Panel(parent, "Header", Palette.Burgundy);
        header.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(1000, 260), new Vector2(0.5f, 0));
        var ui = header.Node.AddComponent<TriviaUI>();
        ui._triviaColorSO = colors;
        ui._headerBackground = header;

        ui._categoryLogo = Panel(header.Node, "CategoryLogo", Color.White);
        ui._categoryLogo.PreserveAspect = true;
        ui._categoryLogo.Node.Place(new Vector2(0, 0), new Vector2(40, 40), new Vector2(180, 180), new Vector2(0, 0));
        ui._categoryText = Text(header.Node, "CategoryName", "", 64, Palette.Cream, "Bold");
        ui._categoryText.Node.Place(new Vector2(0, 0), new Vector2(250, 50), new Vector2(500, 90), new Vector2(0, 0));
        ui._categoryText.Alignment = TextAlignment.Left;
        ui._categoryLevel = Text(header.Node, "CategoryLevel", "", 44, Palette.Cream);
        ui._categoryLevel.Node.Place(new Vector2(0, 0), new Vector2(250, 150), new Vector2(500, 60), new Vector2(0, 0));
        ui._categoryLevel.Alignment = TextAlignment.Left;

        ui._fillHeart = Panel(header.Node, "Heart", s_heartColor);
        ui._fillHeart.Type = ImageType.Filled;
        ui._fillHeart.FillMethod = FillMethod.Vertical;
        ui._fillHeart.Node.Place(new Vector2(1, 0), new Vector2(-40, 60), new Vector2(140, 140), new Vector2(1, 0));
        ui._fillHeartText = Text(ui._fillHeart.Node, "HeartCount", "", 56, Palette.Cream, "Bold");
        ui._fillHeartText.Node.Stretch();

        var timeline = parent.CreateChild("Timeline").Place(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(1000, 60), new Vector2(0.5f, 0));
        for (var i = 0; i < TimelineSlots; i++)
        {
            var icon = Panel(timeline, "Question" + (i + 1), Color.White);
            icon.Node.Place(new Vector2(0.5f, 0.5f), new Vector2((i - (TimelineSlots - 1) / 2f) * 90, 0), new Vector2(56, 56));
            icon.Node.SetActive(false);
            ui._timelineIcons.Add(icon);
        }

        var bar = Panel(parent, "CountdownTrack", Palette.DeepBurgundy);
        bar.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 500), new Vector2(1000, 36), new Vector2(0.5f, 0));
        ui._fillBarImage = Panel(bar.Node, "CountdownBar", Color.White);
        ui._fillBarImage.Node.Stretch();
        ui._fillBarImage.Type = ImageType.Filled;
        ui._fillBarImage.FillMethod = FillMethod.Horizontal;
        ui._timerText = Text(parent, "CountdownText", "", 48, Palette.Ink, "Bold");
        ui._timerText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 545), new Vector2(300, 60), new Vector2(0.5f, 0));
        return ui;
    }

    public void Render(TriviaSession triviaSession)
    {
        RenderCategoryHeader(triviaSession.Trivia.Category.ToString());
        UpdateTimeLine(triviaSession.CorrectAwnserTimeline ?? [], triviaSession.CurrentQuestion);
    }

    public void RenderCategoryHeader(string category)
    {
        var header = _triviaColorSO.HeaderOf(category);
        _headerBackground.Color = header.CategoryColor;
        _categoryText.Text = header.CategoryName;
        _categoryLevel.Text = _categoryToCategoryXpDict.TryGetValue(category, out var experience) && PlayerProgressManager.Instance is { } progress
            ? string.Format("Level: {0}", progress.GetCategoryLevel(experience))
            : "";
        ShowLogo(header.CategoryLogo);
    }

    public void UpdateTimeLine(bool[] questionTimeline, int currentQuestion)
    {
        for (var i = 0; i < questionTimeline.Length && i < _timelineIcons.Count; i++)
        {
            var icon = _timelineIcons[i];
            icon.Node.SetActive(true);
            if (i < currentQuestion) icon.Color = _triviaColorSO.TimelineColorsDict[questionTimeline[i] ? AwnserState.Correct : AwnserState.Incorrect];
            else if (i > currentQuestion) icon.Color = _triviaColorSO.TimelineColorsDict[AwnserState.NotAwnsered];
            else
            {
                icon.Color = _triviaColorSO.TimelineColorsDict[AwnserState.CurrentQuestion];
                StopCoroutine(_pulse);
                _pulse = StartCoroutine(AnimateCurrentQuestionIcon(icon));
            }
        }
    }

    public void ResetTriviaUI()
    {
        RenderCategoryHeader(nameof(QuestionCategory.GeneralKnowledge));
        ResetTimeline();
        UpdateHeartStatus();
    }

    public void ResetTimeline()
    {
        StopCoroutine(_pulse);
        foreach (var icon in _timelineIcons)
        {
            icon.Color = Color.White;
            icon.Node.Rect.LocalScale = Vector2.One;
            icon.Node.SetActive(false);
        }
    }

    public void UpdateHeartStatus()
    {
        var hearts = Stored(GameDataProperties.TriviaHeart);
        var max = Stored(GameDataProperties.MaxTriviaHeart);
        _fillHeart.FillAmount = max > 0 ? (float)hearts / max : 0;
        _fillHeartText.Text = hearts.ToString();
        World.Tweens.Kill(_fillHeart.Node);
        World.Tweens.Kill(_fillHeartText.Node);
        _fillHeart.Node.Rect.LocalScale = Vector2.One;
        _fillHeartText.Node.Rect.LocalScale = Vector2.One;
        _fillHeart.Node.DOPunchScale(new Vector2(0.5f), 0.5f, 10);
        _fillHeartText.Node.DOPunchScale(new Vector2(0.5f), 0.5f, 10);
    }

    /// <param name="timeProgress">The share of the time left, 1 at the start.</param>
    /// <param name="timeInSeconds">Whole seconds left, as the player reads them.</param>
    public void UpdateProgressTime(float timeProgress, int timeInSeconds)
    {
        _timerText.Text = string.Format("{0}s", timeInSeconds);
        _fillBarImage.FillAmount = timeProgress;
        _fillBarImage.Color = timeInSeconds > BlinkBelowSeconds ? Color.White : Blink(World.Time.TimeSinceStart);
    }

    public void ResetProgressTime() => _fillBarImage.FillAmount = 0;

    // White, red and back once a second.
    private static Color Blink(float time)
    {
        var p = PingPong(2 * time, 1);
        return new Color(1, 1 - p, 1 - p, 1);
    }

    private static float PingPong(float t, float length)
    {
        var cycle = t % (2 * length);
        return length - MathF.Abs(cycle - length);
    }

    private IEnumerator AnimateCurrentQuestionIcon(Image icon)
    {
        icon.Node.DOScale(PulseScale, PulseHalfSeconds);
        yield return new WaitForSeconds(PulseHalfSeconds);
        icon.Node.DOScale(1f, PulseHalfSeconds);
        yield return new WaitForSeconds(PulseHalfSeconds);
    }

    private void ShowLogo(string address)
    {
        if (address == _logoShown) return;
        _logoShown = address;
        if (_categoryLogo.Sprite is { } old) TavelinUtils.UnloadImageSpriteAdressable(old);
        _categoryLogo.Sprite = null;
        TavelinUtils.LoadImageImageSpriteAdressableAsync(_categoryLogo, ref address);
    }

    private static int Stored(GameDataProperties property) =>
        DatabaseManager.Instance is { } database && database.TryGetGameDataValue(property, out var value) ? value : 0;
}
