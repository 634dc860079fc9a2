using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Halyard;
using Halyard.Core;

namespace Ironpath;

/// <summary>
/// The over-the-shoulder camera of a gameplay scene. Its rig is a chain of transforms: this object (placed on the
/// followed object, carrying the yaw), <see cref="pivot"/> (the pitch and the eye point), <see cref="cameraContainer"/>
/// (the offset behind the shoulder, kept in front of walls) and <see cref="cameraTransform"/> (rolled by the fire
/// shake). After every other update the current state moves the rig; on foot and while aiming the player turns with it.
/// </summary>
public class TPSCamera : Base
{
    public const string CrouchSequenceID = "crouch";
    public const string FireShakeSequenceID = "fireSh";
    public const string MissingRigMessage = "TPSCamera: pivot, cameraContainer and cameraTransform have to be set.";

    public const float WallCastRadius = 0.1f;
    public const float CrouchTime = 0.6f;

    /// <summary>Pitch of the container while driving: it looks up as far as the pivot's resting pitch looks down.</summary>
    public static readonly Vector3 VehicleContainerRotation = new(-15f, 0f, 0f);

    // Interpolation factors per second of frame time.
    private const float PitchRate = 14f;
    private const float ContainerReturnRate = 100f;
    private const float FieldOfViewRate = 12f;

    public Transform? pivot;
    public Transform? cameraContainer;
    public Transform? cameraTransform;

    /// <summary>The player character.</summary>
    public Transform? target;

    public PlayerCameraSettings playerCameraSettings = new();
    public VehicleCameraSettings vehicleCameraSettings = new();

    /// <summary>The pivot's local position at creation: the standing eye point.</summary>
    public Vector3 cachedPivotLocalPos;

    public CameraPlayerState? playerState;
    public CameraPlayerAimingState? playerAimingState;
    public CameraVehicleState? vehicleState;
    public NoMovementState? noMovementState;
    public CameraState? currentState;

    private Camera? _camera;

    /// <summary>The camera whose field of view is driven, fetched from <see cref="cameraTransform"/> at creation.</summary>
    public Camera? CameraComponent => _camera;

    // The states exist only once the rig is complete, so they may rely on these.
    internal Transform Pivot => pivot!;

    internal Transform Container => cameraContainer!;

    protected override void OnCreated()
    {
        base.OnCreated();
        Subscribe();
        if (pivot is null || cameraContainer is null || cameraTransform is null)
        {
            Log.Error(MissingRigMessage);
            return;
        }
        cachedPivotLocalPos = pivot.LocalPosition;
        playerState = new CameraPlayerState(this);
        playerAimingState = new CameraPlayerAimingState(this);
        vehicleState = new CameraVehicleState(this);
        noMovementState = new NoMovementState(this);
        ChangeState(playerState);
        _camera = cameraTransform.SceneObject.GetComponent<Camera>();
    }

    protected override void OnLateFrame() => currentState?.OnUpdate();

    /// <summary>Keeps edited settings within their ranges.</summary>
    public void OnValidate()
    {
        PlayerCameraSettings p = playerCameraSettings;
        p.normalFieldOfView = Mathx.Clamp(p.normalFieldOfView, 1f, 179f);
        p.standMaxAngle = Mathx.Clamp(p.standMaxAngle, -90f, 90f);
        p.standMinAngle = Mathx.Clamp(p.standMinAngle, -90f, p.standMaxAngle);
        p.crouchMaxAngle = Mathx.Clamp(p.crouchMaxAngle, -90f, 90f);
        p.crouchMinAngle = Mathx.Clamp(p.crouchMinAngle, -90f, p.crouchMaxAngle);

        VehicleCameraSettings v = vehicleCameraSettings;
        // The camera itself accepts 1..179 only and warns on every other value it is given, here every frame.
        v.fieldOfView = Mathx.Clamp(v.fieldOfView, 1f, 179f);
        float max = Mathx.Clamp(v.vehiclePitchMinMax.Y, -90f, 90f);
        v.vehiclePitchMinMax = new Vector2(Mathx.Clamp(v.vehiclePitchMinMax.X, -90f, max), max);
        v.normalVehiclePitch = Mathx.Clamp(v.normalVehiclePitch, v.vehiclePitchMinMax.X, max);
        v.minTouchTime = MathF.Max(0f, v.minTouchTime);
    }

    /// <summary>Leaves the current state for <paramref name="state"/>; nothing leaves the frozen state.</summary>
    internal void ChangeState(CameraState? state)
    {
        if (state is null || currentState is NoMovementState)
        {
            return;
        }
        currentState?.OnExit();
        currentState = state;
        state.OnEnter();
    }

    /// <summary>Maps an angle read back from a transform (0..360) to -180..180.</summary>
    public static float Wrap(float angle)
    {
        float a = Mathx.Repeat(angle, 360f);
        return a > 180f ? a - 360f : a;
    }

    // ---- Steps shared by the on-foot and the aiming state ----

    /// <summary>Puts the rig on the player; false when there is no player to follow.</summary>
    internal bool FollowTarget()
    {
        if (target is null || target.SceneObject.IsDestroyed)
        {
            return false;
        }
        Transform.Position = target.Position;
        return true;
    }

    internal void Yaw(float degrees) => Transform.Rotate(0f, degrees, 0f);

