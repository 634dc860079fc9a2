using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Ironpath;

/// <summary>
/// The two cars' display models: boxy stand-ins of about 4.2 m, centred on the origin with the front towards
/// +Z, until the drivable vehicles bring their own.
/// </summary>
public static class CarModels
{
    private static readonly Color[] Paint = { new(0.34f, 0.40f, 0.26f), new(0.70f, 0.16f, 0.12f) };

    /// <summary>Builds car <paramref name="vehicleIndex"/> (0 or 1; any other index builds car 0).</summary>
    public static SceneObject Build(int vehicleIndex)
    {
        int index = vehicleIndex == 1 ? 1 : 0;
        var root = new SceneObject(index == 0 ? "Jeep" : "Pickup");
        var body = new Material("Car Paint " + index, Paint[index]);
        var dark = new Material("Car Trim " + index, new Color(0.1f, 0.1f, 0.11f));
        var glass = new Material("Car Glass " + index, new Color(0.35f, 0.5f, 0.6f)) { Emission = 0.1f };
        var light = new Material("Car Lamp " + index, new Color(1f, 0.92f, 0.7f)) { Emission = 1f };
        Part(root, "Body", MeshBuilder.Box(new Vector3(1.9f, 0.7f, 4.2f)), body, new Vector3(0f, 0.75f, 0f));
        float cabinZ = index == 0 ? -0.2f : 0.5f;
        float cabinLength = index == 0 ? 2.2f : 1.6f;
        Part(root, "Cabin", MeshBuilder.Box(new Vector3(1.7f, 0.65f, cabinLength)), body, new Vector3(0f, 1.42f, cabinZ));
        Part(root, "Windscreen", MeshBuilder.Box(new Vector3(1.6f, 0.5f, 0.05f)), glass, new Vector3(0f, 1.42f, cabinZ + (cabinLength * 0.5f) + 0.01f));
        Part(root, "Bumper", MeshBuilder.Box(new Vector3(2f, 0.25f, 0.2f)), dark, new Vector3(0f, 0.5f, 2.15f));
        Part(root, "Rear Bumper", MeshBuilder.Box(new Vector3(2f, 0.25f, 0.2f)), dark, new Vector3(0f, 0.5f, -2.15f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(root, "Lamp", MeshBuilder.Box(new Vector3(0.3f, 0.15f, 0.05f)), light, new Vector3(side * 0.65f, 0.85f, 2.11f));
            for (int axle = -1; axle <= 1; axle += 2)
            {
                SceneObject wheel = Part(root, "Wheel", MeshBuilder.Cylinder(0.42f, 0.32f, 20), dark, new Vector3(side * 0.95f, 0.42f, axle * 1.35f));
                wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, System.MathF.PI / 2f);
            }
        }
        return root;
    }

    private static SceneObject Part(SceneObject root, string name, Mesh mesh, Material material, Vector3 at)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(root.Transform, false);
        o.Transform.LocalPosition = at;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
