using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>
/// The wheels of a <see cref="Vehicle"/>: steering from the horizontal input, motor torque from the vertical input
/// on the driven wheels, the hand brake on the rear wheels, the parking brake on all, and the wheel models.
/// </summary>
public class WheelDrive : Behaviour
{
    public float maxAngle = 30f;
    public float maxTorque = 500f;
    public float brakeTorque = 30000f;
    public Prefab? wheelShape;
    public float criticalSpeed = 5f;
    public int stepsBelow = 5;
    public int stepsAbove = 1;
    public DriveType driveType = DriveType.RearWheelDrive;

    /// <summary>Deceleration in m/s² the engine holds the car back with while the throttle is released.</summary>
    public float engineBraking = 2f;

    /// <summary>Air drag: deceleration in m/s² per (m/s)² of speed.</summary>
    public float airDrag = 0.002f;
    public List<WheelCollider> m_Wheels = new();
    public Vehicle? vehicleScirpt;
    public float angle;
    public float torque;
    public float handBrake;

    // Below this speed in m/s the engine's braking fades out, so that it settles the car instead of rocking it.
    private const float EngineBrakeFade = 2f;

    // The wheels' local positions along the vehicle's forward axis, read once: front above 0, rear below.
    private readonly List<float> _along = new();
    private Rigidbody? _body;
    private int _driven;

    protected override void OnStarted()
    {
        SceneObject.GetComponentsInChildren(true, m_Wheels);
        _along.Clear();
        for (int i = 0; i < m_Wheels.Count; i++)
        {
            WheelCollider wheel = m_Wheels[i];
            _along.Add(Transform.InverseTransformPoint(wheel.Transform.Position).Z);
            if (wheelShape is not null)
            {
                SceneObject model = Instantiate(wheelShape, wheel.Transform.Position, wheel.Transform.Rotation, wheel.Transform);
                model.Transform.SetAsFirstSibling();
            }
        }
        PlaceWheelModels();
        _body = GetComponent<Rigidbody>();
        _driven = 0;
        for (int i = 0; i < m_Wheels.Count; i++)
        {
            _driven += IsDriven(i) ? 1 : 0;
        }
        vehicleScirpt = GetComponent<Vehicle>();
        // Parked until someone drives it, or it rolls off down the first slope.
        if (vehicleScirpt is null || !vehicleScirpt.IsPlayerIn)
        {
            Brake();
        }
    }

    // After every input component's frame: the keyboard reader writes the axes each frame, and the driving buttons
    // write theirs over it later in the same frame; the next physics steps use what is set here.
    protected override void OnLateFrame()
    {
        if (vehicleScirpt is not null && vehicleScirpt.IsPlayerIn)
        {
            Drive();
        }
        // Models of a parked car follow its springs too, or they hang at the top of the travel.
        PlaceWheelModels();
    }

    /// <summary>The parked brake: <see cref="brakeTorque"/> on every wheel.</summary>
    public void Brake() => SetBrakes(brakeTorque);

    /// <summary>Lets every wheel roll free.</summary>
    public void DeactivateBrake() => SetBrakes(0f);

    /// <summary>True for a wheel counted as front for driving (at or ahead of the centre).</summary>
    public bool IsFront(int index) => _along[index] >= 0f;

    /// <summary>True for a wheel the motor turns under this drive type.</summary>
    public bool IsDriven(int index) => IsFront(index) ? driveType != DriveType.RearWheelDrive : driveType != DriveType.FrontWheelDrive;

    // Drag acts on a rolling car whoever drives it; without it a released throttle coasts on for a hundred metres.
    protected override void OnPhysicsStep()
    {
        if (_body is not { IsKinematic: false } body || airDrag <= 0f)
        {
            return;
        }
        Vector3 velocity = body.Velocity;
        float speed = velocity.Length();
        if (speed > 0.1f)
        {
            body.AddForce(-velocity * (airDrag * speed), ForceMode.Acceleration);
        }
    }

    private void Drive()
    {
        if (m_Wheels.Count == 0)
        {
            return;
        }
        m_Wheels[0].ConfigureVehicleSubsteps(criticalSpeed, stepsBelow, stepsAbove);
        angle = maxAngle * InputController.HorizontalMovement;
        torque = maxTorque * InputController.VerticalMovement;
        handBrake = InputController.IsBrakePressed ? brakeTorque : 0f;
        float holdBack = torque == 0f ? EngineBrakeForce() : 0f;
        for (int i = 0; i < m_Wheels.Count; i++)
        {
            WheelCollider wheel = m_Wheels[i];
            float along = _along[i];
            if (along > 0f)
            {
                wheel.SteerAngle = angle;
            }
            if (along < 0f)
            {
                wheel.BrakeTorque = handBrake;
            }
            if (IsDriven(i))
            {
                // A wheel in the air would only be spun backwards by the engine's hold.
                wheel.MotorTorque = torque != 0f ? torque : wheel.IsGrounded ? holdBack * wheel.Radius : 0f;
            }
        }
    }

    // The force on each driven wheel's contact with the throttle released: against the rolling direction, easing
    // to nothing at rest. A torque rather than a brake, so the wheels keep turning with the road.
    private float EngineBrakeForce()
    {
        if (_body is null || _driven == 0 || engineBraking <= 0f)
        {
            return 0f;
        }
        float rolling = Vector3.Dot(_body.Velocity, Transform.Forward);
        if (MathF.Abs(rolling) < 0.05f)
        {
            return 0f;
        }
        float share = Math.Clamp(rolling / EngineBrakeFade, -1f, 1f);
        return -engineBraking * _body.Mass * share / _driven;
    }

    private void SetBrakes(float value)
    {
        for (int i = 0; i < m_Wheels.Count; i++)
        {
            m_Wheels[i].BrakeTorque = value;
        }
    }

    private void PlaceWheelModels()
    {
        for (int i = 0; i < m_Wheels.Count; i++)
        {
            Transform mount = m_Wheels[i].Transform;
            if (mount.ChildCount == 0)
            {
                continue;
            }
            m_Wheels[i].GetWorldPose(out Vector3 position, out Quaternion rotation);
            mount.GetChild(0).SetPositionAndRotation(position, rotation);
        }
    }
}
