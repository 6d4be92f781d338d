/*
 * Stands in for the cloud SDK in tests: the constructor's answer decides whether a dependency
 * check calls back. A caller's later set-up shows in SetUp, while event subscriptions are dropped.
 */
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.RemoteConfig;

namespace PippetMuseum.Game.Tests.Manager.Analytics;

/// <summary>Cloud services whose dependency check answers as told, or never; nothing else is set up.</summary>
public sealed class FakeCloudServices(CloudDependencyStatus? answer) : ICloudServices
{
    /// <summary>
    /// Turns true only through ReportUncaughtExceptionsAsFatal and never back.
    /// </summary>
    public bool SetUp { get; private set; }

    public IRemoteConfig RemoteConfig { get; } = new EmptyRemoteConfig();

    public void CheckAndFixDependencies(Action<CloudDependencyStatus> completed)
    {
        // The callback runs inside this call, before it returns; with null it never runs.
        if (answer is { } status) completed(status);
    }

    public void ReportUncaughtExceptionsAsFatal() => SetUp = true;

    public void EnableTokenRegistrationOnInit() { }

    public event EventHandler<string>? TokenReceived { add { } remove { } }

    public event EventHandler<CloudMessage>? MessageReceived { add { } remove { } }

    /// <summary>
    /// Holds no values and never invokes a completion callback, so a caller waiting on one stays
    /// waiting.
    /// </summary>
    private sealed class EmptyRemoteConfig : IRemoteConfig
    {
        public IReadOnlyDictionary<string, ConfigValue> AllValues => new Dictionary<string, ConfigValue>();
        public void SetDefaults(IReadOnlyDictionary<string, ConfigValue> defaults, Action completed) { }
        public void Fetch(TimeSpan cacheExpiration, Action<bool> completed) { }
        public void Activate(Action<bool> completed) { }
    }
}
