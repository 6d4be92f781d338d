namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>An install-attribution client: set up once at start-up, then it receives every event name.</summary>
public interface IAttributionClient
{
    void SetAppStore(AppStore store);

    void Connect();

    void SendEvent(string eventName);
}
