using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// Sends named events to the outside analytics services. The emitter may be called from anywhere at any
/// time, also before this manager has started; where a service is absent its call does nothing.
/// </summary>
public sealed class AnalyticsManager : BaseManager<AnalyticsManager>
{
    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Initialized;
        yield break;
    }

    public static void EventEmitter(string eventName)
    {
        var sinks = GameWorld.CurrentOrNull?.GetService<AnalyticsSinks>();
        sinks?.Cloud?.LogEvent(eventName);
        sinks?.Attribution?.SendEvent(eventName);
        Logger.Log(eventName, nameof(AnalyticsManager), nameof(EventEmitter));
    }

    public static void EventEmitter(string eventName, string complementName)
    {
        var name = GenerateCustomEventName(eventName, complementName);
        EventEmitter(name);
        SendToAttribution(name);
    }

    public static void EventEmitter(string eventName, params string[] complements)
    {
        var name = GenerateCustomEventName(eventName, complements);
        EventEmitter(name);
        SendToAttribution(name);
    }

    /// <summary>base_complement with the complement lower-cased; the complement alone when there is no base.</summary>
    public static string GenerateCustomEventName(string? baseName, string complement) =>
        string.IsNullOrEmpty(baseName) ? complement.ToLowerInvariant() : baseName + "_" + complement.ToLowerInvariant();

    public static string GenerateCustomEventName(string? baseName, params string[] complements)
    {
        var name = new System.Text.StringBuilder(baseName ?? "");
        for (var i = 0; i < complements.Length; i++)
        {
            if (i > 0 || !string.IsNullOrEmpty(baseName)) name.Append('_');
            name.Append(complements[i].ToLowerInvariant());
        }
        return name.ToString();
    }

    private static void SendToAttribution(string name) =>
        GameWorld.CurrentOrNull?.GetService<AnalyticsSinks>()?.Attribution?.SendEvent(name);
}
