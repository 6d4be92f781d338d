using PippetMuseum.Engine.Headless;
using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Scenes;
using PippetMuseum.Game.Tests.Harness;
using PippetMuseum.Game.Trivias;
using static PippetMuseum.Game.Questions.ArtAndEntertainmentSubcategoryConstants;
using static PippetMuseum.Game.Tests.Questions.BankText;

namespace PippetMuseum.Game.Tests.Trivias;

/// <summary>
/// The whole game booted headless for a player who has done the first tutorials, over a small bank (twelve Science
/// questions, five Art ones, no Sports) and trivias that pay 100 gold and a gift of 7.
/// </summary>
internal sealed class TriviaGame : IDisposable
{
    public const int FullGold = 100;
    public const int GiftGold = 7;
    public const int Questions = TriviaButton.QuestionsPerTrivia;

    public static readonly string Bank = Of(
        ("ArtsAndEntertainment", "Easy", VISUALARTS, [101, 102, 103, 104, 105]),
        ("Science", "Easy", "physics", [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12]));

    public static string Settings(string costs = """{ "0": 0 }""") => $$"""
        { "costTriviaPerPlay": {{costs}}, "defaultRewards": { "Easy": [
            { "Title": "Gold", "GameData": "Gold", "RewardType": "Currency", "GameDataId": "", "Quantity": {{FullGold}} },
            { "Title": "Gift", "GameData": "Gift", "RewardType": "Gift", "GameDataId": "", "Quantity": {{GiftGold}} } ] } }
        """;

    private readonly string _overlay = Directory.CreateTempSubdirectory("pippet-trivia-").FullName;

    public TriviaGame(string? settings = null, bool tutorialsDone = true, string? bank = null)
    {
        var data = Directory.CreateDirectory(Path.Combine(_overlay, "Data")).FullName;
        File.WriteAllText(Path.Combine(data, "questions.json"), bank ?? Bank);
        File.WriteAllText(Path.Combine(data, "trivia_settings.json"), settings ?? Settings());
        Game = GameHarness.Boot(contentOverlay: _overlay);
        Game.World.Input.Source = Keys;
        Game.RunUntilStartupEnded();
        Game.RunUntil(() => FindController() is not null, 5);
        Controller = FindController()!;
        // The loading screen lies over everything a moment longer: the player's first tap comes after it.
        Game.RunUntil(() => Game.World.Ui.Screens.Shown.Count == 0, 5);
        if (!tutorialsDone) return;
        Store.SetGameData(GameDataProperties.Tutorial, "Tutorial_FirstTime", 1);
        Store.SetGameData(GameDataProperties.Tutorial, "Tutorial_ACuriousStartPart2", 1);
        // With the first tutorial done, the day's gift opens the calendar by itself: close it, as a player would.
        Game.RunFrames(2);
        if (Game.World.GetService<MuseumMenus>()?.Calendar is not { Frame.IsOpen: true } calendar) return;
        calendar.DisableLoginRewardsUI();
        Game.RunSeconds(0.5f);
    }

    public GameHarness Game { get; }

    /// <summary>The keyboard (and mouse) the game reads, held by the test.</summary>
    public ScriptedInputSource Keys { get; } = new();
    public TriviaSessionController Controller { get; }
    public PopUpManager PopUps => Game.World.GetService<PopUpManager>()!;
    public DatabaseManager Store => Game.World.GetService<DatabaseManager>()!;

    public int Value(GameDataProperties property) => Store.TryGetGameDataValue(property, out var value) ? value : 0;

    public int PaidPlaysToday =>
        Game.World.GetService<PlayerProgressManager>()!.PlayerProgress.GetValueOrDefault(nameof(DynamicGameDataProperties.DailyTriviaPlayed));

    /// <summary>The popup on screen once it has loaded; fails after a bound.</summary>
    public T Shown<T>() where T : class
    {
        Game.RunUntil(() => PopUps.CurrentPopUp is T, 5);
        return (T)PopUps.CurrentPopUp!;
    }

    /// <summary>Runs frames until the current popup has gone.</summary>
    public void Closed() => Game.RunUntil(() => PopUps.CurrentPopUp is null, 5);

    /// <summary>Asks for a trivia of five Easy questions, as a category tile does.</summary>
    public void Ask(QuestionCategory category)
    {
        Controller.SetQuestionQueryParameters(new QuestionQueryParameters(category, QuestionDifficulty.Easy, Questions, ""));
        Controller.TryStartNewTriviaSession();
    }

    /// <summary>Asks for a trivia and confirms the paid start.</summary>
    public void Start(QuestionCategory category = QuestionCategory.Science)
    {
        Ask(category);
        Shown<IPopUp>().ActivePopUpButtonAction();
        Game.RunUntil(() => Controller.HasTriviaSession, 5);
    }

    /// <summary>Answers the question on screen and waits until the answer has been shown.</summary>
    public void Answer(bool right)
    {
        var question = Controller.CurrentQuestion;
        Controller.CheckAnswer(right ? question.CorrectAnswerKey : question.AnswerMap.Keys.First(key => key != question.CorrectAnswerKey));
        Game.RunUntil(() => !Controller.IsJudging, 5);
    }

    public void Answers(params bool[] rights)
    {
        foreach (var right in rights) Answer(right);
    }

    public List<string> Events() => Game.Events();

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void Press(string key)
    {
        Keys.PressKey(key);
        Game.RunFrames(1);
        Keys.ReleaseKey(key);
        Game.RunFrames(1);
    }

    /// <summary>Taps a node where it is drawn, through the game's pointer handling.</summary>
    public void Tap(Node node)
    {
        Game.World.Input.Tap(node);
        Game.RunFrames(2);
    }

    /// <summary>Presses Tab until the widget has the focus; fails after a bound.</summary>
    public void TabTo(Selectable widget)
    {
        for (var i = 0; i < 30 && Game.World.Ui.Focus.Focused != widget; i++) Press(KeyPress.Tab);
        Assert.Same(widget, Game.World.Ui.Focus.Focused);
    }

    /// <summary>The answers take taps and keys: the trivia screen has opened and no answer is being judged.</summary>
    public bool AnswersOpen() => Controller.QuestionUI.Buttons.All(button => button.Button.IsInteractable()) && PopUps.CurrentPopUp is null;

    /// <summary>The answer button (0 to 3) that holds the right answer of the question on screen.</summary>
    public int RightButton() =>
        Controller.QuestionUI.Buttons.Select((button, i) => (button, i)).First(b => b.button.AnswerKey == Controller.CurrentQuestion.CorrectAnswerKey).i;

    public UIDatabaseManager Registry => Game.World.GetService<UIDatabaseManager>()!;

    private TriviaSessionController? FindController() =>
        Game.World.Scenes.GetLoaded(SceneNames.GameMuseum)?.Roots.Select(root => root.GetComponentInChildren<TriviaSessionController>()).FirstOrDefault(c => c is not null);

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_overlay, recursive: true);
    }
}
