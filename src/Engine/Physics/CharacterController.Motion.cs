using System;
using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Collide-and-slide movement.</summary>
public sealed partial class CharacterController
{
    private const int SlideIterations = 4;

    /// <summary>A nav agent on the same object walks it through <see cref="Move"/>, so it slides along walls and climbs steps.</summary>
    void Navigation.INavMover.Move(Vector3 delta) => Move(delta);

    /// <summary>
    /// A step the nav mesh vouches for: the capsule sweeps are the costliest part of a crowd's frame, and the mesh
    /// was baked from the same level colliders, so the move is taken as it is and the capsule stands on the ground.
    /// </summary>
    void Navigation.INavMover.MoveOnMesh(Vector3 delta)
    {
        if (!PhysicsMath.IsFinite(delta))
        {
            return;
        }
        Transform.Position += delta;
        if (!IsActiveAndEnabled)
        {
            return;
        }
        IsGrounded = true;
        CollisionFlags = CollisionFlags.Below;
        float dt = Time.Delta;
        Velocity = dt > 0f ? delta / dt : Vector3.Zero;
    }

    /// <summary>
    /// Moves by <paramref name="delta"/>, sliding along what it meets; the vertical part moves last so standing on a
    /// walkable slope does not slide. Returns what was touched.
    /// </summary>
    public CollisionFlags Move(Vector3 delta)
    {
        if (!PhysicsMath.IsFinite(delta))
        {
            return CollisionFlags.None;
        }
        Vector3 start = Transform.Position;
        if (!IsActiveAndEnabled)
        {
            Transform.Position = start + delta;
            return CollisionFlags.None;
        }
        Physics.Sync();
        bool wasGrounded = IsGrounded;
        CollisionFlags flags = CollisionFlags.None;
        Vector3 pos = start + _center;
        Depenetrate(ref pos);

        if (delta.Y > 0f)
        {
            Slide(ref pos, new Vector3(0f, delta.Y, 0f), ref flags);
        }
        var horizontal = new Vector3(delta.X, 0f, delta.Z);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            Vector3 plain = pos;
            CollisionFlags plainFlags = flags;
            Slide(ref plain, horizontal, ref plainFlags);
            Vector3 stepped = pos;
            CollisionFlags stepFlags = flags;
            if (wasGrounded && delta.Y <= 0f && StepOffset > 0f && (plainFlags & CollisionFlags.Sides) != 0
                && TryStep(ref stepped, horizontal, ref stepFlags)
                && HorizontalDistance(stepped, pos) > HorizontalDistance(plain, pos) + 1e-3f)
            {
                pos = stepped;
                flags = stepFlags;
            }
            else
            {
                pos = plain;
                flags = plainFlags;
            }
        }
        float snap = wasGrounded && delta.Y <= 0f ? StepOffset : 0f;
        bool grounded = MoveDown(ref pos, MathF.Max(0f, -delta.Y), snap, ref flags);

