/*
 * Checks how hits change a zombie's health, when a head shot is reported and how the health bar
 * follows. `Target` builds a zombie with head and body spheres through `Part`, and `Fire` sends a
 * live bullet at one of them while the host steps. The other tests call the hit methods directly
 * and read the result without waiting for a flight. Tests that count head shots subscribe to a
 * static event and must unsubscribe in a `finally`, or the handler would outlive them.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class ZombieDamageTests : IDisposable
{
    private readonly ZombieFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Health starts at 100. A head hit of 40 costs 40 × 1.5 = 60 and leaves 40; the same bullet in
    /// the body leaves 60. A head hit of 100 costs 150 and leaves -50: health is not clamped at
    /// zero, and the killing shot is still reported.
    /// </summary>
    public static TheoryData<string, float, float, int> Zones => new()
    {
        // Zone, bullet damage, hp left, head shots reported.
        { "head", 40f, 40f, 1 },
        { "body", 40f, 60f, 0 },
        { "head", 100f, -50f, 1 },
    };

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_player_bullet_hurts_a_zombie_by_the_zones_multiplier_and_a_head_hit_is_reported(string zone, float damage, float hpLeft, int headshots)
    {
        ZombieBehaviour z = Target(out _, out _);
        // Away from the line x = 0 along which the bullet flies.
        _f.PlacePlayer(new Vector3(10f, 0f, -10f));
        _f.Host.Step();
        int reported = 0;
        Action count = () => reported++;
        Events.ZombieHeadshot += count;
        try
        {
            // The heights are those of the sphere centres set in `Target`.
            Fire(zone == "head" ? 1.7f : 1f, damage);
            _f.Host.Step(10);
        }
        finally
        {
            Events.ZombieHeadshot -= count;
        }

        Assert.Equal(hpLeft, z.hp);
        Assert.Equal(headshots, reported);
        Assert.Equal(hpLeft > 0f, z.IsAlive());
    }

    [Fact]
    public void A_head_hit_on_a_dead_zombie_is_not_reported_and_does_no_damage()
    {
        ZombieBehaviour z = Target(out EnemyDamagable head, out _);
        _f.Host.Step();
        // The grenade kills without lowering `hp`, which is why 100 is expected at the end. Had
        // the bullet counted, 40 would be left.
        z.OnGrenadeHit(null!);
        int reported = 0;
        Action count = () => reported++;
        Events.ZombieHeadshot += count;
        try
        {
            head.OnBulletHit(ZombieBehaviourTests.Bullet(40f));
        }
        finally
        {
            Events.ZombieHeadshot -= count;
        }

        Assert.Equal(0, reported);
        Assert.Equal(100f, z.hp);
    }

    /// <summary>
    /// Starting health and expected fill; 150 shows that the fill stops at 1.
    /// </summary>
    public static TheoryData<float, float> Bars => new()
    {
        { 150f, 1f },
        { 100f, 1f },
        { 40f, 0.4f },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_health_bar_fills_by_health_over_100_turns_flat_towards_the_player_and_hides_on_death(float hp, float fill)
    {
        _f.PlacePlayer(new Vector3(3f, 0f, 4f));
        ZombieHealthBar bar = null!;
        Image image = null!;
        // The wiring runs before the zombie is switched on, so the bar wakes with its holder,
        // image and health already set.
        ZombieBehaviour z = _f.Zombie(Vector3.Zero, wire: w =>
        {
            w.hp = hp;
            var holder = new SceneObject("Holder");
            holder.Transform.SetParent(w.Transform, false);
            holder.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
            image = new SceneObject("Fill").AddComponent<Image>();
            image.SceneObject.Transform.SetParent(holder.Transform, false);
            bar = w.SceneObject.AddComponent<ZombieHealthBar>();
            bar.holder = holder.Transform;
            bar.fillImage = image;
        });
        _f.Host.Step(2);

        Assert.Equal(fill, image.FillAmount, 4);
        Vector3 euler = bar.holder!.EulerAngles;
        // Yaw is measured from +Z towards +X, so a player at (3, 0, 4) gives about 36.87°. Zero X
        // and Z keep the bar upright although the player's origin is lower than the holder.
        Assert.Equal(MathF.Atan2(3f, 4f) * Mathx.Rad2Deg, euler.Y, 2);
        Assert.Equal(0f, euler.X);
        Assert.Equal(0f, euler.Z);

        z.OnBulletHit(ZombieBehaviourTests.Bullet(30f), 1f);
        // After losing 30 the three cases expect 1 (120 capped), 0.7 and 0.1. No frame is stepped
        // in between, so the hit itself has to refresh the bar, and likewise the death below has
        // to hide it.
        Assert.Equal((hp - 30f) / 100f > 1f ? 1f : (hp - 30f) / 100f, image.FillAmount, 4);
        Assert.True(bar.holder.SceneObject.ActiveSelf);
        z.OnGrenadeHit(null!);
        Assert.False(bar.holder.SceneObject.ActiveSelf);
    }

    // A zombie without a capsule (which would stop the bullet first), with a head zone of multiplier 1.5 and a body zone of 1.
    private ZombieBehaviour Target(out EnemyDamagable head, out ZombieDamagable body)
    {
        // A lambda cannot capture `out` parameters, so the parts go into locals and are copied out
        // once `Zombie` has run the wiring.
        EnemyDamagable? h = null;
        ZombieDamagable? b = null;
        ZombieBehaviour z = _f.Zombie(new Vector3(0f, 0f, 5f), capsule: false, wire: w =>
        {
            SceneObject headPart = Part(w, "Head", new Vector3(0f, 1.7f, 0f), 0.15f);
            h = headPart.AddComponent<ZombieDamagableHead>();
            h._damageMultiplier = 1.5f;
            SceneObject bodyPart = Part(w, "Body", new Vector3(0f, 1f, 0f), 0.3f);
            b = bodyPart.AddComponent<ZombieDamagable>();
        });
        head = h!;
        body = b!;
        return z;
    }

    /// <summary>
    /// With the sizes used in `Target` the head spans heights 1.55 to 1.85 and the body 0.7 to 1.3,
    /// so a level shot at either centre meets only that zone.
    /// </summary>
    private static SceneObject Part(ZombieBehaviour zombie, string name, Vector3 at, float radius)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(zombie.Transform, false);
        part.Transform.LocalPosition = at;
        part.AddComponent<SphereCollider>().Radius = radius;
        return part;
    }

    // A player bullet flying along +Z at the given height, from in front of the zombie.
    private static void Fire(float height, float damage)
    {
        var o = new SceneObject("Bullet");
        // Kept inactive until damage, lifetime and layers are set, so the bullet does not wake
        // with its defaults.
        o.SetActive(false);
        o.Transform.Position = new Vector3(0f, height, 0f);
        PlayerBullet bullet = o.AddComponent<PlayerBullet>();
        bullet.damage = damage;
        bullet.lifeTime = 2f;
        bullet.hitLayers = Layers.DefaultQueryMask;
        o.SetActive(true);
    }
}
