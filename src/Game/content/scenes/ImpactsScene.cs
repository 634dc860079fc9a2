using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// A look at what shots and a grenade leave, under the desert's light and haze: a row of the levels' surfaces
/// 30 m from the camera (a concrete and a brick wall, the scout car, a crate, a container, over sand with a
/// road) that real player bullets strike, then a grenade going off nearer. Start it with <c>--scene Impacts</c>;
/// <see cref="ImpactsShow"/> runs it and holds each stage still for a look.
/// </summary>
public static class ImpactsScene
{
    public const string Name = "Impacts";

    /// <summary>The mode whose look the scene borrows.</summary>
    public const int Mode = 3;

    /// <summary>How far the row of targets stands from the camera.</summary>
    public const float Range = 30f;

    /// <summary>Where the camera stands: at a standing player's eye height.</summary>
    public static readonly Vector3 Eye = new(0f, 1.7f, 0f);

    public static void Build(Scene scene)
    {
        _ = scene;
        GameLayers.Define();
        ModeEnvironment.Apply(Mode);
        LevelLook look = LevelLook.For(Mode);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(new Vector3(0f, 1.2f, Range));
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.AddComponent<CameraShake>().shakeAmount = 0.2f;

        Block("Sand", look.Ground, look.Palette.GroundTint, new Vector3(0f, -0.5f, 40f), new Vector3(120f, 1f, 120f), 0.25f);
        Block("Road", look.Asphalt, Color.White, new Vector3(9f, 0.02f, Range), new Vector3(12f, 0.04f, 7f), 0.3f);
        Block("Concrete Wall", look.Concrete, new Color(0.86f, 0.80f, 0.68f), new Vector3(-10f, 1.25f, Range), new Vector3(3.5f, 2.5f, 0.3f), 0.5f);
        Block("Brick Wall", look.Brick, new Color(0.80f, 0.62f, 0.50f), new Vector3(-5.5f, 1.25f, Range), new Vector3(3f, 2.5f, 0.3f), 0.6f);
        Block("Crate", look.Planks, new Color(0.78f, 0.64f, 0.44f), new Vector3(5f, 0.6f, Range), new Vector3(1.2f, 1.2f, 1.2f), 0.7f);
        Block("Container", look.Metal, new Color(0.45f, 0.55f, 0.42f), new Vector3(9.5f, 1.3f, Range + 1f), new Vector3(4f, 2.6f, 2.4f), 0.8f);
        // Side on, as a parked car is usually seen.
        EngineObject.Instantiate(VehiclePrefab.Get(0), new Vector3(0f, VehiclePrefab.RootHeight, Range + 1f), Mathx.FromEuler(0f, 90f, 0f));

        new SceneObject("Impacts Show").AddComponent<ImpactsShow>();
    }

    // A textured box that is its own collider, as the levels' ground is: the material names the surface.
    private static void Block(string name, Material material, Color tint, Vector3 centre, Vector3 size, float textureScale)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Box(size);
        r.Material = material.Clone();
        r.Material.Color = tint;
        r.Material.TextureScale = new Vector2(textureScale, textureScale);
        o.AddComponent<BoxCollider>().Size = size;
    }
}
