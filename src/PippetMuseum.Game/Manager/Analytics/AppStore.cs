namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>The store an install came from, as the attribution service knows it.</summary>
public enum AppStore
{
    GooglePlay = 0,
}
