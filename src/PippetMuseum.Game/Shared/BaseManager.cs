using System.Collections;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;

namespace PippetMuseum.Game.Shared;

/// <summary>A manager with the default answers for managers that keep no slice and no progress.</summary>
public abstract class BaseManager<T> : BaseSingleton<T>, IManager where T : BaseManager<T>
{
    protected InitializationState _managerInitializationState = InitializationState.Waiting;

    public abstract IEnumerator Initialize();

    public InitializationState GetManagerInitializationState() => _managerInitializationState;

    public virtual bool ReadManagerData(ref string serializedFile)
    {
        Logger.LogError("Manager doesn't implement a file", GetType().Name, nameof(ReadManagerData));
        return false;
    }

    public virtual bool SaveManagerData()
    {
        Logger.LogError("Manager doesn't implement a file", GetType().Name, nameof(SaveManagerData));
        return false;
    }

    public virtual void ResetManagerProgress() =>
        Logger.LogError("Manager doesn't implement progress", GetType().Name, nameof(ResetManagerProgress));

    /// <summary>Marks the start-up as failed the way every manager reports it.</summary>
    protected void FailInitialization(string reason)
    {
        _managerInitializationState = InitializationState.Failed;
        Logger.LogError(reason, GetType().Name, nameof(Initialize));
        AnalyticsManager.EventEmitter(AnalyticsConstants.MANAGERINITFAILED, GetType().Name);
    }
}
