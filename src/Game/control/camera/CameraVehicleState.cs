using System;
using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>
/// Driving: the rig rides on the vehicle, the look input swings the camera around it, and after a while without
/// look input the camera returns behind the vehicle at its resting pitch.
/// </summary>
public class CameraVehicleState : CameraState
{
    // Interpolation factors per second of frame time; look input is followed practically at once.
    private const float LookRate = 800f;
    private const float ReturnRate = 8f;
    private const float ContainerRate = 14f;
    private const float FieldOfViewRate = 2f;

    /// <summary>The driven vehicle; null when the player got in without one, and the camera then stays put.</summary>
    public Transform? vehicle;

    /// <summary>Pitch, yaw and roll the look input steers the pivot to, in degrees.</summary>
    public Vector3 currentPivotRotation;

    /// <summary>The pivot's local position when driving began, put back on leaving.</summary>
    public Vector3 cachedPivotLocalPos;

    /// <summary>Seconds since the last look input.</summary>
    public float nonTouchTime;

    public CameraVehicleState(TPSCamera tpsCamera)
        : base(tpsCamera)
    {
    }

    public override void OnEnter()
    {
        Transform pivot = tpsCamera.Pivot;
        Transform container = tpsCamera.Container;
        Vehicle? driven = PlayerBehaviour.instance?.DrivingVehicle;
        vehicle = driven.Exists() ? driven!.Transform : null;
        cachedPivotLocalPos = pivot.LocalPosition;
        nonTouchTime = tpsCamera.vehicleCameraSettings.minTouchTime;
        if (vehicle is null)
        {
            return;
        }

        // The rig moves onto the vehicle without the view jumping.
        Vector3 containerPosition = container.Position;
        Quaternion pivotRotation = pivot.Rotation;
        tpsCamera.Transform.SetPositionAndRotation(vehicle.Position, vehicle.Rotation);
        pivot.LocalPosition = new Vector3(0f, tpsCamera.vehicleCameraSettings.pivotHeight, 0f);
        pivot.Rotation = pivotRotation;
        container.Position = containerPosition;
        ReadPivotRotation();
    }

    public override void OnExit()
    {
        Transform pivot = tpsCamera.Pivot;
        pivot.LocalPosition = cachedPivotLocalPos;
        // On foot again the view comes up level, keeping its heading, instead of looking down at where the bonnet was.
        pivot.LocalRotation = Mathx.FromEuler(0f, TPSCamera.Wrap(pivot.LocalEulerAngles.Y), 0f);
    }

    public override void OnUpdate()
    {
        if (vehicle is null || vehicle.SceneObject.IsDestroyed)
        {
            return;
        }
        VehicleCameraSettings s = tpsCamera.vehicleCameraSettings;
        Transform pivot = tpsCamera.Pivot;
        float dt = Time.Delta;
        float horizontal = InputController.HorizontalRotation;
        float vertical = InputController.VerticalRotation;
        if (horizontal == 0f && vertical == 0f)
        {
            nonTouchTime += dt;
        }
        else
        {
            nonTouchTime = 0f;
        }

        tpsCamera.Transform.SetPositionAndRotation(vehicle.Position, vehicle.Rotation);

        if (nonTouchTime < s.minTouchTime)
        {
            currentPivotRotation.Y += horizontal;
            currentPivotRotation.X = Mathx.Clamp(currentPivotRotation.X - vertical, s.vehiclePitchMinMax.X, s.vehiclePitchMinMax.Y);
            currentPivotRotation.Z = 0f;
            pivot.LocalRotation = Lerp(pivot.LocalRotation, Mathx.FromEuler(currentPivotRotation), LookRate * dt);
        }
        else
        {
            pivot.LocalRotation = Lerp(pivot.LocalRotation, Mathx.FromEuler(s.normalVehiclePitch, 0f, 0f), ReturnRate * dt);
            ReadPivotRotation();
        }

        // As on foot: the camera rides in the pivot's frame and is cast for along the line it sits on, so it never
        // trails behind the car into a wall the cast did not look at.
        tpsCamera.KeepOutOfWalls(new Vector3(0f, 0f, -s.distanceToVehicle), s.wallLayers, ContainerRate);

        tpsCamera.EaseFieldOfView(s.fieldOfView, FieldOfViewRate);
    }

    // Wrapped, so that a view a little above the horizon (read back as 350) is not clamped to the lowest pitch.
    private void ReadPivotRotation()
    {
        Vector3 e = tpsCamera.Pivot.LocalEulerAngles;
        currentPivotRotation = new Vector3(TPSCamera.Wrap(e.X), TPSCamera.Wrap(e.Y), 0f);
    }

    private static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Math.Clamp(t, 0f, 1f));
}
