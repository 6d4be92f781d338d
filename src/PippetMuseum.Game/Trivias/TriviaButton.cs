/*
 * Builds a category tile and ties its button to the trivia session. Create lays out the panel,
 * hands the tile its category, experience property, controller and widgets, and only then
 * activates it, which starts OnEnable's listening. A tap goes through OnClick, which stores a
 * query in the controller and then asks it to start. Level and progress take a separate path:
 * UpdateLevelOfTrivia reads them from PlayerProgressManager, and the tile shows neither until that
 * is called.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Trivias;

/// <summary>A category tile of the selection: its level and progress, and a tap that asks for a trivia of it.</summary>
public sealed class TriviaButton : Component
{
    /// <summary>What a category tile asks for.</summary>
    public const int QuestionsPerTrivia = 5;

    private static readonly TextStyle s_name = new(TypeScale.Heading, Palette.Cream, TypeScale.Bold) { MinSize = TypeScale.Caption, Wrap = false };
    private static readonly TextStyle s_level = new(TypeScale.Caption, Palette.Cream);
    private static readonly TextStyle s_progress = new(TypeScale.Small, Palette.Cream, TypeScale.Bold) { Wrap = false };

    private QuestionCategory questionCategory;
    /// <summary>
    /// The category's experience property, from which both the level and the progress bar are read;
    /// it must belong to the same category as questionCategory, since nothing here checks the pair.
    /// </summary>
    private GameDataProperties gameDataProperties;
    private TriviaSessionController _sessionController = null!;
    private TavelinButton _button = null!;
    private Image _fillImage = null!;
    private Label _levelText = null!;
    private Label _progressText = null!;

    public TavelinButton Button => _button;
    public QuestionCategory Category => questionCategory;
    public string LevelText => _levelText.Text;
    public string ProgressText => _progressText.Text;
    public float Fill => _fillImage.FillAmount;

    public static TriviaButton Create(Node parent, QuestionCategory category, GameDataProperties experience, At at,
        TriviaColorSO colors, TriviaSessionController controller)
    {
        // A category without a header of its own gets None's logo, name and colour here, so the
        // lookup doesn't fail.
        var header = colors.HeaderOf(category);
        Image fill = null!;
        Label level = null!, progress = null!;
        // Wired while inactive, so that it listens to its button only once everything is in place.
        var tile = new Panel(category + "Tile", new PanelStyle(header.CategoryColor, 40))
        {
            At = at,
            Active = false,
            Children =
            {
                new Picture("Logo", header.CategoryLogo) { At = At.Top(20, 130, 130) },
                LocalizedLabel.KeyOrText("Name", header.CategoryName, s_name) with { At = At.Top(156, 440, 60) },
                new Text("Level", "", s_level) { At = At.Top(214, 440, 48), Ref = label => level = label },
                new Bar("Progress", Theme.BarBack, Theme.BarFill)
                {
                    At = At.Bottom(22, 400, 44),
                    Ref = image => fill = image,
                    Children = { new Text("ProgressText", "", s_progress) { Ref = label => progress = label } },
                },
            },
        }.Build(parent);
        var button = tile.AddComponent<TriviaButton>();
        button.questionCategory = category;
        button.gameDataProperties = experience;
        button._sessionController = controller;
        button._fillImage = fill;
        button._levelText = level;
        button._progressText = progress;
        // OnEnable uses this field at once, so it must be set before the tile is activated below.
        button._button = tile.AddComponent<TavelinButton>();
        // The panel's own background image serves as both target graphic and button image, so the
        // whole tile acts as the button.
        button._button.TargetGraphic = tile.GetComponent<Image>();
        button._button.ButtonImage = button._button.TargetGraphic;
        tile.SetActive(true);
        return button;
    }

    protected override void OnEnable() => _button.OnClickEvent.AddListener(OnClick);

    /// <summary>
    /// Removes the same handler OnEnable added, so switching the tile off and on again doesn't make
    /// one tap start two trivias.
    /// </summary>
    protected override void OnDisable() => _button.OnClickEvent.RemoveListener(OnClick);

    public void OnClick()
    {
        AudioManager.Instance?.GetSoundEffect("MenuClick");
        // The query must be in place before the start call below, which takes no arguments. Tiles
        // ask for Easy questions whatever the player's level.
        _sessionController.SetQuestionQueryParameters(new QuestionQueryParameters(questionCategory, QuestionDifficulty.Easy, QuestionsPerTrivia, ""));
        _sessionController.TryStartNewTriviaSession();
    }

    public void UpdateLevelOfTrivia()
    {
        // Without a progress manager the tile keeps what it last showed.
        if (PlayerProgressManager.Instance is not { } progress) return;
        _levelText.Text = LocalizationHelper.Get("trivia.level", progress.GetCategoryLevel(gameDataProperties));
        var (experience, ceiling) = progress.GetCategoryXpProgress(gameDataProperties);
        _progressText.Text = string.Format("{0}/{1}", experience, ceiling);
        // The cast makes this a fractional division: 30 of 120 fills 0.25. A ceiling of zero or
        // less gives an empty bar instead of dividing by it.
        _fillImage.FillAmount = ceiling > 0 ? (float)experience / ceiling : 0;
    }
}
