/*
 * Supplies the image popup for the show-and-advance flow of PopUpTutorial, and adds the popup's
 * release to its click actions.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A picture shown large with its caption.</summary>
public class SimpleImageFocusTutorial : PopUpTutorial
{
    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("Image")]
    internal SimpleImageFocusData _simplePopUpImage = new();
    #pragma warning restore IDE1006

    protected override void Render(PopUpManager popUps, Action<IPopUp> shown) => popUps.RenderSimplePopUpImage(ref _simplePopUpImage, shown);

    /// <summary>
    /// The release goes last in the list, after the base actions that advance the tutorial and
    /// clear the highlight.
    /// </summary>
    protected override List<Action> ClickActions(IPopUp shown) => [.. base.ClickActions(shown), shown.ReleasePopUp];
}
