using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A look at the store's gun models: hung on a wall rack in store order, right side out with the muzzles to the
/// right of the screen, each with its name on a tag (the MiniGun's barrels turning), and the hero beside the rack
/// holding the M4 at its weapon grip in a low ready. Start it with <c>--scene guns</c>.
/// </summary>
public static class GunsScene
{
    public const string Name = "Guns";

    private const float WallZ = -0.2f;
    private const float RackZ = 0.02f;
    // Looking toward −Z, world +X is screen left: the columns run from +X so gun 0 shows first.
    private static readonly float[] Columns = { 1.55f, 0.17f, -1.21f, -2.59f };
    private static readonly float[] Rows = { 2.0f, 1.22f };

    public static void Build(Scene scene)
    {
        _ = scene;
        StageKit.Sky(new Color(0.42f, 0.52f, 0.68f), new Color(0.8f, 0.78f, 0.74f), new Color(0.5f, 0.52f, 0.56f));

        Camera camera = StageKit.MainCamera(new Vector3(-0.05f, 1.45f, 5.1f), new Vector3(-0.05f, 1.35f, 0f), 40f);
        StageKit.KeyLight(new Vector3(35f, 160f, 0f), new Color(1f, 0.93f, 0.82f), 1.2f);

        AddRoom();
        Canvas canvas = UiKit.Canvas("Labels");
        // The rack has a peg pair per grid place; guns beyond it are not hung.
        int hung = Math.Min(Guns.All.Count, Columns.Length * Rows.Length);
        for (int i = 0; i < hung; i++)
        {
            var spot = new Vector3(Columns[i % 4], Rows[i / 4], RackZ);
            GunParts gun = HangGun(i, spot);
            gun.Spinner?.Spin(true);
            AddTag(canvas.Transform, camera, i, spot + new Vector3(0f, -0.27f, 0f));
        }
        UiKit.Title(canvas.Transform, "Heading", "ARMOURY", UiAnchor.TopLeft, new Vector2(28f, -16f), new Vector2(300f, 48f));
        AddHero();
    }

    private static void AddRoom()
    {
        var floor = new Material("Floor", new Color(0.42f, 0.4f, 0.37f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.3f, 0.3f) };
        StageKit.Static("Floor", MeshBuilder.Plane(40f, 40f, 4), floor, new Vector3(0f, 0f, 5f));
        var wall = new Material("Wall", new Color(0.55f, 0.5f, 0.44f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.4f, 0.4f) };
        StageKit.Static("Wall", MeshBuilder.Box(new Vector3(14f, 5f, 0.2f)), wall, new Vector3(0f, 2.5f, WallZ - 0.1f));
        var board = new Material("Rack Board", new Color(0.36f, 0.3f, 0.24f), TextureGenerator.Planks()) { TextureScale = new Vector2(0.8f, 0.8f) };
        StageKit.Static("Rack Board", MeshBuilder.Box(new Vector3(5.7f, 1.8f, 0.04f)), board, new Vector3(-0.52f, 1.6f, WallZ + 0.02f));
        var trim = new Material("Rack Trim", new Color(0.16f, 0.15f, 0.14f));
        StageKit.Static("Rack Top", MeshBuilder.Box(new Vector3(5.8f, 0.06f, 0.08f)), trim, new Vector3(-0.52f, 2.52f, WallZ + 0.04f));
        StageKit.Static("Rack Bottom", MeshBuilder.Box(new Vector3(5.8f, 0.06f, 0.08f)), trim, new Vector3(-0.52f, 0.68f, WallZ + 0.04f));
        var crate = new Material("Crate", new Color(0.4f, 0.42f, 0.28f), TextureGenerator.Planks()) { TextureScale = new Vector2(1.5f, 1.5f) };
        StageKit.Static("Crate", MeshBuilder.Box(new Vector3(0.9f, 0.5f, 0.6f)), crate, new Vector3(-3.2f, 0.25f, 0.7f));
        StageKit.Static("Crate 2", MeshBuilder.Box(new Vector3(0.6f, 0.4f, 0.5f)), crate, new Vector3(-2.4f, 0.2f, 0.9f));
    }

