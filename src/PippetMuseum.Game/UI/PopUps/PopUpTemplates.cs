/*
 * Pairs popup kinds with the functions that build their node trees and hands those functions to an
 * asset store. Register passes the delegates on without calling them, so it builds no popup
 * itself.
 */
using PippetMuseum.Engine.Assets;
using PippetMuseum.Engine.Scene;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.UI.PopUps.Templates;

namespace PippetMuseum.Game.UI.PopUps;

/// <summary>The popup templates, each registered at its kind's address.</summary>
public static class PopUpTemplates
{
    /// <summary>
    /// A new kind needs an entry here to be registered; a key repeated in this initializer would
    /// silently replace the earlier builder instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<PopUpTypes, Func<Node>> All = new Dictionary<PopUpTypes, Func<Node>>
    {
        [PopUpTypes.SimplePopUpText] = SimplePopUpTextTemplate.Build,
        [PopUpTypes.SimplePopUpMessage] = SimplePopUpMessageTemplate.Build,
        [PopUpTypes.ComplexPopUpReward] = ComplexPopUpRewardTemplate.Build,
        [PopUpTypes.SimpleDialogPortrait] = SimpleDialogPortraitTemplate.Build,
        [PopUpTypes.SimplePopUpConfirmBuy] = SimplePopUpConfirmBuyTemplate.Build,
        [PopUpTypes.SimpleImageFocusPopUp] = SimpleImageFocusTemplate.Build,
        [PopUpTypes.SimplePopUpConfirmExit] = SimplePopUpConfirmExitTemplate.Build,
        [PopUpTypes.SimplePopUpFailTrivia] = SimpleFailTriviaTemplate.Build,
        [PopUpTypes.ComplexPopUpPages] = ComplexPopUpPagesTemplate.Build,
        [PopUpTypes.SimplePopUpAD] = SimplePopUpADTemplate.Build,
        [PopUpTypes.SimplePopUpConfirmTrivia] = SimplePopUpConfirmTriviaTemplate.Build,
    };

    public static void Register(AssetStore assets)
    {
        // The address is the enum member's name, such as "SimplePopUpAD", so renaming a member
        // changes the address its template is found under.
        foreach (var (type, build) in All) assets.RegisterTemplate(type.ToString(), build);
    }
}
