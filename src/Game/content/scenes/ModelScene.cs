using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A look at the character model: the hero, an enemy soldier and a zombie side by side on a small lit
/// stage, the hero breathing on the idle clip and the soldier walking on the spot, so the parts can be
/// seen following the bones. Start it with <c>--scene model</c>.
/// </summary>
public static class ModelScene
{
    public const string Name = "Model";

    /// <summary>
    /// Shared by the stage mesh and Place, so changing it moves the floor under the characters and
    /// their feet together.
    /// </summary>
    private const float StageHeight = 0.12f;

    public static void Build(Scene scene)
    {
        _ = scene;
        StageKit.Sky(new Color(0.45f, 0.58f, 0.78f), new Color(0.86f, 0.84f, 0.80f), new Color(0.46f, 0.49f, 0.55f));
        StageKit.Fog(new Color(0.80f, 0.80f, 0.79f), 18f, 70f);

        StageKit.MainCamera(new Vector3(0f, 1.3f, 4.2f), new Vector3(0f, 0.95f, 0f), 45f);
        StageKit.KeyLight(new Vector3(38f, 155f, 0f), new Color(1f, 0.90f, 0.76f), 1.15f);

        AddStage();

        CharacterParts hero = CharacterModel.Build("Hero", CharacterLook.Hero);
        Place(hero, 0f, 0f);
        Animate(hero, 0f);

        CharacterParts soldier = CharacterModel.Build("Soldier", CharacterLook.Soldier);
        Place(soldier, 1.15f, -20f);
        Animate(soldier, 1.2f);
        AddPistol(soldier.WeaponGrip);

        CharacterParts zombie = CharacterModel.Build("Zombie", CharacterLook.Zombie);
        Place(zombie, -1.15f, 20f);
    }

    private static void AddStage()
    {
        var floor = new Material("Floor", new Color(0.36f, 0.35f, 0.33f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.25f, 0.25f) };
        StageKit.Static("Floor", MeshBuilder.Plane(80f, 80f, 4), floor, Vector3.Zero);
        var stage = new Material("Stage", new Color(0.74f, 0.70f, 0.63f), TextureGenerator.Planks());
        StageKit.Static("Stage", MeshBuilder.Cylinder(2.6f, StageHeight, 48), stage, new Vector3(0f, StageHeight / 2f, 0f));
        var rim = new Material("Stage Rim", new Color(0.25f, 0.24f, 0.23f));
        StageKit.Static("Stage Rim", MeshBuilder.Cylinder(2.7f, StageHeight * 0.6f, 48), rim, new Vector3(0f, StageHeight * 0.3f, 0f));
        var back = new Material("Backdrop", new Color(0.52f, 0.47f, 0.42f), TextureGenerator.Concrete()) { TextureScale = new Vector2(0.4f, 0.4f) };
        StageKit.Static("Backdrop", MeshBuilder.Box(new Vector3(9f, 4.5f, 0.2f)), back, new Vector3(0f, 2.25f, -3.2f));
    }

    private static void Place(CharacterParts character, float x, float yaw)
    {
        character.Root.Transform.Position = new Vector3(x, StageHeight, 0f);
        character.Root.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>
    /// Speed only feeds the controller's parameter and nothing here moves the root: 0 leaves the
    /// hero idle, 1.2 makes the soldier walk in place.
    /// </summary>
    private static void Animate(CharacterParts character, float speed)
    {
        Animator animator = character.Root.AddComponent<Animator>();
        animator.Controller = HumanoidClips.LocomotionController();
        animator.SetFloat(HumanoidClips.SpeedParameter, speed);
    }

    // A stand-in pistol built like a gun model: origin at the grip, barrel along +Z, top along +Y.
    private static void AddPistol(Transform grip)
    {
        var gun = new SceneObject("Pistol");
        gun.Transform.SetParent(grip, false);
        var steel = new Material("Pistol", new Color(0.16f, 0.16f, 0.17f));
        // The matrices apply left to right, so the handle tilts 0.25 radians about its own centre
        // before it is shifted. The barrel block runs from z -0.045 to 0.145, mostly ahead of the
        // grip.
        var pieces = new (Mesh, Matrix4x4, Color)[]
        {
            (MeshBuilder.Box(new Vector3(0.028f, 0.1f, 0.04f)), Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateTranslation(0f, -0.01f, -0.005f), Color.White),
            (MeshBuilder.Box(new Vector3(0.03f, 0.034f, 0.19f)), Matrix4x4.CreateTranslation(0f, 0.055f, 0.05f), Color.White),
        };
        // Static is left unset here, unlike on the stage pieces, because the pistol follows an
        // animated hand.
        MeshRenderer r = gun.AddComponent<MeshRenderer>();
        r.Mesh = MeshBuilder.Merge(pieces, "Pistol")[0];
        r.Material = steel;
    }
}
