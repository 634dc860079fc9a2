using System;
using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Puts the colliders of its object under simulation. Dynamic bodies write their transform after each step;
/// kinematic bodies follow their transform and push dynamic ones.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private RigidBody? _body;
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _continuous;
    private float _bounciness;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private long _writtenVersion = -1;

    /// <summary>The mass in kilograms; zero or less is logged and taken as 1.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f))
            {
                Log.Warning("Rigidbody on '" + Name + "' was given mass " + value + "; using 1.");
                value = 1f;
            }
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>True when the body follows its transform instead of forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (_body is not null)
            {
                _body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            }
        }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body is not null)
            {
                _body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>
    /// Continuous collision detection, for small fast bodies such as grenades: each step the body's sphere is swept
    /// along its motion and bounces off the first static or kinematic surface (Jitter2's own CCD would stop the
    /// body dead at the surface and lose the bounce).
    /// </summary>
    public bool UseContinuous
    {
        get => _continuous;
        set
        {
            _continuous = value;
        }
    }

    /// <summary>How much of the speed into a surface comes back out of it, 0..1 (0 by default).</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (_body is not null)
            {
                _body.Restitution = _bounciness;
            }
        }
    }

    /// <summary>Linear drag per second (velocity is divided by 1 + drag · step each step).</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The linear velocity in metres per second; a non-finite one is refused (with the body's one warning).</summary>
    public Vector3 Velocity
    {
        get => _body is null ? _velocity : PhysicsMath.ToN(_body.Velocity);
        set
        {
            if (!PhysicsMath.IsFinite(value))
            {
                WarnNonFinite();
                return;
            }
            _velocity = value;
            if (_body is not null)
            {
                _body.Velocity = PhysicsMath.ToJ(value);
                _body.SetActivationState(true);
            }
        }
    }

    /// <summary>The angular velocity in radians per second; a non-finite one is refused (with the body's one warning).</summary>
    public Vector3 AngularVelocity
    {
        get => _body is null ? _angularVelocity : PhysicsMath.ToN(_body.AngularVelocity);
        set
        {
            if (!PhysicsMath.IsFinite(value))
            {
                WarnNonFinite();
                return;
            }
            _angularVelocity = value;
            if (_body is not null)
            {
                _body.AngularVelocity = PhysicsMath.ToJ(value);
                _body.SetActivationState(true);
            }
        }
    }

    /// <summary>The body's position in the simulation.</summary>
    public Vector3 Position => _body is null ? Transform.Position : PhysicsMath.ToN(_body.Position);

    /// <summary>True when the body is asleep.</summary>
    public bool IsSleeping => _body is not null && !_body.IsActive;

    internal RigidBody? Body => _body;

    // Tyre solver passes of the wheels carrying this body, set through WheelCollider.ConfigureVehicleSubsteps.
    internal float WheelSubstepSpeed { get; set; } = 5f;

    internal int WheelStepsBelow { get; set; } = 5;

    internal int WheelStepsAbove { get; set; } = 2;

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next step (pushing what is in the way); teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>Turns the body to <paramref name="rotation"/>, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Wakes the body.</summary>
    public void WakeUp() => _body?.SetActivationState(true);

    /// <summary>Puts the body to sleep until something touches it.</summary>
    public void Sleep() => _body?.SetActivationState(false);

    /// <inheritdoc />
    protected override void OnEnabled() => Physics.Register(this);

    /// <inheritdoc />
    protected override void OnDisabled() => Physics.Unregister(this);

    internal void EnsureBody()
    {
        if (_body is not null)
        {
            return;
        }
        RigidBody body = Physics.World.CreateRigidBody();
        body.Tag = this;
        body.Position = PhysicsMath.ToJ(Transform.Position);
        body.Orientation = PhysicsMath.ToJ(Transform.Rotation);
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.Restitution = _bounciness;
        body.Velocity = PhysicsMath.ToJ(_velocity);
        body.AngularVelocity = PhysicsMath.ToJ(_angularVelocity);
        // Drag is ours (per second); Jitter2's per-step damping would add to it.
        body.Damping = (0f, 0f);
        body.BeginCollide += Physics.BeginCollideHandler;
        _body = body;
        _writtenVersion = Transform.Version;
        ApplyMass();
    }

    internal void ApplyMass()
    {
        if (_body is null)
        {
            return;
        }
        _body.SetMassInertia(_mass);
    }

    internal void BeforeStep(float step)
    {
        if (_body is null)
        {
            return;
        }
        if (_isKinematic)
        {
            Vector3 target = Transform.Position;
            Quaternion turn = Transform.Rotation;
            if (!PhysicsMath.IsFinite(target) || !IsFinite(turn))
            {
                // Its object went non-finite: the body stays where it was rather than carry it into the world.
                _body.Velocity = JVector.Zero;
                WarnNonFinite();
                return;
            }
            _body.Velocity = (PhysicsMath.ToJ(target) - _body.Position) * (1f / step);
            _body.Orientation = PhysicsMath.ToJ(turn);
            return;
        }
        if (Transform.Version != _writtenVersion)
        {
            // Moved by game code since the last step: teleport.
            _body.Position = PhysicsMath.ToJ(Transform.Position);
            _body.Orientation = PhysicsMath.ToJ(Transform.Rotation);
            _body.SetActivationState(true);
        }
        if (Guard(_body))
        {
            WritePlacement();
        }
        if (_continuous)
        {
            SweepAhead(step);
        }
        if (Drag > 0f)
        {
            _body.Velocity *= 1f / (1f + (Drag * step));
        }
        if (AngularDrag > 0f)
        {
            _body.AngularVelocity *= 1f / (1f + (AngularDrag * step));
        }
    }

    internal void AfterStep()
    {
        if (_body is null)
        {
            return;
        }
        if (_isKinematic)
        {
            _body.Velocity = JVector.Zero;
            Vector3 placed = Transform.Position;
            if (PhysicsMath.IsFinite(placed))
            {
                _body.Position = PhysicsMath.ToJ(placed);
            }
            return;
        }
        Guard(_body);
        WritePlacement();
    }

    private void WritePlacement()
    {
        Transform.SetPositionAndRotation(PhysicsMath.ToN(_body!.Position), PhysicsMath.ToN(_body.Orientation));
        _writtenVersion = Transform.Version;
    }

    internal void RemoveBody()
    {
        if (_body is not null)
        {
            _velocity = PhysicsMath.ToN(_body.Velocity);
            _angularVelocity = PhysicsMath.ToN(_body.AngularVelocity);
            _body.BeginCollide -= Physics.BeginCollideHandler;
            if (_body.IsValid)
            {
                Physics.World.Remove(_body);
            }
        }
        _body = null;
    }

    internal void ForgetBody() => _body = null;
}
