/*
 * Builds the popup that SimplePopUpConfirmTrivia.RenderPopUp fills: a coloured header with logo
 * and category, today's plays, and the start and back buttons. Back gets its ReleasePopUp click
 * here, while Next is wired on each render.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>The category about to be played under its colour, today's plays, and the price on the play button.</summary>
internal static class SimplePopUpConfirmTriviaTemplate
{
    public static Node Build()
    {
        var (root, popUp) = Root<SimplePopUpConfirmTrivia>(nameof(PopUpTypes.SimplePopUpConfirmTrivia));
        // The buttons sit in boxes of their own, 160 and 130 high, because ButtonStack would give
        // both the same height. Next also hands over its inner label as ConfirmButtonText, which
        // is where the price or "Free" is written.
        Panel(At.Center(860, 1100),
            // The band is square; the paper's rounded corners clip its top.
            new Box("HeaderClip")
            {
                At = At.Fill(Shapes.PanelEdge),
                Setup = node => node.AddComponent<RectMask>().CornerRadius = Shapes.PanelCorner,
                Children =
                {
                    new Panel("Header", new PanelStyle(Palette.Teal))
                    {
                        // In the band of 400 the logo ends at 260 and the category name starts at
                        // 400 - 124 = 276. The teal lasts until RenderPopUp sets the category's
                        // colour.
                        At = At.Band(0, 400),
                        Ref = image => popUp.ImageBackground = image,
                        Children =
                        {
                            new PictureSlot("Logo") { At = At.Top(40, 220, 220), Ref = image => popUp.Image = image },
                            new Text("Category", "", TypeScale.TitleOnRibbon) { At = At.Bottom(24, 760, 100), Ref = label => popUp.CategoryText = label },
                        },
                    },
                },
            },
            new Text("PlaysCaption", "Paid plays today", TypeScale.CaptionInk) { At = At.Top(450, 700, 60) },
            new Text("TimesPlayed", "", TypeScale.NumberInk with { Size = TypeScale.Title }) { At = At.Top(510, 700, 90), Ref = label => popUp.TimesPlayedText = label },
            new Box("Play")
            {
                At = At.Bottom(230, 640, 160),
                Children = { Button("Next", "", "Primary", b => { popUp.NextButton = b; popUp.ConfirmButtonText = b.ButtonText; }, icon: "Icons/Gold.png") with { At = At.Fill() } },
            },
            new Box("NotNow")
            {
                At = At.Bottom(60, 640, 130),
                Children = { Button("Back", "Not now", "Secondary", b => popUp.BackButton = b, popUp.ReleasePopUp) with { At = At.Fill() } },
            }).Build(root);
        return root;
    }
}
