namespace Engine.UI;

/// <summary>A component that is told when a pointer that went down on it has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called when a pointer that went down on it has moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
