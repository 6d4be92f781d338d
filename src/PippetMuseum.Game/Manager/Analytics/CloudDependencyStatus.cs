namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>The answer of the cloud services' dependency check.</summary>
public enum CloudDependencyStatus
{
    Available = 0,
    UnavailableMissing = 1,
    UnavailableOther = 2,
}
