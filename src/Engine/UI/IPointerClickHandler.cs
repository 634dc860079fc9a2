namespace Engine.UI;

/// <summary>A component that is told when a pointer goes down and comes up on it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when a pointer goes down and comes up on it.</summary>
    void OnPointerClick(PointerEventData eventData);
}
