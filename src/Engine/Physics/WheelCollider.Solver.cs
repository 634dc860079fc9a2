using System;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The wheel's part of a physics step. Everything acts as impulses on the body before the world steps:
/// the spring first, then the tyre as friction constraints solved a few passes over all wheels with the
/// step's gravity already counted in, so a braked car holds still on a slope instead of creeping.
/// </summary>
public sealed partial class WheelCollider
{
    /// <summary>The end of the warning logged (once per wheel) when its spin is found non-finite and stopped.</summary>
    public const string NonFiniteSpinWarning = " spun a non-finite amount; its spin was stopped.";

    private const float MaxSpin = 400f;
    private bool _warnedNonFinite;
    private WheelHit _hit;
    private RigidBody? _body;
    private bool _solving;
    private float _extension;
    private float _spin;
    private float _spinAngle;
    private Vector3 _point;
    private Vector3 _forward;
    private Vector3 _side;
    private float _forwardMass;
    private float _sideMass;
    private float _motorImpulse;
    private float _longLimit;
    private float _gripLimit;
    private float _sideGripLimit;
    private float _longImpulse;
    private float _sideImpulse;

    /// <summary>The spin in radians per second, as the solver keeps it (tests feed it bad values).</summary>
    internal float Spin
    {
        get => _spin;
        set => _spin = value;
    }

    /// <summary>The body being carried this step, when it is awake and dynamic.</summary>
    internal RigidBody? StepBody => _body;

    /// <summary>Casts the suspension ray, applies the spring and prepares the tyre's constraints.</summary>
    internal void BeginStep(float step, float sprungMass)
    {
        _solving = false;
        _body = null;
        KeepSpinFinite();
        Rigidbody? rigidbody = Resolve();
        RigidBody? body = rigidbody?.Body;
        if (rigidbody is null || body is null || rigidbody.IsKinematic)
        {
            IsGrounded = false;
            _extension = _suspensionDistance;
            return;
        }
        if (!body.IsActive)
        {
            if (_motorTorque == 0f)
            {
                // Asleep: nothing moves, the last contact still holds.
                _spin = 0f;
                return;
            }
            body.SetActivationState(true);
        }
        _body = body;
        SprungMass = sprungMass;
        Vector3 up = Transform.Up;
        Vector3 mount = Transform.Position;
        float reach = _suspensionDistance + _radius;
        if (!Physics.WheelRay(mount, -up, reach, body, SceneObject.Layer, out RaycastHit ground))
        {
            IsGrounded = false;
            _extension = _suspensionDistance;
            SpinInAir(step);
            return;
        }
        IsGrounded = true;
        float travel = Math.Clamp(reach - ground.Distance, 0f, _suspensionDistance);
        _extension = _suspensionDistance - travel;
        Vector3 normal = ground.Normal;
        if (!(normal.LengthSquared() > 0.25f))
        {
            // A ray that starts inside a shape (a mount pushed into a low obstacle) reports no normal; without this
            // the tyre's directions, and then the whole body, become NaN.
            normal = up;
        }
        float lift = ForceAppPointDistance < 0f ? _radius : ForceAppPointDistance;
        _point = ground.Point + (normal * MathF.Min(lift, _radius + _extension));
        Vector3 velocity = PointVelocity(body, _point);

        float compressing = -Vector3.Dot(velocity, up);
        float force = (sprungMass * -Physics.Gravity.Y) + (_spring.Spring * (travel - (_spring.TargetPosition * _suspensionDistance)))
            + (_spring.Damper * compressing);
        force = MathF.Max(0f, force);
        Impulse(body, up * (force * step), _point);
        if (travel >= _suspensionDistance)
        {
            StopAtBump(body, ground.Point, normal);
        }

        Vector3 heading = Vector3.Transform(Transform.Forward, Quaternion.CreateFromAxisAngle(up, _steerAngle * Engine.Core.Mathx.Deg2Rad));
        Vector3 forward = heading - (normal * Vector3.Dot(heading, normal));
        float length = forward.Length();
        _hit = new WheelHit { Point = ground.Point, Normal = normal, Force = force, Collider = ground.Collider };
        if (length < 1e-4f)
        {
            return;
        }
        _forward = forward / length;
        _side = Vector3.Normalize(Vector3.Cross(normal, _forward));
        velocity = PointVelocity(body, _point);
        _hit.ForwardDirection = _forward;
        _hit.SidewaysDirection = _side;
        _hit.ForwardSlip = Vector3.Dot(velocity, _forward);
        _hit.SidewaysSlip = Vector3.Dot(velocity, _side);

        _forwardMass = EffectiveMass(body, _point, _forward);
        _sideMass = EffectiveMass(body, _point, _side);
        _gripLimit = MathF.Max(0f, ForwardGrip) * force * step;
        _sideGripLimit = MathF.Max(0f, SidewaysGrip) * force * step;
        _motorImpulse = Math.Clamp(_motorTorque / _radius * step, -_gripLimit, _gripLimit);
        float holding = ((_brakeTorque / _radius) + (MathF.Max(0f, RollingResistance) * force)) * step;
        _longLimit = MathF.Min(holding, _gripLimit - MathF.Abs(_motorImpulse));
        _longImpulse = 0f;
        _sideImpulse = 0f;
        if (_motorImpulse != 0f)
        {
            Impulse(body, _forward * _motorImpulse, _point);
        }
        _solving = true;
    }

