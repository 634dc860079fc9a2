namespace Engine.UI;

/// <summary>A component that is told when a pointer goes down on it.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called when a pointer goes down on it.</summary>
    void OnPointerDown(PointerEventData eventData);
}
