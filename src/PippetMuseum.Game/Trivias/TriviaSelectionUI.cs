using System.Numerics;
using PippetMuseum.Engine.Rendering;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;
using static PippetMuseum.Game.Scenes.UiBuilder;

namespace PippetMuseum.Game.Trivias;

/// <summary>The category selection: one tile per category with its level, and the hearts left.</summary>
public sealed class TriviaSelectionUI : Component
{
    private static readonly (QuestionCategory Category, GameDataProperties Experience)[] s_tiles =
    [
        (QuestionCategory.Art, GameDataProperties.ArtsXP),
        (QuestionCategory.Entertainment, GameDataProperties.EntertainmentXP),
        (QuestionCategory.GeneralKnowledge, GameDataProperties.GeneralKnowledgeXP),
        (QuestionCategory.Science, GameDataProperties.ScienceXP),
        (QuestionCategory.HumanSciences, GameDataProperties.HumanSciencesXP),
        (QuestionCategory.Sports, GameDataProperties.SportsXP),
    ];

    private const string HeartIcon = "Icons/TriviaHeart.png";

    private readonly List<TriviaButton> triviaButtons = new();
    private Label _heartCountText = null!;
    private TavelinCanvasGroup _triviaSelectionCanvasGroup = null!;
    private Node _underLay = null!;
    private TavelinButton _back = null!;
    private bool isTriviaSelectionOpened;

    public IReadOnlyList<TriviaButton> TriviaButtons => triviaButtons;
    public bool IsTriviaSelectionOpened => isTriviaSelectionOpened;
    public string HeartCountText => _heartCountText.Text;

    /// <summary>Lays the selection out over <paramref name="parent"/>, closed.</summary>
    public static TriviaSelectionUI Create(Node parent, TriviaColorSO colors, TriviaSessionController controller)
    {
        var root = parent.CreateChild("TriviaSelection").Stretch();
        var ui = root.AddComponent<TriviaSelectionUI>();
        ui._underLay = Panel(root, "Underlay", Palette.Ink.WithAlpha(0.6f)).Node.Stretch();
        var panel = Panel(root, "SelectionPanel", Palette.Cream);
        panel.Node.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1020, 1500));
        ui._triviaSelectionCanvasGroup = ClosedScreenGroup.Add(root, GameScreen.TriviaSelection, backToPreviousScreen: true);

        var title = Text(panel.Node, "Title", "Choose a category", 64, Palette.Burgundy, "Bold");
        title.Node.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(800, 90), new Vector2(0.5f, 0));
        var heart = Panel(panel.Node, "Heart", Color.White);
        heart.PreserveAspect = true;
        heart.Node.Place(new Vector2(1, 0), new Vector2(-120, 45), new Vector2(80, 80), new Vector2(1, 0));
        var heartIcon = HeartIcon;
        TavelinUtils.LoadImageImageSpriteAdressableAsync(heart, ref heartIcon);
        ui._heartCountText = Text(panel.Node, "Hearts", "", 52, Palette.Burgundy, "Bold");
        ui._heartCountText.Node.Place(new Vector2(1, 0), new Vector2(-40, 50), new Vector2(80, 70), new Vector2(1, 0));
        for (var i = 0; i < s_tiles.Length; i++)
        {
            var position = new Vector2((i % 2 == 0 ? -1 : 1) * 250, 170 + i / 2 * 380);
            ui.triviaButtons.Add(TriviaButton.Create(panel.Node, s_tiles[i].Category, s_tiles[i].Experience, position, colors, controller));
        }
        var back = Panel(panel.Node, "BackTriviaSelection", Palette.DeepBurgundy);
        back.Node.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(360, 100), new Vector2(0.5f, 1));
        Text(back.Node, "Label", "Back", 44, Palette.Cream, "Bold").Node.Stretch();
        ui._back = back.Node.AddComponent<TavelinButton>();
        ui._back.OnClickEvent.Bind(ui.DisableTriviaComponent);
        ui._underLay.SetActive(false);
        return ui;
    }

    /// <summary>
    /// Names the tiles of the five categories the tutorials know (Sports has no name of its own), the back button
    /// and the selection's region.
    /// </summary>
    public void RegisterIn(UIDatabaseManager registry)
    {
        UIElement[] tiles = [UIElement.Category1BT, UIElement.Category2BT, UIElement.Category3BT, UIElement.Category4BT, UIElement.Category5BT];
        for (var i = 0; i < tiles.Length; i++) registry.ITavelinDict[tiles[i]] = (triviaButtons[i].Button, UIGroup.TriviaSelector);
        registry.ITavelinDict[UIElement.BackTriviaSelectionBT] = (_back, UIGroup.TriviaSelector);
        registry.CanvasGroupDict[UIGroup.TriviaSelector] = _triviaSelectionCanvasGroup;
    }

    public void EnableTriviaComponent()
    {
        _triviaSelectionCanvasGroup.EnableComponent();
        UpdateHeartStatus();
        isTriviaSelectionOpened = true;
        UpdateProgress();
        _underLay.SetActive(true);
    }

    public void DisableTriviaComponent()
    {
        _triviaSelectionCanvasGroup.DisableComponent();
        isTriviaSelectionOpened = false;
        _underLay.SetActive(false);
    }

    public void UpdateHeartStatus() =>
        _heartCountText.Text = (DatabaseManager.Instance is { } database && database.TryGetGameDataValue(GameDataProperties.TriviaHeart, out var hearts) ? hearts : 0).ToString();

    public void UpdateProgress()
    {
        foreach (var button in triviaButtons) button.UpdateLevelOfTrivia();
        AudioManager.Instance?.GetSoundEffect("MenuClick");
    }
}
