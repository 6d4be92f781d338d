/*
 * Builds the screen where the player picks a trivia category, and brings its levels and heart
 * count up to date from stored data. Create lays the panel out once, closed, and adds one
 * TriviaButton per entry of the tile table; RegisterIn later publishes those buttons by their
 * position in the list. EnableTriviaComponent refreshes what is shown as it opens the screen.
 * DisableTriviaComponent closes it, from the back button or from the controller when the trivia
 * screen opens.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.UI;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets.Elements;
using PippetMuseum.Game.UI.Widgets.Styles;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Trivias;

/// <summary>The category selection: one tile per category with its level, and the hearts left.</summary>
public sealed class TriviaSelectionUI : Component
{
    /// <summary>
    /// The order matters twice: it sets each tile's place in the grid, and RegisterIn pairs the
    /// first five entries with Category1BT to Category5BT by index. Art is therefore Category1BT
    /// and HumanSciences Category5BT. Sports has to stay last, or it would take another category's
    /// name.
    /// </summary>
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
    /// <summary>
    /// Follows EnableTriviaComponent and DisableTriviaComponent alone; closing the canvas group
    /// directly would leave it true.
    /// </summary>
    private bool isTriviaSelectionOpened;

    public IReadOnlyList<TriviaButton> TriviaButtons => triviaButtons;
    public bool IsTriviaSelectionOpened => isTriviaSelectionOpened;
    public string HeartCountText => _heartCountText.Text;

    /// <summary>Lays the selection out over <paramref name="parent"/>, closed.</summary>
    public static TriviaSelectionUI Create(Node parent, TriviaColorSO colors, TriviaSessionController controller)
    {
        // The Ref callbacks fill these locals during Build, so they can be handed to the component
        // only after it returns.
        Node underlay = null!;
        Label hearts = null!;
        Node panel = null!;
        TavelinButton back = null!;
        var root = new Box("TriviaSelection")
        {
            Children =
            {
                new Panel("Underlay", new PanelStyle(Palette.Ink.WithAlpha(0.6f))) { Active = false, Ref = image => underlay = image.Node },
                new Panel("SelectionPanel", Shapes.Panel)
                {
                    At = At.Center(1020, 1500),
                    Ref = image => panel = image.Node,
                    Children =
                    {
                        new Text("Title", "Choose a category", TypeScale.HeadingInk with { Size = TypeScale.Title, Color = Palette.Burgundy }) { At = At.Top(40, 700, 90) },
                        new Picture("Heart", HeartIcon) { At = At.TopRight(120, 45, 80, 80) },
                        new Text("Hearts", "", TypeScale.NumberInk with { Color = Palette.Burgundy }) { At = At.TopRight(40, 50, 80, 70), Ref = label => hearts = label },
                        new TavelinBtn("BackTriviaSelection", "Back", TavelinStyleSheet.Current.Button("Secondary")) { At = At.Bottom(40, 360, 110), Ref = button => back = button },
                    },
                },
            },
        }.Build(parent);
        var ui = root.AddComponent<TriviaSelectionUI>();
        ui._underLay = underlay;
        ui._heartCountText = hearts;
        ui._back = back;
        ui._back.OnClickEvent.Bind(ui.DisableTriviaComponent);
        ui._triviaSelectionCanvasGroup = ClosedScreenGroup.Add(root, GameScreen.TriviaSelection, backToPreviousScreen: true);
        for (var i = 0; i < s_tiles.Length; i++)
        {
            // Two columns, filled row by row: i / 2 is the row and i % 2 the side. Tile 3 gets 170
            // + 1 * 380 = 550 from the top and an offset of +250. Tiles of 460 by 340 on steps of
            // 500 and 380 leave a gap of 40 both ways; a seventh tile would start at 1310 and run
            // into the back button.
            var at = At.Top(170 + i / 2 * 380, 460, 340, (i % 2 == 0 ? -1 : 1) * 250);
            ui.triviaButtons.Add(TriviaButton.Create(panel, s_tiles[i].Category, s_tiles[i].Experience, at, colors, controller));
        }
        return ui;
    }

    /// <summary>
    /// Names the tiles of the five categories the tutorials know (Sports has no name of its own), the back button
    /// and the selection's region.
    /// </summary>
    public void RegisterIn(UIDatabaseManager registry)
    {
        UIElement[] tiles = [UIElement.Category1BT, UIElement.Category2BT, UIElement.Category3BT, UIElement.Category4BT, UIElement.Category5BT];
        // Writes through the indexer, so registering again replaces the earlier entries instead of
        // failing on a duplicate key.
        for (var i = 0; i < tiles.Length; i++) registry.ITavelinDict[tiles[i]] = (triviaButtons[i].Button, UIGroup.TriviaSelector);
        registry.ITavelinDict[UIElement.BackTriviaSelectionBT] = (_back, UIGroup.TriviaSelector);
        registry.CanvasGroupDict[UIGroup.TriviaSelector] = _triviaSelectionCanvasGroup;
    }

    /// <summary>
    /// Hearts and levels may have changed while the selection was closed, so both are read again at
    /// each opening.
    /// </summary>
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

    /// <summary>
    /// Shows 0 when there is no DatabaseManager or no stored heart value, so the label can be
    /// refreshed without either.
    /// </summary>
    public void UpdateHeartStatus() =>
        _heartCountText.Text = (DatabaseManager.Instance is { } database && database.TryGetGameDataValue(GameDataProperties.TriviaHeart, out var hearts) ? hearts : 0).ToString();

    /// <summary>
    /// The click sound belongs to the refresh: a caller that only wants new levels plays it too.
    /// </summary>
    public void UpdateProgress()
    {
        foreach (var button in triviaButtons) button.UpdateLevelOfTrivia();
        AudioManager.Instance?.GetSoundEffect("MenuClick");
    }
}
