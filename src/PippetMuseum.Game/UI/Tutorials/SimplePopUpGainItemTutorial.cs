using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.Store;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A message popup that gives the player an item as they move past it.</summary>
public sealed class SimplePopUpGainItemTutorial : SimplePopUpTextTutorial, IGrantingTutorial
{
    [JsonInclude, JsonPropertyName("ItemId")]
    private string _itemId = "";

    public override void DisableTutorialItem() => TutorialSteps.GrantOnce(this, Grant);

    public void Grant() => StoreManager.Instance?.ObtainItem(_itemId);
}
