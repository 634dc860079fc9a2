/*
 * Finds the colliders a sphere overlaps and the point of a collider nearest to a given position.
 * OverlapSphere narrows its search in stages: a box query on the tree fills Candidates,
 * AcceptQueryProxy applies the settings stored by BeginQuery, and the narrow phase tests the real
 * shapes. ClosestPoint needs no tree and measures each shape of its one collider.
 */
using System;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Overlap and nearest-point queries.</summary>
public static partial class Physics
{
    /// <summary>
    /// With stopAtFirst the answer is 1 or 0 and nothing is written, so an empty span will do.
    /// Otherwise the count never exceeds the span's length, and further colliders are left out.
    /// </summary>
    private static int OverlapSphere(Vector3 centre, float radius, Span<Collider?> results, int layerMask, QueryTriggers triggers, bool stopAtFirst)
    {
        // The negated comparison also turns away a NaN radius, which a plain radius < 0 would let
        // through.
        if (!(radius >= 0f) || !PhysicsMath.IsFinite(centre) || !float.IsFinite(radius))
        {
            return 0;
        }
        Sync();
        // A distance of 0 shrinks the segment to the centre, so the direction given has no effect.
        FollowQueryOnly(layerMask, centre, Vector3.UnitY, 0f, radius);
        BeginQuery(layerMask, triggers, null);
        JVector c = PhysicsMath.ToJ(centre);
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        Candidates.Clear();
        World.DynamicTree.Query(Candidates, box);
        // A radius of 0 is tested as a sphere of 0.0001, which makes it a point probe.
        QuerySphere.Radius = MathF.Max(radius, 1e-4f);
        int count = 0;
        JQuaternion identity = JQuaternion.Identity;
        for (int i = 0; i < Candidates.Count; i++)
        {
            IDynamicTreeProxy proxy = Candidates[i];
            if (proxy is not RigidBodyShape shape || shape.RigidBody is not { } body || !AcceptQueryProxy(proxy))
            {
                continue;
            }
            Collider owner = OwnerOf(proxy)!;
            // A collider with several shapes comes up once per shape but is listed once.
            if (Contains(results, count, owner))
            {
                continue;
            }
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            if (!NarrowPhase.Overlap(QuerySphere, shape, identity, orientation, c, position))
            {
                continue;
            }
            if (stopAtFirst)
            {
                count = 1;
                break;
            }
            if (count < results.Length)
            {
                results[count++] = owner;
            }
        }
        Candidates.Clear();
        return count;
    }

    /// <summary>
    /// Looks only at the first count entries, since later ones may still hold the caller's old
    /// values.
    /// </summary>
    private static bool Contains(Span<Collider?> results, int count, Collider owner)
    {
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(results[i], owner))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Keeps the nearest result over all shapes; a collider with no shape attached to a body
    /// returns the point unchanged.
    /// </summary>
    internal static Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        float best = float.PositiveInfinity;
        Vector3 closest = point;
        var probe = default(PointSupport);
        JVector jp = PhysicsMath.ToJ(point);
        for (int i = 0; i < collider.Shapes.Count; i++)
        {
            RigidBodyShape shape = collider.Shapes[i];
            if (shape.RigidBody is not { } body)
            {
                continue;
            }
            JQuaternion identity = JQuaternion.Identity;
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            // No separation means the point touches or lies inside this shape, so it is its own
            // nearest point.
            if (!NarrowPhase.Distance(probe, shape, identity, orientation, jp, position, out _, out JVector onShape, out _, out float distance))
            {
                return point;
            }
            if (distance < best)
            {
                best = distance;
                closest = PhysicsMath.ToN(onShape);
            }
        }
        return closest;
    }
}
