/*
 * Keeps three separate sets of values: the game's defaults, the fetched values and the active
 * ones. Fetch fills only the fetched set, Activate copies that set over the active one once it is
 * on disk, and AllValues lays the active set over the defaults. A fetch therefore changes nothing
 * a reader sees until an activation follows it. The file work runs inside the callback posted to
 * the dispatcher, just before the caller's completion is invoked with the result.
 */
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.RemoteConfig;

/// <summary>
/// The desktop's remote configuration. A fetch reads the shipped configuration with the player's override
/// file from the data folder on top; an activation makes the fetched values current and keeps them in the
/// data folder, so what one run activated is current from the start of the next.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    public const string FileName = "remote_config.json";
    public const string ActivatedFileName = "remote_config.activated.json";

    private readonly string _shippedPath;
    private readonly string _overridePath;
    private readonly string _activatedPath;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IClock _clock;
    private Dictionary<string, ConfigValue> _defaults = new();
    private Dictionary<string, ConfigValue> _active;
    private Dictionary<string, ConfigValue>? _fetched;
    private DateTime _fetchedAtUtc;

    public LocalRemoteConfig(string shippedPath, string dataPath, MainThreadDispatcher dispatcher, IClock clock)
    {
        _shippedPath = shippedPath;
        _overridePath = Path.Combine(dataPath, FileName);
        _activatedPath = Path.Combine(dataPath, ActivatedFileName);
        _dispatcher = dispatcher;
        _clock = clock;
        // An install that never activated anything starts from the configuration it shipped with.
        _active = ReadOrNull(_activatedPath) ?? ReadOrNull(_shippedPath) ?? new();
    }

    public IReadOnlyDictionary<string, ConfigValue> AllValues
    {
        get
        {
            // Builds a new dictionary on each read, so the stored sets stay untouched; a key in
            // both sets gives its active value.
            var values = new Dictionary<string, ConfigValue>(_defaults);
            foreach (var (key, value) in _active) values[key] = value;
            return values;
        }
    }

    public void SetDefaults(IReadOnlyDictionary<string, ConfigValue> defaults, Action completed)
    {
        _defaults = new Dictionary<string, ConfigValue>(defaults);
        _dispatcher.Post(completed);
    }

    public void Fetch(TimeSpan cacheExpiration, Action<bool> completed) => _dispatcher.Post(() => completed(FetchNow(cacheExpiration)));

    public void Activate(Action<bool> completed) => _dispatcher.Post(() => completed(ActivateNow()));

    private bool FetchNow(TimeSpan cacheExpiration)
    {
        // With an expiration of one hour, a fetch made 59 minutes ago answers true without
        // touching the disk, and one made exactly 60 minutes ago is read again.
        if (_fetched is not null && _clock.UtcNow - _fetchedAtUtc < cacheExpiration) return true;
        try
        {
            // A missing shipped file fails the fetch, while a missing or refused override just
            // adds nothing. On failure the earlier fetched set and its time stay, so it can still
            // be activated.
            var values = RemoteConfigFile.Read(_shippedPath) ?? throw new ContentDataException(_shippedPath + ": the file is missing");
            foreach (var (key, value) in ReadOrNull(_overridePath) ?? new())
                values[key] = value;
            _fetched = values;
            _fetchedAtUtc = _clock.UtcNow;
            return true;
        }
        catch (ContentDataException e)
        {
            Logger.LogError(e.Message);
            return false;
        }
    }

    private bool ActivateNow()
    {
        if (_fetched is null) return false;
        try
        {
            // Written before the active set changes: if the write fails, the current values stay
            // as they were and match the false result.
            AtomicFile.WriteAllText(_activatedPath, RemoteConfigFile.Serialize(_fetched));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogError("Couldn't keep the activated remote configuration: " + e.Message);
            return false;
        }
        _active = new Dictionary<string, ConfigValue>(_fetched);
        return true;
    }

    private static Dictionary<string, ConfigValue>? ReadOrNull(string path)
    {
        try
        {
            return RemoteConfigFile.Read(path);
        }
        catch (ContentDataException e)
        {
            Logger.LogError(e.Message + "; the file is refused and the shipped values are used.");
            return null;
        }
    }
}
