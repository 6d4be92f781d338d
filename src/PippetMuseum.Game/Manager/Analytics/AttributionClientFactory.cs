namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>Makes the attribution client for the app's attribution API key.</summary>
public delegate IAttributionClient AttributionClientFactory(string apiKey);
