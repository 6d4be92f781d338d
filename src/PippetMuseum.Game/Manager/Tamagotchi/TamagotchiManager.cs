using System.Collections;
using System.Numerics;
using System.Text.Json;
using PippetMuseum.Engine.Runtime;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Analytics;
using PippetMuseum.Game.Settings;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.Utils;

namespace PippetMuseum.Game.Manager.Tamagotchi;

/// <summary>
/// Pippet, the museum cat: says a random line at an interval, counts touches and takes offence at too many,
/// and picks the spots where she stands. Keeps no save data.
/// </summary>
public sealed class TamagotchiManager : BaseManager<TamagotchiManager>, IGameDataObserver
{
    public const string HurtPhrase = "pippet.hurt";
    public const string HurtPortrait = "Pippet_Sad";

    /// <summary>The shipped pet file and its parse, read on a worker.</summary>
    public static readonly DataFile<Tamagotchi> PetFile = new("pippet.json", PetFileReader.Parse);

    /// <summary>The pet file, by name under the content's Data folder.</summary>
    public string TamagotchiFile { get; set; } = PetFile.FileName;
    public float RandomDialogInterval { get; set; } = 300f;
    public int MaxTouchesBeforeAction { get; set; } = 5;
    public float TouchCooldownSeconds { get; set; } = 2f;
    public bool TamagotchiEnabled { get; set; } = true;

    private Tamagotchi _tamagotchi = new();
    private int _touchCount;
    private bool _canBeTouched = true;
    private Coroutine? _dialogRoutine;
    private BackgroundRead<Tamagotchi>? _petRead;

    public Tamagotchi Tamagotchi => _tamagotchi;

    public int TouchCount => _touchCount;

    /// <summary>Raised with every line the pet says, so the museum can show it beside her.</summary>
    public event Action<Tamagotchi.DialogEntry>? OnDialogShown;

    /// <summary>Raised for every touch that counted (not those during the cooldown).</summary>
    public event Action? OnPippetTouched;

    protected override void OnAwake() => _petRead = BackgroundRead<Tamagotchi>.Of(PetFile with { FileName = TamagotchiFile });

    // The start-up list may run this too; whichever starts second waits for the first.
    protected override void Start()
    {
        if (_managerInitializationState == InitializationState.Waiting) StartCoroutine(Initialize());
    }

    public override IEnumerator Initialize()
    {
        if (_managerInitializationState != InitializationState.Waiting)
        {
            while (_managerInitializationState == InitializationState.Working) yield return null;
            yield break;
        }
        _managerInitializationState = InitializationState.Working;
        yield return _petRead!.WaitUntilDone();
        try
        {
            _tamagotchi = _petRead.Result;
        }
        catch (ContentDataException e)
        {
            if (e.InnerException is JsonException refused)
            {
                Logger.LogError("Failed to deserialize the file: " + refused.Message);
                FailInitialization("Data/" + TamagotchiFile + " is not a valid pet file.");
            }
            else FailInitialization(e.Message);
            yield break;
        }
        if (TamagotchiEnabled) StartRandomDialog();
        _managerInitializationState = InitializationState.Initialized;
        yield return null;
    }

    /// <summary>Parses a pet file into the pet.</summary>
    public override bool ReadManagerData(ref string serializedFile)
    {
        try
        {
            _tamagotchi = PetFileReader.Parse(serializedFile);
            return true;
        }
        catch (JsonException e)
        {
            Logger.LogError("Failed to deserialize the file: " + e.Message);
            return false;
        }
    }

    public override bool SaveManagerData()
    {
        Logger.LogError("Manager doesn't implement progress");
        return false;
    }

    public override void ResetManagerProgress() => Logger.LogError("Manager doesn't implement progress");

    /// <summary>The pet listens to no game data; being told of a change is a wiring mistake.</summary>
    public void OnGameDataChange(GameDataMessage message) =>
        throw new NotImplementedException("TamagotchiManager subscribes to no game data.");

    /// <summary>One touch of the pet; touches during the cooldown are ignored entirely.</summary>
    public void OnTouch()
    {
        if (!_canBeTouched) return;
        _touchCount++;
        if (_touchCount >= MaxTouchesBeforeAction) TriggerTouchAction();
        StartCoroutine(TouchCooldown());
        OnPippetTouched?.Invoke();
        AnalyticsManager.EventEmitter("pippet_touched");
    }

    private void TriggerTouchAction()
    {
        ShowDialog(HurtPhrase, HurtPortrait);
        _touchCount = 0;
        AnalyticsManager.EventEmitter("pippet_max_touch_action");
    }

    private IEnumerator TouchCooldown()
    {
        _canBeTouched = false;
        yield return new WaitForSeconds(TouchCooldownSeconds);
        _canBeTouched = true;
    }

    /// <summary>One of the authored spots, drawn at random; (0, 0) when none is authored.</summary>
    public Vector2 GetRandomPosition()
    {
        var positions = _tamagotchi.Positions;
        if (positions.Count > 0) return positions[World.Random.Range(0, positions.Count)];
        Logger.Log(string.Format("{0}", Vector2.Zero));
        return Vector2.Zero;
    }

    public void EnableTamagotchi()
    {
        TamagotchiEnabled = true;
        StartRandomDialog();
    }

    public void DisableTamagotchi()
    {
        TamagotchiEnabled = false;
        StopCoroutine(_dialogRoutine);
        _dialogRoutine = null;
    }

    private void StartRandomDialog()
    {
        StopCoroutine(_dialogRoutine);
        _dialogRoutine = StartCoroutine(TriggerRandomDialog());
    }

    // The first line comes one whole interval after the start.
    private IEnumerator TriggerRandomDialog()
    {
        while (TamagotchiEnabled)
        {
            yield return new WaitForSeconds(RandomDialogInterval);
            ShowRandomDialog();
        }
    }

    private void ShowRandomDialog()
    {
        var dialogs = _tamagotchi.Dialogs;
        if (dialogs.Count == 0) return;
        var entry = dialogs[World.Random.Range(0, dialogs.Count)];
        ShowDialog(entry.Phrase, entry.Portrait);
        AnalyticsManager.EventEmitter("pippet_random_dialog");
    }

    private void ShowDialog(string message, string portrait)
    {
        // The log reads the line in English whatever the player's language; the view shows it in theirs.
        Logger.Log(_tamagotchi.Name + " says: " + LocalizationHelper.Tables.EnglishOf(message) + " (Portrait: " + portrait + ")");
        OnDialogShown?.Invoke(new Tamagotchi.DialogEntry(message, portrait));
    }
}
