/*
 * Builds the purchase popup: the art in a sunken well, its name, a currency icon beside the cost,
 * and the buttons. The empty texts and clear pictures are handed to SimplePopUpConfirmBuy to fill.
 * Cancel already releases the popup, while Buy gets no action here.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>The treasure about to be bought, large, with its name and price, and buy or cancel.</summary>
internal static class SimplePopUpConfirmBuyTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<SimplePopUpConfirmBuy>(nameof(PopUpTypes.SimplePopUpConfirmBuy));
        // From the top, the well ends at 110 + 560 = 670, the name spans 700 to 790, the price 800
        // to 900, and the buttons start at 1180 - 196 = 984.
        Panel(At.Center(880, 1180),
            Ribbon("New treasure"),
            new Panel("ArtWell", Shapes.Well)
            {
                At = At.Top(110, 560, 560),
                Children = { new PictureSlot("Art") { At = At.Fill(36), Ref = image => popUp.ArtImage = image } },
            },
            new Text("ArtName", "", TypeScale.HeadingInk) { At = At.Top(700, 780, 90), Ref = label => popUp.ArtName = label },
            new Row("Price", Spacing: 20)
            {
                At = At.Top(800, 420, 100),
                Children =
                {
                    new PictureSlot("Currency") { Width = 90, Ref = image => popUp.ArtCurrency = image },
                    new Text("Cost", "", TypeScale.NumberInk with { Size = TypeScale.Title }) { Ref = label => popUp.ArtCost = label },
                },
            },
            ButtonRow(780,
                Button("Close", "Cancel", "Secondary", b => popUp.CloseButton = b, popUp.ReleasePopUp),
                Button("Confirm", "Buy", "Primary", b => popUp.ConfirmButton = b))).Build(root);
        return root;
    }
}
