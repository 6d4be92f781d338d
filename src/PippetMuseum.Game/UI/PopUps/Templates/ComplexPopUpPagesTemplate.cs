/*
 * Builds the node tree of the paged popup and hands its widgets to ComplexPopUpPages through Ref
 * and Setup callbacks. The dots for MaxPages pages are made up front, and Back and Next call the
 * popup's own BackPage and NextPage.
 */
using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>A titled set of pages with a dot per page, stepped through with back and next.</summary>
internal static class ComplexPopUpPagesTemplate
{
    public const int MaxPages = 8;

    public static Node Build()
    {
        var (root, popUp) = Root<ComplexPopUpPages>(nameof(PopUpTypes.ComplexPopUpPages));
        // Wide enough for all 8 dots: 8 * 40 plus 7 gaps of 22 is 474.
        var dots = new Row("Dots", Spacing: 22) { At = At.Bottom(236, 40 * MaxPages + 22 * (MaxPages - 1), 40), Align = Engine.UI.LayoutAlignment.Center };
        // The off shape and the On panel inside it go to two lists, so one index must mean the
        // same dot in both.
        for (var i = 0; i < MaxPages; i++)
            dots.Children.Add(new Panel("Dot" + (i + 1), Shapes.DotOff)
            {
                Width = 40,
                Setup = node => popUp.PagesIconsBackground.Add(node),
                Children = { new Panel("On", Shapes.DotOn) { Setup = node => popUp.PagesIcons.Add(node) } },
            });
        // The main description spans 130 to 900 from the top (1220 - 320), the same space as the
        // picture and subtitle, so filling all three would make them overlap.
        Panel(At.Center(900, 1220),
            Ribbon("", label => popUp.Title = label),
            new Text("MainDescription", "", TypeScale.LeadInk) { At = Inset(70, 130, 70, 320), Ref = label => popUp.MainDescription = label },
            new PictureSlot("Image") { At = At.Top(150, 440, 440), Ref = image => popUp.Image = image },
            new Text("Subtitle", "", TypeScale.LeadInk) { At = At.Top(630, 780, 180), Ref = label => popUp.SubtitleImage = label },
            dots,
            ButtonRow(780,
                Button("Back", "Back", "Secondary", b => popUp.BackButton = b, popUp.BackPage),
                Button("Next", ComplexPopUpPages.NextCaption, "Primary", b => popUp.NextButton = b, popUp.NextPage))).Build(root);
        return root;
    }
}
