namespace Engine.UI;

/// <summary>A component that is told when a pointer leaves it and its children.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called when a pointer leaves it and its children.</summary>
    void OnPointerExit(PointerEventData eventData);
}
