using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Logging;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>The desktop's social-network SDK: it is up a frame after it starts and keeps activations to the log.</summary>
public sealed class LocalSocialSdk(MainThreadDispatcher dispatcher) : ISocialSdkClient
{
    public bool IsInitialized { get; private set; }

    public void Init(Action? initialized) => dispatcher.Post(() =>
    {
        IsInitialized = true;
        initialized?.Invoke();
    });

    public void ActivateApp() => Logger.Log("App activation reported.");
}
