using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Query-only colliders: brought up to date by the queries that pass near them.</summary>
public static partial class Physics
{
    private static readonly List<Collider> QueryOnlyColliders = new();

    internal static void QueryOnlyChanged(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }
        if (collider.QueryOnly)
        {
            QueryOnlyColliders.Add(collider);
        }
        else
        {
            QueryOnlyColliders.Remove(collider);
            collider.FollowTransform();
        }
    }

    /// <summary>
    /// Moves the query-only colliders in <paramref name="layerMask"/> that lie within reach of the segment from
    /// <paramref name="origin"/> along the unit <paramref name="direction"/> for <paramref name="distance"/>, swept
    /// by <paramref name="radius"/>, to where their transforms are now.
    /// </summary>
    private static void FollowQueryOnly(int layerMask, Vector3 origin, Vector3 direction, float distance, float radius)
    {
        List<Collider> colliders = QueryOnlyColliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider collider = colliders[i];
            if (!Layers.Contains(layerMask, collider.LayerIndex))
            {
                continue;
            }
            Vector3 centre = collider.Transform.Position;
            float along = Vector3.Dot(centre - origin, direction);
            along = along < 0f ? 0f : along > distance ? distance : along;
            float reach = collider.ReachRadius + radius;
            if (Vector3.DistanceSquared(centre, origin + (direction * along)) <= reach * reach)
            {
                collider.FollowTransform();
            }
        }
    }
}
