using System.Collections;
using System.Text.Json;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Manager.Files;
using PippetMuseum.Game.Utils;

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

    /// <summary>The running instance of a manager this one cannot work without; throws, naming both, when it is missing.</summary>
    protected static TOther Needed<TOther>() where TOther : BaseSingleton<TOther> => BaseSingleton<TOther>.RequiredBy(typeof(T).Name);

    /// <summary>
    /// True when this manager's slice of the save file, kept under its type name, exists and <paramref name="read"/>
    /// accepted it; false on a first start or without a save file. A slice refused or failed on is dropped once the
    /// whole save is kept aside, so the manager starts fresh.
    /// </summary>
    protected static bool TryReadSavedSlice(Func<string, bool> read) =>
        FilesManager.Instance is { } files && files.TryReadSlice(typeof(T).Name, read);

    /// <summary>
    /// Marks this manager's slice of the save file changed; <paramref name="value"/> is serialised at the end of the
    /// frame, as it is then, and written in the background. False without a save file.
    /// </summary>
    protected static bool SaveSlice(object value) => SaveSlice(() => FilesManager.SerializeToJson(value));

    /// <summary>As <see cref="SaveSlice(object)"/>, for a manager that makes its slice's text itself.</summary>
    protected static bool SaveSlice(Func<string> serialize) => FilesManager.Instance?.SetDirty(typeof(T).Name, serialize) ?? false;

    /// <summary>A slice read back as its record; a slice that holds JSON null is as unreadable as a torn one.</summary>
    protected static TValue ReadSlice<TValue>(string slice, string what) =>
        JsonSerializer.Deserialize(slice, SaveJson.Options.TypeInfo<TValue>()) ?? throw new JsonException($"The {what} holds null.");
}
