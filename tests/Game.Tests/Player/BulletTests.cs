/*
 * Bullets are flown through a headless engine whose clock advances by a fixed frame time, and the
 * tests check where they end up, what they hit and which marks they leave. Fire wraps the chosen
 * settings in a throwaway prefab and instantiates it, Wall puts up thin targets, and the small
 * private behaviours at the end record the hits they receive. Restart swaps the host for one with
 * another frame time, so a test calls it before it builds anything. Decals is static state shared
 * between tests, hence the clearing on both sides of each one.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Player;

public sealed class BulletTests : IDisposable
{
    /// <summary>
    /// Layer numbers become bits in a bullet's hitLayers mask: 1 &lt;&lt; 9 selects the wall layer
    /// and leaves layer 10 out.
    /// </summary>
    private const int WallLayer = 9;
    private const int GlassLayer = 10;
    /// <summary>
    /// Not readonly, because Restart replaces it for tests that need another frame time.
    /// </summary>
    private HeadlessHost _host = new(0.02f);

    public BulletTests() => Decals.Clear();

    public void Dispose()
    {
        _host.Dispose();
        Decals.Clear();
    }

    public static TheoryData<float, float> FrameTimes => new()
    {
        // (frame time, seconds flown): 60 fps, 20 fps and a single half-second stall.
        { 1f / 64f, 0.5f },
        { 0.05f, 0.5f },
        { 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(FrameTimes))]
    public void A_bullet_is_speed_times_its_age_from_its_start_whatever_the_frame_rate(float frameTime, float seconds)
    {
        // Rounding turns the quotient into whole frames: 0.5 s is 32 frames of 1/64 s, 10 of 0.05
        // s or a single one of 0.5 s.
        Restart(frameTime);
        // An empty layer mask leaves nothing to hit, so only the flight itself is measured.
        AbstractBullet bullet = Fire<PlayerBullet>(new Vector3(1f, 2f, 3f), Vector3.UnitX, speed: 100f, lifeTime: 10f, hitLayers: 0);

        _host.Step((int)MathF.Round(seconds / frameTime));

        Assert.Equal(seconds, Time.Now - bullet.StartShootTime, 3);
        Vector3 at = bullet.Transform.Position;
        // Start x of 1 plus 100 units/s for 0.5 s gives 51; Y and Z must keep their start values
        // exactly.
        Assert.Equal((51f, 2f, 3f), (MathF.Round(at.X, 3), at.Y, at.Z));
    }

    public static TheoryData<float, float> FastCases => new()
    {
        // (speed, frame time): 60 units per frame past a 2 cm wall, and one stalled frame covering 50 units.
        { 3000f, 0.02f },
        { 100f, 0.5f },
        { 100f, 0.02f },
    };

    [Theory]
    [MemberData(nameof(FastCases))]
    public void A_thin_wall_on_the_hit_layers_stops_a_bullet_however_far_it_goes_in_a_frame(float speed, float frameTime)
    {
        // Must come before the walls and the bullet, since it disposes the host they would belong
        // to.
        Restart(frameTime);
        // The panel fills z 24.99 to 25.01. Even the slowest case steps 2 units a frame, from 24
        // to 26, so a check of the end positions alone would miss it.
        HitZone zone = Wall("Wall", new Vector3(0f, 0f, 25f), WallLayer).AddComponent<HitZone>();
        // Nearer than the wall but on a layer outside the mask, so the bullet has to pass it.
        HitZone glass = Wall("Glass", new Vector3(0f, 0f, 12f), GlassLayer).AddComponent<HitZone>();
        AbstractBullet bullet = Fire<PlayerBullet>(Vector3.Zero, Vector3.UnitZ, speed, lifeTime: 5f, hitLayers: 1 << WallLayer);

        _host.RunUntil(() => bullet.IsDestroyed, 200);

        Assert.True(bullet.IsDestroyed);
        // A bullet also goes when its life time ends, so being destroyed does not prove a hit; the
        // recorded hit does.
        Assert.Single(zone.Hits);
        Assert.Same(bullet, zone.Hits[0]);
        Assert.Empty(glass.Hits);
    }

    [Fact]
    public void A_bullet_that_meets_nothing_goes_at_its_life_time_without_a_trace()
    {
        // At 100 units/s for 1 s the bullet covers about 100 units, far short of this wall.
        Wall("Wall", new Vector3(0f, 0f, 500f), WallLayer).AddComponent<HitZone>();
        AbstractBullet bullet = Fire<PlayerBullet>(Vector3.Zero, Vector3.UnitZ, 100f, lifeTime: 1f, hitLayers: 1 << WallLayer, decals: ConcreteDecals());

        // 48 frames stop two short of the 1 s life time and the next 4 end two past it, so float
        // rounding of the clock cannot tip either assert.
        _host.RunSeconds(0.96f);
        Assert.False(bullet.IsDestroyed);
        _host.RunSeconds(0.08f);
        Assert.True(bullet.IsDestroyed);
        Assert.Equal(0, Decals.Count);
    }

    [Fact]
    public void A_player_bullet_on_a_head_zone_calls_only_that_zone_and_a_prop_with_a_body_is_only_pushed()
    {
        // The same object carries both kinds of zone, so the test shows which interface a player
        // bullet calls when it could find either.
        SceneObject head = Wall("Head", new Vector3(0f, 0f, 5f), WallLayer);
        HitZone headZone = head.AddComponent<HitZone>();
        ZombieZone zombieZone = head.AddComponent<ZombieZone>();
        SceneObject prop = Wall("Crate", new Vector3(3f, 0f, 5f), WallLayer);
        // Without gravity the crate stays in the line of fire.
        prop.AddComponent<Rigidbody>().UseGravity = false;

        Fire<PlayerBullet>(Vector3.Zero, Vector3.UnitZ, 100f, 5f, 1 << WallLayer);
        // Panels are 2 wide, so the head spans x -1 to 1 and the crate 2 to 4; each bullet can
        // meet only its own target.
        Fire<PlayerBullet>(new Vector3(3f, 0f, 0f), Vector3.UnitZ, 100f, 5f, 1 << WallLayer);
        // The targets are 0.05 s away at this speed; the rest is margin.
        _host.RunSeconds(0.2f);

        Assert.Single(headZone.Hits);
        Assert.Empty(zombieZone.Hits);
        Assert.True(prop.GetComponent<Rigidbody>()!.Velocity.Z > 1f, "pushed along the bullet's flight");
    }

    [Fact]
    public void An_enemy_bullet_hurts_only_the_player_and_pushes_nothing()
    {
        SceneObject soldier = Wall("Soldier", new Vector3(0f, 0f, 5f), WallLayer);
        // Naming the surface lets the bullet's decals match it, which the child count at the end
        // relies on.
        soldier.GetComponent<BoxCollider>()!.MaterialName = "concrete";
        HitZone soldierZone = soldier.AddComponent<HitZone>();
        soldier.AddComponent<Rigidbody>().UseGravity = false;
        SceneObject player = Wall("Player", new Vector3(3f, 0f, 5f), WallLayer);
        PlayerTarget target = player.AddComponent<PlayerTarget>();

        AbstractBullet atSoldier = Fire<EnemyBullet>(Vector3.Zero, Vector3.UnitZ, 100f, 5f, 1 << WallLayer, ConcreteDecals());
        AbstractBullet atPlayer = Fire<EnemyBullet>(new Vector3(3f, 0f, 0f), Vector3.UnitZ, 100f, 5f, 1 << WallLayer);
        _host.RunSeconds(0.2f);

        Assert.True(atSoldier.IsDestroyed);
        Assert.Empty(soldierZone.Hits);
        Assert.Equal(Vector3.Zero, soldier.GetComponent<Rigidbody>()!.Velocity);
        Assert.Equal(new[] { (EnemyBullet)atPlayer }, target.Hits);
        // Both concrete properties leave a mark, and on an object with a body the marks become its
        // children so that they move with it.
        Assert.Equal(2, soldier.Transform.ChildCount);
    }

    public static TheoryData<string, string, int> Surfaces => new()
    {
        // Two properties name concrete, one names metal, none wood.
        { "concrete", "", 2 },
        // A per-collider copy of the material keeps the name as a prefix.
        { "concrete (Instance)", "", 2 },
        // No material name: the identity of the texture drawn on the object names the surface.
        { "", "concrete", 2 },
        { "", "metal", 1 },
        { "wood", "", 0 },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Decals_come_from_every_property_whose_surface_the_hit_names_and_stay_their_time(string material, string texture, int made)
    {
        SceneObject wall = Wall("Wall", new Vector3(0f, 0f, 5f), WallLayer);
        wall.GetComponent<BoxCollider>()!.MaterialName = material;
        // Without a texture the wall gets no renderer at all, leaving the collider's material name
        // as the sole source of the surface.
        if (texture.Length > 0)
        {
            wall.AddComponent<MeshRenderer>().Material = new Material("Wall", Color.White, TextureGenerator.ForSurface(texture));
        }
        BulletDecals decals = ConcreteDecals();
        // Much shorter than the 30 s lifetime on the decal prefabs, so the last assert shows that
        // this value decides when marks go.
        decals.destroyTime = 1f;

        Fire<PlayerBullet>(Vector3.Zero, Vector3.UnitZ, 100f, 5f, 1 << WallLayer, decals);
        _host.RunSeconds(0.1f);

        // The wall cannot move, so its impacts stand apart from it.
        ShelvedImpact[] shown = EngineObject.FindObjectsOfType<ShelvedImpact>();
        Assert.Equal(made, shown.Length);
        Assert.Equal(0, wall.Transform.ChildCount);
        Assert.Equal(made, Decals.Count);
        if (made > 0)
        {
            // The near face is half the 0.02 thickness before the centre: 5 - 0.01 = 4.99.
            Transform mark = shown[0].Transform;
            Assert.Equal(4.99f, mark.Position.Z, 2);
            // The decal's up is turned onto the wall's normal, back towards the shooter.
            Assert.Equal(-1f, mark.Up.Z, 3);
        }
        // The hit comes at about 0.05 s, so at 1.1 s in total the 1 s marks have run out.
        _host.RunSeconds(1f);
        Assert.Empty(EngineObject.FindObjectsOfType<ShelvedImpact>());
    }

    [Fact]
    public void The_bullet_templates_register_once_and_carry_a_tracer_and_the_surface_decals()
    {
        Prefab player = BulletPrefabs.PlayerBullet();
        // Repeated calls and a lookup by name must all yield the one registered instance.
        Assert.Same(player, BulletPrefabs.PlayerBullet());
        Assert.Same(player, Resources.LoadPrefab(BulletPrefabs.PlayerBulletName));
        PlayerBullet bullet = player.Template.GetComponent<PlayerBullet>()!;
        Assert.Equal((100f, BulletPrefabs.LifeTime), (bullet.speed, bullet.lifeTime));
        Assert.Same(BulletPrefabs.Decals(), bullet.decals);
        Assert.NotNull(player.Template.GetComponentInChildren<MeshRenderer>());
        Assert.False(Layers.Contains(bullet.hitLayers, Layers.UI));
        Assert.True(Layers.Contains(BulletPrefabs.EnemyBullet().Template.GetComponent<EnemyBullet>()!.hitLayers, Layers.Default));
    }

    [Fact]
    public void A_spent_bullet_from_the_shelf_is_switched_off_and_flies_again_from_the_next_muzzle()
    {
        // Spans x -1 to 1, so it blocks the first shot along Z but not the second, which starts at
        // x = 5.
        Wall("Wall", new Vector3(0f, 0f, 3f), WallLayer);
        var prefab = new Prefab("Shelf Bullet", root =>
        {
            PlayerBullet bullet = root.AddComponent<PlayerBullet>();
            bullet.lifeTime = 1f;
            bullet.hitLayers = 1 << WallLayer;
        });
        SceneObject first = BulletShelf.Fire(prefab, Vector3.Zero, Quaternion.Identity);
        _host.Step(5);
        // Inactive yet not destroyed means the object went back to the shelf for reuse.
        Assert.False(first.ActiveSelf);
        Assert.False(first.IsDestroyed);

        SceneObject second = BulletShelf.Fire(prefab, new Vector3(5f, 0f, 0f), Mathx.LookRotation(Vector3.UnitX));
        Assert.Same(first, second);
        Assert.True(second.ActiveSelf);
        // Ten frames are 0.2 s. Getting from x = 5 past 20 in that time needs over 75 units/s,
        // which the bullet's default speed has to supply.
        _host.Step(10);
        // Rearmed at the new muzzle: it flew along +X, clear of the wall, until its life ran out.
        Assert.True(second.Transform.Position.X > 20f);
        // With the 0.2 s already flown this passes the 1 s life time, counted from the second
        // shot.
        _host.RunSeconds(1f);
        Assert.False(second.ActiveSelf);
    }

    /// <summary>
    /// Replaces the host with one of the given frame time. Time.MaximumDelta is static and is set
    /// once the new host exists; at 1 s it lets the 0.5 s frames through.
    /// </summary>
    private void Restart(float frameTime)
    {
        _host.Dispose();
        _host = new HeadlessHost(frameTime);
        // Let a stalled frame through whole instead of clamping it.
        Time.MaximumDelta = 1f;
    }

    /// <summary>
    /// The settings are applied in the prefab's build callback, so the instance carries them from
    /// its first frame. The direction is turned into a rotation because a bullet flies along its
    /// own forward axis.
    /// </summary>
    private static AbstractBullet Fire<T>(Vector3 from, Vector3 direction, float speed, float lifeTime, int hitLayers, BulletDecals? decals = null)
        where T : AbstractBullet, new()
    {
        var prefab = new Prefab("Test Bullet", root =>
        {
            T bullet = root.AddComponent<T>();
            bullet.speed = speed;
            bullet.lifeTime = lifeTime;
            bullet.hitLayers = hitLayers;
            bullet.decals = decals;
        });
        return EngineObject.Instantiate(prefab, from, Mathx.LookRotation(direction)).GetComponent<T>()!;
    }

    // A 2 cm thick panel across the Z axis.
    private static SceneObject Wall(string name, Vector3 centre, int layer)
    {
        var wall = new SceneObject(name) { Layer = layer };
        wall.Transform.Position = centre;
        // Reaches 1 unit from the centre in X and Y, but only 0.01 in Z.
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.02f);
        return wall;
    }

    /// <summary>
    /// Two concrete properties and one metal give 2 marks on concrete, 1 on metal and 0 on wood.
    /// </summary>
    private static BulletDecals ConcreteDecals()
    {
        var hole = new Prefab("Hole", root => root.AddComponent<BulletHoleDecal>().lifetime = 30f);
        var chip = new Prefab("Chip", root => root.AddComponent<BulletHoleDecal>().lifetime = 30f);
        return new BulletDecals
        {
            decalProperties =
            [
                new BulletDecals.DecalProperty { name = "Holes", surfacePhysicMaterial = "concrete", decalPrefabs = [hole] },
                new BulletDecals.DecalProperty { name = "Sparks", surfacePhysicMaterial = "metal", decalPrefabs = [hole] },
                new BulletDecals.DecalProperty { name = "Chips", surfacePhysicMaterial = "concrete", decalPrefabs = [chip] },
            ],
        };
    }

    /// <summary>
    /// Stands in for an enemy's body part and keeps the bullets in order of arrival.
    /// </summary>
    private sealed class HitZone : Behaviour, IEnemyDamagable
    {
        public List<AbstractBullet> Hits { get; } = new();

        public void OnBulletHit(AbstractBullet bullet) => Hits.Add(bullet);
    }

    private sealed class ZombieZone : Behaviour, IZombieDamagable
    {
        public List<AbstractBullet> Hits { get; } = new();

        public void OnBulletHit(AbstractBullet bullet) => Hits.Add(bullet);
    }

    /// <summary>
    /// Its interface takes an EnemyBullet, so player bullets cannot be passed to it.
    /// </summary>
    private sealed class PlayerTarget : Behaviour, IEnemyBulletTarget
    {
        public List<EnemyBullet> Hits { get; } = new();

        public void OnBulletHit(EnemyBullet bullet) => Hits.Add(bullet);
    }
}
