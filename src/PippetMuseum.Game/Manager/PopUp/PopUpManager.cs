using System.Collections;
using System.Diagnostics;
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.PopUps;
using PippetMuseum.Game.UI.Widgets;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.PopUp;

/// <summary>
/// Shows modal popups one at a time. A request made while a popup is shown, or while one is still loading,
/// waits in a first-in first-out queue. Templates are instantiated by address under this node and their load
/// handles are released one popup later. Load times per kind are kept for the developer panel.
/// </summary>
public sealed partial class PopUpManager : BaseManager<PopUpManager>
{
    private readonly Queue<Action> _actionQueue = new();
    private readonly Dictionary<PopUpTypes, List<long>> _popUpTotalLoadTimeDict = NewLoadTimeTable();
    private IPopUp? _currentPopup;
    private AssetHandle<Node>? _currentPopUpHandle;
    private AssetHandle<Node>? _lastPopUpHandle;
    private Stopwatch _loadingTimeStopwatch = new();
    private bool _isLoading;

    /// <summary>The authored default records; read from the content data when not given.</summary>
    public PopUpDataBaseSO? DataBaseSO { get; set; }

    /// <summary>The dimming behind popups.</summary>
    public HighlightPanel? HighlightPanel { get; set; }

    /// <summary>The popup shown now, or none.</summary>
    public IPopUp? CurrentPopUp => _currentPopup;

    /// <summary>True while a popup is shown or its template is loading: a request now would wait.</summary>
    public bool IsBusy => _currentPopup is not null || _isLoading;

    /// <summary>Requests waiting for the current popup to go.</summary>
    public int QueuedRequests => _actionQueue.Count;

    internal AssetHandle<Node>? CurrentPopUpHandle => _currentPopUpHandle;

    internal AssetHandle<Node>? LastPopUpHandle => _lastPopUpHandle;

    /// <summary>Milliseconds from request to display, per kind, for the developer panel.</summary>
    public IReadOnlyDictionary<PopUpTypes, List<long>> PopUpTotalLoadTimeDict => _popUpTotalLoadTimeDict;

    private BackgroundRead<PopUpDataBaseSO>? _dataBaseRead;

    protected override void OnAwake() => _dataBaseRead = BackgroundRead<PopUpDataBaseSO>.Of(PopUpDataBaseSO.Data);

    public override IEnumerator Initialize()
    {
        _managerInitializationState = InitializationState.Working;
        if (DataBaseSO is null) yield return _dataBaseRead!.WaitUntilDone();
        try
        {
            DataBaseSO ??= _dataBaseRead!.Result;
        }
        catch (ContentDataException e)
        {
            FailInitialization(e.Message);
            yield break;
        }
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    public override void ResetManagerProgress() { }

    /// <summary>Called when a popup is destroyed: frees the previous popup's load, then shows the next request.</summary>
    public void ReleasePopUp()
    {
        if (_lastPopUpHandle is { IsValid: true }) _lastPopUpHandle.Release();
        _currentPopup = null;
        RunNextQueued();
        if (!IsBusy) HighlightPanel?.DisableHighlight();
    }

    public void StopTimeWatch(PopUpTypes popUpTypes)
    {
        _loadingTimeStopwatch.Stop();
        if (_popUpTotalLoadTimeDict.TryGetValue(popUpTypes, out var times)) times.Add(_loadingTimeStopwatch.ElapsedMilliseconds);
        _loadingTimeStopwatch.Reset();
    }

    /// <summary>Starts instantiating the template at the kind's address under this node; the previous load becomes the last one.</summary>
    public AssetHandle<Node> LoadPopUpTemplate(string popUpType)
    {
        SetLastPopUpHandle();
        _currentPopUpHandle = World.Assets.InstantiateAsync(popUpType, Node);
        return _currentPopUpHandle;
    }

    private void SetLastPopUpHandle()
    {
        if (_currentPopUpHandle is { IsValid: true }) _lastPopUpHandle = _currentPopUpHandle;
    }

    /// <summary>
    /// Shows a popup of the kind now, or queues <paramref name="again"/> when one is shown or loading.
    /// <paramref name="fill"/> gives the new popup its record; the callback then gets the popup.
    /// </summary>
    private void Render<TPopUp>(PopUpTypes type, Action<TPopUp> fill, Action<TPopUp>? callback, Action again) where TPopUp : Component, IPopUp
    {
        if (IsBusy)
        {
            _actionQueue.Enqueue(again);
            return;
        }
        _loadingTimeStopwatch = Stopwatch.StartNew();
        _isLoading = true;
        LoadPopUpTemplate(type.ToString()).Completed += handle => Show(handle, fill, callback);
    }

    private void Show<TPopUp>(AssetHandle<Node> handle, Action<TPopUp> fill, Action<TPopUp>? callback) where TPopUp : Component, IPopUp
    {
        _isLoading = false;
        var popUp = handle.Result?.GetComponent<TPopUp>();
        if (popUp is null)
        {
            var why = handle.OperationException?.Message ?? "the template has no " + typeof(TPopUp).Name;
            Logger.LogError("PopUp " + handle.Address + " failed to load: " + why);
            _loadingTimeStopwatch.Reset();
            handle.Release();
            RunNextQueued();
            return;
        }
        HighlightPanel?.EnableHighlight();
        _currentPopup = popUp;
        fill(popUp);
        callback?.Invoke(popUp);
    }

    private void RunNextQueued()
    {
        if (!IsBusy && _actionQueue.TryDequeue(out var next)) next();
    }

    private static Dictionary<PopUpTypes, List<long>> NewLoadTimeTable() =>
        Enum.GetValues<PopUpTypes>().Where(type => type != PopUpTypes.SimpleImageFocusPopUp).ToDictionary(type => type, _ => new List<long>());
}
