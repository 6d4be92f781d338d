using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Fades and gates a subtree: alpha multiplies every draw below; interactable and raycast blocking apply below.</summary>
public class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every draw of this node and its subtree.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False disables the buttons, sliders and toggles of the subtree.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!IsActiveAndEnabled) return;
            foreach (var selectable in Node.GetComponentsInChildren<Selectable>()) selectable.RefreshTint();
        }
    }

    private bool _interactable = true;

    /// <summary>False makes the subtree transparent to the pointer: it hits what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
