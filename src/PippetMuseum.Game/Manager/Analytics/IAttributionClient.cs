namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>An install-attribution client that also receives every event name.</summary>
public interface IAttributionClient
{
    void SendEvent(string eventName);
}
