using System;
using Engine.Core;
using Engine.UI;

/// <summary>Makes a whole advert clickable, and keeps the click from reaching what is behind it.</summary>
internal sealed class HouseAdClick : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Action? Clicked;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    public void OnPointerClick(PointerEventData eventData) => Clicked?.Invoke();
}
