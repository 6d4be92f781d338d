/*
 * Guides the player to one widget: enabling looks it up in the registry, turns on its highlight
 * panel if it has one, and raises it to the front layer. A tap reaches OnHighlightedClicked, which
 * asks the manager for the next step. The panel, widget and canvas organizer found on enabling are
 * kept in fields, so that disabling undoes the changes on the same objects.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Logging;
using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>Dims the screen around one registered widget and lifts its region above the dimming until it is tapped.</summary>
public sealed class HighlightButtonTutorial : ITutorial
{
    public const int FrontLayer = 200;

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Element")]
    internal UIDatabaseManager.UIElement _elementToHighlight;
    #pragma warning restore IDE1006

    private ITavelinUI? _tavelinUI;
    private HighlightPanel? _panel;
    private TavelinCanvasOrganize? _organize;

    public HighlightButtonTutorial() { }

    public HighlightButtonTutorial(UIDatabaseManager.UIElement element) => _elementToHighlight = element;

    [JsonIgnore]
    public UIDatabaseManager.UIElement Element => _elementToHighlight;

    public void EnableTutorialItem()
    {
        var registry = UIDatabaseManager.Instance;
        _tavelinUI = registry?.GetITavelinUI(_elementToHighlight);
        // The visibility test applies only to widgets that are components; another kind of
        // ITavelinUI passes once it is registered.
        if (registry is null || _tavelinUI is null || _tavelinUI is Component { Node.ActiveInHierarchy: false })
        {
            // A widget the scene lacks or hides now would leave the player under a dimming with nothing to tap.
            Logger.LogWarning("The tutorial passes over the highlight of " + _elementToHighlight + ": it is not on screen.");
            // Forgotten before advancing, so Highlighted reports nothing and a later
            // DisableTutorialItem has no listener to remove.
            _tavelinUI = null;
            TutorialSteps.Advance();
            return;
        }
        _panel = registry.GetHighlightByUIElement(_elementToHighlight);
        _organize = registry.GetCanvasOrganizeByUIElement(_elementToHighlight);
        // The tap is heard from one source only, the panel if there is one and otherwise the
        // button itself. DisableTutorialItem makes the same choice, so change the two together.
        if (_panel is not null)
        {
            _panel.EnableHighlight();
            _panel.OrganizeElementsToHighLight(_tavelinUI);
            _panel.HighlightedButtonClicked += OnHighlightedClicked;
        }
        else if (_tavelinUI is TavelinButton button)
            button.OnClickEvent.AddListener(OnHighlightedClicked);
        // A component is raised by its own node; for other widgets the organizer is called without
        // one.
        if (_tavelinUI is Component widget) _organize?.SetInFrontLayer(widget.Node, FrontLayer);
        else _organize?.SetInFrontLayer(FrontLayer);
    }

    public void DisableTutorialItem()
    {
        if (_panel is not null)
        {
            _panel.HighlightedButtonClicked -= OnHighlightedClicked;
            _panel.DisableHighlight();
            _panel.ReorganizeToDefaultPositions();
        }
        else if (_tavelinUI is TavelinButton button)
            button.OnClickEvent.RemoveListener(OnHighlightedClicked);
        _organize?.SetDefaultLayerSettings();
        // With the fields cleared, a second call finds nothing to undo.
        _panel = null;
        _organize = null;
        _tavelinUI = null;
    }

    public void PassTutorialItem()
    {
        // Invokes the button's own event instead of advancing directly, so whatever the button
        // normally does happens too. A widget that isn't a TavelinButton is left alone.
        if (_tavelinUI is TavelinButton button) button.OnClickEvent.Invoke();
    }

    /// <summary>The widget highlighted now, for a player (or bot) that looks for what to tap.</summary>
    public ITavelinUI? Highlighted => _tavelinUI;

    private static void OnHighlightedClicked() => TutorialManager.Instance?.PassToNextTutorialItem();
}
