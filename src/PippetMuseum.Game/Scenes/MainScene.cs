using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.Ads;
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.Daily;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Manager.Items;
using PippetMuseum.Game.Manager.Museum;
using PippetMuseum.Game.Manager.Tamagotchi;
using PippetMuseum.Game.Manager.Trivias;
using PippetMuseum.Game.Manager.Quest;
using PippetMuseum.Game.Manager.Questions;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.RemoteConfig;
using PippetMuseum.Game.Manager.Startup;
using PippetMuseum.Game.Manager.Store;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Scenes;

/// <summary>The scene of the start-up sequence and the game's managers.</summary>
public static class MainScene
{
    public static void Build(GameScene scene)
    {
        var managers = scene.CreateRoot("Managers");
        var ads = managers.AddComponent<AdsManager>();
        var questions = managers.AddComponent<QuestionManager>();
        var social = managers.AddComponent<SocialSdkManager>();
        var attribution = managers.AddComponent<AttributionManager>();

        // The start-up order: each manager may rely on those before it while it initialises.
        var ordered = new List<IManager?>();
        foreach (var type in DataManagersOrder.StartupOrder())
            ordered.Add((IManager)managers.AddComponent((Component)Activator.CreateInstance(type)!));
        ordered.Add(managers.AddComponent<AnalyticsManager>());
        ordered.Add(managers.AddComponent<AudioManager>());
        ordered.Add(managers.AddComponent<VibratorManager>());
        ordered.Add(managers.AddComponent<TriviaManager>());
        ordered.Add(managers.AddComponent<ItemsManager>());
        ordered.Add(managers.AddComponent<MuseumManager>());
        ordered.Add(managers.AddComponent<StoreManager>());
        ordered.Add(managers.AddComponent<QuestManager>());
        ordered.Add(managers.AddComponent<LoginRewardManager>());
        ordered.Add(managers.AddComponent<TamagotchiManager>());
        ordered.Add(PopUpLayer.Build(scene));
        // Last, so that remote values activated while the others start count in this run already.
        ordered.Add(managers.AddComponent<RemoteConfigManager>());

        // Last, so every manager above exists and has woken before the sequence starts.
        var startup = scene.CreateRoot("Startup").AddComponent<StartupManager>();
        startup._adsManager = ads;
        startup._questionManager = questions;
        startup._socialSdkManager = social;
        startup._attributionManager = attribution;
        startup._managers = ordered;
    }
}
