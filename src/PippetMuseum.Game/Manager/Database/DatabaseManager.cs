using System.Collections;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.PlayerProgress;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Database;

/// <summary>
/// Owns the store of the player's numbers. Every change is saved whole before the key's observers are told,
/// last subscriber first; observers may change the store again while they are being told.
/// </summary>
public sealed class DatabaseManager : BaseManager<DatabaseManager>, IGameDataObserver
{
    public const string TutorialAfterBuyTimeKey = "Tutorial_AfterBuyTime";

    private readonly GameDatabase _database = new();

    public Dictionary<string, List<IGameDataObserver>> Observers { get; } = new();

    /// <summary>Raised with the id when the tutorial after the first purchase is marked done.</summary>
    public event Action<string>? OnPippetUnlocked;

    public GameDatabase Database => _database;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (LoadOrCreateDatabase() is { } failure)
        {
            FailInitialization(failure);
            yield break;
        }
        ValidateGameDataProperties();
        InitializeObservers();
        _managerInitializationState = InitializationState.Initialized;
    }

    /// <summary>Null when the store is ready, else the reason it is not.</summary>
    private string? LoadOrCreateDatabase()
    {
        if (TryReadSavedSlice(slice => ReadManagerData(ref slice)))
        {
            if (_database.GameData.Count == 0 && !InitializeNewDatabase()) return "Database is empty and initialization failed.";
            return null;
        }
        _database.CleanDatabase();
        return InitializeNewDatabase() ? null : "Failed to load or initialize the database.";
    }

    private bool InitializeNewDatabase()
    {
        foreach (var (property, value) in GameDataDefaults.NewDatabase)
            _database.GameData[property.ToString()] = value;
        AnalyticsManager.EventEmitter(AnalyticsConstants.NEWDATABASEINITIALIZED);
        return SaveManagerData();
    }

    public void ValidateGameDataProperties()
    {
        foreach (var property in GameDataDefaults.EnsuredKeys)
        {
            var key = property.ToString();
            if (_database.GameData.TryAdd(key, 0))
                Logger.Log("Added missing property " + key + " with default value 0");
        }
    }

    private void InitializeObservers()
    {
        foreach (var key in _database.GameData.Keys)
            Observers[key] = new List<IGameDataObserver>();
        foreach (var key in GameDataDefaults.ChannelKeys)
            Observers[key] = new List<IGameDataObserver>();
    }

    public void UpdateDatabase(GameDataMessage message, GameDataOperations operation)
    {
        var property = message.GameDataProperty;
        var operand = message.NextValue;
        Logger.Log(string.Format("Updating database for property: {0}, Operation: {1}, Value: {2}", property, operation, operand));
        if (property == GameDataProperties.None)
        {
            Logger.LogError("Can't updateßß the property None");
            return;
        }
        var key = property.ToString();
        var data = _database.GameData;
        data.TryAdd(key, 0);
        switch (operation)
        {
            case GameDataOperations.Set:
                Logger.Log(string.Format("Setting {0} to {1}", key, operand));
                data[key] = operand;
                break;
            case GameDataOperations.Decrease:
                Logger.Log(string.Format("Decreasing {0} by {1}", key, operand));
                data[key] -= operand;
                break;
            case GameDataOperations.Increase:
                Logger.Log(string.Format("Increasing {0} by {1}", key, operand));
                data[key] += operand;
                break;
            default:
                Logger.LogWarning(string.Format("Invalid operation: {0} for {1}", operation, key));
                return;
        }
        PlayerProgressManager.Instance?.ValidateDinamicProperty(property, operation, operand);
        var stored = data[key];
        Logger.Log(string.Format("Saving data after update to {0}", key));
        SaveManagerData();
        OnGameDataChange(new GameDataMessage(property, message.PreviousValue, stored, ""));
    }

    public void SetGameData(GameDataProperties property, int newValue)
    {
        if (property == GameDataProperties.None)
        {
            Logger.LogError("Can't save the property None");
            return;
        }
        _database.GameData[property.ToString()] = newValue;
        SaveManagerData();
        OnGameDataChange(new GameDataMessage(property, 0, newValue, ""));
    }

    /// <summary>Writes an id key once; a key that already exists is left alone and nobody is told.</summary>
    public void SetGameData(GameDataProperties property, string propertyId, int newValue)
    {
        if (property == GameDataProperties.None)
        {
            Logger.LogError("Can't save the property None");
            return;
        }
        if (!_database.GameData.TryAdd(propertyId, newValue)) return;
        SaveManagerData();
        OnGameDataChange(new GameDataMessage(property, 0, newValue, propertyId));
    }

    public bool TryGetGameDataValue(GameDataProperties property, out int value) =>
        _database.GameData.TryGetValue(property.ToString(), out value);

    public bool TryGetGameDataValue(GameDataProperties property, string propertyId, out int value) =>
        _database.GameData.TryGetValue(string.Format("{0}_{1}", property, propertyId), out value);

    public bool TryGetGameDataValue(string key, out int value) => _database.GameData.TryGetValue(key, out value);

    public bool RemoveFromDatabase(string key)
    {
        if (!_database.GameData.Remove(key))
        {
            Logger.LogError("Failed to remove " + key + " from the database as it does not exist.");
            return false;
        }
        SaveManagerData();
        Logger.Log("Removed " + key + " from database.");
        return true;
    }

    public void Subscribe(GameDataProperties property, IGameDataObserver observer) => Subscribe(property.ToString(), observer);

    /// <summary>The key's list must exist already: lists are made once, at start-up, never on demand.</summary>
    public void Subscribe(string key, IGameDataObserver observer) => ObserversOf(key).Add(observer);

    public void UnSubscribe(GameDataProperties property, IGameDataObserver observer) => UnSubscribe(property.ToString(), observer);

    public void UnSubscribe(string key, IGameDataObserver observer) => ObserversOf(key).Remove(observer);

    private List<IGameDataObserver> ObserversOf(string key) =>
        Observers.TryGetValue(key, out var list) ? list : throw new KeyNotFoundException("No observers can watch the key " + key + ".");

    /// <summary>
    /// Tells the observers of the message's property, last subscriber first. The observers are those subscribed
    /// when the change is told: each is told at most once, and one removed meanwhile (by itself or another) is
    /// no longer told; one subscribed meanwhile hears from the next change on.
    /// </summary>
    public void OnGameDataChange(GameDataMessage message)
    {
        if (message.GameDataPropertyId == TutorialAfterBuyTimeKey) OnPippetUnlocked?.Invoke(message.GameDataPropertyId);
        var key = message.GameDataProperty.ToString();
        if (!Observers.TryGetValue(key, out var observers)) return;
        var snapshot = observers.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
            if (observers.Contains(snapshot[i])) snapshot[i].OnGameDataChange(message);
    }

    public override bool ReadManagerData(ref string serializedFile)
    {
        if (_database.DeserializeDatabase(serializedFile))
        {
            Logger.Log("Database deserialized successfully.");
            return true;
        }
        Logger.LogError("Failed to deserialize the database.");
        return false;
    }

    /// <summary>A store that failed to load never saves: the slice it could not read stays in the file.</summary>
    public override bool SaveManagerData()
    {
        if (_managerInitializationState != InitializationState.Failed && SaveSlice(_database.GameData))
        {
            Logger.Log("Database saved successfully.");
            return true;
        }
        Logger.LogError("Failed to save the database.");
        return false;
    }

    /// <summary>Starts the player over; observers keep their subscriptions and are not told.</summary>
    public override void ResetManagerProgress()
    {
        _database.CleanDatabase();
        if (InitializeNewDatabase()) Logger.Log("Manager progress reset and new database initialized.");
        else Logger.LogError("Failed to reset manager progress.");
    }
}
