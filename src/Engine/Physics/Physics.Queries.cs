using System;
using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Ray, line, sphere and overlap queries; none allocates.</summary>
public static partial class Physics
{
    private static readonly DynamicTree.RayCastFilterPre RayPre = AcceptQueryProxy;
    private static readonly DynamicTree.SweepCastFilterPre SweepPre = AcceptQueryProxy;
    private static readonly DynamicTree.RayCastFilterPost CollectPost = CollectHit;
    private static readonly DynamicTree.RayCastFilterPost OnShapePost = IsOnShape;
    private const float StrayHitMargin = 0.01f;
    private static Vector3 _rayOrigin;
    private static Vector3 _rayDirection;
    private static readonly SphereShape QuerySphere = new(1f);
    private const float SeamNudge = 2e-4f;
    internal static readonly Vector3 SeamSkew = Vector3.Normalize(new Vector3(0.37f, 0.55f, 0.75f));
    private static int _queryMask;
    private static QueryTriggers _queryTriggers;
    private static Collider? _queryIgnore;
    private static bool _querySolidOnly;
    private static RaycastHit[] _collect = Array.Empty<RaycastHit>();
    private static int _collectCount;
    private static int _collectCapacity;

    /// <summary>Casts a ray and reports the nearest hit; false for a zero, infinite or NaN direction.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, triggers, null);

