using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Manager.RemoteConfig;

using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// The desktop's cloud services: always available, with the local remote configuration. Crash reports need
/// no switch here, as the host writes every unhandled exception to the crashes folder from the first frame;
/// there is no messaging, so no token and no message ever arrive.
/// </summary>
public sealed class LocalCloudServices(GameWorld world) : ICloudServices
{
    public IRemoteConfig RemoteConfig { get; } =
        new LocalRemoteConfig(ShippedConfigPath(world), world.Platform.PersistentDataPath, world.Dispatcher, world.Clock);

    private static string ShippedConfigPath(GameWorld world)
    {
        using var _ = world.Enter();
        return ContentData.PathOf(LocalRemoteConfig.FileName);
    }

    public void CheckAndFixDependencies(Action<CloudDependencyStatus> completed) =>
        world.Dispatcher.Post(() => completed(CloudDependencyStatus.Available));

    public void ReportUncaughtExceptionsAsFatal() { }

    public void EnableTokenRegistrationOnInit() { }

    public event EventHandler<string>? TokenReceived { add { } remove { } }

    public event EventHandler<CloudMessage>? MessageReceived { add { } remove { } }
}
