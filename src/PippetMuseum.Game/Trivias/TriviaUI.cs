/*
 * Builds the trivia header and keeps it in step with the session, the stored hearts and the
 * countdown. Create builds the nodes, collects their images and labels through Ref callbacks and
 * stores them on a TriviaUI component. Callers then push each change in: Render for category and
 * timeline, UpdateHeartStatus for hearts, UpdateProgressTime for the clock. Levels and hearts are
 * read from the manager singletons, and show as blank or zero while those are absent.
 * UpdateTimeLine switches slots on but not off, so ResetTimeline has to run before a shorter
 * trivia is shown.
 */
using System.Collections;
using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Trivias;

/// <summary>The trivia header: category, level, hearts, the countdown bar and the question timeline.</summary>
public sealed class TriviaUI : Component
{
    /// <summary>The longest trivia the timeline can show.</summary>
    public const int TimelineSlots = 10;

    /// <summary>
    /// The limit itself counts: at 5 whole seconds left the bar already blinks, while at 6 it is
    /// still white.
    /// </summary>
    private const float BlinkBelowSeconds = 5;
    private const float PulseScale = 1.2f;
    private const float PulseHalfSeconds = 0.25f;

    private const string HeartIcon = "Icons/TriviaHeart.png";
    private const float EmptyHeartAlpha = 0.3f;
    private static readonly TextStyle s_name = new(TypeScale.Title, Palette.Cream, TypeScale.Bold, TextAlignment.Left) { MinSize = TypeScale.Heading, Wrap = false };
    private static readonly TextStyle s_level = new(TypeScale.Caption, Palette.Cream, TypeScale.Regular, TextAlignment.Left);

    private readonly List<Image> _timelineIcons = new();
    /// <summary>
    /// Keyed by the enum member's name because Render passes the category on as ToString(). A
    /// category without an entry here gets an empty level text.
    /// </summary>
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
    /// <summary>
    /// The address last requested, null before the first one. Comparing against it keeps repeated
    /// renders of one category from reloading the same logo.
    /// </summary>
    private string? _logoShown;
    /// <summary>
    /// Kept so that the next question or a reset can stop a pulse still under way; null until a
    /// current question has been drawn.
    /// </summary>
    private Coroutine? _pulse;

    public string CategoryName => _categoryText.Text;
    public string CategoryLevel => _categoryLevel.Text;
    public float HeartFill => _fillHeart.FillAmount;
    public string HeartText => _fillHeartText.Text;
    public string TimerText => _timerText.Text;
    public IReadOnlyList<Image> TimelineIcons => _timelineIcons;

    /// <summary>Lays the header, the timeline and the countdown out across the top of <paramref name="parent"/>.</summary>
    public static TriviaUI Create(Node parent, TriviaColorSO colors)
    {
        // The Ref callbacks below fill these in as the elements are built, so they may be read
        // only after the matching Build call.
        Image header = null!, logo = null!, heart = null!, bar = null!;
        Label name = null!, level = null!, hearts = null!, timer = null!;
        var icons = new List<Image>();
        var headerNode = new Panel("Header", new PanelStyle(Palette.Burgundy, Shapes.PanelCorner))
        {
            At = At.Top(140, 1000, 260),
            Ref = image => header = image,
            Children =
            {
                new Panel("CategoryLogo", new PanelStyle(Color.White)) { At = At.TopLeft(40, 40, 180, 180), Ref = image => logo = image },
                new Text("CategoryName", "", s_name) { At = At.TopLeft(250, 50, 500, 90), Ref = label => name = label },
                new Text("CategoryLevel", "", s_level) { At = At.TopLeft(250, 150, 500, 60), Ref = label => level = label },
                // The hearts left fill the heart from the bottom, over a faint empty one.
                new Box("HeartEmpty")
                {
                    At = At.TopRight(40, 50, 160, 160),
                    Setup = node => node.AddComponent<CanvasGroup>().Alpha = EmptyHeartAlpha,
                    Children = { new Picture("Outline", HeartIcon) },
                },
                new Picture("Heart", HeartIcon) { At = At.TopRight(40, 50, 160, 160), Ref = image => heart = image },
                new Text("HeartCount", "", TypeScale.NumberInk with { Color = Palette.Cream }) { At = At.TopRight(40, 60, 160, 140), Ref = label => hearts = label },
            },
        }.Build(parent);
        var timeline = new Row("Timeline", Spacing: 34) { At = At.Top(420, 1000, 60) };
        // All slots are made once and start hidden; UpdateTimeLine shows as many as the trivia has
        // questions.
        for (var i = 0; i < TimelineSlots; i++)
            timeline.Children.Add(new Panel("Question" + (i + 1), new PanelStyle(Color.White, 28)) { Width = 56, Height = 56, Active = false, Ref = icons.Add });
        timeline.Build(parent);
        new Bar("Countdown", Theme.BarBack, new PanelStyle(Color.White)) { At = At.Top(500, 1000, 36), Ref = image => bar = image }.Build(parent);
        new Text("CountdownText", "", TypeScale.NumberInk) { At = At.Top(545, 300, 60), Ref = label => timer = label }.Build(parent);

        // The component sits on the header node, but the timeline and countdown are built under
        // the parent beside it, so hiding the header alone leaves them visible.
        var ui = headerNode.AddComponent<TriviaUI>();
        ui._triviaColorSO = colors;
        ui._headerBackground = header;
        ui._categoryLogo = logo;
        ui._categoryLogo.PreserveAspect = true;
        ui._categoryText = name;
        ui._categoryLevel = level;
        ui._fillHeart = heart;
        // FillAmount is what shows the share of hearts left, so the image has to be of the filled
        // type, growing vertically.
        ui._fillHeart.Type = ImageType.Filled;
        ui._fillHeart.FillMethod = FillMethod.Vertical;
        ui._fillHeartText = hearts;
        ui._fillBarImage = bar;
        ui._timerText = timer;
        ui._timelineIcons.AddRange(icons);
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
        // The level needs both a known category and a running progress manager; if either is
        // missing the text is cleared, so the previous category's level doesn't linger.
        _categoryLevel.Text = _categoryToCategoryXpDict.TryGetValue(category, out var experience) && PlayerProgressManager.Instance is { } progress
            ? string.Format("Level: {0}", progress.GetCategoryLevel(experience))
            : "";
        ShowLogo(header.CategoryLogo);
    }

