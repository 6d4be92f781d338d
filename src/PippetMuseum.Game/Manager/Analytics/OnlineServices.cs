using PippetMuseum.Engine.Runtime;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// The outside services of a world: those registered on it, else the desktop's local ones, made once per
/// world so that every manager shares them.
/// </summary>
public static class OnlineServices
{
    public static ICloudServices Cloud(GameWorld world) => world.GetService<ICloudServices>() ?? Register<ICloudServices>(world, new LocalCloudServices(world));

    public static AttributionClientFactory Attribution(GameWorld world) => world.GetService<AttributionClientFactory>() ?? (_ => new LocalAttributionClient());

    public static ISocialSdkClient Social(GameWorld world) => world.GetService<ISocialSdkClient>() ?? Register<ISocialSdkClient>(world, new LocalSocialSdk(world.Dispatcher));

    private static T Register<T>(GameWorld world, T service) where T : class
    {
        world.SetService(service);
        return service;
    }
}