    /// <summary>One pass of the tyre: brake and rolling resistance along the wheel, grip across it.</summary>
    internal void SolveTyre()
    {
        if (!_solving || _body is null)
        {
            return;
        }
        RigidBody body = _body;
        Vector3 velocity = PointVelocity(body, _point);
        float along = Vector3.Dot(velocity, _forward);
        float total = Math.Clamp(_longImpulse - (along * _forwardMass), -_longLimit, _longLimit);
        float delta = total - _longImpulse;
        _longImpulse = total;
        if (delta != 0f)
        {
            Impulse(body, _forward * delta, _point);
            velocity = PointVelocity(body, _point);
        }

        // What the tyre spends driving and braking is not there for cornering.
        float used = MathF.Abs(_motorImpulse) + MathF.Abs(_longImpulse);
        float sideLimit = _gripLimit > 0f
            ? _sideGripLimit * MathF.Sqrt(MathF.Max(0f, 1f - (used * used / (_gripLimit * _gripLimit))))
            : 0f;
        float across = Vector3.Dot(velocity, _side);
        total = Math.Clamp(_sideImpulse - (across * _sideMass), -sideLimit, sideLimit);
        delta = total - _sideImpulse;
        _sideImpulse = total;
        if (delta != 0f)
        {
            Impulse(body, _side * delta, _point);
        }
    }

    /// <summary>Spins the wheel with the ground once the tyre is solved; a wheel held by its brake skids unturned.</summary>
    internal void EndStep(float step)
    {
        if (!_solving || _body is null)
        {
            return;
        }
        bool locked = _brakeTorque > 0f && _longLimit > 0f && MathF.Abs(_longImpulse) >= _longLimit * 0.999f
            && _brakeTorque / _radius > MathF.Abs(_motorTorque / _radius);
        _spin = locked ? 0f : Vector3.Dot(PointVelocity(_body, _point), _forward) / _radius;
        KeepSpinFinite();
        AdvanceSpin(step);
    }

    private void SpinInAir(float step)
    {
        KeepSpinFinite();
        float inertia = 0.5f * _mass * _radius * _radius;
        _spin += _motorTorque / inertia * step;
        float braking = ((_brakeTorque / inertia) + 0.5f) * step;
        _spin = MathF.Abs(_spin) <= braking ? 0f : _spin - (MathF.Sign(_spin) * braking);
        _spin = Math.Clamp(_spin, -MaxSpin, MaxSpin);
        AdvanceSpin(step);
    }

    // A body gone non-finite within a step hands its NaN to the spin, which would then never come back.
    private void KeepSpinFinite()
    {
        if (float.IsFinite(_spin) && float.IsFinite(_spinAngle))
        {
            return;
        }
        _spin = 0f;
        _spinAngle = 0f;
        if (!_warnedNonFinite)
        {
            _warnedNonFinite = true;
            Engine.Core.Log.Warning("WheelCollider on '" + Name + "'" + NonFiniteSpinWarning);
        }
    }

    private void AdvanceSpin(float step)
    {
        _spinAngle += _spin * step;
        if (MathF.Abs(_spinAngle) > 2f * MathF.PI)
        {
            _spinAngle %= 2f * MathF.PI;
        }
    }

    /// <summary>Stops the body sinking through a suspension compressed to its end.</summary>
    private static void StopAtBump(RigidBody body, Vector3 point, Vector3 normal)
    {
        float into = Vector3.Dot(PointVelocity(body, point), normal);
        if (into < 0f)
        {
            Impulse(body, normal * (-into * EffectiveMass(body, point, normal)), point);
        }
    }

    private static Vector3 PointVelocity(RigidBody body, Vector3 point)
    {
        Vector3 arm = point - PhysicsMath.ToN(body.Position);
        return PhysicsMath.ToN(body.Velocity) + Vector3.Cross(PhysicsMath.ToN(body.AngularVelocity), arm);
    }

    /// <summary>The mass the body shows to a push along <paramref name="direction"/> at <paramref name="point"/>.</summary>
    private static float EffectiveMass(RigidBody body, Vector3 point, Vector3 direction)
    {
        JVector arm = PhysicsMath.ToJ(point - PhysicsMath.ToN(body.Position));
        JVector d = PhysicsMath.ToJ(direction);
        JVector turn = JVector.Cross(arm, d);
        JVector spun = JVector.Transform(turn, body.Data.InverseInertiaWorld);
        float inverse = (1f / body.Mass) + JVector.Dot(d, JVector.Cross(spun, arm));
        return inverse > 1e-9f ? 1f / inverse : 0f;
    }

    private static void Impulse(RigidBody body, Vector3 impulse, Vector3 point)
    {
        JVector j = PhysicsMath.ToJ(impulse);
        JVector p = PhysicsMath.ToJ(point);
        body.ApplyImpulse(j, p, false);
    }
}
