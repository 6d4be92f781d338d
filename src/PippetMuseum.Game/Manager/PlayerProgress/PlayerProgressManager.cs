/*
 * Progression tables loaded on awake feed Initialize, which reads or creates the saved counters,
 * sets the currency maxima for the stored level and only then observes the store's XP and Level.
 * An XP change leads to CheckLevelUp, which writes Level and then the leftover XP; the Level
 * change comes back through OnGameDataChange to raise the maxima and refill the hearts.
 * Separately, ValidateDinamicProperty turns store operations into counter changes, and
 * UpdateDinamicPlayerData applies and saves them. The table lookups walk their dictionaries in
 * order, so they depend on the tables being loaded in ascending key order.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Currency;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Questions;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;
using static PippetMuseum.Game.Manager.PlayerProgress.DynamicGameDataProperties;

namespace PippetMuseum.Game.Manager.PlayerProgress;

/// <summary>
/// Turns experience into levels and levels into limits, keeps the category levels, and keeps the per-player
/// counters that every store change updates. Leftover experience always carries over, so one gain can raise
/// several levels, written as one change of the level and one of the experience.
/// </summary>
public sealed class PlayerProgressManager : BaseManager<PlayerProgressManager>, IGameDataObserver
{
    private const int _baseXPPerQuest = 100;

    /// <summary>
    /// Level to the experience needed to leave it. It must hold at least one entry, because the
    /// fallback for unauthored levels starts from the first key.
    /// </summary>
    private Dictionary<int, int> _maxXpPerLevel = new();
    /// <summary>
    /// Level threshold to heart maximum; a threshold applies from its level up to the next one.
    /// </summary>
    private Dictionary<int, int> _maxHeartPerLevel = new();
    /// <summary>
    /// Experience ceiling to category level, so the key is the amount of experience and the value
    /// is the level.
    /// </summary>
    private Dictionary<int, int> _categoriesProgression = new();
    /// <summary>
    /// The saved slice: counter values under the names of the DynamicGameDataProperties members.
    /// </summary>
    private Dictionary<string, int> _playerProgress = new();
    /// <summary>
    /// Carries a table failure from OnAwake to LoadOrCreateProgress, which turns it into a failed
    /// initialization; null means the tables loaded.
    /// </summary>
    private string? _tablesProblem;

    public IReadOnlyDictionary<int, int> MaxXpPerLevel => _maxXpPerLevel;
    public IReadOnlyDictionary<int, int> CategoriesLevelCurve => _categoriesProgression;
    public IReadOnlyDictionary<string, int> PlayerProgress => _playerProgress;

    private static DatabaseManager Database =>
        Needed<DatabaseManager>();

    private static CurrencyManager Currencies =>
        Needed<CurrencyManager>();

    /// <summary>
    /// The three tables are assigned together once Load has returned, so a content failure leaves
    /// them all empty and not half filled.
    /// </summary>
    protected override void OnAwake()
    {
        try
        {
            (_maxXpPerLevel, _maxHeartPerLevel, _categoriesProgression) = ProgressionTables.Load();
        }
        catch (ContentDataException e)
        {
            _tablesProblem = e.Message;
        }
    }

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (LoadOrCreateProgress() is { } failure)
        {
            FailInitialization(failure);
            yield break;
        }
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    /// <summary>Null when the progress is ready, else the reason it is not.</summary>
    private string? LoadOrCreateProgress()
    {
        // Checked before anything else, since the level lookups below can't work on empty tables
        // and no saved counters should be touched without them.
        if (_tablesProblem is not null) return _tablesProblem;
        if (ManagerDependency.NotRunning<DatabaseManager>(nameof(PlayerProgressManager)) is { } reason) return reason;
        if (!TryReadSavedSlice(slice => ReadManagerData(ref slice)))
        {
            _playerProgress = NewPlayerProgress();
            SaveManagerData();
        }
        // An empty experience table, for example, makes Keys.First() throw
        // InvalidOperationException; caught here, it becomes the reason initialization failed.
        try
        {
            ValidateCurrencyMaxBasedOnLevel();
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            return e.Message;
        }
        // Subscribing comes last, so none of the failure returns above leaves a half-ready manager
        // observing the store.
        Database.Subscribe(GameDataProperties.XP, this);
        Database.Subscribe(GameDataProperties.Level, this);
        return null;
    }

    /// <summary>
    /// Keys come from the enum member names, so renaming a member detaches it from the value
    /// already saved under the old name.
    /// </summary>
    private static Dictionary<string, int> NewPlayerProgress()
    {
        DynamicGameDataProperties[] zeroed =
        [
            CorrectAnswersInARow, CorrectAnswersOverTime, ArtsObtainedOverTime, GoldEarnedOverTime, GoldSpentOverTime,
            IsCorrectAnswersInARow, WrongAnswersOverTime, XPGainedOverTime, EnergySpentOverTime,
        ];
        var progress = zeroed.ToDictionary(p => p.ToString(), _ => 0);
        // The two dates hold day encodings, so they start at the earliest day and not at the zero
        // used for counters.
        progress[nameof(DailyQuestsDateTime)] = CurrencyManager.EarliestDay;
        progress[nameof(CurrencyRefreshDateTime)] = CurrencyManager.EarliestDay;
        progress[nameof(DailyTriviaPlayed)] = 0;
        return progress;
    }

    public void OnGameDataChange(GameDataMessage message)
    {
        switch (message.GameDataProperty)
        {
            case GameDataProperties.XP:
                CheckLevelUp();
                break;
            case GameDataProperties.Level:
                // The maxima first, so that a level that raises the maximum refills to the new one.
                ValidateCurrencyMaxBasedOnLevel();
                // Reads back the value GetMaxTriviaHeart has just put in the store during the call
                // above, so swapping the two would refill to the previous level's maximum.
                Database.TryGetGameDataValue(GameDataProperties.MaxTriviaHeart, out var maxHearts);
                Currencies.DoCurrencyOperation(GameDataOperations.Set, GameDataProperties.TriviaHeart, maxHearts);
                break;
        }
    }

    /// <summary>
    /// Counts the levels the stored experience pays for in a loop, then writes the level once and the leftover
    /// once: a gain of thousands of levels neither nests one level-up in another nor rewrites the save per level.
    /// </summary>
    private void CheckLevelUp()
    {
        Database.TryGetGameDataValue(GameDataProperties.XP, out var xp);
        // The first maximum comes from the currency, which ValidateCurrencyMaxBasedOnLevel keeps
        // at the stored level's value; later ones come from the table, because the currency isn't
        // updated until the level is written.
        var max = CurrencyMax(GameDataProperties.XP);
        // This also ends the repeat check caused by writing the leftover below, which is already
        // smaller than the new maximum.
        if (xp < max) return;
        Database.TryGetGameDataValue(GameDataProperties.Level, out var level);
        var startLevel = level;
        var leftover = xp;
        // With maxima of 100, 150 and 200 for levels 1 to 3, 270 experience at level 1 leaves 170
        // at level 2, then 20 at level 3, where 20 < 200 stops the loop. The level rises by 2 and
        // the experience is set to 20. Maxima must be above zero for the loop to end.
        while (leftover >= max)
        {
            leftover -= max;
            level++;
            Logger.Log("Player leveled up!");
            AnalyticsManager.EventEmitter(AnalyticsConstants.PLAYERLEVELEDUP, level.ToString(CultureInfo.InvariantCulture));
            max = AuthoredOrRepeatedXp(level);
        }
        // Level goes before experience so that the maximum is raised first. Written the other way
        // round, a leftover of 150 would be checked against an old maximum of 100 and could pay
        // for a level twice.
        Database.UpdateDatabase(new GameDataMessage(GameDataProperties.Level, startLevel, level - startLevel, ""), GameDataOperations.Increase);
        Database.UpdateDatabase(new GameDataMessage(GameDataProperties.XP, xp, leftover, ""), GameDataOperations.Set);
        Logger.Log(string.Format("Residual XP: {0}", leftover));
    }

    /// <summary>
    /// First throws InvalidOperationException when the player has no currency of this type.
    /// </summary>
    private static int CurrencyMax(GameDataProperties property) =>
        Currencies.PlayerCurrencies.First(c => c.Type == property).MaxValue;

    /// <summary>Sets the experience and heart maxima for the stored level.</summary>
    public void ValidateCurrencyMaxBasedOnLevel()
    {
        Database.TryGetGameDataValue(GameDataProperties.Level, out var level);
        Currencies.ChangeMaxCurrencyMaxValue(GameDataProperties.XP, GetMaxXpForLevel(level));
        Currencies.ChangeMaxCurrencyMaxValue(GameDataProperties.TriviaHeart, GetMaxTriviaHeart(level));
    }

    /// <summary>
    /// Experience needed to leave a level. The game has no top level: past the last authored level (or in a gap)
    /// the nearest authored level below repeats; below the first, the first applies.
    /// </summary>
    public int GetMaxXpForLevel(int level)
    {
        if (_maxXpPerLevel.TryGetValue(level, out var xp)) return xp;
        Logger.LogWarning(string.Format("No experience authored for level {0}, using that of level {1}", level, AuthoredLevelFor(level)));
        return AuthoredOrRepeatedXp(level);
    }

    /// <summary>
    /// The same answer as GetMaxXpForLevel without the warning, so the level-up loop doesn't log a
    /// line for each level past the table's end.
    /// </summary>
    private int AuthoredOrRepeatedXp(int level) =>
        _maxXpPerLevel.TryGetValue(level, out var xp) ? xp : _maxXpPerLevel[AuthoredLevelFor(level)];

    /// <summary>The last authored level at or below <paramref name="level"/>, else the first authored one.</summary>
    private int AuthoredLevelFor(int level)
    {
        // Starting from the first key covers levels below the table; after that the last key not
        // above the level wins. With levels 1, 2 and 5 authored, level 4 gives 2, level 9 gives 5
        // and level 0 gives 1.
        var authored = _maxXpPerLevel.Keys.First();
        foreach (var key in _maxXpPerLevel.Keys)
            if (key <= level) authored = key;
        return authored;
    }

    /// <summary>The hearts of the last threshold at or below the level; keeps the stored maximum in step without a save.</summary>
    public int GetMaxTriviaHeart(int level)
    {
        // Stays 0 when the level is below the first threshold. With thresholds 1 for 3 hearts and
        // 10 for 4, level 9 gives 3 and level 10 gives 4.
        var hearts = 0;
        foreach (var (threshold, value) in _maxHeartPerLevel)
            if (threshold <= level) hearts = value;
        var data = Database.Database.GameData;
        var key = nameof(GameDataProperties.MaxTriviaHeart);
        // Written straight into the data and not through UpdateDatabase, and only when the value
        // differs.
        if (!data.TryGetValue(key, out var stored) || stored != hearts) data[key] = hearts;
        return hearts;
    }

    public int GetCategoryLevel(GameDataProperties property)
    {
        var name = property.ToString();
        // Category keys are recognised by the letters XP in their name, so a new category property
        // needs them too.
        if (!name.Contains("XP", StringComparison.Ordinal))
        {
            Logger.LogError("Is not a progression property: " + name);
            return 0;
        }
        Database.TryGetGameDataValue(property, out var xp);
        var level = 0;
        foreach (var (ceiling, value) in _categoriesProgression)
        {
            // Ceilings are inclusive and the first one that fits wins: with 100 for level 1 and
            // 300 for level 2, 100 experience is level 1 and 101 is level 2. GetCategoryXpProgress
            // compares the same way, so both agree on the current level.
            if (ceiling < xp) continue;
            level = value;
            break;
        }
        Logger.Log(string.Format("Category {0} current level: {1} - total xp: {2}", name, level, xp));
        return level;
    }

    /// <summary>The category experience and the ceiling of its current level (0 past the last ceiling).</summary>
    public (int Experience, int Ceiling) GetCategoryXpProgress(GameDataProperties property)
    {
        Database.TryGetGameDataValue(property, out var xp);
        foreach (var ceiling in _categoriesProgression.Keys)
            if (ceiling >= xp) return (xp, ceiling);
        return (xp, 0);
    }

    /// <summary>Grants category experience after a trivia; a low category level lowers the grant, even below zero.</summary>
    public void IncreaseCategoryXP(ref int correctAnswersCount, ref QuestionCategory category, ref QuestionDifficulty difficulty)
    {
        if (correctAnswersCount <= 0)
        {
            Logger.LogError("Number of correct questions must be between 0 and 5.");
            return;
        }
        var key = CategoryExperienceKey(category);
        // Level 5 is neutral and each level away from it shifts the factor by 0.1. Three correct
        // Hard answers at level 5 give 1.5 * 300 = 450; two Easy ones at level 0 give (-0.5 + 1.0)
        // * 200 = 100. The cast below drops any fraction.
        var multiplier = (GetCategoryLevel(key) - 5) * 0.1 + DifficultyFactor(difficulty);
        var amount = (int)(multiplier * (correctAnswersCount * _baseXPPerQuest));
        Database.UpdateDatabase(new GameDataMessage(key, 0, amount, ""), GameDataOperations.Increase);
    }

    private static GameDataProperties CategoryExperienceKey(QuestionCategory category) => category switch
    {
        QuestionCategory.GeneralKnowledge => GameDataProperties.GeneralKnowledgeXP,
        QuestionCategory.Science => GameDataProperties.ScienceXP,
        QuestionCategory.HumanSciences => GameDataProperties.HumanSciencesXP,
        QuestionCategory.Sports => GameDataProperties.SportsXP,
        QuestionCategory.Art => GameDataProperties.ArtsXP,
        QuestionCategory.Entertainment => GameDataProperties.EntertainmentXP,
        _ => GameDataProperties.None,
    };

    private static double DifficultyFactor(QuestionDifficulty difficulty) => difficulty switch
    {
        QuestionDifficulty.Easy => 1.0,
        QuestionDifficulty.Medium => 1.2,
        QuestionDifficulty.Hard => 1.5,
        QuestionDifficulty.SuperEasy => 0.5,
        _ => 0.1,
    };

    /// <summary>Keeps the counters in step with a store operation that has just been applied.</summary>
    public void ValidateDinamicProperty(GameDataProperties property, GameDataOperations operation, int value)
    {
        Logger.Log(string.Format("Validating dynamic property: {0}, Operation: {1}, Value: {2}", property, operation, value));
        // A slice saved without this flag would make the indexer on the next line throw.
        _playerProgress.TryAdd(nameof(IsCorrectAnswersInARow), 0);
        var streak = _playerProgress[nameof(IsCorrectAnswersInARow)] > 0;
        switch (property)
        {
            case GameDataProperties.XP:
                UpdateDinamicPlayerData(XPGainedOverTime, GameDataOperations.Increase, value);
                break;
            case GameDataProperties.Gold when operation == GameDataOperations.Increase:
                UpdateDinamicPlayerData(GoldEarnedOverTime, GameDataOperations.Increase, value);
                break;
            case GameDataProperties.Gold when operation == GameDataOperations.Decrease:
                // Decreasing by the amount spent makes the total negative: 50 gold spent from 0
                // gives -50.
                UpdateDinamicPlayerData(GoldSpentOverTime, GameDataOperations.Decrease, value);
                break;
            // Setting gold is neither earning nor spending; this empty case keeps it from the
            // warning in the default branch.
            case GameDataProperties.Gold:
                break;
            case GameDataProperties.CorrectAnswers:
                // The flag marks a running streak and is written only when one begins. Correct,
                // correct, wrong takes CorrectAnswersInARow through 1, 2 and 0.
                if (!streak) UpdateDinamicPlayerData(IsCorrectAnswersInARow, GameDataOperations.Set, 1);
                UpdateDinamicPlayerData(CorrectAnswersInARow, GameDataOperations.Increase, 1);
                UpdateDinamicPlayerData(CorrectAnswersOverTime, GameDataOperations.Increase, 1);
                break;
            case GameDataProperties.WrongAnswers:
                if (streak)
                {
                    // Both are cleared in memory only; the WrongAnswersOverTime update that
                    // follows saves them along with its own change.
                    _playerProgress[nameof(IsCorrectAnswersInARow)] = 0;
                    _playerProgress[nameof(CorrectAnswersInARow)] = 0;
                }
                UpdateDinamicPlayerData(WrongAnswersOverTime, GameDataOperations.Increase, 1);
                break;
            case GameDataProperties.ArtsCollected:
                UpdateDinamicPlayerData(ArtsObtainedOverTime, operation, value);
                break;
            default:
                Logger.LogWarning(string.Format("Unhandled GameDataProperty: {0}", property));
                break;
        }
    }

    public void UpdateDinamicPlayerData(DynamicGameDataProperties property, GameDataOperations operation, int value)
    {
        Logger.Log(string.Format("Updating dynamic player data: {0}, Operation: {1}, Value: {2}", property, operation, value));
        var key = property.ToString();
        // A counter missing from the slice starts at the given value, is saved at once and skips
        // the analytics event.
        if (!_playerProgress.TryGetValue(key, out var current))
        {
            _playerProgress[key] = value;
            SaveManagerData();
            Logger.LogWarning(string.Format("Property {0} not found in PlayerProgress, creating a new one", key));
            return;
        }
        switch (operation)
        {
            case GameDataOperations.Set:
                Logger.Log(string.Format("Setting {0} to {1}", key, value));
                _playerProgress[key] = value;
                break;
            case GameDataOperations.Decrease:
                Logger.Log(string.Format("Decreasing {0} by {1}", key, value));
                _playerProgress[key] = current - value;
                break;
            case GameDataOperations.Increase:
                Logger.Log(string.Format("Increasing {0} by {1}", key, value));
                _playerProgress[key] = current + value;
                break;
            default:
                Logger.LogWarning(string.Format("Unhandled operation for {0}: {1}", key, operation));
                break;
        }
        AnalyticsManager.EventEmitter(AnalyticsConstants.DYNAMICPROPERTYUPDATED, key);
        SaveManagerData();
    }

    /// <summary>
    /// Unlike the resets of single counters below, this one saves at once.
    /// </summary>
    public void ResetAllDinamicPlayerData()
    {
        _playerProgress = NewPlayerProgress();
        SaveManagerData();
    }

    /// <summary>Zeroes one counter in memory; the next counter change saves it.</summary>
    public void ResetSpecificDinamicPlayerData(DynamicGameDataProperties property) => _playerProgress[property.ToString()] = 0;

    /// <summary>
    /// Nothing is saved here, so a caller that needs the zeroes on disk right away must call
    /// SaveManagerData.
    /// </summary>
    public void ResetListOfDinamicPlayerData(IEnumerable<DynamicGameDataProperties> properties)
    {
        foreach (var property in properties) ResetSpecificDinamicPlayerData(property);
    }

    public override bool ReadManagerData(ref string serializedFile)
    {
        try
        {
            // The assignment happens only after a successful read, so a JsonException leaves the
            // counters already in memory as they were.
            _playerProgress = ReadSlice<Dictionary<string, int>>(serializedFile, "player progress");
            return true;
        }
        catch (JsonException e)
        {
            Logger.LogError("An error occurred while trying to deserialize the database: " + e.Message);
            return false;
        }
    }

    /// <summary>Progress that failed to load never saves: the slice it could not read stays in the file.</summary>
    public override bool SaveManagerData() =>
        _managerInitializationState != InitializationState.Failed
        && SaveSlice(_playerProgress);
}
