using System;
using Engine.Core;
using Engine.UI;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// A look area: dragging a finger over it turns the view by the drag's movement times the sensitivity, which drops
/// while the player aims. Each drag is handed out once, so a finger resting on the pad stops turning the view.
/// </summary>
public class Touchpad : Base, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string NoPointerHitsMessage = "Touchpad: UI gameObject raycast value has to be true.";

    // Turns a drag in screen pixels into degrees of look at sensitivity 1.
    private const float DragScale = 0.0061f;

    /// <summary>Look sensitivity when not aiming.</summary>
    public float _sensitivity = 20f;

    /// <summary>Look sensitivity while aiming.</summary>
    public float _scopeSensitivity = 6f;

    /// <summary>When set, both sensitivities come from the saved settings at creation.</summary>
    public bool _saveData;

    public bool _isPressed;
    public float _horizontalValue;
    public float _verticalValue;
    public float _currentSensitivity;
    public float _previousHorizontalValue;
    public float _previousVerticalValue;

    /// <summary>True while a finger is down on the pad.</summary>
    public bool IsPressed => _isPressed;

    /// <summary>The last drag's sideways look, once: 0 when it was already handed out.</summary>
    public float HorizontalValue
    {
        get
        {
            if (_horizontalValue == _previousHorizontalValue)
            {
                return 0f;
            }
            _previousHorizontalValue = _horizontalValue;
            return _horizontalValue;
        }
    }

    /// <summary>The last drag's up/down look, once: 0 when it was already handed out.</summary>
    public float VerticalValue
    {
        get
        {
            if (_verticalValue == _previousVerticalValue)
            {
                return 0f;
            }
            _previousVerticalValue = _verticalValue;
            return _verticalValue;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_saveData)
        {
            _sensitivity = SaveLoad.TouchpadSensitivity;
            _scopeSensitivity = SaveLoad.TouchpadAimingSensitivity;
        }
        _currentSensitivity = _sensitivity;
        Graphic? graphic = SceneObject.GetComponent<Graphic>();
        if (graphic is null || !graphic.RaycastTarget)
        {
            Log.Error(NoPointerHitsMessage);
        }
        Listen(Events.PlayerAimActivated, OnAimActivated);
        Listen(Events.PlayerAimDeactivated, OnAimDeactivated);
    }

    public void OnPointerDown(PointerEventData eventData) => _isPressed = true;

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _horizontalValue = eventData.Delta.X * DragScale * _currentSensitivity;
        // Screen pixels grow downwards; the look's up is positive, as for the mouse.
        _verticalValue = -eventData.Delta.Y * DragScale * _currentSensitivity;
    }

    public void OnPointerUp(PointerEventData eventData) => ReleaseFinger();

    // A pad hidden with a finger on it never hears the finger go up; it comes back released.
    protected override void OnDisabled()
    {
        ReleaseFinger();
        base.OnDisabled();
    }

    private void ReleaseFinger()
    {
        _isPressed = false;
        _horizontalValue = 0f;
        _verticalValue = 0f;
    }

    private void OnAimActivated() => _currentSensitivity = _scopeSensitivity;

    private void OnAimDeactivated() => _currentSensitivity = _sensitivity;
}
