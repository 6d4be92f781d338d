/*
 * Builds the short notice: one text and one button that releases the popup, with the text left
 * empty for SimplePopUpText.RenderPopUp.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>A short notice: a line or two on a small panel and one button.</summary>
internal static class SimplePopUpTextTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<SimplePopUpText>(nameof(PopUpTypes.SimplePopUpText));
        // With no ribbon the text can start at 70; it ends at 330, above the button's top at 560 -
        // 196 = 364.
        Panel(At.Center(860, 560),
            new Text("Description", "", TypeScale.BodyInk) { At = Inset(70, 70, 70, 230), Ref = label => popUp.Description = label },
            ButtonRow(420, Button("Close", "OK", "Primary", b => popUp.CloseButton = b, popUp.ReleasePopUp))).Build(root);
        return root;
    }
}
