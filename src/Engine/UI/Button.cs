namespace Engine.UI;

/// <summary>A control that calls its <see cref="OnClick"/> listeners when clicked (down and up on it with the left button or a touch).</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners.</summary>
    public UiEvent OnClick { get; } = new();

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData is { Button: PointerButton.Left } && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
