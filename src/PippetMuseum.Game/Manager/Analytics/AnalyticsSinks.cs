namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>The outside services a running game sends its events to; either may be absent.</summary>
public sealed class AnalyticsSinks
{
    public IAnalyticsService? Cloud { get; set; }
    public IAttributionClient? Attribution { get; set; }
}
