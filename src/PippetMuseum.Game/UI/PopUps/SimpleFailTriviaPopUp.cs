/*
 * Lists the rewards kept after a failed trivia and wires the two ways on, each closing the popup
 * after the caller's actions.
 */
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>Out of hearts: what the player keeps, and one chance to recover with a sponsored break.</summary>
public sealed class SimpleFailTriviaPopUp : PopUpBase
{
    public List<RewardUIItem> Rewards { get; set; } = new();
    public TavelinButton? ConfirmButton { get; set; }
    public TavelinButton? RecoveryAdButton { get; set; }

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpFailTrivia;
    protected override TavelinButton? MainButton => ConfirmButton;
    /// <summary>
    /// Null keeps PopUpBase from playing its default click on closing.
    /// </summary>
    protected override string? ClosingSound => null;

    public void RenderPopUp(SimplePopUpFailTriviaData data)
    {
        RewardCells.Fill(Rewards, data.Rewards, delay: 0.3f);
        Wire(ConfirmButton, data.ConfirmCallBack);
        // With no recovery callbacks the button is deactivated, leaving confirm as the only way
        // on.
        WireOrDisable(RecoveryAdButton, data.RecoveryADCallBack);
        OpenAndReport();
    }
}
