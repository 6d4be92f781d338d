/*
 * Fills one pop-up with the page that _currentIndex picks from StatusDataList, reading its figures
 * from the museum, the player's progress and the game database each time it draws.
 * EnableMuseumStatus opens the pop-up, stops header and footer from taking input, switches the
 * game screen and draws; DisableMuseumStatus undoes this. SelectCategoryStatus moves the index and
 * draws again, and stepping to the next or previous page goes through it. RenderStatus hands the
 * page to the museum or the category renderer, which share the level line, the bar and the lower
 * panels.
 */
using System.Globalization;
using System.Numerics;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Visual;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Museum;

/// <summary>
/// The collection overview: a page for the museum (level, pieces by kind, rooms, gold) and one for each trivia
/// category (its level, its rooms and pieces, its answers with a word from Pippet on the share answered right).
/// </summary>
public sealed class MuseumStatusUI : Component
{
    public PopUpScreen? CanvasGroup { get; set; }
    /// <summary>
    /// A list of its own, so adding or removing pages here leaves StatusData.Shipped as it is. Page
    /// i belongs to button i of ButtonList, so both must keep the same order.
    /// </summary>
    public List<StatusData> StatusDataList { get; } = [.. StatusData.Shipped];
    public List<TavelinButton> ButtonList { get; } = new();
    public Label? TitleText { get; set; }
    public Label? LevelText { get; set; }
    public Label? XpText { get; set; }
    public Image? XpBar { get; set; }
    public Node? FirstPanel { get; set; }
    public Label[] FirstPanelLines { get; set; } = [];
    public Label[] SecondPanelLines { get; set; } = [];
    public Label[] ThirdPanelLines { get; set; } = [];
    public Image? ThirdPanelIcon { get; set; }
    public Node? Background { get; set; }
    public GamedataIconsDictSO IconsDictSO { get; set; } = GamedataIconsDictSO.Shipped;
    public Vector2 SizeInFocus { get; set; } = new(1.2f, 1.2f);
    public Vector2 SizeInNormal { get; set; } = Vector2.One;
    /// <summary>
    /// Gap left under the background on the museum page. The category page hides the first panel
    /// and leaves 237, so its background is 177 units shorter.
    /// </summary>
    public float MuseumPanelSize { get; set; } = 60;
    public float CategoryPanelSize { get; set; } = 237;

    /// <summary>Pippet's word on a share of right answers (a key): the first whose threshold is at least the share.</summary>
    public List<KeyValuePair<float, string>> QuotesForPercentages { get; } =
    [
        new(25f, "museum.overview.quote.25"),
        new(50f, "museum.overview.quote.50"),
        new(75f, "museum.overview.quote.75"),
        new(90f, "museum.overview.quote.90"),
        new(100f, "museum.overview.quote.100"),
    ];

    /// <summary>
    /// Kept while the overview is closed, so it reopens on the page last shown.
    /// SelectCategoryStatus checks the range before changing it; the starting 0 needs at least one
    /// page in the list.
    /// </summary>
    private int _currentIndex;

    public bool IsShown => CanvasGroup?.IsShown == true;

    /// <summary>
    /// The texts are composed in code, so a change of language has to draw them again. A closed
    /// overview can skip this because opening draws it anyway.
    /// </summary>
    protected override void Awake() => LanguageRedraw.Add(Node, () => { if (IsShown) RenderStatus(); });

    public void EnableMuseumStatus()
    {
        if (IsShown) return;
        // Set before Open, so the pop-up already has the current page's button as its default
        // focus when it opens.
        if (CanvasGroup is not null && ButtonList.Count > _currentIndex) CanvasGroup.DefaultFocus = ButtonList[_currentIndex];
        CanvasGroup?.Open();
        SetFraming(false);
        ShowAs(GameScreen.Galery);
        // Scales are set at once here, without the one-second tween used when the page changes.
        for (var i = 0; i < ButtonList.Count; i++) ButtonList[i].Node.Rect.LocalScale = i == _currentIndex ? SizeInFocus : SizeInNormal;
        RenderStatus();
    }

    /// <summary>
    /// Returning early when closed matters: otherwise a stray call would switch the game screen to
    /// MainMenu from whatever is up.
    /// </summary>
    public void DisableMuseumStatus()
    {
        if (!IsShown) return;
        CanvasGroup?.Close();
        SetFraming(true);
        ShowAs(GameScreen.MainMenu);
    }

    /// <summary>The screen state follows the overview, so the home screen under it takes no taps meanwhile.</summary>
    private static void ShowAs(GameScreen screen) => UIDatabaseManager.Instance?.ChangeGameScreen(ref screen);

