/*
 * While the player aims, each late frame eases the object's local position towards an offset
 * opposing the look input; the first frame without aiming snaps it back to the position stored at
 * start.
 */
using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>Lets the scoped weapon's holder lag slightly behind the view's turning while the player aims.</summary>
public class WeaponSway : Behaviour
{
    internal float _amount = 0.005f;
    internal float _maxAmount = 0.03f;
    internal float _smooth = 6f;
    /// <summary>
    /// True once the rest position has been restored, so later frames without aiming leave the
    /// transform alone.
    /// </summary>
    private bool onceSet;
    private Vector3 _initialPosition;
    private Vector3 _currentVelocity;
    private PlayerBehaviour? _playerBehaviour;

    protected override void OnStarted()
    {
        base.OnStarted();
        _initialPosition = Transform.LocalPosition;
        _playerBehaviour = PlayerBehaviour.instance;
    }

    protected override void OnLateFrame()
    {
        if (!_playerBehaviour.Exists())
        {
            return;
        }
        if (_playerBehaviour!.IsAiming)
        {
            onceSet = false;
            // At the defaults the offset reaches its 0.03 limit when the input is 6 either way (6
            // * 0.005).
            float x = Mathx.Clamp(-InputController.HorizontalRotation * _amount, -_maxAmount, _maxAmount);
            float y = Mathx.Clamp(-InputController.VerticalRotation * _amount, -_maxAmount, _maxAmount);
            // Built from the rest position, not the current one, so offsets never add up over
            // frames.
            Vector3 target = _initialPosition + new Vector3(x, y, 0f);
            float dt = Time.Delta;
            // The smoothing time scales with the frame: at 6 and 60 frames a second it is 0.1 s.
            Transform.LocalPosition = Mathx.SmoothDamp(Transform.LocalPosition, target, ref _currentVelocity, dt * _smooth, dt);
        }
        else if (!onceSet)
        {
            onceSet = true;
            Transform.LocalPosition = _initialPosition;
        }
    }
}
