namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>The social-network SDK: initialised once, then told of every app activation.</summary>
public interface ISocialSdkClient
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="initialized"/>, when given, runs on the main thread once it is up.</summary>
    void Init(Action? initialized);

    void ActivateApp();
}
