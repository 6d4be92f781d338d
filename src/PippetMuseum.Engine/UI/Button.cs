using PippetMuseum.Engine.Scene;

namespace PippetMuseum.Engine.UI;

/// <summary>Something to click.</summary>
public class Button : Component
{
    public bool Interactable { get; set; } = true;
    public event Action? Clicked;

    protected void RaiseClicked() => Clicked?.Invoke();
}
