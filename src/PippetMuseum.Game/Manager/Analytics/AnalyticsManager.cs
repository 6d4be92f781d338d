using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// Sends named events to the outside analytics services and brings up the cloud services. The emitter may be
/// called from anywhere at any time, also before this manager has started; where a service is absent its call
/// does nothing. The manager always ends initialised: the game plays the same without the services.
/// </summary>
public sealed class AnalyticsManager : BaseManager<AnalyticsManager>
{
    private CloudServicesSetup? _cloudServicesSetup;

    public CloudServicesSetup? CloudServices => _cloudServicesSetup;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        var services = OnlineServices.Cloud(World);
        _cloudServicesSetup = new CloudServicesSetup(services);
        yield return _cloudServicesSetup.InitializeServices();
        RemoteTriviaCostSwitch.Apply(services.RemoteConfig);
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    public static void EventEmitter(string eventName)
    {
        var sinks = GameWorld.CurrentOrNull?.GetService<AnalyticsSinks>();
        sinks?.Cloud?.LogEvent(eventName);
        AttributionSetup.EventEmitter(eventName);
        Logger.Log(eventName, nameof(AnalyticsManager), nameof(EventEmitter));
    }

    public static void EventEmitter(string eventName, string? complementName)
    {
        var name = GenerateCustomEventName(eventName, complementName);
        EventEmitter(name);
        AttributionSetup.EventEmitter(name);
    }

    public static void EventEmitter(string eventName, params string?[]? complements)
    {
        var name = GenerateCustomEventName(eventName, complements);
        EventEmitter(name);
        AttributionSetup.EventEmitter(name);
    }

    /// <summary>
    /// base_complement with the complement lower-cased; the complement alone when there is no base. A missing
    /// complement counts as empty: emitting never fails.
    /// </summary>
    public static string GenerateCustomEventName(string? baseName, string? complement) =>
        string.IsNullOrEmpty(baseName) ? Lowered(complement) : baseName + "_" + Lowered(complement);

    public static string GenerateCustomEventName(string? baseName, params string?[]? complements)
    {
        var name = new System.Text.StringBuilder(baseName ?? "");
        complements ??= [];
        for (var i = 0; i < complements.Length; i++)
        {
            if (i > 0 || !string.IsNullOrEmpty(baseName)) name.Append('_');
            name.Append(Lowered(complements[i]));
        }
        return name.ToString();
    }

    private static string Lowered(string? complement) => (complement ?? "").ToLowerInvariant();
}
