/*
 * Shows a default popup by key, or puts the request off while the manager is busy. Each public
 * method gives Default its key, itself as the call to repeat, and a lambda that looks up the
 * record and passes it to the matching render method.
 */
namespace PippetMuseum.Game.Manager.PopUp;

public sealed partial class PopUpManager
{
    /// <summary>
    /// The record goes into a local first because the render method takes it by ref, which a
    /// method's return value cannot satisfy.
    /// </summary>
    public void RenderDefaultPopUpText(string key) =>
        Default(key, RenderDefaultPopUpText, db => { var data = db.GetSimplePopUpTextData(key); RenderSimplePopUpText(ref data, null); });

    public void RenderDefaultPopUpMessage(string key) =>
        Default(key, RenderDefaultPopUpMessage, db => { var data = db.GetSimplePopUpMessagesData(key); RenderSimplePopUpMessage(ref data, null); });

    public void RenderDefaultPopUpReward(string key) =>
        Default(key, RenderDefaultPopUpReward, db => { var data = db.GetSimplePopUpRewardData(key); RenderComplexPopUpReward(ref data, null); });

    public void RenderDefaultPopUpDialog(string key) =>
        Default(key, RenderDefaultPopUpDialog, db => { var data = db.GetSimplePopUpDialogData(key); RenderSimplePopUpDialog(ref data, null); });

    public void RenderDefaultPopUpConfirmBuy(string key) =>
        Default(key, RenderDefaultPopUpConfirmBuy, db => { var data = db.GetSimplePopUpConfirmBuyData(key); RenderSimplePopUpConfirmBuy(ref data, null); });

    public void RenderDefaultPopUpImage(string key) =>
        Default(key, RenderDefaultPopUpImage, db => { var data = db.GetSimplePopUpImageFocusData(key); RenderSimplePopUpImage(ref data, null); });

    public void RenderDefaultComplexPopUpPages(string key) =>
        Default(key, RenderDefaultComplexPopUpPages, db => RenderComplexPopUpPages(db.GetComplexPopUpPageData(key), null));

    public void RenderDefaultSimplePopUpAD(string key) =>
        Default(key, RenderDefaultSimplePopUpAD, db => RenderSimplePopUpAD(db.GetSimplePopUpAdsData(key), null));

    // A queued default reads its record when it runs, so an edit made meanwhile shows.
    private void Default(string key, Action<string> again, Action<PopUpDataBaseSO> render)
    {
        if (IsBusy)
        {
            // The queued action repeats the whole public call, so IsBusy is tested again when it
            // runs and the request is queued once more if still busy.
            _actionQueue.Enqueue(() => again(key));
            return;
        }
        // Without a loaded database the empty one stands in, so the render still happens, with an
        // empty record.
        render(DataBaseSO ?? new PopUpDataBaseSO());
    }
}
