using System.Collections;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Ads;

/// <summary>Offers rewarded breaks. Started alongside the start-up list and never awaited.</summary>
public sealed class AdsManager : BaseManager<AdsManager>
{
    private const string NotImplemented = "Process not implemented on the current manager";

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Initialized;
        yield break;
    }

    public override bool ReadManagerData(ref string serializedFile)
    {
        Logger.LogError(NotImplemented);
        return false;
    }

    public override bool SaveManagerData()
    {
        Logger.LogError(NotImplemented);
        return false;
    }

    public override void ResetManagerProgress() => Logger.LogError(NotImplemented);
}
