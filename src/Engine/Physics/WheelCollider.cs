using System;
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A wheel of a vehicle: a ray down the wheel's up axis carries the body on a spring and damper, and the tyre
/// drives, brakes and grips at the contact point. It sits on a child of the vehicle's <see cref="Rigidbody"/>
/// at the top of the suspension travel; its object's forward is the rolling direction before steering. It has no
/// shape of its own, so casts pass through it.
/// </summary>
public sealed partial class WheelCollider : Component
{
    private float _radius = 0.35f;
    private float _suspensionDistance = 0.3f;
    private WheelSpring _spring = WheelSpring.Default;
    private float _mass = 20f;
    private float _motorTorque;
    private float _brakeTorque;
    private float _steerAngle;
    private Rigidbody? _rigidbody;
    private Transform? _resolvedParent;
    private bool _resolved;

    /// <summary>The wheel's radius in metres (at least 0.01).</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = float.IsFinite(value) ? MathF.Max(0.01f, value) : _radius;
    }

    /// <summary>The length of the suspension travel in metres (0 or more).</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = float.IsFinite(value) ? MathF.Max(0f, value) : _suspensionDistance;
    }

    /// <summary>The suspension's spring, damper and rest point; negative values count as 0.</summary>
    public WheelSpring SuspensionSpring
    {
        get => _spring;
        set => _spring = new WheelSpring(
            Finite(MathF.Max(0f, value.Spring), _spring.Spring),
            Finite(MathF.Max(0f, value.Damper), _spring.Damper),
            Finite(Math.Clamp(value.TargetPosition, 0f, 1f), _spring.TargetPosition));
    }

    /// <summary>The wheel's own mass in kilograms, which sets how fast it spins up in the air.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f && float.IsFinite(value) ? value : _mass;
    }

    /// <summary>Friction coefficient of the tyre along its rolling direction (1 grips like rubber on tarmac).</summary>
    public float ForwardGrip { get; set; } = 1f;

    /// <summary>Friction coefficient of the tyre across its rolling direction.</summary>
    public float SidewaysGrip { get; set; } = 1f;

    /// <summary>Rolling resistance as a share of the load, which lets a coasting vehicle slow down and stop.</summary>
    public float RollingResistance { get; set; } = 0.02f;

    /// <summary>
    /// Height above the contact point at which the tyre pushes the body; lower values make the body lean more in
    /// turns. Negative (the default) means the wheel's centre.
    /// </summary>
    public float ForceAppPointDistance { get; set; } = -1f;

    /// <summary>Torque on the axle in newton-metres; positive drives forward.</summary>
    public float MotorTorque
    {
        get => _motorTorque;
        set
        {
            float torque = float.IsFinite(value) ? value : 0f;
            if (torque != _motorTorque && torque != 0f)
            {
                _rigidbody?.WakeUp();
            }
            _motorTorque = torque;
        }
    }

    /// <summary>Braking torque in newton-metres (0 or more).</summary>
    public float BrakeTorque
    {
        get => _brakeTorque;
        set
        {
            float torque = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            if (torque < _brakeTorque)
            {
                // A parked vehicle asleep on a slope must start rolling when its brakes let go.
                _rigidbody?.WakeUp();
            }
            _brakeTorque = torque;
        }
    }

    /// <summary>Steering angle in degrees about the wheel's up axis, positive to the right (clamped to ±80).</summary>
    public float SteerAngle
    {
        get => _steerAngle;
        set => _steerAngle = float.IsFinite(value) ? Math.Clamp(value, -80f, 80f) : 0f;
    }

    /// <summary>True when the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The wheel's spin in revolutions per minute.</summary>
    public float Rpm => _spin * (60f / (2f * MathF.PI));

    /// <summary>The share of the body's mass this wheel carries, in kilograms.</summary>
    public float SprungMass { get; private set; }

    /// <summary>The body the wheel carries: the nearest <see cref="Rigidbody"/> on its object or a parent.</summary>
    public Rigidbody? AttachedRigidbody => Resolve();

    /// <summary>
    /// Sets how many passes the tyre solver makes over the vehicle's wheels each physics step: more below
    /// <paramref name="speedThreshold"/> (m/s), where slow tyres need them to hold still, fewer above it. It applies
    /// to every wheel of the same body.
    /// </summary>
    public void ConfigureVehicleSubsteps(float speedThreshold, int stepsBelowThreshold, int stepsAboveThreshold)
    {
        Rigidbody? body = Resolve();
        if (body is null)
        {
            return;
        }
        body.WheelSubstepSpeed = float.IsFinite(speedThreshold) ? MathF.Max(0f, speedThreshold) : body.WheelSubstepSpeed;
        body.WheelStepsBelow = Math.Clamp(stepsBelowThreshold, 1, 20);
        body.WheelStepsAbove = Math.Clamp(stepsAboveThreshold, 1, 20);
    }

    /// <summary>The contact of the last physics step; false when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return IsGrounded;
    }

    /// <summary>
    /// Where the wheel's model belongs: the wheel's centre down the suspension, turned by the steering and the
    /// spin about its axle.
    /// </summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        Quaternion mount = Transform.Rotation;
        position = Transform.Position - (Vector3.Transform(Vector3.UnitY, mount) * _extension);
        rotation = mount * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steerAngle * Mathx.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _resolved = false;
        _extension = _suspensionDistance;
        Physics.Register(this);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Physics.Unregister(this);
        IsGrounded = false;
    }

    internal Rigidbody? Resolve()
    {
        if (!_resolved || !ReferenceEquals(Transform.Parent, _resolvedParent) || (_rigidbody is not null && !_rigidbody.Exists()))
        {
            _rigidbody = GetComponentInParent<Rigidbody>();
            _resolvedParent = Transform.Parent;
            _resolved = true;
        }
        return _rigidbody;
    }

    private static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
