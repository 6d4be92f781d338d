using PippetMuseum.Game.Manager.RemoteConfig;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// The cloud services behind the analytics manager: their dependency check, crash reporting, cloud messaging
/// and remote configuration. Callbacks and notifications are delivered on the main thread.
/// </summary>
public interface ICloudServices
{
    void CheckAndFixDependencies(Action<CloudDependencyStatus> completed);

    /// <summary>Reports exceptions nobody caught as fatal crashes.</summary>
    void ReportUncaughtExceptionsAsFatal();

    /// <summary>Asks for a messaging registration token at every start.</summary>
    void EnableTokenRegistrationOnInit();

    event EventHandler<string>? TokenReceived;

    event EventHandler<CloudMessage>? MessageReceived;

    IRemoteConfig RemoteConfig { get; }
}
