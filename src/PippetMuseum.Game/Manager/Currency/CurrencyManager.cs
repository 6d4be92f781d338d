using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Currency;

/// <summary>
/// The validated way to change XP, Gold, Tickets and hearts: never below zero, never set above the maximum.
/// Refills the hearts once a calendar day, at start-up.
/// </summary>
public sealed class CurrencyManager : BaseManager<CurrencyManager>
{
    /// <summary>The earliest date in the day encoding: a player who never refreshed.</summary>
    public const int EarliestDay = 10101;

    private List<CurrencySO> _playerCurrencies = new();
    private string? _definitionsProblem;

    // Selections of the developer panel.
    public GameDataOperations SelectedOperation { get; set; }
    public GameDataProperties SelectedProperty { get; set; } = GameDataProperties.Gold;
    public int NewValue { get; set; }

    public IReadOnlyList<CurrencySO> PlayerCurrencies => _playerCurrencies;

    private static DatabaseManager Database =>
        Needed<DatabaseManager>();

    private static PlayerProgressManager Progress =>
        Needed<PlayerProgressManager>();

    // The definitions are authored data: other managers read them before this one initialises.
    protected override void OnAwake()
    {
        try
        {
            _playerCurrencies = CurrencyDefinitions.Load();
        }
        catch (ContentDataException e)
        {
            _definitionsProblem = e.Message;
        }
    }

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        var failure = _definitionsProblem
                      ?? ManagerDependency.NotRunning<DatabaseManager>(nameof(CurrencyManager))
                      ?? ManagerDependency.NotRunning<PlayerProgressManager>(nameof(CurrencyManager));
        if (failure is not null)
        {
            FailInitialization(failure);
            yield break;
        }
        foreach (var currency in _playerCurrencies)
            if (!Database.TryGetGameDataValue(currency.Type, out _))
                Database.UpdateDatabase(new GameDataMessage(currency.Type, 0, currency.StartingValue, ""), GameDataOperations.Set);
        RefreshDailyCurrencies();
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    /// <summary>At the first start of a day: hearts to their maximum, the day's paid plays to zero.</summary>
    private void RefreshDailyCurrencies()
    {
        var progress = Progress;
        if (!progress.PlayerProgress.TryGetValue(nameof(DynamicGameDataProperties.CurrencyRefreshDateTime), out var refreshDay))
            refreshDay = EarliestDay;
        var now = World.Clock.Now;
        var tomorrow = TavelinUtils.ConvertDateTimeToInt(now.AddDaysSaturated(1));
        if (DayMarker.IsSkewed(refreshDay, now.AddDaysSaturated(1), nameof(DynamicGameDataProperties.CurrencyRefreshDateTime)))
        {
            progress.UpdateDinamicPlayerData(DynamicGameDataProperties.CurrencyRefreshDateTime, GameDataOperations.Set, tomorrow);
            return;
        }
        // The day encoding orders like the dates, so an odd stored value can't stop the refresh.
        if (refreshDay > TavelinUtils.ConvertDateTimeToInt(now)) return;
        Database.TryGetGameDataValue(GameDataProperties.MaxTriviaHeart, out var maxHearts);
        DoCurrencyOperation(GameDataOperations.Set, GameDataProperties.TriviaHeart, maxHearts);
        progress.UpdateDinamicPlayerData(DynamicGameDataProperties.DailyTriviaPlayed, GameDataOperations.Set, 0);
        progress.UpdateDinamicPlayerData(DynamicGameDataProperties.CurrencyRefreshDateTime, GameDataOperations.Set, tomorrow);
    }

