using System.Globalization;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Shared;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.Manager.UI;

/// <summary>
/// The registry of the scene's named widgets and regions, and of which game screen is shown. Screens announce
/// themselves when their canvas group has opened; the registry tells whoever listens.
/// </summary>
public sealed partial class UIDatabaseManager : BaseSingleton<UIDatabaseManager>
{
    private GameScreen _currentGameScreen = GameScreen.MainMenu;
    private GameScreen _lastGameScreen = GameScreen.None;

    /// <summary>Each named widget with the region it sits in. Scene data: filled when the scene is built.</summary>
    public Dictionary<UIElement, (ITavelinUI Widget, UIGroup Group)> ITavelinDict { get; } = new();

    public Dictionary<UIGroup, HighlightPanel> HighlighPanels { get; } = new();
    public Dictionary<UIGroup, TavelinCanvasOrganize> CanvasOrganizeDict { get; } = new();
    public Dictionary<UIGroup, TavelinCanvasGroup> CanvasGroupDict { get; } = new();

    /// <summary>Raised after every screen change, with the screen now shown.</summary>
    public event Action<GameScreen>? OnChangeGameScreen;

    public GameScreen CurrentGameScreen => _currentGameScreen;

    /// <summary>The screen shown before the current one.</summary>
    public GameScreen LastGameScreen => _lastGameScreen;

    public ITavelinUI? GetITavelinUI(UIElement element) => Entry(element)?.Widget;

    public HighlightPanel? GetHighlightByUIElement(UIElement element) => Entry(element) is { } entry ? GetHighlightByUIGroup(entry.Group) : null;

    public HighlightPanel? GetHighlightByUIGroup(UIGroup group) => Lookup(HighlighPanels, group, "highlight panel");

    public TavelinCanvasOrganize? GetCanvasOrganizeByUIElement(UIElement element) => Entry(element) is { } entry ? GetCanvasOrganizeByUIGroup(entry.Group) : null;

    public TavelinCanvasOrganize? GetCanvasOrganizeByUIGroup(UIGroup group) => Lookup(CanvasOrganizeDict, group, "canvas organiser");

    public TavelinCanvasGroup? GetCanvasGroupByUIElement(UIElement element) => Entry(element) is { } entry ? GetCanvasGroupByUIGroup(entry.Group) : null;

    public TavelinCanvasGroup? GetCanvasGroupByUIGroup(UIGroup group) => Lookup(CanvasGroupDict, group, "canvas group");

    public void ChangeGameScreen(ref GameScreen nextGameScreen)
    {
        if (nextGameScreen == GameScreen.None) return;
        _lastGameScreen = _currentGameScreen;
        _currentGameScreen = nextGameScreen;
        Logger.Log(string.Format(CultureInfo.InvariantCulture, "Change screen to -> {0}", _currentGameScreen));
        OnChangeGameScreen?.Invoke(_currentGameScreen);
    }

    /// <summary>Goes back to the main menu when that is where the player came from; every other case stays put.</summary>
    public void GoBackToPreviousScreen(string caller)
    {
        if (_lastGameScreen != GameScreen.MainMenu) return;
        (_currentGameScreen, _lastGameScreen) = (_lastGameScreen, _currentGameScreen);
        Logger.Log(string.Format(CultureInfo.InvariantCulture, "[{0}] Going back to screen -> {1}", caller, GameScreen.MainMenu));
        OnChangeGameScreen?.Invoke(_currentGameScreen);
    }

    // A tutorial may name a widget this scene does not have: say so and let the caller skip the step.
    private (ITavelinUI Widget, UIGroup Group)? Entry(UIElement element)
    {
        if (ITavelinDict.TryGetValue(element, out var entry)) return entry;
        Logger.LogError("UI element " + element + " is not registered.");
        return null;
    }

    private static T? Lookup<T>(Dictionary<UIGroup, T> map, UIGroup group, string what) where T : class
    {
        if (map.TryGetValue(group, out var found)) return found;
        Logger.LogError("No " + what + " is registered for the " + group + " region.");
        return null;
    }
}
