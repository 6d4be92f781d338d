namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>Where analytics events go: a cloud service on phones, the local event log on the desktop.</summary>
public interface IAnalyticsService
{
    void LogEvent(string eventName);
}
