namespace PippetMuseum.Game.Manager.Ads;

/// <summary>Where a rewarded video was watched and what the provider says it earned.</summary>
public sealed record RewardedPlacement(string PlacementName, string RewardName, int RewardAmount)
{
    public override string ToString() => PlacementName;
}
