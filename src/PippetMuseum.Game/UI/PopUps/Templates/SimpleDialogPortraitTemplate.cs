/*
 * Builds the speaker popup: a portrait, then a panel with a name tag, the spoken text and a
 * Continue button, each handed to SimpleDialogPortrait by Ref. Name and text start empty, for the
 * popup to fill.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>Pippet (or another speaker) leaning over a speech panel at the bottom of the screen.</summary>
internal static class SimpleDialogPortraitTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<SimpleDialogPortrait>(nameof(PopUpTypes.SimpleDialogPortrait));
        // The portrait starts at 520 from the bottom and the panel ends at 90 + 520 = 610, so they
        // overlap by 90; the portrait is built first, ahead of the panel.
        new PictureSlot("Portrait") { At = At.Bottom(520, 440, 440, -230), Ref = image => popUp.Portrait = image }.Build(root);
        Panel(At.Bottom(90, 980, 520),
            Ribbon("NameTag", "", At.TopLeft(60, -50, 360, 100), TypeScale.TitleOnRibbon with { Size = TypeScale.Heading }, label => popUp.Name = label),
            new Text("Dialog", "", TypeScale.BodyInk.With(TextAlignment.TopLeft)) { At = Inset(64, 90, 64, 210), Ref = label => popUp.Dialog = label },
            new Box("Buttons")
            {
                At = At.BottomRight(56, 56, 420, ButtonHeight),
                Children = { Button("Close", "Continue", "Primary", b => popUp.CloseButton = b) with { At = At.Fill() } },
            }).Build(root);
        return root;
    }
}
