/*
 * Runs an authored list of interface changes as soon as the step is enabled, then advances the
 * tutorial within the same call. Each entry pairs an action with an element, and Apply looks the
 * element up in the registry to find its canvas group, highlight panel or widget. The step keeps
 * no record of what it changed and disabling it reverts nothing, so a later step has to switch
 * back whatever should not last.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>Switches parts of the interface on or off, in order, and moves on at once.</summary>
public sealed class UIEventsTutorial : ITutorial
{
    /// <summary>
    /// Explicit numbers keep each action's value when members are reordered, which matters to data
    /// that stores the number.
    /// </summary>
    public enum ActionsToUI
    {
        DisableCanvasGroup = 0,
        DisableHighlight = 1,
        EnableCanvasGroup = 2,
        EnableHighlight = 3,
        SetElementDeactive = 4,
        SetElementActive = 5,
        ActivateButtonEvent = 6,
    }

    public readonly record struct UIAction(ActionsToUI Action, UIDatabaseManager.UIElement Element);

    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Actions")]
    internal List<UIAction> _queueOfActions = [];
    #pragma warning restore IDE1006

    public UIEventsTutorial() { }

    public UIEventsTutorial(params UIAction[] actions) => _queueOfActions.AddRange(actions);

    public void EnableTutorialItem()
    {
        // Without a registry the actions are dropped, but the step still advances, so the tutorial
        // doesn't stall here.
        if (UIDatabaseManager.Instance is { } registry)
            foreach (var (action, element) in _queueOfActions) Apply(registry, action, element);
        TutorialSteps.Advance();
    }

    public void DisableTutorialItem() { }

    public void PassTutorialItem() => TutorialSteps.Advance();

    private static void Apply(UIDatabaseManager registry, ActionsToUI action, UIDatabaseManager.UIElement element)
    {
        // Lookups that return null are passed over, so one absent element doesn't stop the actions
        // after it. A value outside the enum matches no case and does nothing.
        switch (action)
        {
            case ActionsToUI.DisableCanvasGroup: registry.GetCanvasGroupByUIElement(element)?.DisableComponent(); break;
            case ActionsToUI.DisableHighlight: registry.GetHighlightByUIElement(element)?.DisableHighlight(); break;
            case ActionsToUI.EnableCanvasGroup: registry.GetCanvasGroupByUIElement(element)?.EnableComponent(); break;
            case ActionsToUI.EnableHighlight: registry.GetHighlightByUIElement(element)?.EnableHighlight(); break;
            case ActionsToUI.SetElementDeactive: registry.GetITavelinUI(element)?.DisableComponent(); break;
            case ActionsToUI.SetElementActive: registry.GetITavelinUI(element)?.EnableComponent(); break;
            case ActionsToUI.ActivateButtonEvent:
                // Runs the button's listeners on the spot, before the next action in the list is
                // applied.
                if (registry.GetITavelinUI(element) is TavelinButton button) button.OnClickEvent.Invoke();
                break;
        }
    }
}