    private static void SetFraming(bool interactable)
    {
        if (UIDatabaseManager.Instance is not { } ui) return;
        foreach (var group in new[] { UIDatabaseManager.UIGroup.Header, UIDatabaseManager.UIGroup.Footer })
        {
            if (!ui.CanvasGroupDict.TryGetValue(group, out var canvasGroup)) continue;
            if (interactable) canvasGroup.EnableInteractable();
            else canvasGroup.DisableInteractable();
        }
    }

    /// <summary>
    /// An index outside the list is ignored and the current page stays. The old button is shrunk
    /// before the index moves, since afterwards it could no longer be found.
    /// </summary>
    public void SelectCategoryStatus(int index)
    {
        if (index < 0 || index >= StatusDataList.Count) return;
        if (_currentIndex < ButtonList.Count) ButtonList[_currentIndex].Node.DOScale(SizeInNormal, 1f);
        _currentIndex = index;
        if (_currentIndex < ButtonList.Count) ButtonList[_currentIndex].Node.DOScale(SizeInFocus, 1f);
        RenderStatus();
    }

    /// <summary>
    /// Stops at the last page instead of wrapping: with 4 pages and index 3, Min(4, 3) selects 3
    /// again.
    /// </summary>
    public void NextIndex() => SelectCategoryStatus(Math.Min(_currentIndex + 1, StatusDataList.Count - 1));

    public void PreviousIndex() => SelectCategoryStatus(Math.Max(_currentIndex - 1, 0));

    /// <summary>
    /// Nothing here listens for changed figures, so whoever changes them while the overview is open
    /// must call this again.
    /// </summary>
    public void RenderStatus()
    {
        var page = StatusDataList[_currentIndex];
        if (TitleText is not null) TitleText.Text = LocalizationHelper.Get(page.Title);
        if (page.TypeStatus == TypeStatus.Museum) RenderMuseumPage();
        else RenderCategoryPage(page);
    }

    private static Museum Museum => (MuseumManager.Instance ?? throw new InvalidOperationException("MuseumStatusUI needs a MuseumManager.")).Museum;

    private static bool TryGet(GameDataProperties property, out int value)
    {
        // Assigned first because the lookup is skipped when there is no DatabaseManager, and the
        // caller then reads 0.
        value = 0;
        return DatabaseManager.Instance?.TryGetGameDataValue(property, out value) == true;
    }

    private void RenderMuseumPage()
    {
        SetBottom(MuseumPanelSize);
        if (TryGet(GameDataProperties.Level, out var level))
        {
            TryGet(GameDataProperties.XP, out var xp);
            var ceiling = PlayerProgressManager.Instance?.GetMaxXpForLevel(level) ?? 0;
            SetLevel(LocalizationHelper.Get("museum.overview.level", level), xp, ceiling);
        }
        FirstPanel?.SetActive(true);
        var items = Museum.ObtainedItems;
        var relics = items.Where(item => item.ArtifactType == ArtifactType.AncientRelic).ToList();
        // Relics have an artifact type of their own, so they are added by store shelf: 4 paintings
        // and 2 relics from the paintings shelf give 6. Those 2 are counted again in the relics
        // line below.
        int Count(ArtifactType type, StoreCategories shelf) =>
            items.Count(item => item.ArtifactType == type) + relics.Count(relic => relic.StoreCategory == shelf);
        SetLines(FirstPanelLines,
            LocalizationHelper.Get("museum.overview.paintings", Count(ArtifactType.Paintings, StoreCategories.Paintings)),
            LocalizationHelper.Get("museum.overview.sculptures", Count(ArtifactType.Sculptures, StoreCategories.Sculptures)),
            LocalizationHelper.Get("museum.overview.fossils", Count(ArtifactType.Fossil, StoreCategories.Fossil)));
        var rooms = Museum.Rooms;
        SetLines(SecondPanelLines,
            LocalizationHelper.Get("museum.overview.rooms", rooms.Count(room => room.RoomCategory != MuseumCategory.Destroyed)),
            LocalizationHelper.Get("museum.overview.placed", PlacedIn(rooms)),
            LocalizationHelper.Get("museum.overview.relics", relics.Count));
        // Gold collected is not stored but worked out as gold held plus gold spent: 300 and 200
        // give 500. Without a GoldSpent value all three lines are blanked.
        if (TryGet(GameDataProperties.GoldSpent, out var spent))
        {
            TryGet(GameDataProperties.Gold, out var gold);
            var tickets = TryGet(GameDataProperties.TicketsSpent, out var ticketsSpent) ? ticketsSpent : 0;
            SetLines(ThirdPanelLines, LocalizationHelper.Get("museum.overview.gold_collected", gold + spent), LocalizationHelper.Get("museum.overview.gold_spent", spent), LocalizationHelper.Get("museum.overview.tickets_spent", tickets));
        }
        else SetLines(ThirdPanelLines, "", "", "");
        if (ThirdPanelIcon is not null) IconsDictSO.LoadInto(ThirdPanelIcon, GameDataProperties.Gold);
    }

