/*
 * Runs AttributionSetup as a nested coroutine and turns its outcome into this manager's own state.
 * The setup catches what the attribution client throws while connecting, so such a failure arrives
 * here as a status to check, not as an exception.
 */
using System.Collections;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.Analytics;

/// <summary>Brings up install attribution. Started alongside the start-up list and never awaited.</summary>
public sealed class AttributionManager : BaseManager<AttributionManager>
{
    private AttributionSetup? _attribution;

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        _attribution = new AttributionSetup();
        yield return _attribution.SetupAttribution();
        // Valid only after the yield above: until the setup has run, its status is Waiting and
        // would count as a failure.
        if (_attribution.InitializationStatus == InitializationState.Initialized)
            _managerInitializationState = InitializationState.Initialized;
        else
            FailInitialization("Attribution manager initialization failed.");
        yield return null;
    }

    public override bool ReadManagerData(ref string serializedFile) => throw new NotImplementedException();

    public override bool SaveManagerData() => throw new NotImplementedException();

    public override void ResetManagerProgress() => throw new NotImplementedException();
}
