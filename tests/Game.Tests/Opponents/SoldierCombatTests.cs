/*
 * Steps soldiers frame by frame through a simulated scene and checks how they hold their aim, take
 * damage, die, react to the player's death and fall. xUnit makes a new instance of the class for
 * each test case, so each case gets a SoldierFixture of its own, which Dispose tears down. A test
 * places the player, spawns a soldier, steps the host and then reads the soldier's state, the
 * level's kill count and the saved cash. Handlers added to the static Events would outlive the
 * fixture, so they come off in finally blocks.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class SoldierCombatTests : IDisposable
{
    private readonly SoldierFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The bullet is never flown: tests pass it straight to the hit methods, so its damage is what
    /// counts. The lifetime of 5 s outlasts the 70 frames that are stepped at most after one is
    /// made.
    /// </summary>
    private static PlayerBullet Bullet(float damage)
    {
        PlayerBullet bullet = new SceneObject("Bullet").AddComponent<PlayerBullet>();
        bullet.damage = damage;
        bullet.lifeTime = 5f;
        return bullet;
    }

    /// <summary>
    /// Builds a hit zone as a child of the soldier, so that it moves along with it. The type
    /// parameter picks between a body and a head zone, and the multiplier has to be set before the
    /// first hit.
    /// </summary>
    private static T Zone<T>(EnemyBehaviour soldier, float multiplier)
        where T : EnemyDamagable, new()
    {
        var part = new SceneObject(typeof(T).Name);
        part.Transform.SetParent(soldier.Transform, false);
        // Above the capsule, as a head is, so a bullet meets the zone first.
        part.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        // At a height of 2 m this spans 1.8 m to 2.2 m, so a bullet flying level at 2 m meets its
        // middle.
        part.AddComponent<SphereCollider>().Radius = 0.2f;
        T zone = part.AddComponent<T>();
        zone._damageMultiplier = multiplier;
        return zone;
    }

    /// <summary>
    /// With a shot each second and 0.1 s before the shot, the aim should follow for about 0.9 s and
    /// then freeze. The aim is sampled on both sides of each step, so every frame can be judged as
    /// held or following.
    /// </summary>
    [Fact]
    public void Between_shots_the_aim_follows_the_player_and_holds_for_the_time_before_the_shot()
    {
        _f.PlacePlayer(new Vector3(0f, 0f, 15f));
        EnemyBehaviour soldier = _f.Soldier(Vector3.Zero, wire: e =>
        {
            e.WeaponSettings.Weapon!.ShootFrequency = 1f;
            e.WeaponSettings.TimeBeforeShot = 0.1f;
        });
        EnemyWeapon weapon = soldier.WeaponSettings.Weapon!;
        _f.Host.Step(2);
        Assert.Same(soldier.attackState, soldier.currentState);

        var shots = new List<float>();
        // Seconds since the last shot, one entry per frame with a held aim. Two intervals of about
        // six held frames give roughly 12, less the frames of the shots themselves.
        var held = new List<float>();
        float lastShotAt = float.NaN;
        bool wasReady = false;
        while (shots.Count < 3)
        {
            // The player walks sideways at 1 m/s, so a held aim falls behind it.
            float playerX = _f.Player.Transform.Position.X + (1f / 60f);
            _f.PlacePlayer(new Vector3(playerX, 0f, 15f));
            Vector3 aimBefore = soldier.attackState!.lastShootPoint;
            // Read before the step, because the step can fire the shot and end the hold, after
            // which the flag no longer tells how the frame began.
            bool heldBefore = !soldier.attackState.canLookAtPlayer;
            _f.Host.Step();
            // A shot shows as CanShoot falling from true to false over one step. As wasReady
            // starts false, the first frame cannot count as one.
            bool shot = wasReady && !weapon.CanShoot;
            wasReady = weapon.CanShoot;
            Vector3 aim = soldier.attackState.lastShootPoint;
            if (heldBefore)
            {
                Assert.Equal(aimBefore, aim);
                // Holds before the first shot have no interval to be measured in, which the NaN
                // marks.
                if (!shot && !float.IsNaN(lastShotAt))
                {
                    held.Add(Time.Now - lastShotAt);
                }
            }
            else
            {
                Assert.Equal(playerX, aim.X, 4);
            }
            if (shot)
            {
                // The shot goes where the player was when the aim was held, not where it is now.
                Assert.True(heldBefore);
                // Six held frames at 1/60 m each leave the aim about 0.1 m behind, twice what is
                // asked here.
                Assert.True(playerX - aim.X > 0.05f);
                // A dot product of 0.9999 allows the muzzle about 0.8° off the held aim.
                Assert.True(Vector3.Dot(Vector3.Normalize(aim - weapon.Transform.Position), weapon.Transform.Forward) > 0.9999f);
                shots.Add(Time.Now);
                lastShotAt = Time.Now;
            }
            // Ends the loop with a failure if the soldier stops firing; three shots a second apart
            // need little over 2 s.
            Assert.True(Time.Now < 5f, "too few shots");
        }

        Assert.InRange(shots[1] - shots[0], 0.99f, 1.04f);
        Assert.InRange(shots[2] - shots[1], 0.99f, 1.04f);
        // Per interval about 0.1 s of held aim, from about 0.9 s after the shot.
        Assert.InRange(held.Count, 8, 14);
        Assert.All(held, since => Assert.InRange(since, 0.89f, 1.04f));
    }

    public static TheoryData<string, bool> Killers => new()
    {
        { "grenade", true },
        { "vehicle while driving", true },
        { "vehicle on foot", false },
    };

    /// <summary>
    /// Both kinds of kill leave health at 100, so death here does not come from health running out.
    /// The case on foot checks that the same call changes nothing: no kill, no cash, still alive.
    /// </summary>
    [Theory]
    [MemberData(nameof(Killers))]
    public void A_grenade_kills_at_full_health_and_a_vehicle_only_while_the_player_drives(string killer, bool dies)
    {
        _f.PlacePlayer(new Vector3(0f, 0f, -60f));
        EnemyBehaviour soldier = _f.Soldier(Vector3.Zero, wire: e => e.DeathSettings.EnemyDieTime = 1f);
        var killed = new List<EnemyBehaviour>();
        Action<EnemyBehaviour> record = killed.Add;
        Events.EnemyKilled += record;
        try
        {
            _f.Host.Step(2);
            // Taken before the kill, so the check is on the 100 gained and not on what the saved
            // state already held.
            int cash = SavedState.GetInt(SaveKeys.Cash);
            if (killer == "grenade")
            {
                // A real blast: the soldier hears of it through the capsule on its root.
                PlayerGrenade grenade = EngineObject.Instantiate(GrenadePrefab.Get(), new Vector3(1f, 0.2f, 0f), Quaternion.Identity).GetComponent<PlayerGrenade>()!;
                // 0.1 s is about six frames, well inside the 30 allowed for the blast.
                grenade.delay = 0.1f;
                grenade.OnReady();
                Assert.True(_f.Host.RunUntil(() => grenade.HasExploded, 30));
            }
            else
            {
                _f.Player.IsDrivingVehicle = killer == "vehicle while driving";
                soldier.OnVehicleCollision();
            }

            Assert.Equal(!dies, soldier.IsAlive());
            Assert.Equal(100f, soldier.GetHP());
            Assert.Equal(dies ? 1 : 0, killed.Count);
            Assert.Equal(dies ? 1 : 0, _f.Level.Killed_Enemies);
            Assert.Equal(cash + (dies ? 100 : 0), SavedState.GetInt(SaveKeys.Cash));
            if (!dies)
            {
                return;
            }
            Assert.Same(soldier.deathState, soldier.currentState);
            Assert.False(soldier.CharacterController!.Enabled);
            Assert.False(soldier.NavMeshAgent!.Enabled);
            Assert.True(soldier.Animator!.GetBool(soldier.AnimatorParameters.DieHash));

            // Further blows change nothing; the body goes after the die time.
            soldier.OnGrenadeHit(null!);
            soldier.OnBulletHit(Bullet(40f), 1f);
            // The player's death moves living soldiers to another state; a dead one must not be
            // pulled out of its death state by it.
            Events.PlayerDied.Call();
            Assert.Single(killed);
            Assert.Equal(1, _f.Level.Killed_Enemies);
            Assert.Equal(100f, soldier.GetHP());
            Assert.Same(soldier.deathState, soldier.currentState);
            // 70 frames are about 1.17 s, just past the die time of 1 s set above.
            _f.Host.Step(70);
            Assert.True(soldier.IsDestroyed);
        }
        finally
        {
            Events.EnemyKilled -= record;
        }
    }

    [Fact]
    public void After_the_players_death_living_soldiers_stop_for_good_and_dead_ones_stay_dead()
    {
        _f.PlacePlayer(new Vector3(0f, 0f, 60f));
        EnemyBehaviour runner = _f.Soldier(Vector3.Zero);
        EnemyBehaviour dead = _f.Soldier(new Vector3(5f, 0f, 0f));
        _f.Host.Step(10);
        Assert.Same(runner.chaseState, runner.currentState);
        // Killed before the player dies, so that the event meets one dead and one living soldier.
        // The kill works without a grenade object.
        dead.OnGrenadeHit(null!);
        // Waits for real speed, or the check for zero velocity after the event would prove
        // nothing.
        Assert.True(_f.Host.RunUntil(() => runner.NavMeshAgent!.Velocity.Length() > 4f, 60));

        Events.PlayerDied.Call();
        _f.Host.Step();
        Assert.Same(runner.playerDiedState, runner.currentState);
        Assert.Same(dead.deathState, dead.currentState);
        Assert.Equal(Vector3.Zero, runner.NavMeshAgent!.Velocity);
        Vector3 stoppedAt = runner.Transform.Position;

        // Heard and seen within reach: nothing moves it again.
        _f.PlacePlayer(new Vector3(0f, 0f, 10f), noisy: true);
        _f.Host.Step(60);
        Assert.Same(runner.playerDiedState, runner.currentState);
        Assert.True(Vector3.Distance(stoppedAt, runner.Transform.Position) < 0.01f);
        Assert.Equal(0f, SoldierFixture.Forward(runner), 3);
    }

    /// <summary>
    /// Health starts at 100: 40 × 1.5 leaves 40, 40 × 2 leaves 20, and 60 × 2 leaves -20, as health
    /// is not clamped at zero.
    /// </summary>
    public static TheoryData<string, float, float, float, int> Hits => new()
    {
        // zone, multiplier, bullet damage, health left, head shots raised
        { "body", 1.5f, 40f, 40f, 0 },
        { "head", 2f, 40f, 20f, 1 },
        { "head", 2f, 60f, -20f, 1 },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_zone_takes_the_bullets_damage_times_its_multiplier(string zone, float multiplier, float damage, float left, int headshots)
    {
        _f.PlacePlayer(new Vector3(0f, 0f, -60f));
        EnemyBehaviour soldier = _f.Soldier(Vector3.Zero);
        EnemyDamagable part = zone == "head" ? Zone<EnemyDamagableHead>(soldier, multiplier) : Zone<EnemyDamagable>(soldier, multiplier);
        int raised = 0;
        int changed = 0;
        Action count = () => raised++;
        // This handler can stay on, as it hangs on the soldier and not on the static Events.
        soldier.onHpChanged += () => changed++;
        Events.EnemyHeadshot += count;
        try
        {
            _f.Host.Step(2);
            part.OnBulletHit(Bullet(damage));
            Assert.Equal(left, soldier.GetHP(), 3);
            Assert.Equal(headshots, raised);
            Assert.Equal(1, changed);
            Assert.Equal(left > 0f, soldier.IsAlive());

            // Once dead, hits take nothing more, and a head hit on the corpse reports no head shot.
            if (!soldier.IsAlive())
            {
                // Only the last row gets here; its counts stay at the one change and one head shot
                // of the killing hit.
                part.OnBulletHit(Bullet(damage));
                Assert.Equal(left, soldier.GetHP(), 3);
                Assert.Equal(1, changed);
                Assert.Equal(1, raised);
            }
        }
        finally
        {
            Events.EnemyHeadshot -= count;
        }
    }

    /// <summary>
    /// Unlike the direct calls above, this goes through flight and collision. Health of exactly 20
    /// is 100 less 40 × 2, so the bullet counted once, through the head zone, and did not hurt the
    /// body as well.
    /// </summary>
    [Fact]
    public void A_player_bullet_that_flies_into_a_head_zone_hurts_the_soldier_through_it()
    {
        _f.PlacePlayer(new Vector3(0f, 0f, -60f));
        EnemyBehaviour soldier = _f.Soldier(Vector3.Zero);
        Zone<EnemyDamagableHead>(soldier, 2f);
        _f.Host.Step(2);
        SceneObject shot = EngineObject.Instantiate(BulletPrefabs.PlayerBullet(40f), new Vector3(0f, 2f, -5f), Quaternion.Identity);
        Assert.NotNull(shot.GetComponent<PlayerBullet>());
        // The bullet has about 4.8 m to the edge of the zone and must cover it within these ten
        // frames.
        _f.Host.Step(10);
        Assert.Equal(20f, soldier.GetHP(), 3);
    }

    [Fact]
    public void A_soldier_dropped_above_the_ground_falls_under_gravity()
    {
        _f.PlacePlayer(new Vector3(0f, 0f, -60f));
        // Without its nav agent nothing but gravity moves the capsule.
        EnemyBehaviour soldier = _f.Soldier(new Vector3(40f, 3f, 40f), agent: false);
        // Free fall from 3 m takes about 0.78 s.
        CharacterController capsule = soldier.GetComponent<CharacterController>()!;
        Assert.True(_f.Host.RunUntil(() => capsule.IsGrounded, 90), "still at " + soldier.Transform.Position);
        // A fall of 0.78 s is about 47 frames. The lower bound catches a soldier that is snapped
        // to the ground instead of falling.
        Assert.InRange(_f.Host.FramesRun, 40, 70);
        Assert.Equal(0f, soldier.Transform.Position.Y, 1);
    }

}
