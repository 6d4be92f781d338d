/*
 * Shows one text over a single button. RenderPopUp fills the label before opening and wires no
 * click, since the template gives the button its ReleasePopUp.
 */
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>A line of text and a close button.</summary>
public sealed class SimplePopUpText : PopUpBase
{
    public Label? Description { get; set; }
    public TavelinButton? CloseButton { get; set; }

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpText;
    protected override TavelinButton? MainButton => CloseButton;
    protected override TavelinButton? EscapeButton => CloseButton;

    public void RenderPopUp(SimplePopUpTextData data)
    {
        // A null description becomes empty text, which also clears what an earlier call left.
        if (Description is not null) Description.Text = data.Description ?? "";
        OpenAndReport();
    }
}
