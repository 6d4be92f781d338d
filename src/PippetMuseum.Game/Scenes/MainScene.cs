using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Scenes;

/// <summary>The scene of the start-up sequence and the game's managers, as the composition lists them.</summary>
public static class MainScene
{
    public static void Build(GameScene scene)
    {
        var managers = scene.CreateRoot("Managers");
        var parallel = GameComposition.ParallelManagers.Select(manager => Add(scene, managers, manager)).ToArray();
        var ordered = GameComposition.StartupOrder.Select(manager => (IManager?)Add(scene, managers, manager)).ToList();

        // Last, so every manager above exists and has woken before the sequence starts.
        var startup = scene.CreateRoot("Startup").AddComponent<StartupManager>();
        startup.AdsManager = parallel.OfType<AdsManager>().Single();
        startup.QuestionManager = parallel.OfType<QuestionManager>().Single();
        startup.SocialSdkManager = parallel.OfType<SocialSdkManager>().Single();
        startup.AttributionManager = parallel.OfType<AttributionManager>().Single();
        startup.Managers = ordered;
    }

    // The popup manager is the popup layer's own canvas; the others share one node.
    private static IManager Add(GameScene scene, Node node, ManagerType manager) =>
        manager.Type == typeof(PopUpManager)
            ? PopUpLayer.Build(scene)
            : (IManager)node.AddComponent(manager.Create());
}
