using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// Creates the attribution client and shares it with every user of the emitter. Until it exists, events
/// reach only the analytics service and the log.
/// </summary>
public sealed class AttributionSetup
{
    private InitializationState _initializationState = InitializationState.Waiting;

    public InitializationState InitializationStatus => _initializationState;

    public IEnumerator SetupAttribution()
    {
        _initializationState = InitializationState.Working;
        _initializationState = TryConnect() ? InitializationState.Initialized : InitializationState.Failed;
        yield return null;
    }

    /// <summary>Sends the name through the shared client; does nothing before the client exists.</summary>
    public static void EventEmitter(string eventName) =>
        GameWorld.CurrentOrNull?.GetService<AnalyticsSinks>()?.Attribution?.SendEvent(eventName);

    private static bool TryConnect()
    {
        var world = GameWorld.Current;
        try
        {
            var client = OnlineServices.Attribution(world)(ServiceSettings.Load().AttributionApiKey);
            SharedSinks(world).Attribution = client;
            client.SetAppStore(AppStore.GooglePlay);
            client.Connect();
            return true;
        }
        catch (Exception e)
        {
            // Attribution is optional: whatever its client throws, the game goes on without it.
            Logger.LogError("Attribution setup failed: " + e.Message);
            return false;
        }
    }

    private static AnalyticsSinks SharedSinks(GameWorld world)
    {
        if (world.GetService<AnalyticsSinks>() is { } sinks) return sinks;
        sinks = new AnalyticsSinks();
        world.SetService(sinks);
        return sinks;
    }
}