    public void UpdateTimeLine(bool[] questionTimeline, int currentQuestion)
    {
        // Bounded by both lengths, so questions beyond the built slots are not drawn. With 5
        // questions and current 2, slots 0 and 1 show their results, 2 pulses, and 3 and 4 show as
        // not answered.
        for (var i = 0; i < questionTimeline.Length && i < _timelineIcons.Count; i++)
        {
            var icon = _timelineIcons[i];
            icon.Node.SetActive(true);
            if (i < currentQuestion) icon.Color = _triviaColorSO.TimelineColorsDict[questionTimeline[i] ? AwnserState.Correct : AwnserState.Incorrect];
            else if (i > currentQuestion) icon.Color = _triviaColorSO.TimelineColorsDict[AwnserState.NotAwnsered];
            else
            {
                icon.Color = _triviaColorSO.TimelineColorsDict[AwnserState.CurrentQuestion];
                // The earlier pulse is stopped first, so two of them don't scale icons at the same
                // time.
                StopCoroutine(_pulse);
                _pulse = StartCoroutine(AnimateCurrentQuestionIcon(icon));
            }
        }
    }

    /// <summary>
    /// The countdown is not part of this reset; ResetProgressTime empties its bar.
    /// </summary>
    public void ResetTriviaUI()
    {
        RenderCategoryHeader(nameof(QuestionCategory.GeneralKnowledge));
        ResetTimeline();
        UpdateHeartStatus();
    }

    public void ResetTimeline()
    {
        // The pulse goes first, otherwise its second half could still start a scale tween on an
        // icon that has just been reset.
        StopCoroutine(_pulse);
        foreach (var icon in _timelineIcons)
        {
            icon.Color = Color.White;
            // A pulse stopped halfway never reaches its shrinking step, so the size is put back by
            // hand.
            icon.Node.Rect.LocalScale = Vector2.One;
            icon.Node.SetActive(false);
        }
    }

    public void UpdateHeartStatus()
    {
        var hearts = Stored(GameDataProperties.TriviaHeart);
        var max = Stored(GameDataProperties.MaxTriviaHeart);
        // The cast keeps the division from dropping the fraction: 3 of 5 hearts gives 0.6. A
        // maximum of zero, also the result of a missing value, gives an empty heart instead of a
        // division by zero.
        _fillHeart.FillAmount = max > 0 ? (float)hearts / max : 0;
        _fillHeartText.Text = hearts.ToString();
        // An earlier punch may still be running when hearts change again. It is killed and the
        // scale set to one, so the new punch starts from the normal size and not from a stretched
        // one.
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
        // The colour is computed from the running clock on each call, so the blink moves only as
        // often as this method is called.
        _fillBarImage.Color = timeInSeconds > BlinkBelowSeconds ? Color.White : Blink(World.Time.TimeSinceStart);
    }

    /// <summary>
    /// Empties the bar only; the seconds text and the colour stay until the next
    /// UpdateProgressTime.
    /// </summary>
    public void ResetProgressTime() => _fillBarImage.FillAmount = 0;

    // White, red and back once a second.
    private static Color Blink(float time)
    {
        // Green and blue drop together while red stays at 1. At 0 s p is 0 (white), at 0.25 s it
        // is 0.5 (pink), at 0.5 s it is 1 (red), and at 1 s it is 0 again.
        var p = PingPong(2 * time, 1);
        return new Color(1, 1 - p, 1 - p, 1);
    }

    private static float PingPong(float t, float length)
    {
        // Folds time into one there-and-back cycle. With length 1, t = 1.5 gives 1 - |1.5 - 1| =
        // 0.5, on the way down. It expects t of zero or more, since the remainder of a negative
        // number is negative.
        var cycle = t % (2 * length);
        return length - MathF.Abs(cycle - length);
    }

    /// <summary>
    /// Grows and shrinks the icon once and then ends. Each wait matches the length of its tween, so
    /// shrinking starts when growing is due to finish.
    /// </summary>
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
        // The old sprite is released before the new load starts, and the image is cleared so that
        // it doesn't keep pointing at an unloaded sprite.
        if (_categoryLogo.Sprite is { } old) TavelinUtils.UnloadImageSpriteAdressable(old);
        _categoryLogo.Sprite = null;
        TavelinUtils.LoadImageImageSpriteAdressableAsync(_categoryLogo, ref address);
    }

    /// <summary>
    /// A missing database and a missing value both read as 0, so callers need no null check but
    /// can't tell either from a stored zero.
    /// </summary>
    private static int Stored(GameDataProperties property) =>
        DatabaseManager.Instance is { } database && database.TryGetGameDataValue(property, out var value) ? value : 0;
}
