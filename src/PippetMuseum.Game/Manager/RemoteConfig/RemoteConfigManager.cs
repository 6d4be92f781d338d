using System.Collections;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Shared;

namespace PippetMuseum.Game.Manager.RemoteConfig;

/// <summary>
/// Takes the remote trivia-cost switch a second time, later in the start-up than the analytics manager, so
/// that values activated during this run count as well as those of earlier runs.
/// </summary>
public sealed class RemoteConfigManager : BaseManager<RemoteConfigManager>
{
    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        RemoteTriviaCostSwitch.Apply(OnlineServices.Cloud(World).RemoteConfig);
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }
}
