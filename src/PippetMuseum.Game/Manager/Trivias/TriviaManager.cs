using System.Collections;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Trivias;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Trivias;

/// <summary>
/// Turns a question query into a playable trivia, prices paid plays from today's count, and takes or gives back
/// hearts within their bounds. Relays the custom-trivia and timer requests to whichever trivia screen listens.
/// Keeps no save data.
/// </summary>
public sealed class TriviaManager : BaseManager<TriviaManager>
{
    private TriviaManagerSettingsSO? triviaManagerSettingsSO;
    private string? _settingsProblem;
    private Trivia? latestTrivia;

    /// <summary>Raised by <see cref="StartCustomTrivia"/>; the trivia screen listens while it is enabled.</summary>
    public event Action<TriviaSession>? OnStartCustomTrivia;

    public event Action? OnPauseTimer;

    public event Action? OnResumeTimer;

    /// <summary>The last trivia built, for the developer panel; null before the first.</summary>
    public Trivia? LatestTrivia => latestTrivia;

    public TriviaManagerSettingsSO Settings =>
        triviaManagerSettingsSO ?? throw new InvalidOperationException("TriviaManager has no trivia settings: " + _settingsProblem);

    private static DatabaseManager Database =>
        Needed<DatabaseManager>();

    private static PlayerProgressManager Progress =>
        Needed<PlayerProgressManager>();

    private static CurrencyManager Currencies =>
        Needed<CurrencyManager>();

    private static QuestionManager Questions =>
        Needed<QuestionManager>();

    protected override void OnAwake()
    {
        try
        {
            triviaManagerSettingsSO = TriviaManagerSettingsSO.Load();
        }
        catch (ContentDataException e)
        {
            _settingsProblem = e.Message;
        }
    }

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (_settingsProblem is not null)
        {
            FailInitialization(_settingsProblem);
            yield break;
        }
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    /// <summary>
    /// A trivia of the bank's unseen questions for the query (fewer, or none, when the bank runs short) with the
    /// rewards of its difficulty. Its rewards are the settings' own list: shared, never to be changed.
    /// </summary>
    public Trivia ConstructTrivia(QuestionQueryParameters query)
    {
        if (query.Category == QuestionCategory.None) throw new ArgumentException("Category MUST not be none!", nameof(query.Category));
        var questions = Questions.GetQuestions(query);
        var rewards = Settings.GetDefaultRewardFromDifficulty(query.Difficulty);
        if (rewards.Count == 0) Logger.LogWarning($"No default rewards for difficulty {query.Difficulty}: the trivia gives none.");
        var trivia = new Trivia(query, questions, rewards, reduceRewards: true, canDoubleReward: true);
        latestTrivia = trivia;
        return trivia;
    }

    public void StartCustomTrivia(TriviaSession triviaSession) => OnStartCustomTrivia?.Invoke(triviaSession);

    public void PauseTimer() => OnPauseTimer?.Invoke();

    public void ResumeTimer() => OnResumeTimer?.Invoke();

    /// <summary>Takes one heart; at 0 hearts nothing happens.</summary>
    public void DecreaseLifes()
    {
        if (Stored(GameDataProperties.TriviaHeart) > 0)
            Currencies.DoCurrencyOperation(GameDataOperations.Decrease, GameDataProperties.TriviaHeart, 1);
    }

    /// <summary>Gives one heart back; at capacity nothing happens (the currency itself would allow going over).</summary>
    public void IncreaseLife()
    {
        if (Stored(GameDataProperties.MaxTriviaHeart) >= Stored(GameDataProperties.TriviaHeart) + 1)
            Currencies.DoCurrencyOperation(GameDataOperations.Increase, GameDataProperties.TriviaHeart, 1);
    }

    public bool CheckIfCanBuyTrivia() => CanBuyAt(GetCurrentTriviaCost());

    /// <summary>
    /// Counts one paid play and charges the price it had before counting, so the play that reaches a price step
    /// still costs the old price. Refuses, changing nothing, when the play can't be bought.
    /// </summary>
    public bool PayTheCostTrivia()
    {
        var cost = GetCurrentTriviaCost();
        if (!CanBuyAt(cost))
        {
            Logger.LogError("Can't pay for a trivia: no paid play left today or not enough gold.");
            return false;
        }
        Progress.UpdateDinamicPlayerData(DynamicGameDataProperties.DailyTriviaPlayed, GameDataOperations.Increase, 1);
        return Currencies.DoCurrencyOperation(GameDataOperations.Decrease, GameDataProperties.Gold, cost);
    }

    /// <summary>The gold price of the next play: 0 when free, -1 when today's paid plays are used up.</summary>
    public int GetCurrentTriviaCost() => Settings.CostAfter(DailyTriviaPlayed());

    /// <summary>The play count at which the next price step begins, or 0 when there is none.</summary>
    public int GetMaxTriviaPlayerLevel() => Settings.NextStepAfter(DailyTriviaPlayed());

    private static bool CanBuyAt(int cost) => cost != TriviaManagerSettingsSO.NoMorePlays && Stored(GameDataProperties.Gold) >= cost;

    private static int DailyTriviaPlayed() =>
        Progress.PlayerProgress.TryGetValue(nameof(DynamicGameDataProperties.DailyTriviaPlayed), out var played) ? played : 0;

    private static int Stored(GameDataProperties property) => Database.TryGetGameDataValue(property, out var value) ? value : 0;
}
