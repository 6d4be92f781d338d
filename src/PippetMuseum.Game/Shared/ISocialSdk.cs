namespace PippetMuseum.Game.Shared;

/// <summary>The social-network SDK's one start-up duty: hearing that the app was activated.</summary>
public interface ISocialSdk
{
    void ActivateApp();
}
