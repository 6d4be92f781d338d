/*
 * Runs a leave-or-stay dialog: RenderPopUp gives each button the caller's own list of actions and
 * then opens the popup, so both buttons are wired before it is shown.
 */
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>"Are you sure?": leave, or stay.</summary>
public sealed class SimplePopUpConfirmExit : PopUpBase
{
    public TavelinButton? ConfirmButton { get; set; }
    public TavelinButton? AbortButton { get; set; }

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpConfirmExit;
    protected override TavelinButton? MainButton => ConfirmButton;
    /// <summary>
    /// Escape takes the abort side, so backing out leads to the list for staying.
    /// </summary>
    protected override TavelinButton? EscapeButton => AbortButton;
    protected override bool ClosesAfterMainActions => false;

    public void RenderPopUp(List<Action> actionsToConfirmClose, List<Action> actionsToAbortClose)
    {
        Wire(ConfirmButton, actionsToConfirmClose);
        Wire(AbortButton, actionsToAbortClose);
        OpenAndReport();
    }
}
