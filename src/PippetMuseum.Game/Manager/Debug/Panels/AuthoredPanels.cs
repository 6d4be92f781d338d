namespace PippetMuseum.Game.Manager.Debug.Panels;

/// <summary>The panels a debug run starts with, in the order their windows are drawn. Each draws nothing while its manager is not running.</summary>
internal static class AuthoredPanels
{
    public static IEnumerable<IDebugPanel> All() =>
    [
        new StartupPanel(), new CurrencyPanel(), new SettingsPanel(), new AudioPanel(), new ScenePanel(),
        new QuestionsPanel(), new TriviaPanel(), new TriviaSessionPanel(), new ItemsPanel(), new MuseumPanel(),
        new StorePanel(), new PetPanel(), new LoginCalendarPanel(), new PopUpsPanel(), new NotificationsPanel(), new AdsPanel(),
    ];
}
