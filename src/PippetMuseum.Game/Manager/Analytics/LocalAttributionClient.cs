namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>The desktop's attribution client: it starts and connects, and sends nothing anywhere.</summary>
public sealed class LocalAttributionClient : IAttributionClient
{
    public void SetAppStore(AppStore store) { }

    public void Connect() { }

    public void SendEvent(string eventName) { }
}
