namespace Engine.UI;

/// <summary>A component that is told when a pointer drags it, each frame the pointer moves.</summary>
public interface IDragHandler
{
    /// <summary>Called when a pointer drags it, each frame the pointer moves.</summary>
    void OnDrag(PointerEventData eventData);
}
