using System;
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Ironpath;

/// <summary>
/// The on-screen stick: a finger on the round background moves the knob within it, and the knob's offset over the
/// background's radius is the stick's value. A finger pushed out above the top edge, near the middle, asks for a run.
/// </summary>
public class VirtualJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string NoPointerHitsMessage = "VirtualJoystick (ImgBackground): UI gameObject raycastTarger value has to be true.";

    /// <summary>The round background; finger positions are read in its rectangle's frame, centred on its pivot.</summary>
    public Image? _imgBackground;

    /// <summary>The knob, moved inside the background.</summary>
    public Image? _imgJoystick;

    public float _backgroundWidth;
    public float _backgroundHalfWidth;
    public float _minBackgroundRunWidth;
    public float _fingerPositionX;
    public float _fingerPostionY;

    /// <summary>Right (+) or left (-), -1..1.</summary>
    public float HorizontalValue { get; private set; }

    /// <summary>Forward (+) or backward (-), -1..1.</summary>
    public float VerticalValue { get; private set; }

    /// <summary>True while the finger is in the run zone above the background.</summary>
    public bool IsRun { get; private set; }

    protected override void OnStarted()
    {
        base.OnStarted();
        _backgroundWidth = _imgBackground is null ? 0f : _imgBackground.Rect.Size.X;
        _backgroundHalfWidth = _backgroundWidth * 0.5f;
        _minBackgroundRunWidth = _backgroundWidth / 3f;
        if (_imgBackground is null || !_imgBackground.RaycastTarget)
        {
            Log.Error(NoPointerHitsMessage);
        }
    }

    /// <summary>True while a finger is down on the stick.</summary>
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (_imgBackground is null || !_imgBackground.Rect.ScreenPointToLocalPoint(eventData.Position, out Vector2 local))
        {
            return;
        }
        float radius = _backgroundHalfWidth;
        // Tested before clamping: the finger itself has to be above the top edge.
        IsRun = local.Y > radius && MathF.Abs(local.X) < _minBackgroundRunWidth;
        float length = local.Length();
        if (length > radius)
        {
            local *= radius / length;
        }
        _fingerPositionX = local.X;
        _fingerPostionY = local.Y;
        MoveKnob(local);
        // A background measured as nothing has no travel; the stick then stays at rest rather than reading NaN.
        HorizontalValue = radius > 0f ? local.X / radius : 0f;
        VerticalValue = radius > 0f ? local.Y / radius : 0f;
    }

    public void OnPointerUp(PointerEventData eventData) => ReleaseFinger();

    // A stick hidden with a finger on it never hears the finger go up; it comes back at rest.
    protected override void OnDisabled()
    {
        ReleaseFinger();
        base.OnDisabled();
    }

    private void ReleaseFinger()
    {
        IsPressed = false;
        IsRun = false;
        HorizontalValue = 0f;
        VerticalValue = 0f;
        _fingerPositionX = 0f;
        _fingerPostionY = 0f;
        MoveKnob(Vector2.Zero);
    }

    private void MoveKnob(Vector2 local)
    {
        if (_imgJoystick is not null)
        {
            _imgJoystick.Rect.AnchoredPosition = local;
        }
    }
}
