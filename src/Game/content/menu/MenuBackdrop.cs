using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The stage behind the main menu: the hero idling on a round steel platform inside a base's perimeter wall
/// at dusk, hangars and a control tower in the haze beyond, with crates, sandbags, fuel drums, a flag and two
/// floodlights, lit by a warm key light that sways slowly. The camera looks past the hero's right side, so he stands in the right half of the frame while
/// the main panel fills the left.
/// </summary>
public static class MenuBackdrop
{
    private const float StageHeight = 0.16f;

    // The camera aims this far to the hero's right (metres; the screen's left is world +x), which puts him at
    // about 70 % of the width.
    private const float FrameShift = 0.9f;

    /// <summary>
    /// The shop's view of the hero: further back than the menu's and aimed above his middle, so the whole figure
    /// with the tallest cap stands between the shop's header and the bottom, right of its item cards.
    /// </summary>
    public static readonly Vector3 ShopCameraPosition = new(1.8f, 1.35f, 4.3f);

    public static readonly Vector3 ShopCameraTarget = new(1.65f, 1.18f, 0f);

    private static readonly Color Steel = new(0.28f, 0.30f, 0.32f);
    private static readonly Color Lamp = new(1f, 0.86f, 0.62f);

    /// <summary>Builds the stage, its camera and light; returns the hero's root object.</summary>
    public static SceneObject Build()
    {
        SetMood();
        AddCamera();
        AddLight();
        AddGround();
        AddHangar();
        AddProps();
        AddFloodlight("Floodlight L", new Vector3(-2.3f, 0f, -3.3f), 28f);
        AddFloodlight("Floodlight R", new Vector3(3.3f, 0f, -2.9f), -30f);
        AddFlag(new Vector3(-2.9f, 0f, -3.9f));

        CharacterParts hero = CharacterModel.Build("Player", CharacterLook.Hero);
        hero.Root.Transform.Position = new Vector3(0f, StageHeight, 0f);
        // Turned a little towards the menu, as if looking at the player's choices.
        hero.Root.Transform.EulerAngles = new Vector3(0f, 16f, 0f);
        Animator animator = hero.Root.AddComponent<Animator>();
        animator.Controller = HumanoidClips.LocomotionController();
        animator.SetFloat(HumanoidClips.SpeedParameter, 0f);
        CostumeModels.Dress(hero).WireTo(hero.Root.AddComponent<PlayerCostumeHandler>());
        return hero.Root;
    }

    private static void SetMood()
    {
        // Dusk: a deep blue sky burning orange at the horizon, warm haze closing in behind the hangar.
        StageKit.Sky(new Color(0.06f, 0.08f, 0.13f), new Color(0.92f, 0.50f, 0.24f), new Color(0.30f, 0.31f, 0.36f));
        StageKit.Fog(new Color(0.62f, 0.38f, 0.24f), 7f, 42f);
    }

    private static void AddCamera()
    {
        StageKit.MainCamera(new Vector3(FrameShift + 0.15f, 1.3f, 3.7f), new Vector3(FrameShift - 0.1f, 0.98f, 0f), 38f);
    }

    private static void AddLight()
    {
        var key = new SceneObject("Key Light");
        Light light = key.AddComponent<Light>();
        light.Color = new Color(1f, 0.84f, 0.64f);
        MenuLightSwing swing = key.AddComponent<MenuLightSwing>();
        swing.target = light;
        key.Transform.EulerAngles = new Vector3(swing.pitch, swing.yaw, 0f);
        light.Intensity = swing.intensity;
    }

