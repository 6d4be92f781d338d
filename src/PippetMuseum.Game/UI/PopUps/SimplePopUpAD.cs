/*
 * Fills a sponsored break offer from its record and opens it. A press on the watch button runs the
 * caller's callbacks, vibrates, then closes, so OnReleasePopUp is raised after the callbacks.
 */
using PippetMuseum.Engine.UI;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.Widgets;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>An offer to watch a sponsored break for something in return.</summary>
public sealed class SimplePopUpAD : AnnouncingPopUp
{
    public Label? MainDescription { get; set; }
    public TavelinButton? WatchButton { get; set; }
    public TavelinButton? BackButton { get; set; }

    public SimplePopUpADData Data { get; private set; }

    protected override PopUpTypes PopUpType => PopUpTypes.SimplePopUpAD;
    protected override TavelinButton? MainButton => WatchButton;
    protected override TavelinButton? EscapeButton => BackButton;

    public void RenderPopUp(SimplePopUpADData data)
    {
        Data = data;
        if (MainDescription is not null) MainDescription.Text = data.AlertMessage ?? "";
        // With no callbacks the offer still opens, but its watch button is deactivated.
        WireOrDisable(WatchButton, data.WatchCallBack, Vibrate);
        OpenAndReport();
    }
}
