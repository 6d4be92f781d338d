namespace PippetMuseum.Game.Manager.RemoteConfig;

/// <summary>
/// Remote configuration: defaults set by the game, values fetched from the service and made current by an
/// activation. Every completion is delivered on the main thread, on a later frame.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>The current values: the activated ones over the game's defaults.</summary>
    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }

    void SetDefaults(IReadOnlyDictionary<string, ConfigValue> defaults, Action completed);

    /// <summary>Fetches unless a fetch younger than <paramref name="cacheExpiration"/> exists; tells whether it succeeded.</summary>
    void Fetch(TimeSpan cacheExpiration, Action<bool> completed);

    /// <summary>Makes the fetched values current; tells whether it succeeded.</summary>
    void Activate(Action<bool> completed);
}