    private static void AddGround()
    {
        var ground = new Material("Apron", new Color(0.36f, 0.34f, 0.32f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.2f, 0.2f) };
        StageKit.Piece("Apron", MeshBuilder.Plane(90f, 90f, 4), ground, Vector3.Zero);

        var rim = new Material("Platform Rim", new Color(0.16f, 0.17f, 0.18f));
        StageKit.Piece("Platform Rim", MeshBuilder.Cylinder(1.75f, StageHeight * 0.7f, 56), rim, new Vector3(0f, StageHeight * 0.35f, 0f));
        var deck = new Material("Platform", Steel, TextureGenerator.CorrugatedMetal()) { TextureScale = new Vector2(0.6f, 0.6f) };
        StageKit.Piece("Platform", MeshBuilder.Cylinder(1.6f, StageHeight, 56), deck, new Vector3(0f, StageHeight * 0.5f, 0f));
        // A glowing hazard ring just proud of the deck's edge.
        var glow = new Material("Platform Glow", new Color(0.96f, 0.62f, 0.16f)) { Emission = 0.9f };
        StageKit.Piece("Platform Glow", MeshBuilder.Cylinder(1.66f, 0.03f, 56), glow, new Vector3(0f, StageHeight - 0.02f, 0f));
    }

    private static void AddHangar()
    {
        // A low perimeter wall with the dusk sky over it, and the base's hangars and towers in the haze beyond.
        var wall = new Material("Perimeter Wall", new Color(0.40f, 0.42f, 0.40f), TextureGenerator.CorrugatedMetal()) { TextureScale = new Vector2(0.3f, 0.3f) };
        StageKit.Piece("Perimeter Wall", MeshBuilder.Box(new Vector3(26f, 1.9f, 0.3f)), wall, new Vector3(0f, 0.95f, -5.6f));
        var cap = new Material("Wall Cap", new Color(0.20f, 0.21f, 0.22f));
        StageKit.Piece("Wall Cap", MeshBuilder.Box(new Vector3(26f, 0.14f, 0.4f)), cap, new Vector3(0f, 1.95f, -5.6f));

        var far = new Material("Far Hangar", new Color(0.16f, 0.15f, 0.16f));
        StageKit.Piece("Hangar Far L", MeshBuilder.Box(new Vector3(14f, 7f, 10f)), far, new Vector3(12f, 3.5f, -24f));
        StageKit.Piece("Hangar Far R", MeshBuilder.Box(new Vector3(12f, 6f, 9f)), far, new Vector3(-9f, 3f, -20f));
        StageKit.Piece("Tower", MeshBuilder.Box(new Vector3(1.6f, 11f, 1.6f)), far, new Vector3(-3.5f, 5.5f, -17f));
        StageKit.Piece("Tower Cab", MeshBuilder.Box(new Vector3(3.2f, 1.6f, 3.2f)), far, new Vector3(-3.5f, 11.5f, -17f));
        var beacon = new Material("Beacon", new Color(1f, 0.25f, 0.15f)) { Emission = 1f };
        StageKit.Piece("Tower Beacon", MeshBuilder.Sphere(0.22f, 10), beacon, new Vector3(-3.5f, 12.5f, -17f));
    }

