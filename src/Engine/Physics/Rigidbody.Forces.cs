/*
 * Turns requested pushes into changes on the Jitter2 body and keeps fast bodies from passing
 * through surfaces. AddForce and AddForceAtPosition both start at Prepare, which supplies an awake
 * body or null; AddExplosionForce works out one push and hands it to either of them. SweepAhead is
 * separate: BeforeStep calls it for dynamic bodies with continuous detection on, ahead of drag and
 * the world step.
 */
using System;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Forces, explosions and the swept motion of continuous bodies.</summary>
public sealed partial class Rigidbody
{
    /// <summary>Adds a force, impulse, velocity change or acceleration through the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        RigidBody? body = Prepare(force);
        if (body is null)
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(PhysicsMath.ToJ(force));
                break;
            case ForceMode.Acceleration:
                body.AddForce(PhysicsMath.ToJ(force * _mass));
                break;
            case ForceMode.Impulse:
                // Changes velocity at once: an impulse of 10 on a mass of 2 adds 5 m/s.
                body.Velocity += PhysicsMath.ToJ(force / _mass);
                break;
            default:
                body.Velocity += PhysicsMath.ToJ(force);
                break;
        }
    }

    /// <summary>Adds a force or impulse at a world point, which also spins the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        RigidBody? body = Prepare(force);
        if (body is null || !PhysicsMath.IsFinite(position))
        {
            return;
        }
        // Scaling by mass leaves only a force or an impulse to apply: a velocity change of 3 on
        // mass 2 becomes an impulse of 6.
        JVector jf = PhysicsMath.ToJ(mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * _mass : force);
        JVector jp = PhysicsMath.ToJ(position);
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            body.AddForce(jf, jp);
        }
        else
        {
            body.ApplyImpulse(jf, jp);
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="centre"/>: full <paramref name="force"/> at the centre falling
    /// linearly to nothing at <paramref name="radius"/>, applied at the collider's point nearest the centre.
    /// <paramref name="upwardsModifier"/> moves the apparent centre down, lifting the body more.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        // The negated comparison also rejects a NaN radius.
        if (!(radius > 0f) || !float.IsFinite(force) || !PhysicsMath.IsFinite(centre))
        {
            return;
        }
        Collider? collider = GetComponentInChildren<Collider>();
        Vector3 point = collider is not null && collider.IsActiveAndEnabled ? collider.ClosestPoint(centre) : Position;
        float distance = Vector3.Distance(point, centre);
        if (distance >= radius)
        {
            return;
        }
        Vector3 from = centre - (Vector3.UnitY * upwardsModifier);
        Vector3 direction = Position - from;
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Vector3.UnitY;
        // With force 100, radius 10 and distance 4 the push is 60.
        Vector3 push = direction * (force * (1f - (distance / radius)));
        if (distance < 1e-4f)
        {
            AddForce(push, mode);
        }
        else
        {
            AddForceAtPosition(push, point, mode);
        }
    }

    private void SweepAhead(float step)
    {
        Collider? collider = GetComponent<Collider>();
        if (_body is null || collider is null || !_body.IsActive)
        {
            return;
        }
        float radius = collider.SweepRadius;
        Vector3 velocity = PhysicsMath.ToN(_body.Velocity);
        float speed = velocity.Length();
        float travel = speed * step;
        // Motion shorter than half the radius is left to the world step; for radius 0.1 that is
        // travel under 0.05.
        if (!(radius > 0f) || travel < radius * 0.5f)
        {
            return;
        }
        Vector3 direction = velocity / speed;
        Vector3 centre = PhysicsMath.ToN(_body.Position);
        if (!Physics.SweepSolid(collider, centre, radius, direction, travel, out float distance, out Vector3 normal) || normal == Vector3.Zero)
        {
            return;
        }
        float into = Vector3.Dot(velocity, normal);
        if (into >= 0f)
        {
            return;
        }
        // Stops 5 mm short of the contact; the clamp prevents a backward move when the surface is
        // already nearer than that.
        _body.Position = PhysicsMath.ToJ(centre + (direction * MathF.Max(0f, distance - 0.005f)));
        // Cancels the speed into the surface and returns the bouncy share: into -10 with
        // bounciness 0.5 adds 15 along the normal, leaving 5 outward.
        _body.Velocity = PhysicsMath.ToJ(velocity - ((1f + _bounciness) * into * normal));
    }

    private RigidBody? Prepare(Vector3 force)
    {
        if (!PhysicsMath.IsFinite(force) || _isKinematic)
        {
            return null;
        }
        // A newly enabled body has no Jitter2 body until a sync builds it. One that is not
        // registered stays null, so callers must drop the push.
        if (_body is null)
        {
            Physics.Sync();
        }
        _body?.SetActivationState(true);
        return _body;
    }
}
