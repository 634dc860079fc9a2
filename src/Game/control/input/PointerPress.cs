using Engine.Core;
using Engine.UI;

namespace Ironpath;

/// <summary>Invokes one list of actions when a finger goes down on its button and another when it comes up.</summary>
public class PointerPress : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The actions bound in the scene for the finger going down.</summary>
    public UiEvent pointerDownEvent = new();

    /// <summary>The actions bound in the scene for the finger coming up.</summary>
    public UiEvent pointerUpEvent = new();

    public void OnPointerDown(PointerEventData eventData) => pointerDownEvent.Invoke();

    public void OnPointerUp(PointerEventData eventData) => pointerUpEvent.Invoke();
}
