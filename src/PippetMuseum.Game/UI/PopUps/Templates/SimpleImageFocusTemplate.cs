/*
 * Builds a popup without the usual paper panel: light, picture, caption and close button are each
 * built straight onto the root, one after the other. The close button's click is not set here.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>A picture in a pool of light over the dimmed museum, its caption under it.</summary>
internal static class SimpleImageFocusTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<SimpleImageFocusPopUp>(nameof(PopUpTypes.SimpleImageFocusPopUp));
        // Light and picture share the offset of -160; at 800 against 680 the light shows 60 on
        // each side, so move or resize them together.
        new Panel("Light", new PanelStyle(Palette.Paper.WithAlpha(0.16f), 400)) { At = At.Center(800, 800, 0, -160), PassesPointer = true }.Build(root);
        new PictureSlot("Portrait") { At = At.Center(680, 680, 0, -160), Ref = image => popUp.Portrait = image }.Build(root);
        new Text("Caption", "", TypeScale.HeadingInk with { Color = Palette.Cream }) { At = At.Center(920, 220, 0, 400), Ref = label => popUp.PopUpText = label }.Build(root);
        new Box("Buttons")
        {
            At = At.Bottom(150, 480, ButtonHeight),
            Children = { Button("Close", "Close", "Secondary", b => popUp.CloseButton = b) with { At = At.Fill() } },
        }.Build(root);
        return root;
    }
}
