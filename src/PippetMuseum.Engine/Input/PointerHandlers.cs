namespace PippetMuseum.Engine.Input;

// Components implement these to hear the pointer. Events go to the hit node, or bubble up to the nearest
// ancestor with a handler of that kind; every enabled handler of that kind on that node hears it.

/// <summary>The pointer came over this node or one of its descendants.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

/// <summary>The pointer left this node and all of its descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>The pointer was pressed here.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>The press that went down here ended, wherever the pointer is now (or was taken over by a drag elsewhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>The pointer went down and up on this same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>The pointer moved while pressed, dragging this node.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>The drag of this node ended: the pointer was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

/// <summary>The scroll wheel turned over this node.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
