using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The store's guns, built in code for the player's hand, the store's display and pick-ups. Each
/// has its origin at the pistol grip, the barrel along +Z and its top along +Y, so parenting it to a
/// character's <c>WeaponGrip</c> puts it in the right hand; each is baked into at most four renderers.
/// </summary>
public static partial class GunModel
{
    public static GunShape MiniGunShape { get; } = new(MiniGun);

    public static GunShape SniperShape { get; } = new(Sniper);

    public static GunShape M4Shape { get; } = new(M4);

    public static GunShape MachineGunShape { get; } = new(MachineGun);

    public static GunShape Ak47Shape { get; } = new(Ak47);

    public static GunShape AugShape { get; } = new(Aug);

    public static GunShape ValShape { get; } = new(Val);

    public static GunShape RifleShape { get; } = new(Rifle);

    private static readonly Color Gunmetal = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Blued = new(0.14f, 0.15f, 0.17f);
    private static readonly Color BlackPolymer = new(0.12f, 0.12f, 0.13f);
    private static readonly Color RedDot = new(1f, 0.25f, 0.2f);
    private static readonly Color Lens = new(0.35f, 0.55f, 0.8f);

    /// <summary>Builds gun <paramref name="slot"/> of <see cref="Guns.All"/>; a slot outside the table throws.</summary>
    public static GunParts Build(int slot, Transform? parent = null) => Build(Guns.Of(slot), parent);

    /// <summary>Builds <paramref name="gun"/>'s model under <paramref name="parent"/> (or at the scene's root) with its own materials.</summary>
    public static GunParts Build(GunDefinition gun, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(gun);
        var root = new SceneObject(gun.Name);
        if (parent is not null)
        {
            root.Transform.SetParent(parent, false);
        }
        var parts = new GunParts(gun, root);
        var kit = new GunKit();
        Look look = gun.Model.Draw(kit, parts);
        parts.HasOptic = kit.CountOf(GunSurface.Glass) > 0;
        Transform? rotor = kit.Bake(root.Transform, gun.Name, Materials(gun.Name, look), parts.RendererList);
        if (rotor is not null)
        {
            parts.Spinner = rotor.SceneObject.AddComponent<GunSpinner>();
        }
        return parts;
    }

    private static Material[] Materials(string name, Look look)
    {
        var materials = new Material[Enum.GetValues<GunSurface>().Length];
        materials[(int)GunSurface.Metal] = new Material(name + " Metal", look.Metal);
        materials[(int)GunSurface.Furniture] = look.Wood
            ? new Material(name + " Wood", look.Furniture, TextureGenerator.Planks()) { TextureScale = new Vector2(1.5f, 3f) }
            : new Material(name + " Polymer", look.Furniture);
        materials[(int)GunSurface.Detail] = new Material(name + " Detail", new Color(0.07f, 0.07f, 0.075f));
        materials[(int)GunSurface.Glass] = new Material(name + " Glass", look.Glass) { Emission = 0.55f };
        materials[(int)GunSurface.Rotor] = materials[(int)GunSurface.Metal];
        return materials;
    }

    // The named points, children of the root so they follow the gun.
    private static void Points(GunParts parts, Vector3 muzzle, Vector3 leftHand, Vector3 eye, Vector3 magazine)
    {
        Transform root = parts.Root.Transform;
        parts.Muzzle = Point(root, "Muzzle", muzzle);
        parts.LeftHandGrip = Point(root, "LeftHandGrip", leftHand);
        parts.ScopeEye = Point(root, "ScopeEye", eye);
        parts.MagazineWell = Point(root, "MagazineWell", magazine);
    }

    private static Transform Point(Transform root, string name, Vector3 position) => PrefabParts.Point(root, root.SceneObject.Name + "." + name, position);

    // A raked pistol grip around the origin, where the fist closes, and the trigger in front of it.
    private static void PistolGrip(GunKit kit, GunSurface s, float top = 0.02f, float rake = 18f, float shade = 1f)
    {
        kit.Box(s, new Vector3(0f, top - 0.055f, -0.012f), new Vector3(0.03f, 0.11f, 0.042f), rake, shade);
        kit.Box(s, new Vector3(0f, top - 0.115f, -0.032f), new Vector3(0.033f, 0.012f, 0.05f), rake, shade);
        kit.Box(GunSurface.Metal, new Vector3(0f, top - 0.012f, 0.04f), new Vector3(0.006f, 0.024f, 0.006f), 15f, 0.7f);
    }

