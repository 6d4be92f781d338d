using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Trivias;

/// <summary>A category tile of the selection: its level and progress, and a tap that asks for a trivia of it.</summary>
public sealed class TriviaButton : Component
{
    /// <summary>What a category tile asks for.</summary>
    public const int QuestionsPerTrivia = 5;

    private QuestionCategory questionCategory;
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

    public static TriviaButton Create(Node parent, QuestionCategory category, GameDataProperties experience, Vector2 position,
        TriviaColorSO colors, TriviaSessionController controller)
    {
        var header = colors.HeaderOf(category);
        var tile = Panel(parent, category + "Tile", header.CategoryColor);
        tile.Node.SetActive(false);
        tile.Node.Place(new Vector2(0.5f, 0), position, new Vector2(460, 340), new Vector2(0.5f, 0));
        var button = tile.Node.AddComponent<TriviaButton>();
        button.questionCategory = category;
        button.gameDataProperties = experience;
        button._sessionController = controller;
        button._button = tile.Node.AddComponent<TavelinButton>();
        button._button.TargetGraphic = tile;
        button._button.ButtonImage = tile;

        var logo = Panel(tile.Node, "Logo", Color.White);
        logo.PreserveAspect = true;
        logo.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(130, 130), new Vector2(0.5f, 0));
        var address = header.CategoryLogo;
        TavelinUtils.LoadImageImageSpriteAdressableAsync(logo, ref address);
        var name = Text(tile.Node, "Name", header.CategoryName, 46, Palette.Cream, "Bold");
        name.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 156), new Vector2(440, 60), new Vector2(0.5f, 0));
        button._levelText = Text(tile.Node, "Level", "", 36, Palette.Cream);
        button._levelText.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 214), new Vector2(440, 48), new Vector2(0.5f, 0));

        var track = Panel(tile.Node, "ProgressTrack", Palette.DeepBurgundy);
        track.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(400, 44), new Vector2(0.5f, 1));
        button._fillImage = Panel(track.Node, "ProgressFill", Palette.Gold);
        button._fillImage.Node.Stretch();
        button._fillImage.Type = ImageType.Filled;
        button._fillImage.FillMethod = FillMethod.Horizontal;
        button._progressText = Text(track.Node, "Progress", "", 30, Palette.Cream, "Bold");
        button._progressText.Node.Stretch();
        tile.Node.SetActive(true);
        return button;
    }

    protected override void OnEnable() => _button.OnClickEvent.AddListener(OnClick);

    protected override void OnDisable() => _button.OnClickEvent.RemoveListener(OnClick);

    public void OnClick()
    {
        AudioManager.Instance?.GetSoundEffect("MenuClick");
        _sessionController.SetQuestionQueryParameters(new QuestionQueryParameters(questionCategory, QuestionDifficulty.Easy, QuestionsPerTrivia, ""));
        _sessionController.TryStartNewTriviaSession();
    }

    public void UpdateLevelOfTrivia()
    {
        if (PlayerProgressManager.Instance is not { } progress) return;
        _levelText.Text = string.Format("Level: {0}", progress.GetCategoryLevel(gameDataProperties));
        var (experience, ceiling) = progress.GetCategoryXpProgress(gameDataProperties);
        _progressText.Text = string.Format("{0}/{1}", experience, ceiling);
        _fillImage.FillAmount = ceiling > 0 ? (float)experience / ceiling : 0;
    }
}
