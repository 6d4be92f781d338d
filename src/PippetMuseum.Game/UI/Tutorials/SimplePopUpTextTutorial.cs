/*
 * Supplies the titled message popup for PopUpTutorial, which handles its clicks and advances the
 * tutorial.
 */
using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A message popup with a title.</summary>
public class SimplePopUpTextTutorial : PopUpTutorial
{
    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    /// <summary>
    /// Passed by ref in Render, so this field can't be made readonly.
    /// </summary>
    [JsonInclude, JsonPropertyName("Message")]
    internal SimplePopUpMessageData _simplePopUpText = new();
    #pragma warning restore IDE1006

    protected override void Render(PopUpManager popUps, Action<IPopUp> shown) => popUps.RenderSimplePopUpMessage(ref _simplePopUpText, shown);
}
