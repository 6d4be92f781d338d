/*
 * Fills the reward cells from a trivia's record and leaves both buttons to the wiring in
 * PopUpBase, so a press runs the caller's actions, then the vibration, then the closing.
 */
using PippetMuseum.Game.Manager.Audio;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Quest.UI;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>The rewards of a trivia: collect them, or first double them with a sponsored break.</summary>
public sealed class ComplexPopUpReward : PopUpBase
{
    public List<RewardUIItem> Rewards { get; set; } = new();
    public TavelinButton? CollectButton { get; set; }
    public TavelinButton? DoubleRewardButton { get; set; }

    /// <summary>The record shown.</summary>
    public ComplexPopUpRewardData PopUpData { get; private set; }

    protected override PopUpTypes PopUpType => PopUpTypes.ComplexPopUpReward;
    /// <summary>
    /// EscapeButton keeps its null default, so Esc does nothing here.
    /// </summary>
    protected override TavelinButton? MainButton => CollectButton;

    public void RenderPopUp(ComplexPopUpRewardData data)
    {
        PopUpData = data;
        AudioManager.Instance?.GetSoundEffect("TriviaComplete");
        RewardCells.Fill(Rewards, data.Rewards, delay: 0.3f);
        // Without callbacks the doubling button is deactivated, while the collect button is wired
        // regardless and still closes the popup.
        WireOrDisable(DoubleRewardButton, data.DoubleRewardCallBack, Vibrate);
        Wire(CollectButton, data.ConfirmCallBack, Vibrate);
        OpenAndReport();
    }
}
