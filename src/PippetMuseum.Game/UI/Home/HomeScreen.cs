using PippetMuseum.Engine.Input;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.UI.Home;

/// <summary>
/// The home screen over the museum: the header of counters with the settings gear, and the footer of screens. It
/// takes taps and focus only while the main menu is the screen shown, so the keyboard never wanders into it from a
/// screen above; Esc there, with nothing open, opens the settings as the gear does.
/// </summary>
public sealed class HomeScreen : Component
{
    private CanvasGroup _group = null!;
    private UIDatabaseManager? _registry;
    private Action? _openSettings;

    public HomeFooter Footer { get; private set; } = null!;

    /// <summary>The header's gear; inactive until <see cref="WireSettings"/>.</summary>
    public TavelinButton SettingsButton { get; private set; } = null!;

    public static HomeScreen Create(Node parent, UIDatabaseManager registry)
    {
        var node = new Box("Home").Build(parent);
        var gear = HomeHeader.Create(node);
        var home = node.AddComponent<HomeScreen>();
        home._group = node.AddComponent<CanvasGroup>();
        home.SettingsButton = gear;
        gear.DeactiveButton();
        registry.ITavelinDict[UIElement.SettingsBT] = (gear, UIGroup.Header);
        home.Footer = HomeFooter.Create(node);
        home.Footer.RegisterIn(registry);
        home._registry = registry;
        home.Follow(registry.CurrentGameScreen);
        registry.OnChangeGameScreen += home.Follow;
        return home;
    }

    /// <summary>The gear, and Esc on the main menu with nothing open, run <paramref name="open"/>.</summary>
    public void WireSettings(Action open)
    {
        _openSettings = open;
        SettingsButton.OnClickEvent.Bind(open);
        SettingsButton.ActiveButton();
    }

    protected override void OnEnable() => World.Ui.UnhandledKey += OnKey;

    protected override void OnDisable() => World.Ui.UnhandledKey -= OnKey;

    protected override void OnDestroy()
    {
        if (_registry is not null) _registry.OnChangeGameScreen -= Follow;
    }

    // Keys arrive here only when no shown screen took them, so a modal screen on top keeps its Esc.
    private void OnKey(KeyPress press)
    {
        if (press.IsRepeat || press.Key is not (KeyPress.Escape or KeyPress.BrowserBack) || _openSettings is null || !NothingOpen()) return;
        _openSettings();
    }

    // The main menu with no popup shown or waiting, and no screen group (the trivia selection, the trivia) coming
    // in, shown or going out: the screen state changes only once a group's fade has ended.
    private bool NothingOpen() =>
        _registry is { CurrentGameScreen: GameScreen.MainMenu } registry
        && PopUpManager.Instance is not ({ IsBusy: true } or { QueuedRequests: > 0 })
        && registry.CanvasGroupDict.Values.All(group => group.GameScreen == GameScreen.None || group.CurrentStatus == TavelinCanvasGroup.TavelinCanvasStatus.Disabled);

    private void Follow(GameScreen screen) => _group.Interactable = _group.BlocksRaycasts = screen == GameScreen.MainMenu;
}