    private static void AddProps()
    {
        var crate = new Material("Crate", new Color(0.62f, 0.50f, 0.34f), TextureGenerator.Planks()) { TextureScale = new Vector2(0.8f, 0.8f) };
        var olive = new Material("Ammo Crate", new Color(0.30f, 0.34f, 0.22f), TextureGenerator.Planks()) { TextureScale = new Vector2(0.8f, 0.8f) };
        Prop("Crate A", MeshBuilder.Box(new Vector3(1f, 1f, 1f)), crate, new Vector3(2.2f, 0.5f, -1.9f), 12f);
        Prop("Crate B", MeshBuilder.Box(new Vector3(0.9f, 0.9f, 0.9f)), crate, new Vector3(2.25f, 1.45f, -2.0f), -6f);
        Prop("Crate C", MeshBuilder.Box(new Vector3(1.3f, 0.55f, 0.7f)), olive, new Vector3(3.25f, 0.28f, -1.2f), 28f);
        Prop("Crate D", MeshBuilder.Box(new Vector3(1f, 1f, 1f)), olive, new Vector3(-2.6f, 0.5f, -3.1f), -18f);
        Prop("Crate E", MeshBuilder.Box(new Vector3(1.2f, 0.6f, 0.8f)), crate, new Vector3(-3.3f, 0.3f, -1.6f), 40f);

        var drum = new Material("Drum", new Color(0.55f, 0.16f, 0.12f));
        var drumOlive = new Material("Drum Olive", new Color(0.24f, 0.28f, 0.18f));
        Prop("Drum A", MeshBuilder.Cylinder(0.3f, 0.9f, 20), drum, new Vector3(-1.6f, 0.45f, -3.4f), 0f);
        Prop("Drum B", MeshBuilder.Cylinder(0.3f, 0.9f, 20), drumOlive, new Vector3(-1.0f, 0.45f, -3.7f), 0f);

        // A low wall of sandbags curving round behind the platform.
        var sand = new Material("Sandbag", new Color(0.60f, 0.54f, 0.40f), TextureGenerator.Sand()) { TextureScale = new Vector2(2f, 2f) };
        Mesh bag = MeshBuilder.Capsule(0.16f, 0.62f, 10);
        for (int row = 0; row < 3; row++)
        {
            int count = 6 - row;
            for (int i = 0; i < count; i++)
            {
                float angle = (-42f + ((i + (row * 0.5f)) * 11f)) * (System.MathF.PI / 180f);
                const float Radius = 2.35f;
                var at = new Vector3(Radius * System.MathF.Sin(angle), 0.13f + (row * 0.22f), -Radius * System.MathF.Cos(angle));
                SceneObject o = StageKit.Piece("Sandbag", bag, sand, at);
                // Laid on its side (its length along x), then turned to follow the curve.
                o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, System.MathF.PI * 0.5f);
                o.Transform.LocalScale = new Vector3(0.75f, 1f, 1.3f);
            }
        }
    }

    private static void AddFloodlight(string name, Vector3 foot, float yaw)
    {
        var root = new SceneObject(name);
        root.Transform.Position = foot;
        root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var metal = new Material(name + " Pole", new Color(0.15f, 0.15f, 0.16f));
        Child(root, "Pole", MeshBuilder.Cylinder(0.06f, 3.4f, 10), metal, new Vector3(0f, 1.7f, 0f), Quaternion.Identity);
        Child(root, "Base", MeshBuilder.Box(new Vector3(0.5f, 0.12f, 0.5f)), metal, new Vector3(0f, 0.06f, 0f), Quaternion.Identity);
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
        Child(root, "Head", MeshBuilder.Box(new Vector3(0.7f, 0.45f, 0.22f)), metal, new Vector3(0f, 3.5f, 0.05f), tilt);
        var lens = new Material(name + " Lens", Lamp) { Emission = 1f };
        Child(root, "Lens", MeshBuilder.Box(new Vector3(0.6f, 0.36f, 0.04f)), lens, new Vector3(0f, 3.45f, 0.17f), tilt);
    }

    private static void AddFlag(Vector3 foot)
    {
        var pole = new Material("Flag Pole", new Color(0.55f, 0.56f, 0.58f));
        StageKit.Piece("Flag Pole", MeshBuilder.Cylinder(0.035f, 4.4f, 10), pole, foot + new Vector3(0f, 2.2f, 0f));
        var cloth = new Material("Flag", new Color(0.24f, 0.30f, 0.20f));
        StageKit.Piece("Flag", MeshBuilder.Box(new Vector3(1.3f, 0.8f, 0.02f)), cloth, foot + new Vector3(0.68f, 3.9f, 0f));
        var band = new Material("Flag Band", new Color(0.96f, 0.64f, 0.14f));
        StageKit.Piece("Flag Band", MeshBuilder.Box(new Vector3(1.3f, 0.14f, 0.03f)), band, foot + new Vector3(0.68f, 3.9f, 0f));
    }

    private static SceneObject Prop(string name, Mesh mesh, Material material, Vector3 position, float yaw)
    {
        SceneObject o = StageKit.Piece(name, mesh, material, position);
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return o;
    }

    private static void Child(SceneObject parent, string name, Mesh mesh, Material material, Vector3 local, Quaternion rotation)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = local;
        o.Transform.LocalRotation = rotation;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }
}
