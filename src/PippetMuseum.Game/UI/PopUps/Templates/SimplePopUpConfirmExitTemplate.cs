/*
 * Builds the leave-or-stay popup with fixed texts. Neither button gets a click here:
 * SimplePopUpConfirmExit.RenderPopUp wires both from the caller's lists.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>Leave or stay: leaving is the burgundy button, staying the calm one.</summary>
internal static class SimplePopUpConfirmExitTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<SimplePopUpConfirmExit>(nameof(PopUpTypes.SimplePopUpConfirmExit));
        // ButtonRow gives each button (760 - 36) / 2 = 362 of width, and the text's bottom inset
        // of 230 clears their top at 196.
        Panel(At.Center(860, 640),
            Ribbon("Leave the trivia?"),
            new Text("Description", "Leaving now gives up this round and its rewards.", TypeScale.BodyInk) { At = Inset(70, 110, 70, 230) },
            ButtonRow(760,
                Button("Abort", "Stay", "Secondary", b => popUp.AbortButton = b),
                Button("Confirm", "Leave", "Danger", b => popUp.ConfirmButton = b))).Build(root);
        return root;
    }
}
