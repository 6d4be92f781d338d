/*
 * Names the stages of TavelinCanvasGroup; opening and closing share Transition.
 */
namespace PippetMuseum.Game.UI.Widgets;

public sealed partial class TavelinCanvasGroup
{
    public enum TavelinCanvasStatus
    {
        Disabled = 0,
        Transition = 1,
        Enabled = 2,
    }
}
