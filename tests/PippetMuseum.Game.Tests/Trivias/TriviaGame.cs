using PippetMuseum.Game.Database;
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
        Game.RunUntilStartupEnded();
        Game.RunUntil(() => FindController() is not null, 5);
        Controller = FindController()!;
        if (!tutorialsDone) return;
        Store.SetGameData(GameDataProperties.Tutorial, "Tutorial_FirstTime", 1);
        Store.SetGameData(GameDataProperties.Tutorial, "Tutorial_ACuriousStartPart2", 1);
    }

    public GameHarness Game { get; }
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

    private TriviaSessionController? FindController() =>
        Game.World.Scenes.GetLoaded(SceneNames.GameMuseum)?.Roots.Select(root => root.GetComponentInChildren<TriviaSessionController>()).FirstOrDefault(c => c is not null);

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_overlay, recursive: true);
    }
}
