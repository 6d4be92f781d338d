/*
 * Checks how AttributionManager sets up its client and how AnalyticsManager.EventEmitter shares
 * events between that client and the analytics service. Start writes the settings file, registers
 * a factory that hands out a recording client, and emits one early event before the managers
 * start. The tests then compare the client's calls with the game's events, for a working setup and
 * for two that fail.
 */
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Tests.Harness;

namespace PippetMuseum.Game.Tests.Manager.Analytics;

public sealed class AttributionTests
{
    private const string SecretKey = "attr-key-5f3e9c";

    /// <summary>
    /// One list takes all three kinds of call, so a test can check their order as well as their
    /// content.
    /// </summary>
    private sealed class RecordingClient(bool throwsOnConnect = false) : IAttributionClient
    {
        public List<string> Calls { get; } = new();
        public void SetAppStore(AppStore store) => Calls.Add("store " + store);
        /// <summary>
        /// The throw is evaluated before Add is reached, so a failed connection leaves no "connect"
        /// entry.
        /// </summary>
        public void Connect() => Calls.Add(throwsOnConnect ? throw new InvalidOperationException("no network") : "connect");
        public void SendEvent(string eventName) => Calls.Add(eventName);
    }

    private static DataTestWorld Start(RecordingClient client, string settings, List<string> keys) =>
        DataTestWorld.Start(
            dataFiles: new Dictionary<string, string> { [ServiceSettings.FileName] = settings },
            extraManagers: [typeof(AttributionManager)],
            beforeStart: world =>
            {
                // Recording each key shows both that the factory received the key from the
                // settings and, as the list must hold exactly one, that it ran once.
                world.SetService<AttributionClientFactory>(key =>
                {
                    keys.Add(key);
                    return client;
                });
                // Events sent before the client exists must reach only the analytics service.
                AnalyticsManager.EventEmitter("before_attribution");
            });

    /// <summary>
    /// An event with complements reaches the client twice, a plain one once: "coll" with "0003"
    /// gives two coll_0003 calls there and a single analytics event.
    /// </summary>
    [Theory]
    [InlineData("coll", new[] { "0003" }, "coll_0003", 2)]
    [InlineData("", new[] { "Item_Painting_Iris" }, "item_painting_iris", 2)]
    [InlineData("currency_operation", new[] { "Increase", "Gold" }, "currency_operation_increase_gold", 2)]
    [InlineData("game_loading_start", new string[0], "game_loading_start", 1)]
    public void Complement_forms_reach_the_attribution_client_twice_and_the_analytics_service_once(string baseName, string[] complements, string name, int attributionCopies)
    {
        var client = new RecordingClient();
        var keys = new List<string>();
        using var game = Start(client, $$"""{ "attributionApiKey": "{{SecretKey}}" }""", keys);
        Assert.Equal(InitializationState.Initialized, game.Manager<AttributionManager>().GetManagerInitializationState());
        Assert.Equal([SecretKey], keys);
        // The exact list also proves that the early event was not passed on once the client
        // existed.
        Assert.Equal(["store GooglePlay", "connect"], client.Calls);
        // Drops the setup calls and start-up events, so that the counts below concern only the
        // event emitted next.
        client.Calls.Clear();
        game.Events.Clear();

        // The number of complements picks the overload: none, a single string or an array.
        if (complements.Length == 0) AnalyticsManager.EventEmitter(baseName);
        else if (complements.Length == 1) AnalyticsManager.EventEmitter(baseName, complements[0]);
        else AnalyticsManager.EventEmitter(baseName, complements);

        Assert.Equal(Enumerable.Repeat(name, attributionCopies), client.Calls);
        Assert.Equal([name], game.Events);
        Assert.DoesNotContain(game.ConsoleLines, line => line.Contains(SecretKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first case has a usable key but a connection that throws; the second connects normally
    /// but its settings lack the attributionApiKey property.
    /// </summary>
    [Theory]
    [InlineData(true, """{ "attributionApiKey": "k" }""")]
    [InlineData(false, """{ "attributionKey": "k" }""")]
    public void A_failed_attribution_setup_fails_its_manager_and_the_game_goes_on(bool throwsOnConnect, string settings)
    {
        var client = new RecordingClient(throwsOnConnect);
        using var game = Start(client, settings, new List<string>());

        Assert.Equal(InitializationState.Failed, game.Manager<AttributionManager>().GetManagerInitializationState());
        Assert.Contains("init_failed_attributionmanager", game.Events);
        Assert.True(game.Logged("Attribution setup failed: "));
        Assert.DoesNotContain("before_attribution", client.Calls);
    }
}
