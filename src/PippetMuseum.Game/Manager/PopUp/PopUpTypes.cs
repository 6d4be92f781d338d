namespace PippetMuseum.Game.Manager.PopUp;

/// <summary>The popup kinds; each name is also the address of the kind's template.</summary>
public enum PopUpTypes
{
    SimplePopUpText = 0,
    SimplePopUpMessage = 1,
    ComplexPopUpReward = 2,
    SimpleDialogPortrait = 3,
    SimplePopUpConfirmBuy = 4,
    SimpleImageFocusPopUp = 5,
    SimplePopUpConfirmExit = 6,
    SimplePopUpFailTrivia = 7,
    ComplexPopUpPages = 8,
    SimplePopUpAD = 9,
    SimplePopUpConfirmTrivia = 10,
}
