/*
 * Turns each decision of the trivia flow into a popup and wires its buttons back to the
 * controller's methods. The reward and fail popups both collect and then exit, and their video
 * offers lead back into the flow or to the same popup without the offer.
 */
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;
using PippetMuseum.Game.Manager.UI;
using PippetMuseum.Game.Questions;
using static PippetMuseum.Game.Manager.UI.UIDatabaseManager;

namespace PippetMuseum.Game.Trivias;

// What the trivia asks of the popups and of the screen registry.
public sealed partial class TriviaSessionController
{
    /// <summary>
    /// Throws when the manager is missing, since the flow would otherwise wait for a button that
    /// never appears.
    /// </summary>
    private static PopUpManager PopUps =>
        PopUpManager.Instance ?? throw new InvalidOperationException("The trivia needs a PopUpManager.");

    private static void ShowNoLivesPopUp() => PopUps.RenderComplexPopUpPages(new ComplexPopUpPagestData("ALERT!",
    [
        new PopUpPageData("You have no more lives", ""),
        new PopUpPageData("Buy more lives or watch an AD to recover in the store!", ""),
        new PopUpPageData("Or wait until you recover your lives over time!", ""),
    ]), null);

    private static void ShowConfirmTriviaPopUp(QuestionCategory category, Action confirm) =>
        PopUps.RenderSimplePopUpConfirmTrivia(new SimplePopUpConfirmTriviaData(category, [confirm]), null);

    /// <summary>
    /// A null watch gives an empty action list; OfferTrivia passes null while ads are not
    /// initialized.
    /// </summary>
    private static void ShowRewardedStartPopUp(string message, Action? watch) =>
        PopUps.RenderSimplePopUpAD(new SimplePopUpADData(message, watch is null ? [] : [watch]), null);

    /// <summary>A message whose close button runs <paramref name="onClose"/> first, when there is one, then closes it.</summary>
    private static void ShowMessagePopUp(string title, string description, Action? onClose)
    {
        var data = new SimplePopUpMessageData(title, description);
        PopUps.RenderSimplePopUpMessage(ref data, popUp => popUp.AddListenerToOnClick(onClose is null ? [] : [onClose]));
    }

    /// <summary>
    /// CloseTrivia has already paused the clock. Staying resumes it from the elapsed time; leaving
    /// ends the session.
    /// </summary>
    private void ShowConfirmExitPopUp() => PopUps.RenderSimplePopUpConfirmExit([HandledExitTrivia], [ResumeTimeOut], null);

    private void ShowRewardPopUp(bool offerDouble)
    {
        // Collecting must come before the exit, which clears the session that CollectsRewards
        // reads ClaimRewards from.
        var data = new ComplexPopUpRewardData(_resultRewardList, [CollectsRewards, HandledExitTrivia],
            offerDouble ? [() => ShowRewardedVideo(DoubleReward, () => ShowRewardPopUp(offerDouble: false))] : []);
        PopUps.RenderComplexPopUpReward(ref data, null);
    }

    /// <summary>
    /// Expects CalculateRewards to have run, as it shows and collects that result. A watched video
    /// returns a heart and passes to the next question.
    /// </summary>
    private void ShowFailPopUp(bool offerRecovery) => PopUps.RenderSimplePopUpFailTrivia(new SimplePopUpFailTriviaData(
        [CollectsRewards, HandledExitTrivia],
        offerRecovery ? [() => ShowRewardedVideo(HandledRecoveryLifeAfterAD, () => ShowFailPopUp(offerRecovery: false))] : [],
        _resultRewardList), null);

    private static void ShowMainMenuScreen()
    {
        // A local is needed because the screen is passed by ref.
        var mainMenu = GameScreen.MainMenu;
        UIDatabaseManager.Instance?.ChangeGameScreen(ref mainMenu);
    }
}
