/*
 * Builds the out-of-hearts popup: a heart, a subtitle, the reward cells that fill popUp.Rewards,
 * and two stacked buttons whose click actions are left to the popup.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>Out of hearts: what was earned so far, one chance to win a heart back, or finish.</summary>
internal static class SimpleFailTriviaTemplate
{
    public static Node Build()
    {
        // The root is named after the PopUpTypes entry, which differs from the component's class
        // name here, so take care when renaming either.
        var (root, popUp) = Root<SimpleFailTriviaPopUp>(nameof(PopUpTypes.SimplePopUpFailTrivia));
        Panel(At.Center(900, 1080),
            Ribbon("Out of hearts!"),
            new Picture("Heart", "Icons/TriviaHeart.png") { At = At.Top(100, 150, 150) },
            new Text("Subtitle", "You keep what you earned", TypeScale.BodyInk) { At = At.Top(260, 780, 70) },
            RewardCellElement.Row("Rewards", At.Top(350, 780, 320), popUp.Rewards),
            ButtonStack(700,
                Button("RecoveryAd", "Win a heart back", "Reward", b => popUp.RecoveryAdButton = b, icon: "Icons/AD.png"),
                Button("Confirm", "Finish", "Primary", b => popUp.ConfirmButton = b))).Build(root);
        return root;
    }
}
