/*
 * Shows each popup kind through one typed method that hands its data to the generic Render. Render
 * gets the kind, whose name is the template's address, a lambda that fills the loaded popup, the
 * caller's callback, and a lambda that makes the same call again. While the manager is busy, only
 * that last lambda is kept, so it has to carry the request's full data and callback. A new kind
 * needs a matching PopUpTypes name and a popup component on its template.
 */
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.UI.PopUps;

namespace PippetMuseum.Game.Manager.PopUp;

public sealed partial class PopUpManager
{
    public void RenderSimplePopUpText(ref SimplePopUpTextData popUpData, Action<IPopUp>? callback)
    {
        // A lambda cannot capture a ref parameter, so the record is copied to a local that both
        // lambdas share. Assigning a new record to the caller's variable afterwards does not
        // change a queued request.
        var data = popUpData;
        // The type argument is spelled out because inferring it from the callback would give
        // IPopUp, which is no Component and fails Render's constraint.
        Render<SimplePopUpText>(PopUpTypes.SimplePopUpText, p => p.RenderPopUp(data), callback, () => RenderSimplePopUpText(ref data, callback));
    }

    public void RenderSimplePopUpMessage(ref SimplePopUpMessageData popUpData, Action<IPopUp>? callback)
    {
        var data = popUpData;
        Render<SimpleMessagePopUp>(PopUpTypes.SimplePopUpMessage, p => p.RenderPopUp(data), callback, () => RenderSimplePopUpMessage(ref data, callback));
    }

    public void RenderComplexPopUpReward(ref ComplexPopUpRewardData popUpData, Action<IPopUp>? callback)
    {
        var data = popUpData;
        Render<ComplexPopUpReward>(PopUpTypes.ComplexPopUpReward, p => p.RenderPopUp(data), callback, () => RenderComplexPopUpReward(ref data, callback));
    }

    public void RenderSimplePopUpDialog(ref SimpleDialogPortraitData popUpData, Action<IPopUp>? callback)
    {
        var data = popUpData;
        Render<SimpleDialogPortrait>(PopUpTypes.SimpleDialogPortrait, p => p.RenderPopUp(data), callback, () => RenderSimplePopUpDialog(ref data, callback));
    }

    public void RenderSimplePopUpConfirmBuy(ref SimplePopUpConfirmBuyData popUpData, Action<IPopUp>? callback)
    {
        var data = popUpData;
        Render<SimplePopUpConfirmBuy>(PopUpTypes.SimplePopUpConfirmBuy, p => p.RenderPopUp(data), callback, () => RenderSimplePopUpConfirmBuy(ref data, callback));
    }

    public void RenderSimplePopUpImage(ref SimpleImageFocusData popUpData, Action<IPopUp>? callback)
    {
        var data = popUpData;
        // This kind has no entry in the load time table, so StopTimeWatch resets the watch for it
        // without recording a time.
        Render<SimpleImageFocusPopUp>(PopUpTypes.SimpleImageFocusPopUp, p => p.RenderPopUp(data), callback, () => RenderSimplePopUpImage(ref data, callback));
    }

    /// <summary>
    /// Both lists are captured by reference: actions the caller adds while the request waits in the
    /// queue are still seen when the popup is filled.
    /// </summary>
    public void RenderSimplePopUpConfirmExit(List<Action> actionsToConfirmClose, List<Action> actionsToAbortClose, Action<IPopUp>? callback) =>
        Render<SimplePopUpConfirmExit>(PopUpTypes.SimplePopUpConfirmExit, p => p.RenderPopUp(actionsToConfirmClose, actionsToAbortClose), callback,
            () => RenderSimplePopUpConfirmExit(actionsToConfirmClose, actionsToAbortClose, callback));

    public void RenderSimplePopUpFailTrivia(SimplePopUpFailTriviaData popUpFailTriviaData, Action<IPopUp>? callback) =>
        Render<SimpleFailTriviaPopUp>(PopUpTypes.SimplePopUpFailTrivia, p => p.RenderPopUp(popUpFailTriviaData), callback,
            () => RenderSimplePopUpFailTrivia(popUpFailTriviaData, callback));

    public void RenderComplexPopUpPages(ComplexPopUpPagestData complexPopUpPages, Action<ComplexPopUpPages>? callback) =>
        Render(PopUpTypes.ComplexPopUpPages, p => p.RenderPopUp(complexPopUpPages), callback, () => RenderComplexPopUpPages(complexPopUpPages, callback));

    public void RenderSimplePopUpAD(SimplePopUpADData simplePopUpAD, Action<SimplePopUpAD>? callback) =>
        Render(PopUpTypes.SimplePopUpAD, p => p.RenderPopUp(simplePopUpAD), callback, () => RenderSimplePopUpAD(simplePopUpAD, callback));

    public void RenderSimplePopUpConfirmTrivia(SimplePopUpConfirmTriviaData simplePopUpAD, Action<SimplePopUpConfirmTrivia>? callback) =>
        Render(PopUpTypes.SimplePopUpConfirmTrivia, p => p.RenderPopUp(simplePopUpAD), callback, () => RenderSimplePopUpConfirmTrivia(simplePopUpAD, callback));
}
