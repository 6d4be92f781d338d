/*
 * InitializeServices requests the dependency check and then looks at the shared initialization
 * state once a frame until OnDependencyResult changes it or the wait runs out. When the services
 * are available, that callback hooks up messaging and hands over the remote configuration defaults
 * together with FetchDataAsync. From there the work runs through callbacks: fetch, activate, then
 * ApplyRemoteConfig, which fills WelcomeMessage.
 */
using System.Collections;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// Brings up the cloud services for the analytics manager: the dependency check, crash reports, messaging,
/// and remote configuration, whose fetch and activation finish in the background after the set-up ends.
/// </summary>
public sealed class CloudServicesSetup(ICloudServices services)
{
    /// <summary>How long the start-up waits for the dependency check before it goes on without the services.</summary>
    public const float DependencyCheckSeconds = 7f;

    private string? _messagingToken;
    private InitializationState _initializationState = InitializationState.Waiting;

    public Dictionary<string, ConfigValue> Defaults { get; } = new() { ["welcome_message"] = new ConfigValue("Welcome to the game!") };
    public string WelcomeMessage { get; set; } = "";

    public InitializationState InitializationStatus => _initializationState;

    public string? MessagingToken => _messagingToken;

    public IEnumerator InitializeServices()
    {
        // Set before the check is requested, so an answer given during that call is not
        // overwritten and the loop below sees it.
        _initializationState = InitializationState.Working;
        var start = GameWorld.Current.Clock.Now;
        services.CheckAndFixDependencies(OnDependencyResult);
        while (_initializationState is InitializationState.Waiting or InitializationState.Working)
        {
            if (TavelinUtils.CheckIntervalDuration(start, DependencyCheckSeconds))
            {
                Logger.LogError("Reached the maximum number of attempts to initialize the cloud services.");
                // The status stays Working here, and an answer that comes later still goes through
                // OnDependencyResult.
                yield break;
            }
            yield return null;
        }
    }

    private void OnDependencyResult(CloudDependencyStatus status)
    {
        if (status != CloudDependencyStatus.Available)
        {
            Logger.LogError("Could not resolve all cloud services dependencies: " + status);
            _initializationState = InitializationState.Failed;
            // The class name is joined on in lower case, so the event name ends in
            // "_cloudservicessetup".
            AnalyticsManager.EventEmitter(AnalyticsConstants.MANAGERINITFAILED, nameof(CloudServicesSetup));
            return;
        }
        services.ReportUncaughtExceptionsAsFatal();
        services.EnableTokenRegistrationOnInit();
        services.TokenReceived += OnTokenReceived;
        services.MessageReceived += OnMessageReceived;
        services.RemoteConfig.SetDefaults(Defaults, FetchDataAsync);
        _initializationState = InitializationState.Initialized;
    }

    public void OnTokenReceived(object? sender, string token) => _messagingToken = token;

    public void OnMessageReceived(object? sender, CloudMessage e) => Logger.Log("Received a new message from: " + e.From);

    /// <summary>Always fetches (no cache), then activates what came.</summary>
    public void FetchDataAsync() => services.RemoteConfig.Fetch(TimeSpan.Zero, fetched =>
    {
        // A failed fetch ends the chain before activation, so WelcomeMessage keeps the value it
        // had.
        if (!fetched)
        {
            Logger.LogError("Remote Config fetch failed.");
            return;
        }
        services.RemoteConfig.Activate(activated =>
        {
            if (activated) ApplyRemoteConfig();
            else Logger.LogError("Remote Config activation failed.");
        });
    });

    public void ApplyRemoteConfig()
    {
        // The key must match the one in Defaults; if AllValues lacks it, the message becomes
        // empty, as the text in Defaults is not consulted here.
        WelcomeMessage = services.RemoteConfig.AllValues.TryGetValue("welcome_message", out var value) ? value.StringValue : "";
        Logger.Log("Welcome Message: " + WelcomeMessage);
    }
}