    // The gun right side out (muzzle to screen right), centred on its spot, resting on two pegs.
    private static GunParts HangGun(int index, Vector3 spot)
    {
        GunParts gun = GunModel.Build(index);
        Transform t = gun.Root.Transform;
        t.Position = spot;
        t.EulerAngles = new Vector3(0f, -90f, 0f);
        Bounds b = gun.Renderers[0].WorldBounds;
        for (int i = 1; i < gun.Renderers.Count; i++)
        {
            b.Encapsulate(gun.Renderers[i].WorldBounds);
        }
        t.Position = spot + new Vector3(spot.X - b.Center.X, spot.Y - b.Center.Y, 0f);
        var peg = new Material("Peg", new Color(0.2f, 0.2f, 0.21f));
        float half = b.Size.X * 0.28f;
        float front = WallZ + 0.04f;
        foreach (float dx in new[] { -half, half })
        {
            var o = StageKit.Static("Peg", MeshBuilder.Cylinder(0.01f, RackZ - front, 8), peg, new Vector3(spot.X + dx, spot.Y - 0.035f, (RackZ + front) * 0.5f));
            o.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        }
        return gun;
    }

    // A name tag under the gun, placed where its world spot shows on the reference canvas.
    private static void AddTag(Transform canvas, Camera camera, int index, Vector3 world)
    {
        Vector3 s = camera.WorldToScreenPoint(world);
        var at = new Vector2(s.X / Math.Max(1, Screen.Width) * 1280f, 720f - (s.Y / Math.Max(1, Screen.Height) * 720f));
        Image plate = UiKit.Image(canvas, "Tag " + index, UiAnchor.BottomLeft, at, new Vector2(150f, 30f), UiSkin.Panel, UiSkin.Rounded);
        plate.Rect.Pivot = new Vector2(0.5f, 0.5f);
        UiKit.Label(plate.Transform, "Name", (index + 1) + "  " + Guns.Of(index).Name.ToUpperInvariant(), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero,
            18, UiSkin.TextPrimary, TextAnchor.MiddleCenter, bold: true);
    }

    // The hero in a low ready: right forearm forward and down, the M4 at the weapon grip, left hand on the fore-end.
    private static void AddHero()
    {
        CharacterParts hero = CharacterModel.Build("Hero", CharacterLook.Hero);
        hero.Root.Transform.Position = new Vector3(2.75f, 0f, 0.45f);
        hero.Root.Transform.EulerAngles = new Vector3(0f, -75f, 0f);
        HumanoidBones bones = hero.Bones;
        bones[HumanBone.RightUpperArm].LocalEulerAngles = new Vector3(-15f, -45f, 4f);
        bones[HumanBone.RightForearm].LocalEulerAngles = new Vector3(-50f, 0f, 0f);
        bones[HumanBone.RightHand].LocalEulerAngles = new Vector3(0f, 0f, -8f);
        GunParts gun = GunModel.Build(Guns.M4, hero.WeaponGrip);
        // The solver places the wrist; nudge its goal until the palm, a few centimetres further on, meets the grip.
        Vector3 elbowHint = bones[HumanBone.LeftForearm].Position + (hero.Root.Transform.Right * -0.3f) + new Vector3(0f, -0.3f, 0f);
        Vector3 wrist = gun.LeftHandGrip.Position;
        for (int i = 0; i < 4; i++)
        {
            TwoBoneIK.Solve(bones[HumanBone.LeftUpperArm], bones[HumanBone.LeftForearm], bones[HumanBone.LeftHand], wrist, elbowHint, 1f);
            wrist += gun.LeftHandGrip.Position - hero.LeftHand.Position;
        }
    }
}
