namespace Engine.UI;

/// <summary>A component that is told when a pointer moves onto it or one of its children.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called when a pointer moves onto it or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
