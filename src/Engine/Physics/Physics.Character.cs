/*
 * Keeps a moving character out of solid geometry: a sweep and a ray measure the way ahead, and a
 * push frees a shape from what it already overlaps. Each search sets the shared query state
 * through BeginQuery with solidOnly, lets AcceptQueryProxy judge colliders by it, then resets it,
 * so searches must not nest. None of them calls Sync itself, unlike the public queries. A NaN or
 * infinite position is refused before that state is touched.
 */
using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Helpers for character movement: the solid-only sweep filter and depenetration.</summary>
public static partial class Physics
{
    /// <summary>
    /// The filter reads the static state BeginQuery sets, so a caller sweeping with it has to begin
    /// a query first.
    /// </summary>
    internal static DynamicTree.SweepCastFilterPre SolidSweepFilter => SweepPre;

    /// <summary>Sweeps a sphere against static and kinematic colliders other than <paramref name="self"/>; the normal points out of the obstacle.</summary>
    internal static bool SweepSolid(Collider self, Vector3 centre, float radius, Vector3 direction, float distance, out float hitDistance, out Vector3 normal)
    {
        if (!IsSoundRay(centre, direction, distance) || !float.IsFinite(radius))
        {
            hitDistance = 0f;
            normal = Vector3.Zero;
            return false;
        }
        BeginQuery(Layers.Everything, QueryTriggers.Ignore, self, solidOnly: true);
        JVector c = PhysicsMath.ToJ(centre);
        JVector d = PhysicsMath.ToJ(direction);
        bool found = World.DynamicTree.SweepCastSphere(radius, c, d, distance, SweepPre, null, out IDynamicTreeProxy? proxy, out _, out _, out JVector n, out float lambda);
        BeginQuery(0, QueryTriggers.Ignore, null);
        hitDistance = lambda;
        normal = -PhysicsMath.ToN(n);
        // A normal shorter than 1e-4 stays as it is, since dividing by a length near zero would
        // give NaN or noise.
        if (normal.LengthSquared() > 1e-8f)
        {
            normal = Vector3.Normalize(normal);
        }
        return found && proxy is not null;
    }

    /// <summary>A ray against static and kinematic colliders other than <paramref name="self"/>.</summary>
    internal static bool RaycastSolid(Collider self, Vector3 origin, Vector3 direction, float distance, out Vector3 normal, out float hitDistance)
    {
        if (!IsSoundRay(origin, direction, distance))
        {
            normal = Vector3.Zero;
            hitDistance = 0f;
            return false;
        }
        BeginQuery(Layers.Everything, QueryTriggers.Ignore, self, solidOnly: true);
        // OnShapePost tests the hit point along the ray stored here; without this step it would
        // measure along an earlier query's ray and drop real hits.
        AimRay(origin, direction);
        bool found = World.DynamicTree.RayCast(PhysicsMath.ToJ(origin), PhysicsMath.ToJ(direction), distance, RayPre, OnShapePost,
            out IDynamicTreeProxy? proxy, out JVector n, out hitDistance);
        BeginQuery(0, QueryTriggers.Ignore, null);
        normal = PhysicsMath.ToN(n);
        return found && proxy is not null;
    }

    /// <summary>
    /// The largest push that moves <paramref name="probe"/> at <paramref name="centre"/> at least <paramref name="skin"/>
    /// clear of a solid collider it overlaps or nearly touches, or zero.
    /// </summary>
    internal static Vector3 PenetrationPush(RigidBodyShape probe, Vector3 centre, Collider self, float skin)
    {
        if (!PhysicsMath.IsFinite(centre))
        {
            return Vector3.Zero;
        }
        BeginQuery(Layers.Everything, QueryTriggers.Ignore, self, solidOnly: true);
        JVector c = PhysicsMath.ToJ(centre);
        JQuaternion identity = JQuaternion.Identity;
        probe.CalculateBoundingBox(identity, c, out JBoundingBox box);
        // Without the wider box the tree would leave out shapes that lie within the skin but do
        // not touch the probe.
        box.Min -= new JVector(skin);
        box.Max += new JVector(skin);
        Candidates.Clear();
        World.DynamicTree.Query(Candidates, box);
        Vector3 best = Vector3.Zero;
        float largest = 0f;
        for (int i = 0; i < Candidates.Count; i++)
        {
            IDynamicTreeProxy proxy = Candidates[i];
            // The tree's box query is given no filter, so the solid-only rules are applied here by
            // hand.
            if (proxy is not RigidBodyShape shape || shape.RigidBody is not { } body || !AcceptQueryProxy(proxy))
            {
                continue;
            }
            JQuaternion orientation = body.Orientation;
            JVector position = body.Position;
            if (!NarrowPhase.Collision(probe, shape, identity, orientation, c, position,
                    out _, out JVector pointB, out JVector normal, out float penetration))
            {
                continue;
            }
            // Penetration is signed: negative is the gap between separated shapes.
            float amount = penetration + skin;
            // With a skin of 0.02, an overlap of 0.03 gives a push of 0.05 and a gap of 0.005
            // gives 0.015, both ending 0.02 clear; a gap of 0.015 gives 0.005, under half the
            // skin, and is left alone. The negated test also rejects NaN.
            if (!(amount > skin * 0.5f) || amount <= largest)
            {
                continue;
            }
            Vector3 direction = PhysicsMath.ToN(normal);
            if (direction.LengthSquared() < 1e-10f)
            {
                continue;
            }
            direction = Vector3.Normalize(direction);
            // The push has to lead from the obstacle's contact point toward the probe's centre; a
            // normal facing the other way would drive the probe deeper.
            if (Vector3.Dot(direction, centre - PhysicsMath.ToN(pointB)) < 0f)
            {
                direction = -direction;
            }
            largest = amount;
            best = direction * amount;
        }
        Candidates.Clear();
        BeginQuery(0, QueryTriggers.Ignore, null);
        return best;
    }
}
