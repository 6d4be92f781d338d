using PippetMuseum.Engine.Scene;
using PippetMuseum.Engine.UI.Builder;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.Visual;
using static PippetMuseum.Game.UI.PopUps.Templates.PopUpFrame;

namespace PippetMuseum.Game.UI.PopUps.Templates;

/// <summary>A titled message whose panel grows with the message; the text area grows with the panel.</summary>
internal static class SimplePopUpMessageTemplate
{
    /// <summary>Room the title and the button take above and below the message.</summary>
    public const float TextTop = 110f;
    public const float TextBottom = 220f;

    public static Node Build()
    {
        var (root, popUp) = Root<SimpleMessagePopUp>(nameof(PopUpTypes.SimplePopUpMessage));
        // No shrinking: the panel is sized from the message's lines at its full size.
        var message = TypeScale.BodyInk with { MinSize = 0 };
        (Panel(At.Center(SimpleMessagePopUp.PanelWidth, SimpleMessagePopUp.PanelHeight(0)),
            Ribbon("", label => popUp.Title = label, image => popUp.TitleBackground = image.Node),
            new Text("Description", "", message) { At = Inset(60, TextTop, 60, TextBottom), Ref = label => popUp.Description = label },
            ButtonRow(420, Button("Close", "Got it", "Primary", b => popUp.CloseButton = b, popUp.ReleasePopUp)))
            with { Ref = panel => popUp.RectTransform = panel.Node }).Build(root);
        return root;
    }
}
