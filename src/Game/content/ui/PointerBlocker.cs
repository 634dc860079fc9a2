using Engine.Core;
using Engine.UI;

/// <summary>
/// Takes presses and clicks so they stop here: pointer events go to the nearest handler up the hierarchy, so an
/// overlay inside a button needs a handler of its own to keep the button from being pressed through it.
/// </summary>
public sealed class PointerBlocker : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
