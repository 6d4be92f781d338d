using PippetMuseum.Engine.Input;

namespace PippetMuseum.Engine.UI;

/// <summary>Something to click: a press and release on it raises <see cref="Clicked"/> while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) RaiseClicked();
    }

    public override bool Submit()
    {
        if (!IsInteractable()) return false;
        RaiseClicked();
        return true;
    }

    protected void RaiseClicked() => Clicked?.Invoke();
}
