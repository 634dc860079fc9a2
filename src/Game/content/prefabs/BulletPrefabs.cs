using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Ironpath;

/// <summary>
/// The bullet templates (a short glowing tracer that flies 100 units a second) and the impact effects they
/// leave per surface, registered with <see cref="Resources"/> the first time each is asked for.
/// </summary>
public static class BulletPrefabs
{
    public const string PlayerBulletName = "Player Bullet";
    public const string EnemyBulletName = "Enemy Bullet";
    public const string DecalsName = "Bullet Decals";
    public const string HoleName = "Bullet Hole";
    public const string GroundHoleName = "Bullet Pit";
    public const string DustName = "Bullet Dust";
    public const string SparksName = "Bullet Sparks";

    /// <summary>Seconds a bullet flies before it goes without a hit (200 units, past any level's far side).</summary>
    public const float LifeTime = 2f;

    /// <summary>Sides of the hole and the pit decals, in metres.</summary>
    public const float HoleSize = 0.24f;
    public const float GroundHoleSize = 0.45f;

    private static readonly Vector3 TracerSize = new(0.025f, 0.025f, 0.45f);
    private static Mesh? _tracerMesh;

    /// <summary>The player's bullet: hits everything but the player and the interface.</summary>
    public static Prefab PlayerBullet() => Registered(PlayerBulletName, root =>
    {
        PlayerBullet bullet = root.AddComponent<PlayerBullet>();
        Dress(bullet, PlayerMask(), new Color(1f, 0.85f, 0.4f));
    });

    /// <summary>
    /// The player's bullet dealing <paramref name="damage"/> a hit: one template per damage, so guns of the same
    /// damage share it.
    /// </summary>
    public static Prefab PlayerBullet(float damage) => Registered(PlayerBulletName + " " + damage.ToString(CultureInfo.InvariantCulture), root =>
    {
        PlayerBullet bullet = root.AddComponent<PlayerBullet>();
        bullet.damage = damage;
        Dress(bullet, PlayerMask(), new Color(1f, 0.85f, 0.4f));
    });

    /// <summary>A soldier's bullet: hits everything but the interface (the player included).</summary>
    public static Prefab EnemyBullet() => Registered(EnemyBulletName, root =>
    {
        EnemyBullet bullet = root.AddComponent<EnemyBullet>();
        Dress(bullet, Layers.DefaultQueryMask & ~(1 << Layers.UI), new Color(1f, 0.55f, 0.3f));
    });

    /// <summary>
    /// The impacts per surface: a hole and dust on masonry, wood and cloth, a hole and sparks on metal, a wider pit
    /// and dust on loose ground and asphalt. Every surface the levels and the cars name has a hole.
    /// </summary>
    public static BulletDecals Decals()
    {
        BulletDecals[] known = Resources.LoadAll<BulletDecals>();
        if (known.Length > 0)
        {
            return known[0];
        }
        return Resources.Register(DecalsName, new BulletDecals
        {
            decalProperties =
            [
                Property("Masonry", "concrete", Hole(), Dust()),
                Property("Brick", "brick", Hole(), Dust()),
                Property("Asphalt", "asphalt", GroundHole(), Dust()),
                Property("Wood", "wood", Hole(), Dust()),
                Property("Metal", "metal", Hole(), Sparks()),
                Property("Cloth", "cloth", Hole(), Dust()),
                Property("Sand", "sand", GroundHole(), Dust()),
                Property("Dirt", "dirt", GroundHole(), Dust()),
                Property("Grass", "grass", GroundHole(), Dust()),
            ],
        });
    }

    // Big enough to read as a dark mark at 30 m (about five pixels at 720 lines), with a small black core close up.
    private static Prefab Hole() => Registered(HoleName, root =>
    {
        BulletHoleDecal hole = root.AddComponent<BulletHoleDecal>();
        hole.size = HoleSize;
        // Painted with the template, not on the first hit: that would stall a frame of the fight.
        hole.texture = TextureGenerator.BulletHole();
        hole.lifetime = BulletDecals.DefaultDestroyTime;
    });

    // Ground and road throw up a wider pit ringed with lighter spray: seen from a standing eye the ground at 30 m is
    // foreshortened some twentyfold, and a dark hole alone would not show on asphalt.
    private static Prefab GroundHole() => Registered(GroundHoleName, root =>
    {
        BulletHoleDecal hole = root.AddComponent<BulletHoleDecal>();
        hole.size = GroundHoleSize;
        hole.texture = TextureGenerator.BulletPit();
        hole.lifetime = BulletDecals.DefaultDestroyTime;
    });

    private static Prefab Dust() => Registered(DustName, root => root.AddComponent<ParticleEffect>().Configure(GameEffects.Dust));

    private static Prefab Sparks() => Registered(SparksName, root => root.AddComponent<ParticleEffect>().Configure(GameEffects.Sparks));

    private static BulletDecals.DecalProperty Property(string name, string surface, params Prefab[] prefabs) =>
        new() { name = name, surfacePhysicMaterial = surface, decalPrefabs = prefabs };

    private static void Dress(AbstractBullet bullet, int hitLayers, Color glow)
    {
        bullet.lifeTime = LifeTime;
        bullet.hitLayers = hitLayers;
        bullet.decals = Decals();
        var tracer = new SceneObject("Tracer");
        tracer.Transform.SetParent(bullet.Transform, false);
        // Trails behind the bullet's point, so it never shows past what it hits.
        tracer.Transform.LocalPosition = new Vector3(0f, 0f, -TracerSize.Z * 0.5f);
        MeshRenderer renderer = tracer.AddComponent<MeshRenderer>();
        renderer.Mesh = _tracerMesh ??= MeshBuilder.Box(TracerSize);
        renderer.Material = new Material("Tracer", glow) { Unlit = true, Emission = 1f };
        renderer.CastShadows = false;
    }

    private static int PlayerMask()
    {
        int mask = Layers.DefaultQueryMask & ~(1 << Layers.UI);
        int player = Layers.NameToIndex("Player");
        return player >= 0 ? mask & ~(1 << player) : mask;
    }

    // The one prefab of a name, so asking twice never registers a second copy.
    internal static Prefab Registered(string name, System.Action<SceneObject> build)
    {
        foreach (Prefab known in Resources.LoadAll<Prefab>())
        {
            if (known.Name == name)
            {
                return known;
            }
        }
        return Resources.Register(new Prefab(name, build));
    }
}