    /// <summary>A ray cast that passes through <paramref name="ignore"/>, for rays that start inside something held.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance,
        int layerMask, QueryTriggers triggers, Collider? ignore)
    {
        hit = default;
        if (!Normalise(origin, ref direction, maxDistance))
        {
            return false;
        }
        Sync();
        FollowQueryOnly(layerMask, origin, direction, maxDistance, 0f);
        BeginQuery(layerMask, triggers, ignore);
        bool found = CastFirst(origin, direction, maxDistance, out hit);
        _queryIgnore = null;
        return found;
    }

    /// <summary>The nearest hit of a ray under the query begun; the direction is normalised.</summary>
    private static bool CastFirst(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!IsSoundRay(origin, direction, maxDistance))
        {
            // A NaN box test never fails, so such a ray would walk the whole tree for nothing.
            return false;
        }
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        if (_triangleShapes > 0)
        {
            // A ray exactly through a shared triangle edge or vertex misses both triangles, and then finds whatever
            // lies beyond (ground under ground, a wall behind a floor). Rays on round figures run along the grids'
            // seams, so every ray goes a hair to the side, off them; one that then falls on a seam goes straight.
            Vector3 side = Vector3.Cross(direction, SeamSkew);
            // A ray along the skew itself has no side from it: a NaN nudge would walk the whole tree and miss.
            side = side.LengthSquared() > 1e-12f ? side : Vector3.Cross(direction, Vector3.UnitX);
            side = Vector3.Normalize(side) * SeamNudge;
            found = CastRay(origin + side, direction, maxDistance, out proxy, out normal, out lambda);
            if (!found)
            {
                found = CastRay(origin, direction, maxDistance, out proxy, out normal, out lambda);
            }
        }
        else
        {
            found = CastRay(origin, direction, maxDistance, out proxy, out normal, out lambda);
        }
        if (!found || proxy is null || lambda > maxDistance)
        {
            return false;
        }
        hit.Point = origin + (direction * lambda);
        hit.Normal = PhysicsMath.ToN(normal);
        hit.Distance = lambda;
        hit.Collider = OwnerOf(proxy);
        return hit.Collider is not null;
    }

    /// <summary>Every hit along a ray, nearest first, written to <paramref name="results"/>; returns how many.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!Normalise(origin, ref direction, maxDistance) || results.Length == 0)
        {
            return 0;
        }
        Sync();
        FollowQueryOnly(layerMask, origin, direction, maxDistance, 0f);
        BeginQuery(layerMask, triggers, null);
        _collect = results;
        _collectCount = 0;
        _collectCapacity = results.Length;
        JVector o = PhysicsMath.ToJ(origin);
        JVector d = PhysicsMath.ToJ(direction);
        AimRay(origin, direction);
        // The post-filter records each hit and rejects it, so the tree keeps visiting the rest.
        if (float.IsPositiveInfinity(maxDistance))
        {
            World.DynamicTree.RayCast(o, d, RayPre, CollectPost, out _, out _, out _);
        }
        else
        {
            World.DynamicTree.RayCast(o, d, maxDistance, RayPre, CollectPost, out _, out _, out _);
        }
        int count = _collectCount;
        _collect = Array.Empty<RaycastHit>();
        for (int i = 0; i < count; i++)
        {
            results[i].Point = origin + (direction * results[i].Distance);
        }
        SortByDistance(results, count);
        return count;
    }

    /// <summary>Casts from <paramref name="start"/> to <paramref name="end"/> and reports the first hit.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultQueryMask,
        QueryTriggers triggers = QueryTriggers.Ignore, Collider? ignore = null)
    {
        Vector3 delta = end - start;
        return Raycast(start, delta, out hit, delta.Length(), layerMask, triggers, ignore);
    }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> and reports the first collider it would touch.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.DefaultQueryMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, null);

    /// <summary>
    /// A sphere cast that passes through <paramref name="ignore"/>: a character probing from inside its own
    /// capsule would otherwise meet itself at distance zero.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance,
        int layerMask, QueryTriggers triggers, Collider? ignore)
    {
        hit = default;
        if (!(radius > 0f) || !Normalise(origin, ref direction, maxDistance))
        {
            return false;
        }
        Sync();
        FollowQueryOnly(layerMask, origin, direction, maxDistance, radius);
        BeginQuery(layerMask, triggers, ignore);
        JVector o = PhysicsMath.ToJ(origin);
        JVector d = PhysicsMath.ToJ(direction);
        float limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        bool found = World.DynamicTree.SweepCastSphere(radius, o, d, limit, SweepPre, null, out IDynamicTreeProxy? proxy,
            out _, out JVector pointB, out JVector normal, out float lambda);
        if (!found || proxy is null)
        {
            return false;
        }
        hit.Point = PhysicsMath.ToN(pointB);
        hit.Normal = -PhysicsMath.ToN(normal);
        hit.Distance = lambda;
        hit.Collider = OwnerOf(proxy);
        return hit.Collider is not null;
    }

    /// <summary>True when a sphere overlaps any collider in the mask.</summary>
    public static bool CheckSphere(Vector3 centre, float radius, int layerMask = Layers.DefaultQueryMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        OverlapSphere(centre, radius, Span<Collider?>.Empty, layerMask, triggers, stopAtFirst: true) > 0;

    /// <summary>The colliders a sphere overlaps, each once, written to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, Span<Collider?> results, int layerMask = Layers.DefaultQueryMask,
        QueryTriggers triggers = QueryTriggers.Ignore) => OverlapSphere(centre, radius, results, layerMask, triggers, stopAtFirst: false);

    /// <summary>The colliders a sphere overlaps, written to <paramref name="results"/>; returns how many.</summary>
    public static int OverlapSphere(Vector3 centre, float radius, Collider?[] results, int layerMask = Layers.DefaultQueryMask,
        QueryTriggers triggers = QueryTriggers.Ignore) => OverlapSphere(centre, radius, new Span<Collider?>(results), layerMask, triggers, stopAtFirst: false);

    internal static void BeginQuery(int layerMask, QueryTriggers triggers, Collider? ignore, bool solidOnly = false)
    {
        _queryMask = layerMask;
        _queryTriggers = triggers;
        _queryIgnore = ignore;
        _querySolidOnly = solidOnly;
    }

    internal static bool AcceptQueryProxy(IDynamicTreeProxy proxy)
    {
        Collider? owner = OwnerOf(proxy);
        if (owner is null || ReferenceEquals(owner, _queryIgnore) || !Layers.Contains(_queryMask, owner.LayerIndex))
        {
            return false;
        }
        if (owner.QueryOnly && (_querySolidOnly || _queryIgnoreBody is not null || !owner.IsCurrent))
        {
            // Moves and wheels pass through; a body the query did not bring up to date sits where it was.
            return false;
        }
        if (owner.IsTrigger && _queryTriggers == QueryTriggers.Ignore)
        {
            return false;
        }
        if (_queryIgnoreBody is not null)
        {
            return AcceptForWheel(owner);
        }
        if (_querySolidOnly)
        {
            // Character moves slide on static and kinematic colliders and skip dynamic bodies and triggers.
            if (owner.IsTrigger || !owner.DetectsCollisions || (owner.Body is { } body && body.MotionType == MotionType.Dynamic))
            {
                return false;
            }
            Collider? self = _queryIgnore;
            return self is null || LayersCollide(self.LayerIndex, owner.LayerIndex);
        }
        return true;
    }

    private static bool CollectHit(DynamicTree.RayCastResult result)
    {
        if (_collectCount < _collectCapacity && IsOnShape(result))
        {
            Collider? owner = result.Entity is null ? null : OwnerOf(result.Entity);
            if (owner is not null)
            {
                ref RaycastHit hit = ref _collect[_collectCount++];
                hit.Collider = owner;
                hit.Normal = PhysicsMath.ToN(result.Normal);
                hit.Distance = result.Lambda;
            }
        }
        return false;
    }

    private static void SortByDistance(RaycastHit[] hits, int count)
    {
        for (int i = 1; i < count; i++)
        {
            RaycastHit item = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].Distance > item.Distance)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = item;
        }
    }

    private static bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        AimRay(origin, direction);
        return float.IsPositiveInfinity(maxDistance)
            ? World.DynamicTree.RayCast(PhysicsMath.ToJ(origin), PhysicsMath.ToJ(direction), RayPre, OnShapePost, out proxy, out normal, out lambda)
            : World.DynamicTree.RayCast(PhysicsMath.ToJ(origin), PhysicsMath.ToJ(direction), maxDistance, RayPre, OnShapePost, out proxy, out normal, out lambda);
    }

    /// <summary>The ray the hit checks of <see cref="IsOnShape"/> measure along.</summary>
    private static void AimRay(Vector3 origin, Vector3 direction)
    {
        _rayOrigin = origin;
        _rayDirection = direction;
    }

    /// <summary>
    /// A ray against a shape placed off its body's centre (a child collider of a moving body) is now and then
    /// reported far beyond the shape, 10⁴ to 10⁷ m out; such a hit lies outside the shape's own box, so it is
    /// dropped and the search goes on to what the ray really meets.
    /// </summary>
    private static bool IsOnShape(DynamicTree.RayCastResult result)
    {
        if (result.Entity is not RigidBodyShape shape)
        {
            return true;
        }
        JBoundingBox box = shape.WorldBoundingBox;
        Vector3 point = _rayOrigin + (_rayDirection * result.Lambda);
        Vector3 min = PhysicsMath.ToN(box.Min) - new Vector3(StrayHitMargin);
        Vector3 max = PhysicsMath.ToN(box.Max) + new Vector3(StrayHitMargin);
        return point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;
    }

    /// <summary>A finite origin and direction and a length that is not NaN nor negative (infinite is fine).</summary>
    internal static bool IsSoundRay(Vector3 origin, Vector3 direction, float maxDistance) =>
        PhysicsMath.IsFinite(origin) && PhysicsMath.IsFinite(direction) && maxDistance >= 0f;

    private static bool Normalise(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!IsSoundRay(origin, direction, maxDistance))
        {
            return false;
        }
        float length = direction.Length();
        if (!(length > 1e-12f))
        {
            return false;
        }
        direction /= length;
        return true;
    }
}