        Vector3 end = pos - _center;
        Transform.Position = end;
        IsGrounded = grounded;
        CollisionFlags = flags;
        float dt = Time.Delta;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return flags;
    }

    private bool TryStep(ref Vector3 pos, Vector3 horizontal, ref CollisionFlags flags)
    {
        float up = StepOffset;
        if (Sweep(pos, Vector3.UnitY, up + SkinWidth, out float d, out _))
        {
            up = MathF.Max(0f, d - SkinWidth);
        }
        if (up <= 1e-4f)
        {
            return false;
        }
        Vector3 p = pos + (Vector3.UnitY * up);
        Slide(ref p, horizontal, ref flags);
        if (!Sweep(p, -Vector3.UnitY, up + SkinWidth, out d, out Vector3 n, out Vector3 point) || !IsWalkableContact(n, point, p, FootY(pos)))
        {
            return false;
        }
        p.Y -= MathF.Max(0f, d - SkinWidth);
        pos = p;
        return true;
    }

    private bool MoveDown(ref Vector3 pos, float distance, float snap, ref CollisionFlags flags)
    {
        float probe = distance + snap + (2f * SkinWidth);
        if (!Sweep(pos, -Vector3.UnitY, probe, out float d, out Vector3 n, out Vector3 point))
        {
            pos.Y -= distance;
            return false;
        }
        float gap = MathF.Max(0f, d - SkinWidth);
        if (IsWalkableContact(n, point, pos, FootY(pos)))
        {
            float travel = MathF.Min(gap, distance + snap);
            if (gap > distance && snap > 0f && gap - distance > snap)
            {
                travel = distance;
            }
            pos.Y -= travel;
            bool grounded = gap - travel <= 1.5f * SkinWidth;
            if (grounded)
            {
                flags |= CollisionFlags.Below;
            }
            return grounded;
        }
        // Too steep to stand on: slide down along it for the rest of the fall.
        float fall = MathF.Min(gap, distance);
        pos.Y -= fall;
        if (distance > fall)
        {
            Slide(ref pos, new Vector3(0f, -(distance - fall), 0f), ref flags);
        }
        return false;
    }

    private void Slide(ref Vector3 pos, Vector3 move, ref CollisionFlags flags)
    {
        Vector3 first = move;
        for (int i = 0; i < SlideIterations; i++)
        {
            float length = move.Length();
            if (length < 1e-5f)
            {
                return;
            }
            Vector3 direction = move / length;
            if (!Sweep(pos, direction, length + SkinWidth, out float d, out Vector3 n))
            {
                pos += move;
                return;
            }
            if (n == Vector3.Zero)
            {
                Depenetrate(ref pos);
                continue;
            }
            float travel = MathF.Max(0f, d - SkinWidth);
            pos += direction * travel;
            Vector3 rest = move - (direction * travel);
            flags |= Classify(n);
            Vector3 plane = n;
            if (!IsWalkable(n) && n.Y > -0.1f)
            {
                // Walls and steep slopes block sideways only: no climbing them by sliding.
                plane = new Vector3(n.X, 0f, n.Z);
                plane = plane.LengthSquared() > 1e-8f ? Vector3.Normalize(plane) : n;
            }
            rest -= plane * Vector3.Dot(rest, plane);
            if (Vector3.Dot(rest, first) <= 0f)
            {
                return;
            }
            move = rest;
        }
    }

    private CollisionFlags Classify(Vector3 normal)
    {
        if (IsWalkable(normal))
        {
            return CollisionFlags.Below;
        }
        return normal.Y < -0.1f ? CollisionFlags.Above : CollisionFlags.Sides;
    }

    /// <summary>
    /// Walkable ground under a contact: the capsule's round bottom meets a step's edge at a slant, so a steep normal
    /// below the capsule is checked again with a short ray just inside the edge, and taken when that ground is no
    /// higher than a step above <paramref name="footY"/>.
    /// </summary>
    private bool IsWalkableContact(Vector3 normal, Vector3 point, Vector3 centre, float footY)
    {
        if (IsWalkable(normal))
        {
            return true;
        }
        if (normal.Y <= 0.05f)
        {
            return false;
        }
        Vector3 inward = new(point.X - centre.X, 0f, point.Z - centre.Z);
        inward = inward.LengthSquared() > 1e-8f ? Vector3.Normalize(inward) * 0.02f : Vector3.Zero;
        Vector3 origin = point + inward + (Vector3.UnitY * 0.05f);
        return Physics.RaycastSolid(this, origin, -Vector3.UnitY, 0.1f, out Vector3 below, out float drop) && IsWalkable(below)
            && origin.Y - drop - footY <= StepOffset + (2f * SkinWidth);
    }

    private bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos(SlopeLimit * (MathF.PI / 180f)) - 1e-4f;

    /// <summary>The first solid obstacle along <paramref name="direction"/> (unit); the normal points out of it, zero when overlapping at the start.</summary>
    private bool Sweep(Vector3 centre, Vector3 direction, float distance, out float hitDistance, out Vector3 normal) =>
        Sweep(centre, direction, distance, out hitDistance, out normal, out _);

    private bool Sweep(Vector3 centre, Vector3 direction, float distance, out float hitDistance, out Vector3 normal, out Vector3 point)
    {
        hitDistance = 0f;
        normal = Vector3.Zero;
        point = centre;
        Physics.BeginQuery(Layers.Everything, QueryTriggers.Ignore, this, solidOnly: true);
        JVector position = PhysicsMath.ToJ(centre);
        JVector dir = PhysicsMath.ToJ(direction);
        JQuaternion orientation = JQuaternion.Identity;
        float half = HalfLength;
        bool found = half > 0f
            ? Physics.World.DynamicTree.SweepCastCapsule(_radius, half, orientation, position, dir, distance, Physics.SolidSweepFilter, null,
                out IDynamicTreeProxy? proxy, out _, out JVector onObstacle, out JVector n, out float lambda)
            : Physics.World.DynamicTree.SweepCastSphere(_radius, position, dir, distance, Physics.SolidSweepFilter, null,
                out proxy, out _, out onObstacle, out n, out lambda);
        Physics.BeginQuery(0, QueryTriggers.Ignore, null);
        if (!found || proxy is null)
        {
            return false;
        }
        hitDistance = lambda;
        point = PhysicsMath.ToN(onObstacle);
        normal = -PhysicsMath.ToN(n);
        if (normal.LengthSquared() > 1e-8f)
        {
            normal = Vector3.Normalize(normal);
        }
        return true;
    }

    /// <summary>Pushes the capsule out of whatever it overlaps, a few passes at most.</summary>
    private void Depenetrate(ref Vector3 pos)
    {
        RigidBodyShape probe = Probe;
        for (int pass = 0; pass < 4; pass++)
        {
            Vector3 push = Physics.PenetrationPush(probe, pos, this, SkinWidth);
            if (push == Vector3.Zero)
            {
                return;
            }
            pos += push;
        }
    }

    private float FootY(Vector3 centre) => centre.Y - HalfLength - _radius;

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        float x = a.X - b.X;
        float z = a.Z - b.Z;
        return MathF.Sqrt((x * x) + (z * z));
    }
}