    /// <summary>Lowers the stored pitch by <paramref name="delta"/> within the stance's limits and eases the pivot to it.</summary>
    internal void Pitch(ref Vector3 pivotRotation, float delta)
    {
        PlayerCameraSettings s = playerCameraSettings;
        bool crouching = PlayerBehaviour.instance is { IsCrouching: true };
        float min = crouching ? s.crouchMinAngle : s.standMinAngle;
        float max = crouching ? s.crouchMaxAngle : s.standMaxAngle;
        pivotRotation.X = Mathx.Clamp(pivotRotation.X - delta, min, max);
        pivotRotation.Z = 0f;
        Pivot.LocalRotation = Mathx.Slerp(Pivot.LocalRotation, Mathx.FromEuler(pivotRotation), PitchRate * Time.Delta);
    }

    /// <summary>The player keeps its own pitch and roll and takes the pivot's world yaw.</summary>
    internal void TurnPlayer()
    {
        if (target is null)
        {
            return;
        }
        Vector3 e = target.EulerAngles;
        target.EulerAngles = new Vector3(e.X, Pivot.EulerAngles.Y, e.Z);
    }

    /// <summary>Puts the container at once in front of a wall between it and the pivot, else eases it to <paramref name="restLocal"/>.</summary>
    internal void KeepOutOfWalls(Vector3 restLocal) => KeepOutOfWalls(restLocal, playerCameraSettings.wallLayers, ContainerReturnRate);

    /// <summary>
    /// The wall check of every state: the container at once in front of a wall of <paramref name="wallLayers"/>
    /// between it and the pivot, else eased to <paramref name="restLocal"/> in the pivot's frame at
    /// <paramref name="returnRate"/> per second.
    /// </summary>
    internal void KeepOutOfWalls(Vector3 restLocal, int wallLayers, float returnRate)
    {
        Transform container = Container;
        Vector3 origin = Pivot.Position;
        Vector3 direction = Mathx.SafeNormalize(container.Position - origin);
        if (Physics.SphereCast(origin, WallCastRadius, direction, out RaycastHit hit, MathF.Abs(restLocal.Z), wallLayers))
        {
            container.Position = origin + (direction * hit.Distance);
        }
        else
        {
            container.LocalPosition = Mathx.Lerp(container.LocalPosition, restLocal, returnRate * Time.Delta);
        }
    }

    internal void EaseFieldOfView(float fieldOfView, float rate)
    {
        if (_camera is not null)
        {
            _camera.FieldOfView = Mathx.Lerp(_camera.FieldOfView, fieldOfView, rate * Time.Delta);
        }
    }

    internal void EaseFieldOfView(float fieldOfView) => EaseFieldOfView(fieldOfView, FieldOfViewRate);

    // ---- Events ----

    private void Subscribe()
    {
        Listen(Events.PlayerAimActivated, OnAimActivated);
        Listen(Events.PlayerAimDeactivated, OnAimDeactivated);
        Listen(Events.PlayerGetInVehicle, OnGetInVehicle);
        Listen(Events.PlayerGetOutVehicle, OnGetOutVehicle);
        Listen(Events.PlayerCrouch, OnCrouch);
        Listen(Events.PlayerStand, OnStand);
        Listen(Events.PlayerFire, OnFire);
        Listen(Events.PlayerDied, OnDied);
    }

    private void OnAimActivated() => ChangeState(playerAimingState);

    private void OnAimDeactivated() => ChangeState(playerState);

    private void OnGetInVehicle()
    {
        ChangeState(vehicleState);
        if (cameraContainer is not null)
        {
            cameraContainer.LocalEulerAngles = VehicleContainerRotation;
        }
    }

    private void OnGetOutVehicle()
    {
        if (cameraContainer is not null)
        {
            cameraContainer.LocalRotation = Quaternion.Identity;
        }
        ChangeState(playerState);
    }

    private void OnCrouch() => MovePivot(cachedPivotLocalPos + playerCameraSettings.crouchPivotPositionOffset);

    private void OnStand() => MovePivot(cachedPivotLocalPos);

    private void MovePivot(Vector3 localPosition)
    {
        KillSequence(CrouchSequenceID, false);
        if (pivot is not null)
        {
            Sequence(TransformTweens.MoveLocal(pivot, localPosition, CrouchTime).SetEase(Ease.InSine)).SetId(CrouchSequenceID);
        }
    }

    private void OnFire()
    {
        PlayerWeapon? weapon = PlayerBehaviour.instance?.CurrentWeaponBehaviour;
        if (weapon is null)
        {
            return;
        }
        FireShake(weapon);
        RecoilKick(weapon);
    }

    private void FireShake(PlayerWeapon weapon)
    {
        if (cameraTransform is null || ContainsSequence(FireShakeSequenceID))
        {
            return;
        }
        float half = weapon.ShootFrequency * 0.5f;
        float roll = Rng.Range(0, 100) > 50 ? weapon.CameraShakeForce : -weapon.CameraShakeForce;
        Sequence(
            TransformTweens.RotateLocal(cameraTransform, Mathx.FromEuler(0f, 0f, roll), half).SetEase(Ease.OutSine),
            TransformTweens.RotateLocal(cameraTransform, Quaternion.Identity, half).SetEase(Ease.InSine))
            .SetId(FireShakeSequenceID);
    }

    private void RecoilKick(PlayerWeapon weapon)
    {
        float dy = Rng.Range(weapon.MinDeviationAlongY, weapon.MaxDeviationAlongY);
        float dx = Rng.Range(-weapon.DeviationAlongX, weapon.DeviationAlongX);
        if (currentState is CameraPlayerState onFoot)
        {
            onFoot.Kick(dx, dy);
        }
        else if (currentState is CameraPlayerAimingState aiming)
        {
            aiming.Kick(dx, dy);
        }
    }

    private void OnDied() => ChangeState(noMovementState);
}
