using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Manager.UI;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>What the step kinds share: moving the running tutorial on and tidying the popup layer's highlight.</summary>
internal static class TutorialSteps
{
    public static void Advance() => TutorialManager.Instance?.PassToNextTutorialItem();

    /// <summary>The key of a step of the running tutorial in the record of grants paid; none outside a tutorial.</summary>
    public static string? GrantKeyOf(ITutorial step) => TutorialManager.Instance?.CurrentTutorialSequence?.GrantKey(step);

    /// <summary>Records the step's grant as paid and pays it, unless an earlier run or an earlier pass paid it.</summary>
    public static void GrantOnce(ITutorial step, Action grant)
    {
        if (GrantKeyOf(step) is not { } key || TutorialManager.Instance!.ClaimGrant(key)) grant();
    }

    /// <summary>A popup closing under a tutorial takes the popup layer's dimming with it, when the scene has one.</summary>
    public static void ClearPopUpHighlight()
    {
        if (UIDatabaseManager.Instance?.HighlighPanels.GetValueOrDefault(UIDatabaseManager.UIGroup.PopUp) is not { } panel) return;
        panel.DisableHighlight();
        panel.ReorganizeToDefaultPositions();
    }
}
