/*
 * Creates a named scene object, places it and adds its collider, and returns the component that
 * the tests go on to adjust.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builds the small worlds the physics tests stand in.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(Vector3 position, Vector3 size, int layer = Layers.Default, string name = "Box")
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Takes the height of the surface, not of the centre: the slab is 1 thick, so a top of 0 puts
    /// its centre at -0.5.
    /// </summary>
    public static BoxCollider Ground(float top = 0f) => Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(100f, 1f, 100f), name: "Ground");

    public static Rigidbody Ball(Vector3 position, float radius = 0.25f, float mass = 1f)
    {
        var obj = new SceneObject("Ball");
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var body = obj.AddComponent<Rigidbody>();
        // Passed on unchecked, so a test can hand in zero or a negative mass.
        body.Mass = mass;
        return body;
    }
}
