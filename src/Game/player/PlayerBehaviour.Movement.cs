/*
 * Moves the character and points its body and weapon at the aim point. In each frame of a living
 * player on foot, the ground check, input smoothing, running state, vertical move and planar move
 * run in that order, because later steps read the fields that earlier ones set. The fire point is
 * then taken from the centre of the view, AimSpine bends the spine late in the frame, and the IK
 * callback places the left hand. A jump is a flag that a routine clears after JumpTime.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Ironpath;

public partial class PlayerBehaviour
{
    // The ground probe starts one unit above the feet and reaches this share of the capsule's height down.
    private const float GroundProbeShare = 0.6f;
    private const float RunForwardThreshold = 0.3f;

    private void GroundCheck()
    {
        float radius = _characterController?.Radius ?? 0.5f;
        float height = _characterController?.Height ?? 2f;
        // With the fallback height of 2 and radius of 0.5, the sphere's centre travels 1.2 down
        // from 1 above the feet, so its underside ends 0.7 below them. Crouching changes Height
        // and with it the reach.
        IsGrounded = Physics.SphereCast(Transform.Position + Transform.Up, radius, -Transform.Up, out _, GroundProbeShare * height,
            Layers.DefaultQueryMask, QueryTriggers.Ignore, _characterController);
        if (_animator is not null)
        {
            _animator.SetBool(animationsParameters.groundedBool, IsGrounded);
            _animator.SetBool(animationsParameters.jumpBool, IsJumping);
        }
    }

    private void SmoothWalk()
    {
        // At a _movementLerpSpeed of 15 the axes move 7.5 units a second, so going from 0 to 1
        // takes about 0.13 s.
        float step = _movementLerpSpeed * Time.Delta * 0.5f;
        _forward = Mathx.MoveTowards(_forward, InputController.VerticalMovement, step);
        _strafe = Mathx.MoveTowards(_strafe, InputController.HorizontalMovement, step);
        if (_animator is not null)
        {
            _animator.SetFloat(animationsParameters.verticalMovementFloat, _forward);
            _animator.SetFloat(animationsParameters.horizontalMovementFloat, _strafe);
        }
    }

    private void UpdateRunning()
    {
        // An armed player runs only forwards, once the smoothed axis passes the threshold; an
        // unarmed one may run in any direction.
        IsRunning = InputController.IsRun
            && (IsUnarmedMode || _forward > RunForwardThreshold)
            && !IsReloading
            && !IsThrowingGrenade
            && !IsFire
            && !IsJumping
            && !IsCrouching
            && !IsAiming;
        _animator?.SetBool(animationsParameters.runBool, IsRunning);
    }

    private void MoveVertically()
    {
        // _gravity is a downward speed. On the ground the large base value holds the character
        // down over slopes and steps; the first airborne frame swaps it for the small reset value,
        // or walking off a ledge would start a fall at 50. With a frame of 0.02 s the fall starts
        // at 1.2 + 0.02 * 9.81, about 1.4.
        if (IsGrounded)
        {
            _resetGravity = false;
            _gravity = _baseGravity;
        }
        else
        {
            if (!_resetGravity)
            {
                _resetGravity = true;
                _gravity = _resetGravityValue;
            }
            _gravity += Time.Delta * _gravityModifier;
        }
        float speed = _jumpingTriggered ? movementSettings.JumpSpeed : -_gravity;
        _characterController?.Move(new Vector3(0f, speed * Time.Delta, 0f));
    }

    private void MovePlanar()
    {
        var d = new Vector3(_strafe, 0f, _forward);
        if (d.LengthSquared() > 0f)
        {
            // Keeps diagonals from being faster: (1, 0, 1) becomes about (0.71, 0, 0.71). A small
            // axis value is also stretched to full length, so smoothing shapes direction and
            // animation rather than speed.
            d = Vector3.Normalize(d);
        }
        PlayerMovementSettings m = movementSettings;
        if (IsGrounded)
        {
            if (m.ApplyRootMotion)
            {
                d = Vector3.Zero;
            }
            else if (IsCrouching)
            {
                d.X *= m.CrouchStrafeSpeed;
                d.Z *= m.CrouchForwardSpeed;
            }
            else
            {
                d.Z *= IsRunning ? m.SprintSpeed : m.ForwardSpeed;
                d.X *= m.StrafeSpeed;
            }
        }
        else
        {
            d *= m.AirSpeed;
        }
        _characterController?.Move(Transform.TransformDirection(d) * Time.Delta);
    }

    /// <summary>Starts the upward push of a jump; only from the ground and not while a push lasts.</summary>
    public void CharacterControllerJump()
    {
        if (_jumpingTriggered || !IsGrounded)
        {
            return;
        }
        sounds.PlaySound(sounds.JumpSound);
        _jumpingTriggered = true;
        StopRoutine(_jumpRoutine);
        _jumpRoutine = StartRoutine(EndJumpPush());
    }

    private IEnumerator EndJumpPush()
    {
        yield return Wait.Seconds(movementSettings.JumpTime);
        _jumpingTriggered = false;
        _jumpRoutine = null;
    }

    private void UpdateFirePoint()
    {
        Camera? camera = Camera.Main;
        if (camera is not null)
        {
            Ray ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2, Screen.Height / 2));
            if (Physics.Raycast(ray.Origin, ray.Direction, out RaycastHit hit, float.PositiveInfinity, weaponSettings.shootingLayers))
            {
                FirePoint = hit.Point;
                FireHitObject = hit.Transform;
                return;
            }
        }
        // With nothing under the view's centre, shots go to the LookAt point, and the null
        // FireHitObject marks the miss.
        FirePoint = IkSettings.LookAt?.Position ?? Vector3.Zero;
        FireHitObject = null;
    }

    // Late in the frame, over the animated pose: the raised weapon's spine turns to the aim point.
    private void AimSpine()
    {
        bool raised = IsAlive && !IsRunning && !IsReloading && !IsThrowingGrenade && !IsUnarmedMode && !IsDrivingVehicle;
        // The parameter means that the weapon is raised, which is wider than IsAiming, and it is
        // written even when the spine or target is missing.
        _animator?.SetBool(animationsParameters.aimingBool, raised);
        if (!raised || IkSettings.Spine is not { } spine || IkSettings.LookAt is not { } target)
        {
            return;
        }
        // LookAt sets the whole rotation and Rotate then adds the weapon's offset; in the other
        // order the offset would be lost.
        spine.LookAt(target.Position);
        PlayerWeapon? weapon = CurrentWeaponBehaviour;
        spine.Rotate(IsAiming && weapon is not null ? weapon.ScopeSettings.PlayerSpineRotation : IkSettings.SpineRotation);
    }

    private void PlaceLeftHand()
    {
        if (!IsAlive || _animator is null)
        {
            return;
        }
        PlayerWeapon? weapon = CurrentWeaponBehaviour;
        bool grip = weapon?.LeftHandIk is not null
            && !IsReloading
            && !IsThrowingGrenade
            && !IsUnarmedMode
            && !IsSwapingWeapon
            && !(IsAiming && weapon.ScopeSettings.IsFPS);
        if (grip)
        {
            Transform hand = weapon!.LeftHandIk!;
            _animator.SetIKPosition(AvatarIKGoal.LeftHand, hand.Position);
            _animator.SetIKRotation(AvatarIKGoal.LeftHand, hand.Rotation);
            _animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            _animator.SetIKRotationWeight(AvatarIKGoal.LeftHand, 1f);
        }
        else
        {
            // Zero weights hand the arm back to the clip, so it is not held at the last grip
            // during a reload or throw.
            _animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 0f);
            _animator.SetIKRotationWeight(AvatarIKGoal.LeftHand, 0f);
        }
    }
}
