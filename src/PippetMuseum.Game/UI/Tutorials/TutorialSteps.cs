using PippetMuseum.Game.Manager.Tutorial;
using PippetMuseum.Game.Manager.UI;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>What the step kinds share: moving the running tutorial on and tidying the popup layer's highlight.</summary>
internal static class TutorialSteps
{
    public static void Advance() => TutorialManager.Instance?.PassToNextTutorialItem();

    /// <summary>A popup closing under a tutorial takes the popup layer's dimming with it, when the scene has one.</summary>
    public static void ClearPopUpHighlight()
    {
        if (UIDatabaseManager.Instance?.HighlighPanels.GetValueOrDefault(UIDatabaseManager.UIGroup.PopUp) is not { } panel) return;
        panel.DisableHighlight();
        panel.ReorganizeToDefaultPositions();
    }
}
