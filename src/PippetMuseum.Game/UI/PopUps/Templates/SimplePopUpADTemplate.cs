/*
 * Builds the sponsored-break offer. Back gets ReleasePopUp as its click here, while Watch is just
 * handed to SimplePopUpAD, which has to supply its action.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>An offer of a sponsored break: what it gives, and watch or decline.</summary>
internal static class SimplePopUpADTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<SimplePopUpAD>(nameof(PopUpTypes.SimplePopUpAD));
        // The description runs from 320 to 820 - 230 = 590, between the icon, ending at 300, and
        // the buttons, starting at 820 - 196 = 624.
        Panel(At.Center(860, 820),
            Ribbon("Sponsored break"),
            new Picture("Icon", "Icons/AD.png") { At = At.Top(110, 190, 190) },
            new Text("MainDescription", "", TypeScale.BodyInk) { At = Inset(70, 320, 70, 230), Ref = label => popUp.MainDescription = label },
            ButtonRow(760,
                Button("Back", "No thanks", "Secondary", b => popUp.BackButton = b, popUp.ReleasePopUp),
                Button("Watch", "Watch", "Primary", b => popUp.WatchButton = b, icon: "Icons/AD.png"))).Build(root);
        return root;
    }
}
