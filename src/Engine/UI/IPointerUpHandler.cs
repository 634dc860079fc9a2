namespace Engine.UI;

/// <summary>A component that is told when the pointer that went down on it comes up (wherever it is).</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that went down on it comes up (wherever it is).</summary>
    void OnPointerUp(PointerEventData eventData);
}