    private static void TriggerGuard(GunKit kit, float top, float zBack, float zFront)
    {
        float y = top - 0.038f;
        kit.Box(GunSurface.Metal, new Vector3(0f, y, (zBack + zFront) * 0.5f), new Vector3(0.01f, 0.005f, zFront - zBack), 0f, 0.8f);
        kit.Box(GunSurface.Metal, new Vector3(0f, (y + top) * 0.5f, zFront), new Vector3(0.01f, top - y, 0.005f), 0f, 0.8f);
    }

    // Iron-sight post or leaf on a small block.
    private static void SightPost(GunKit kit, GunSurface s, Vector3 baseCentre, float height, float width = 0.018f)
    {
        kit.Box(s, baseCentre + new Vector3(0f, height * 0.3f, 0f), new Vector3(width, height * 0.6f, 0.016f));
        kit.Box(s, baseCentre + new Vector3(0f, height * 0.8f, 0f), new Vector3(0.004f, height * 0.4f, 0.006f));
    }

    // A tube scope with bells, turrets and lenses, its axis at height y from zBack to zFront.
    private static void Scope(GunKit kit, float y, float zBack, float zFront, float tube, float objective, float ocular)
    {
        float len = zFront - zBack;
        kit.Tube(GunSurface.Detail, new Vector3(0f, y, zBack + (len * 0.5f)), tube, len * 0.62f, 18);
        kit.Shell(GunSurface.Detail, zFront - (len * 0.3f), zFront, new Vector2(tube), new Vector2(objective), y, y, 2f, 1f, 20);
        kit.Shell(GunSurface.Detail, zBack, zBack + (len * 0.18f), new Vector2(ocular), new Vector2(tube * 1.05f), y, y, 2f, 1f, 20);
        kit.Tube(GunSurface.Glass, new Vector3(0f, y, zFront + 0.001f), objective * 0.82f, 0.004f, 20);
        kit.Tube(GunSurface.Glass, new Vector3(0f, y, zBack - 0.001f), ocular * 0.75f, 0.004f, 20);
        float mid = zBack + (len * 0.48f);
        kit.Add(GunSurface.Detail, MeshBuilder.Cylinder(tube * 0.75f, tube * 1.6f, 12), new Vector3(0f, y + (tube * 1.2f), mid), Quaternion.Identity, Vector3.One, 1.3f);
        kit.Add(GunSurface.Detail, MeshBuilder.Cylinder(tube * 0.75f, tube * 1.6f, 12), new Vector3(tube * 1.2f, y, mid),
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One, 1.3f);
    }

    // Scope rings down to a rail or receiver at height railY.
    private static void ScopeRings(GunKit kit, float y, float railY, float tube, float z0, float z1)
    {
        foreach (float z in new[] { z0, z1 })
        {
            kit.Tube(GunSurface.Metal, new Vector3(0f, y, z), tube * 1.25f, 0.016f, 16, 0.8f);
            kit.Box(GunSurface.Metal, new Vector3(0f, (y + railY) * 0.5f, z), new Vector3(0.016f, y - railY, 0.016f), 0f, 0.8f);
        }
    }

    // A folding bipod hanging from the barrel at z, legs splayed and down to the ground.
    private static void Bipod(GunKit kit, float y, float z, float reach)
    {
        kit.Box(GunSurface.Metal, new Vector3(0f, y, z), new Vector3(0.04f, 0.02f, 0.03f), 0f, 0.8f);
        for (int side = -1; side <= 1; side += 2)
        {
            var hip = new Vector3(side * 0.018f, y - 0.008f, z);
            var foot = new Vector3(side * 0.085f, y - reach, z + 0.05f);
            kit.Rod(GunSurface.Metal, hip, foot, 0.006f, 8, 0.9f);
            kit.Rod(GunSurface.Detail, Vector3.Lerp(hip, foot, 0.45f), Vector3.Lerp(hip, foot, 1.04f), 0.0045f, 8);
        }
    }

    /// <summary>The colours of one gun: metal, furniture (wood grain when <see cref="Wood"/>) and the lens glow.</summary>
    internal readonly record struct Look(Color Metal, Color Furniture, bool Wood, Color Glass);
}
