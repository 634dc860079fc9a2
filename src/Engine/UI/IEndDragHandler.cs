namespace Engine.UI;

/// <summary>A component that is told when a drag of it ends (the pointer comes up).</summary>
public interface IEndDragHandler
{
    /// <summary>Called when a drag of it ends (the pointer comes up).</summary>
    void OnEndDrag(PointerEventData eventData);
}
