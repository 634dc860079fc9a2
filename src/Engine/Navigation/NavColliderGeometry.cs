using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Navigation;

/// <summary>Turns the colliders of level objects into bake triangles: what a character stands on or walks into.</summary>
internal static class NavColliderGeometry
{
    private static Mesh? _unitBox;

    private static Mesh UnitBox => _unitBox ??= MeshBuilder.Box(Vector3.One);

    /// <summary>
    /// True for colliders that stay where the level put them: enabled, solid, not a character's capsule and not
    /// carried by a rigid body.
    /// </summary>
    public static bool IsStaticSolid(Collider collider) =>
        collider.Enabled && !collider.IsTrigger && collider is not CharacterController && collider.AttachedRigidbody is null;

    public static void Add(Collider collider, NavGeometry geometry, NavArea area)
    {
        if (!geometry.Overlaps(collider.Bounds))
        {
            return;
        }
        Matrix4x4 world = collider.Transform.LocalToWorld;
        switch (collider)
        {
            case BoxCollider box:
                geometry.AddMesh(UnitBox, Matrix4x4.CreateScale(box.Size) * Matrix4x4.CreateTranslation(box.Center) * world, area);
                break;
            case MeshCollider { Mesh: { } mesh }:
                geometry.AddMesh(mesh, world, area);
                break;
            case TerrainCollider terrain:
                AddTerrain(terrain, world, geometry, area);
                break;
            case SphereCollider or CapsuleCollider:
                // Round shapes block as their box; nobody walks on a ball.
                Bounds bounds = collider.Bounds;
                geometry.AddMesh(UnitBox, Matrix4x4.CreateScale(bounds.Size) * Matrix4x4.CreateTranslation(bounds.Center), NavArea.Obstacle);
                break;
        }
    }

    private static void AddTerrain(TerrainCollider terrain, Matrix4x4 world, NavGeometry geometry, NavArea area)
    {
        float[,]? heights = terrain.Heights;
        float cell = terrain.CellSize;
        if (heights is null || !(cell > 0f))
        {
            return;
        }
        int nx = heights.GetLength(0);
        int nz = heights.GetLength(1);
        for (int x = 0; x < nx - 1; x++)
        {
            for (int z = 0; z < nz - 1; z++)
            {
                Vector3 p00 = Vector3.Transform(new Vector3(x * cell, heights[x, z], z * cell), world);
                Vector3 p10 = Vector3.Transform(new Vector3((x + 1) * cell, heights[x + 1, z], z * cell), world);
                Vector3 p01 = Vector3.Transform(new Vector3(x * cell, heights[x, z + 1], (z + 1) * cell), world);
                Vector3 p11 = Vector3.Transform(new Vector3((x + 1) * cell, heights[x + 1, z + 1], (z + 1) * cell), world);
                geometry.AddTriangle(p00, p01, p11, area);
                geometry.AddTriangle(p00, p11, p10, area);
            }
        }
    }
}
