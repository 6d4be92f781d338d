using System.Collections;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>
/// Brings up the social-network SDK and reports app activations to it. Started alongside the start-up list
/// and never awaited; an SDK that never comes up simply leaves this manager working.
/// </summary>
public sealed class SocialSdkManager : BaseManager<SocialSdkManager>, ISocialSdk
{
    private ISocialSdkClient Sdk => OnlineServices.Social(World);

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        var sdk = Sdk;
        sdk.Init(null);
        while (!sdk.IsInitialized) yield return null;
        Logger.Log("Social SDK initialized.");
        _managerInitializationState = InitializationState.Initialized;
    }

    public void ActivateApp() => Sdk.ActivateApp();

    /// <summary>The app came back to the foreground: an activation, once the SDK is up.</summary>
    public void OnAppResumed()
    {
        var sdk = Sdk;
        if (sdk.IsInitialized && _managerInitializationState == InitializationState.Initialized) sdk.ActivateApp();
        else sdk.Init(sdk.ActivateApp);
    }

    public override bool ReadManagerData(ref string serializedFile) => throw new NotImplementedException();

    public override bool SaveManagerData() => throw new NotImplementedException();

    public override void ResetManagerProgress() => throw new NotImplementedException();
}
