/*
 * Adds two components to a node: a CanvasGroup in its closed state, then a TavelinCanvasGroup that
 * holds it with its screen and back setting, which the caller gets.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.UI.Widgets;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Trivias;

/// <summary>The animated group of a trivia panel, closed until it is opened: unseen and untouchable.</summary>
public static class ClosedScreenGroup
{
    public static TavelinCanvasGroup Add(Node node, GameScreen screen, bool backToPreviousScreen = false)
    {
        var canvasGroup = node.AddComponent<CanvasGroup>();
        // Alpha only hides the panel; the two flags below also keep it from taking input while
        // closed.
        canvasGroup.Alpha = 0;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        var group = node.AddComponent<TavelinCanvasGroup>();
        group.CanvasGroup = canvasGroup;
        group.GameScreen = screen;
        group.OnDisableBackToPreviousScreen = backToPreviousScreen;
        return group;
    }
}
