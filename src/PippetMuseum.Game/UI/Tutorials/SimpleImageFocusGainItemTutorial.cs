using System.Text.Json.Serialization;
using PippetMuseum.Game.Manager.Store;

namespace PippetMuseum.Game.UI.Tutorials;

/// <summary>A picture shown large that gives the player its item as they move past it.</summary>
public sealed class SimpleImageFocusGainItemTutorial : SimpleImageFocusTutorial, IGrantingTutorial
{
    #pragma warning disable IDE1006 // an authored field, read by generated JSON code
    [JsonInclude, JsonPropertyName("ItemId")]
    internal string _itemId = "";
    #pragma warning restore IDE1006

    public override void DisableTutorialItem() => TutorialSteps.GrantOnce(this, Grant);

    public void Grant() => StoreManager.Instance?.ObtainItem(_itemId);
}
