/*
 * Builds the soldier and zombie templates on a bare floor and checks them in two ways: by reading
 * their wiring, and by stepping the simulation until sight, shots, bites or death have taken
 * effect. The constructor makes the floor, the nav mesh and a far-off player for each test; a test
 * then moves the player if it needs one, spawns opponents through Soldier, Zombie or Opponent, and
 * steps the host. Bone finds body parts through the animator, and Shoot fires real player bullets
 * at them. Positions are in metres, and opponents spawned without a yaw look along +Z, where the
 * tests put the player.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Tests.Player;
using Ironpath;
using Ironpath.UI;
using Xunit;

namespace Game.Tests.Content;

/// <summary>
/// The soldier and zombie templates on an open floor with the player: wired as their behaviours expect, and, with
/// the real behaviours running, their eyes, guns, bites, hit zones, health bars and dropped gear work through the
/// physics as a level plays them.
/// </summary>
public sealed class OpponentPrefabTests : IDisposable
{
    /// <summary>
    /// Seconds per frame handed to the fixture, so the frame counts below turn into time: Step(150)
    /// is 2.5 seconds.
    /// </summary>
    private const float Step = 1f / 60f;

    private readonly GameSceneFixture _game = new(Step, registerScenes: false);
    private readonly PlayerBehaviour _player;

    /// <summary>
    /// The order matters: the layers are defined before any object is built, and the floor carries
    /// its NavWalkable before the bake, which would otherwise have no ground to work from.
    /// </summary>
    public OpponentPrefabTests()
    {
        GameLayers.Define();
        var floor = new SceneObject("Floor");
        // The box is 1 high and centred at -0.5, which puts its top at y = 0, where feet are
        // placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        floor.AddComponent<NavWalkable>();
        NavMesh.Bake();
        // The player fixture is told to leave out its own floor, since the one above is already
        // there.
        _player = new PlayerFixture(floor: false).Player;
        // Away from every opponent until a test places it.
        _player.Transform.Position = new Vector3(50f, 0f, 50f);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_soldier_carries_everything_its_behaviours_look_for()
    {
        EnemyBehaviour enemy = Soldier(Vector3.Zero);
        SceneObject root = enemy.SceneObject;

        // The root is on the ignore-raycast layer while the hit zones are on the opponents' layer,
        // so a layer mask can tell the body from its zones.
        Assert.Equal(Layers.IgnoreRaycast, root.Layer);
        Assert.Equal(SoldierAnimations.Controller().Name, root.GetComponent<Animator>()!.Controller!.Name);
        Assert.NotNull(root.GetComponent<CharacterController>());
        Assert.NotNull(root.GetComponent<NavAgent>());
        Assert.NotNull(root.GetComponent<NavIgnore>());
        Assert.NotNull(root.GetComponent<EnemyRadarableObject>());
        Assert.Equal(nameof(HumanBone.Spine), enemy.SettingsIK!.Spine!.SceneObject.Name);
        Assert.True(enemy.VisionSettings.VisionPosition!.IsChildOf(Bone(root, HumanBone.Head)));
        Assert.Empty(enemy.PatrollingSettings.Waypoints);

        EnemyWeapon weapon = enemy.WeaponSettings.Weapon!;
        // Read from the bullet's template, so no bullet has to be spawned.
        Assert.NotNull(weapon.BulletPrefab!.Template.GetComponent<EnemyBullet>());
        // The inequality asks for a separate point beneath the weapon; the weapon's own transform
        // does not pass.
        Assert.True(weapon.BulletPosition!.IsChildOf(weapon.Transform) && weapon.BulletPosition != weapon.Transform);
        Assert.NotNull(weapon.FireSound!.Clip);
        Assert.NotNull(weapon.FireParticleSystem);
        // The delay before a shot may be anything from zero up to the weapon's ShootFrequency,
        // both ends included.
        Assert.InRange(enemy.WeaponSettings.TimeBeforeShot, 0f, weapon.ShootFrequency);
        Assert.True(weapon.Transform.IsChildOf(Bone(root, HumanBone.RightHand)));
        // The gun has to be among the items dropped at death, and each item needs a Rigidbody to
        // fall once it is let go.
        Assert.Contains(weapon.Transform, enemy.DeathSettings.Items);
        Assert.All(enemy.DeathSettings.Items, item => Assert.NotNull(item.SceneObject.GetComponent<Rigidbody>()));
        Assert.Equal(SoldierPrefab.DieTime, enemy.DeathSettings.EnemyDieTime);
        Assert.NotNull(enemy.BloodEffect);

        EnemyHealthBar bar = root.GetComponent<EnemyHealthBar>()!;
        Assert.NotNull(bar.holder);
        Assert.NotNull(bar.fillImage);
        AssertZones<EnemyDamagable, EnemyDamagableHead>(root, z => z._damageMultiplier);
    }

    [Fact]
    public void The_zombie_carries_everything_its_behaviours_look_for()
    {
        ZombieBehaviour zombie = Zombie(Vector3.Zero);
        SceneObject root = zombie.SceneObject;

        Assert.Equal(Layers.IgnoreRaycast, root.Layer);
        Assert.Equal(ZombieAnimations.Controller().Name, root.GetComponent<Animator>()!.Controller!.Name);
        Assert.NotNull(root.GetComponent<CharacterController>());
        Assert.NotNull(root.GetComponent<NavAgent>());
        Assert.NotNull(root.GetComponent<ZombieRadarableObject>());
        Assert.True(zombie.visionPosition!.IsChildOf(Bone(root, HumanBone.Head)));
        Assert.NotNull(zombie.bloodEffect);
        Assert.Equal(ZombiePrefab.DieTime, zombie.dieTime);
        ZombieHealthBar bar = root.GetComponent<ZombieHealthBar>()!;
        Assert.NotNull(bar.holder);
        Assert.NotNull(bar.fillImage);
        Assert.NotEmpty(root.GetComponentsInChildren<ZombieDamagable>());
        // Single fails on no head zone as well as on two, so an extra one added to the template
        // shows up here.
        ZombieDamagableHead head = Assert.Single(root.GetComponentsInChildren<ZombieDamagableHead>());
        Assert.True(head._damageMultiplier > 1f);
        Assert.All(root.GetComponentsInChildren<ZombieDamagable>(), z => Assert.Equal(GameLayers.Opponent, z.SceneObject.Layer));
    }

    [Theory]
    [InlineData("soldier")]
    [InlineData("zombie")]
    public void It_sees_the_player_in_the_open_past_its_own_head_and_not_through_a_wall(string who)
    {
        // Twelve metres straight ahead of an opponent at the origin, which leaves room for the
        // wall halfway between them at z = 6.
        _player.Transform.Position = new Vector3(0f, 0f, 12f);
        Func<bool> sees = Opponent(who, Vector3.Zero);
        _game.Host.Step(2);
        Assert.True(sees());

        SceneObject wall = Wall(new Vector3(0f, 1.5f, 6f));
        _game.Host.Step(1);
        Assert.False(sees());
        Assert.NotNull(wall);
    }

    public static TheoryData<HumanBone, float, float> Shots => new()
    {
        // A 40-damage bullet at the middle of a body part (so far up its bone) of a soldier with 100 health.
        { HumanBone.Head, 0.1f, 100f - (40f * SoldierPrefab.HeadMultiplier) },
        { HumanBone.Chest, 0.12f, 60f },
        { HumanBone.Spine, 0f, 60f },
        { HumanBone.LeftThigh, -0.2f, 60f },
        { HumanBone.RightShin, -0.2f, 60f },
    };

    /// <summary>
    /// Each row spawns its own soldier, turned by 180 degrees to face the bullet, which starts 6
    /// metres nearer on the -Z side. The aim point is the bone's position moved along its own up
    /// axis, so a negative distance goes the other way, as for the thigh and the shin. A trunk or
    /// leg hit takes 40 of 100 and leaves 60; a head hit takes 40 times the head multiplier.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shots))]
    public void A_player_bullet_meets_the_body_part_it_aims_at(HumanBone part, float along, float left)
    {
        EnemyBehaviour enemy = Soldier(new Vector3(0f, 0f, 10f), yaw: 180f);
        _game.Host.Step(2);
        Transform bone = Bone(enemy.SceneObject, part);
        Vector3 aim = bone.Position + (bone.Up * along);
        Shoot(BulletPrefabs.PlayerBullet(40f), aim + new Vector3(0f, 0f, -6f), aim);
        _game.Host.Step(10);

        // The expected health can come out below zero for the head. It is then compared as zero,
        // and the second clause also accepts a soldier whose own health went negative, so the test
        // does not depend on whether hp is clamped.
        Assert.True(MathF.Abs(enemy.GetHP() - MathF.Max(left, 0f)) < 0.01f || (left <= 0f && enemy.GetHP() <= 0f), part + ": hp " + enemy.GetHP());
    }

    [Fact]
    public void A_soldier_in_the_open_shoots_the_player_from_its_gun()
    {
        _player.Transform.Position = new Vector3(0f, 0f, 15f);
        // With no yaw the soldier already faces the player 15 metres off. The wait allows 600
        // frames, ten seconds at this step.
        Soldier(Vector3.Zero);
        // It takes its reaction and its warning shots first.
        _game.Host.StepUntil(() => _player.hp < PlayerBehaviour.MaxHP, 60 * 10, "a hit on the player");
    }

    [Fact]
    public void A_zombie_bites_a_player_in_reach_and_follows_one_who_steps_back_out_of_it()
    {
        // Within a metre the zombie attacks where it stands; the bite comes from the attack clip.
        _player.Transform.Position = new Vector3(0f, 0f, 0.95f);
        ZombieBehaviour zombie = Zombie(Vector3.Zero);
        _game.Host.Step(120);
        float bitten = PlayerBehaviour.MaxHP - _player.hp;
        // The loss must be at least the damage set on the template, so one full bite is enough and
        // several in the two seconds also pass.
        Assert.True(bitten >= ZombiePrefab.Get().Template.GetComponent<ZombieBehaviour>()!.damage, "lost " + bitten);

        // Stepped back out of the sphere (but not so far that it chases): it closes in, still attacking, and bites.
        _player.Transform.Position = new Vector3(0f, 0f, 1.7f);
        float before = _player.hp;
        _game.Host.Step(150);
        Assert.True(_player.hp < before, "hp " + _player.hp);
        // The zombie must end between its bite reach and its inner attack radius: it closed in
        // from 1.7 metres without walking into the player.
        Assert.InRange(zombie.FlatDistanceToPlayer(), ZombieBehaviour.BiteReach, ZombieBehaviour.InnerAttackRadius);
    }

    /// <summary>
    /// Two shots tell one story: the chest hit leaves 60 of 100, seen as a bar filled to about 0.6,
    /// and the head hit must take the rest. The gear then has to be loose on the floor, and later
    /// disappear with the body.
    /// </summary>
    [Fact]
    public void A_dead_soldier_drops_its_gun_and_helmet_and_goes_with_them_after_the_die_time()
    {
        EnemyBehaviour enemy = Soldier(new Vector3(0f, 0f, 10f), yaw: 180f);
        EnemyHealthBar bar = enemy.SceneObject.GetComponent<EnemyHealthBar>()!;
        _game.Host.Step(2);
        Vector3 chest = Bone(enemy.SceneObject, HumanBone.Chest).Position + new Vector3(0f, 0.12f, 0f);
        Shoot(BulletPrefabs.PlayerBullet(40f), chest + new Vector3(0f, 0f, -6f), chest);
        _game.Host.Step(10);
        Assert.InRange(Fill(bar), 0.59f, 0.61f);

        Vector3 head = Bone(enemy.SceneObject, HumanBone.Head).Position + new Vector3(0f, 0.1f, 0f);
        Shoot(BulletPrefabs.PlayerBullet(40f), head + new Vector3(0f, 0f, -6f), head);
        _game.Host.Step(150);

        Assert.False(enemy.IsAlive());
        Assert.False(bar.holder!.SceneObject.ActiveSelf);
        // The array is fetched while the soldier still exists, because it is needed again after
        // the soldier has been destroyed.
        Transform[] items = enemy.DeathSettings.Items;
        Assert.All(items, item =>
        {
            Assert.Null(item.Parent);
            // Resting height above the floor at y = 0: the small negative bound allows for slight
            // sinking, and the upper one fails an item still hanging at hand or head height.
            Assert.InRange(item.Position.Y, -0.05f, 0.4f);
        });

        // Turns seconds into frames. The cast drops a part of a frame at most, which the 150
        // frames already stepped since the head shot was fired more than cover.
        _game.Host.Step((int)(SoldierPrefab.DieTime / Step));
        Assert.True(enemy.IsDestroyed);
        Assert.All(items, item => Assert.True(item.SceneObject.IsDestroyed));
    }

    // Zones on the head, the trunk and round the legs, each on the opponents' layer with a collider, one head zone worth
    // more than the rest.
    private static void AssertZones<TZone, THead>(SceneObject root, Func<TZone, float> multiplier)
        where TZone : Component
        where THead : TZone
    {
        // The search by base type takes in the head zone too, so the head is held to the same
        // layer and collider checks as the rest.
        TZone[] zones = root.GetComponentsInChildren<TZone>();
        foreach (HumanBone bone in new[] { HumanBone.Head, HumanBone.Chest, HumanBone.Spine, HumanBone.Hips })
        {
            Assert.Contains(zones, z => z.Transform.Parent == Bone(root, bone));
        }
        foreach (TZone zone in zones)
        {
            Assert.Equal(GameLayers.Opponent, zone.SceneObject.Layer);
            Assert.NotNull(zone.SceneObject.GetComponent<Collider>());
        }
        THead head = Assert.Single(root.GetComponentsInChildren<THead>());
        // The head is skipped by reference, as it cannot be worth more than itself; an equal
        // multiplier on another zone fails.
        Assert.All(zones, z => Assert.True(ReferenceEquals(z, head) || multiplier(z) < multiplier(head)));
    }

    /// <summary>
    /// The yaw is in degrees about the vertical axis: 0 looks along +Z, 180 along -Z.
    /// </summary>
    private EnemyBehaviour Soldier(Vector3 at, float yaw = 0f)
    {
        SceneObject o = EngineObject.Instantiate(SoldierPrefab.Get(), at, Mathx.FromEuler(0f, yaw, 0f));
        return o.GetComponent<EnemyBehaviour>()!;
    }

    private ZombieBehaviour Zombie(Vector3 at, float yaw = 0f)
    {
        SceneObject o = EngineObject.Instantiate(ZombiePrefab.Get(), at, Mathx.FromEuler(0f, yaw, 0f));
        return o.GetComponent<ZombieBehaviour>()!;
    }

    /// <summary>
    /// Hands back the sight check bound to the spawned opponent, so the test can ask again after
    /// the scene has changed. Any name other than "soldier" gives a zombie.
    /// </summary>
    private Func<bool> Opponent(string who, Vector3 at)
    {
        if (who == "soldier")
        {
            EnemyBehaviour enemy = Soldier(at);
            return enemy.IsPlayerNoticedByRaycast;
        }
        ZombieBehaviour zombie = Zombie(at);
        return zombie.IsPlayerNoticedByRaycast;
    }

    /// <summary>
    /// Throws for a bone the rig lacks, so a broken template is reported by the bone's name and not
    /// by a null reference later.
    /// </summary>
    private static Transform Bone(SceneObject root, HumanBone bone) =>
        root.GetComponent<Animator>()!.GetBoneTransform(bone) ?? throw new InvalidOperationException("no " + bone);

    /// <summary>
    /// The two points must differ, since normalizing a zero vector gives NaN. Only the rotation
    /// carries the aim; the bullet flies by its own behaviour once the host is stepped.
    /// </summary>
    private static void Shoot(Prefab bullet, Vector3 from, Vector3 at)
    {
        var rotation = Mathx.LookRotation(Vector3.Normalize(at - from), Vector3.UnitY);
        EngineObject.Instantiate(bullet, from, rotation);
    }

    /// <summary>
    /// With a height of 3, a centre at y = 1.5 stands the wall on the floor with no gap to see
    /// under.
    /// </summary>
    private static SceneObject Wall(Vector3 centre)
    {
        var o = new SceneObject("Wall");
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = new Vector3(6f, 3f, 0.4f);
        return o;
    }

    // How much of the bar over the head is drawn in colour.
    private static float Fill(EnemyHealthBar bar) => bar.holder!.Find("Fill")!.LocalScale.X;
}
