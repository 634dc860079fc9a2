using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Ironpath;

/// <summary>
/// Gets a car out of the two places its wheels cannot: beached on a wreck or a kerb with its driven wheels off the
/// ground, the throttle or reverse held pushes it the way the driver asks until they bite again; lying on its roof
/// or side at rest, it is lifted and set back on its wheels.
/// </summary>
public class VehicleRecovery : Behaviour
{
    /// <summary>Seconds the driver holds the throttle or reverse on a beached car before it is pushed.</summary>
    public float stuckTime = 0.5f;

    /// <summary>The push on a beached car, in m/s²: past the hull's friction on what it sits on.</summary>
    public float pushAcceleration = 5f;

    /// <summary>Seconds at rest on its roof or side before the car rights itself.</summary>
    public float rightingDelay = 1.5f;

    /// <summary>Seconds the righting takes.</summary>
    public float rightingTime = 0.8f;

    /// <summary>How far it is lifted while it turns over, in metres.</summary>
    public float rightingLift = 1.2f;

    // A car tipped past about 70 degrees lies on its side or roof; below 2 m/s a beached car is not just airborne.
    private const float UpsideDown = 0.35f;
    private const float Still = 0.5f;
    private const float BeachedSpeed = 2f;
    private const float HeldInput = 0.5f;

    private Vehicle? _vehicle;
    private WheelDrive? _drive;
    private VehicleHP? _hp;
    private Rigidbody? _body;
    private float _stuck;
    private float _overturned;
    private float _righting = -1f;
    private Vector3 _fromPosition;
    private Vector3 _toPosition;
    private Quaternion _fromRotation;
    private Quaternion _toRotation;

    /// <summary>True while the car is being set back on its wheels.</summary>
    public bool IsRighting => _righting >= 0f;

    protected override void OnCreated()
    {
        _vehicle = GetComponent<Vehicle>();
        _drive = GetComponent<WheelDrive>();
        _hp = GetComponent<VehicleHP>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void OnPhysicsStep()
    {
        if (_body is null || _vehicle is null)
        {
            return;
        }
        float step = Time.PhysicsStep;
        if (IsRighting)
        {
            Turn(step);
            return;
        }
        WatchOverturned(step);
        if (!IsRighting)
        {
            PushWhenBeached(step);
        }
    }

    private void WatchOverturned(float step)
    {
        Rigidbody body = _body!;
        bool mayRight = _vehicle!.IsPlayerIn || _hp is not { WasExplode: true };
        bool resting = body.IsKinematic
            || (body.Velocity.LengthSquared() < Still * Still && body.AngularVelocity.LengthSquared() < Still * Still);
        bool over = Vector3.Dot(Transform.Up, Vector3.UnitY) < UpsideDown;
        _overturned = mayRight && over && resting ? _overturned + step : 0f;
        if (_overturned < rightingDelay)
        {
            return;
        }
        _overturned = 0f;
        _stuck = 0f;
        _fromPosition = Transform.Position;
        _fromRotation = Transform.Rotation;
        _toPosition = _fromPosition + new Vector3(0f, rightingLift, 0f);
        _toRotation = Mathx.FromEuler(0f, Heading(), 0f);
        body.IsKinematic = true;
        _righting = 0f;
    }

    // The way the car pointed, seen from above; a car standing on its nose or tail points along its roof instead.
    private float Heading()
    {
        Vector3 forward = Transform.Forward;
        Vector3 flat = new(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 0.04f)
        {
            Vector3 up = Transform.Up;
            flat = new Vector3(up.X, 0f, up.Z) * -MathF.Sign(forward.Y);
        }
        return MathF.Atan2(flat.X, flat.Z) * Mathx.Rad2Deg;
    }

    private void Turn(float step)
    {
        Rigidbody body = _body!;
        _righting += step;
        float t = rightingTime > 0f ? Math.Clamp(_righting / rightingTime, 0f, 1f) : 1f;
        float eased = t * t * (3f - (2f * t));
        body.MovePosition(Vector3.Lerp(_fromPosition, _toPosition, eased));
        body.MoveRotation(Quaternion.Slerp(_fromRotation, _toRotation, eased));
        if (t < 1f)
        {
            return;
        }
        _righting = -1f;
        // Dropped onto its wheels; a parked car is held still again by its vehicle once it has settled.
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.WakeUp();
    }

    private void PushWhenBeached(float step)
    {
        Rigidbody body = _body!;
        float input = InputController.VerticalMovement;
        bool beached = _vehicle!.IsPlayerIn && !body.IsKinematic && MathF.Abs(input) >= HeldInput
            && body.Velocity.LengthSquared() < BeachedSpeed * BeachedSpeed
            && Vector3.Dot(Transform.Up, Vector3.UnitY) >= UpsideDown && GroundedDrivenWheels() < 2;
        _stuck = beached ? _stuck + step : 0f;
        if (_stuck < stuckTime)
        {
            return;
        }
        Vector3 forward = Transform.Forward;
        Vector3 flat = Mathx.SafeNormalize(new Vector3(forward.X, 0f, forward.Z));
        body.AddForce(flat * (MathF.Sign(input) * pushAcceleration), ForceMode.Acceleration);
    }

    private int GroundedDrivenWheels()
    {
        if (_drive is null)
        {
            return 0;
        }
        int grounded = 0;
        for (int i = 0; i < _drive.m_Wheels.Count; i++)
        {
            if (_drive.IsDriven(i) && _drive.m_Wheels[i].IsGrounded)
            {
                grounded++;
            }
        }
        return grounded;
    }
}
