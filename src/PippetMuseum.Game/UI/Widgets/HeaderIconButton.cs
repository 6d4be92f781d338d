using System.Globalization;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.Tweening;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Database;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Database;
using PippetMuseum.Game.Settings;

namespace PippetMuseum.Game.UI.Widgets;

/// <summary>
/// A header counter that follows one game-data value, counting up or down to each new value. It listens
/// only while it shows, so a header opened many times still counts once per change.
/// </summary>
public sealed class HeaderIconButton : Component, IGameDataObserver
{
    public const string LevelKey = "common.level_short";

    private DatabaseManager? _subscribedTo;
    private Tween? _counting;
    private GameDataProperties _property = GameDataProperties.Gold;

    public Label? TextMesh { get; set; }
    /// <summary>The value followed; changing it while shown follows the new one at once.</summary>
    public GameDataProperties Property
    {
        get => _property;
        set
        {
            if (value == _property) return;
            Unsubscribe();
            _property = value;
            if (!IsActiveAndEnabled) return;
            Subscribe();
            UpdateState();
        }
    }
    public float Duration { get; set; } = 2f;

    /// <summary>The value last shown.</summary>
    public float StartValue { get; private set; }

    protected override void Awake() => LanguageRedraw.Add(Node, () => Show(StartValue));

    protected override void OnEnable()
    {
        Show(0);
        Subscribe();
        UpdateState();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    public void OnGameDataChange(GameDataMessage message) => UpdateState();

    /// <summary>Counts to the value the game data holds now.</summary>
    public void UpdateState()
    {
        var target = ReadValue();
        _counting?.Kill();
        _counting = Tween.Value(StartValue, target, Duration, value => Show(MathF.Floor(value))).SetTarget(this);
        StartValue = target;
    }

    private float ReadValue()
    {
        if (DatabaseManager.Instance is { } database && database.TryGetGameDataValue(Property, out var value)) return value;
        Logger.LogError(string.Format(CultureInfo.InvariantCulture, "Falha ao recuperar ou converter {0} do banco de dados.", Property));
        return 0;
    }

    private void Show(float value)
    {
        if (TextMesh is null) return;
        var number = ((int)value).ToString(CultureInfo.InvariantCulture);
        TextMesh.Text = Property == GameDataProperties.Level ? LocalizationHelper.Get(LevelKey, number) : number;
    }

    private void Subscribe()
    {
        if (_subscribedTo is not null || DatabaseManager.Instance is not { } database || !database.Observers.ContainsKey(Property.ToString())) return;
        database.Subscribe(Property, this);
        _subscribedTo = database;
    }

    private void Unsubscribe()
    {
        _subscribedTo?.UnSubscribe(Property, this);
        _subscribedTo = null;
    }
}