    /// <summary>
    /// Changes a currency by an amount (increase, decrease) or to a value (set). Nothing goes below zero or, but
    /// for experience (which the level takes over), above the maximum: an operation that would is refused whole.
    /// </summary>
    public bool DoCurrencyOperation(GameDataOperations operation, GameDataProperties property, int newValue)
    {
        if (newValue < 0)
        {
            Logger.LogError(string.Format("Can't modify the currency value to {0}", newValue));
            return false;
        }
        if (!IsCurrency(property))
        {
            Logger.LogError(string.Format("Couldn't modify the current GameDataProperty {0}", property));
            return false;
        }
        if (!CanApply(operation, property, newValue)) return false;
        Database.TryGetGameDataValue(property, out var current);
        if (operation == GameDataOperations.Decrease) AnalyticsManager.EventEmitter(AnalyticsConstants.CURRENCYSPENT, property.ToString());

        Database.UpdateDatabase(new GameDataMessage(property, current, newValue, ""), operation);
        if (operation == GameDataOperations.Decrease) CountSpending(property, newValue);
        AnalyticsManager.EventEmitter(AnalyticsConstants.CURRENCYOPERATION, operation.ToString(), property.ToString());
        return true;
    }

    /// <summary>How much an increase may add now before the maximum; experience has no maximum of its own.</summary>
    public int RoomLeft(GameDataProperties property)
    {
        if (_playerCurrencies.Find(c => c.Type == property) is not { } currency) return 0;
        if (currency.Type == GameDataProperties.XP) return int.MaxValue;
        Database.TryGetGameDataValue(property, out var current);
        return Math.Max(0, currency.MaxValue - current);
    }

    /// <summary>Whether <see cref="DoCurrencyOperation"/> would accept the operation now; changes and logs nothing.</summary>
    public bool CanApply(GameDataOperations operation, GameDataProperties property, int newValue)
    {
        if (newValue < 0 || !IsCurrency(property) || _playerCurrencies.Find(c => c.Type == property) is not { } currency) return false;
        Database.TryGetGameDataValue(property, out var current);
        return operation switch
        {
            GameDataOperations.Increase => newValue <= RoomLeft(property),
            GameDataOperations.Set => currency.Type == GameDataProperties.XP || newValue <= currency.MaxValue,
            GameDataOperations.Decrease => current - newValue >= 0,
            _ => false,
        };
    }

    private static void CountSpending(GameDataProperties property, int amount)
    {
        var counter = property switch
        {
            GameDataProperties.Tickets => GameDataProperties.TicketsSpent,
            GameDataProperties.Gold => GameDataProperties.GoldSpent,
            _ => GameDataProperties.None,
        };
        if (counter != GameDataProperties.None)
            Database.UpdateDatabase(new GameDataMessage(counter, 0, amount, ""), GameDataOperations.Increase);
    }

    public bool CheckEqualLargerThan(GameDataProperties property, ref int value) =>
        IsCurrency(property) && Database.TryGetGameDataValue(property, out var stored) && stored >= value;

    /// <summary>Moves the maximum of a currency for the rest of the run; it is recomputed at every start.</summary>
    public void ChangeMaxCurrencyMaxValue(GameDataProperties property, int newMax)
    {
        var currency = _playerCurrencies.Find(c => c.Type == property)
                       ?? throw new KeyNotFoundException(string.Format("No currency definition for {0}.", property));
        currency.ChangeMaxValue(newMax);
    }

    public static bool IsCurrency(GameDataProperties property) => property is
        GameDataProperties.XP or GameDataProperties.Gold or GameDataProperties.Tickets or GameDataProperties.TriviaHeart;

    /// <summary>What the developer panel shows: the choices of its pickers and one line per currency.</summary>
    public CurrencyDebugPanelData GetDebugPanelData()
    {
        var lines = _playerCurrencies.ConvertAll(c =>
        {
            Database.TryGetGameDataValue(c.Type, out var stored);
            return string.Format("{0}: {1}/{2}", c.Type, stored, c.MaxValue);
        });
        return new CurrencyDebugPanelData(Enum.GetValues<GameDataProperties>(), Enum.GetValues<GameDataOperations>(), lines);
    }

    /// <summary>The panel's "Apply Operation" button: runs the selected operation.</summary>
    public bool ApplyDebugOperation()
    {
        if (!DoCurrencyOperation(SelectedOperation, SelectedProperty, NewValue))
        {
            Logger.LogError("Failed to apply currency operation.");
            return false;
        }
        Logger.Log("Currency operation applied successfully.");
        Logger.Log(string.Format("Operation: {0} - Property: {1} - Value: {2}", SelectedOperation, SelectedProperty, NewValue));
        return true;
    }
}
