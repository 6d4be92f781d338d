using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.PopUp;
using PippetMuseum.Game.Manager.PopUp.Data;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A message popup with a title.</summary>
public class SimplePopUpTextTutorial : PopUpTutorial
{
    [JsonInclude, JsonPropertyName("Message")]
    private SimplePopUpMessageData _simplePopUpText = new();

    protected override void Render(PopUpManager popUps, Action<IPopUp> shown) => popUps.RenderSimplePopUpMessage(ref _simplePopUpText, shown);
}
