using Engine.Core;
using Engine.UI;

namespace Ironpath;

/// <summary>Invokes <see cref="pointerStayEvent"/> once every frame while a finger is down on its button.</summary>
public class PointerStay : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The actions bound in the scene.</summary>
    public UiEvent pointerStayEvent = new();

    private bool _isPointerStay;

    // Spent when the gameplay input gate shut during the hold: the rest of that hold does nothing.
    private GatedHold _hold;

    /// <summary>True between the finger going down on the button and coming up.</summary>
    public bool IsPointerStay => _isPointerStay;

    public void OnPointerDown(PointerEventData eventData) => _isPointerStay = true;

    public void OnPointerUp(PointerEventData eventData)
    {
        _isPointerStay = false;
        _hold.Release();
    }

    protected override void OnFrame()
    {
        // The gate is only asked while the hold may still act.
        if (_isPointerStay && !_hold.IsSpent && _hold.Update(held: true, GameplayInput.IsOpen))
        {
            pointerStayEvent.Invoke();
        }
    }

    // A button hidden while held never hears the finger go up; shown again, it must not fire on its own.
    protected override void OnDisabled()
    {
        _isPointerStay = false;
        _hold.Release();
        base.OnDisabled();
    }
}
