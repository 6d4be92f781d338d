using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Fades and gates a subtree: alpha multiplies every draw below; interactable and raycast blocking apply below.</summary>
public class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
