/*
 * Builds the popup that ends a trivia: a subtitle, a row of reward cells that fills popUp.Rewards,
 * and two stacked buttons. The buttons are handed over without a click action, which is left to
 * the popup.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>The end of a trivia: what was won, and collect or double it.</summary>
internal static class ComplexPopUpRewardTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<ComplexPopUpReward>(nameof(PopUpTypes.ComplexPopUpReward));
        // The button stack's top is at 1000 - 56 - 316 = 628, below the cells, which end at 540.
        Panel(At.Center(900, 1000),
            Ribbon("Well done!"),
            new Text("Subtitle", "Your rewards", TypeScale.HeadingInk) { At = At.Top(110, 780, 80) },
            RewardCellElement.Row("Rewards", At.Top(220, 780, 320), popUp.Rewards),
            ButtonStack(700,
                Button("DoubleReward", "Double it", "Reward", b => popUp.DoubleRewardButton = b, icon: "Icons/AD.png"),
                Button("Collect", "Collect", "Primary", b => popUp.CollectButton = b))).Build(root);
        return root;
    }
}