    private void RenderCategoryPage(StatusData page)
    {
        SetBottom(CategoryPanelSize);
        var progress = PlayerProgressManager.Instance;
        var (experience, ceiling) = progress?.GetCategoryXpProgress(page.DataProperties) ?? (0, 0);
        SetLevel(LocalizationHelper.Get("museum.overview.subject_level", progress?.GetCategoryLevel(page.DataProperties) ?? 0), experience, ceiling);
        FirstPanel?.SetActive(false);
        var rooms = Museum.Rooms.Where(room => room.RoomCategory == page.Category).ToList();
        // The empty third text clears the relics line the museum page may have left there.
        SetLines(SecondPanelLines,
            LocalizationHelper.Get("museum.overview.subject_rooms", rooms.Count),
            LocalizationHelper.Get("museum.overview.subject_placed", PlacedIn(rooms)),
            "");
        var hasCorrect = TryGet(page.DataCorrectAnswer, out var correct);
        var hasWrong = TryGet(page.DataWrongAnswer, out var wrong);
        SetLines(ThirdPanelLines,
            hasCorrect ? LocalizationHelper.Get("museum.overview.correct", correct) : "",
            hasWrong ? LocalizationHelper.Get("museum.overview.answers", correct + wrong) : "",
            ProgressLine(correct, wrong));
        if (ThirdPanelIcon is not null) IconsDictSO.LoadInto(ThirdPanelIcon, GameDataProperties.XP);
    }

    /// <summary>"PROGRESS: 75.0% (quote)" for the share of right answers.</summary>
    public string ProgressLine(int correct, int wrong)
    {
        // The cast avoids integer division: 3 right and 1 wrong give 75, not 0. No answers count
        // as 0, which takes the first quote.
        var p = correct + wrong == 0 ? 0f : correct / (float)(correct + wrong) * 100f;
        // Relies on ascending thresholds and on the unrounded share: 75 takes the 75 quote, 75.04
        // already the 90 one. With no match the default pair has a null Value, and the quote is
        // left empty.
        var quote = QuotesForPercentages.FirstOrDefault(entry => entry.Key >= p).Value;
        return LocalizationHelper.Get("museum.overview.progress", p.ToString("0.0", CultureInfo.InvariantCulture), quote is null ? "" : LocalizationHelper.Get(quote));
    }

    private void SetLevel(string level, int experience, int ceiling)
    {
        if (LevelText is not null) LevelText.Text = level;
        if (XpText is not null) XpText.Text = string.Format("{0}/{1}", experience, ceiling);
        // A ceiling of 0 gives an empty bar instead of a division by zero. Only the bar is
        // clamped: 120 of 100 fills it while the text reads 120/100.
        if (XpBar is not null) XpBar.FillAmount = ceiling > 0 ? Math.Clamp(experience / (float)ceiling, 0, 1) : 0;
    }

    /// <summary>The background reaches down to <paramref name="offset"/> above the screen's bottom edge.</summary>
    private void SetBottom(float offset)
    {
        if (Background?.Parent is not { } parent) return;
        var rect = Background.Rect;
        // Only the height changes: a design height of 1000, a position of 100 and an offset of 60
        // give 840.
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, World.Scenes.DesignSize.Y - rect.AnchoredPosition.Y - offset);
    }

    /// <summary>
    /// Empty slots hold a record without an id, so counting the entries alone would count slots,
    /// not pieces.
    /// </summary>
    private static int PlacedIn(IEnumerable<MuseumRoom> rooms) =>
        rooms.Sum(room => room.PlacedItems.Values.Count(item => !string.IsNullOrEmpty(item.Id)));

    private static void SetLines(Label[] lines, params string[] texts)
    {
        // Stops at the shorter of the two; a label without a text keeps its old one, so callers
        // pass "" to clear it.
        for (var i = 0; i < lines.Length && i < texts.Length; i++) lines[i].Text = texts[i];
    }
}
