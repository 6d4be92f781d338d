namespace PippetMuseum.Game.Manager.Ads;

/// <summary>What the provider tells about the video a notification is about.</summary>
public sealed record RewardedAdInfo(string AdNetwork)
{
    public override string ToString() => "AdNetwork: " + AdNetwork;
}
