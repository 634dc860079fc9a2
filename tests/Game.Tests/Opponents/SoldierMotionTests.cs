/*
 * Checks how soldiers move and pose: side steps while attacking, the spine's turn to the aim, the
 * delay before a search becomes an attack, and the fall at death. It also checks that steady
 * behaviour allocates no memory. The tests work through F, which builds a plain SoldierFixture on
 * first use. A test that needs walls must assign _fixture before it touches F, because the nav
 * mesh is baked inside the fixture's constructor.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

public sealed class SoldierMotionTests : IDisposable
{
    private SoldierFixture? _fixture;

    /// <summary>
    /// Dispose reads the field and not this property, so cleaning up never builds a fixture just to
    /// throw it away.
    /// </summary>
    private SoldierFixture F => _fixture ??= new SoldierFixture();

    public void Dispose() => _fixture?.Dispose();

    [Fact]
    public void A_strafing_soldier_steps_aside_at_once_and_changes_side_every_strafe_time()
    {
        F.PlacePlayer(new Vector3(0f, 0f, 15f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, wire: e => e.AI_Behaviour.AttackMotion = AttackMotion.Strafe);
        F.Host.Step(2);
        var strafe = Assert.IsType<EnemyBehaviour.StrafeAttackState>(soldier.attackState);
        Assert.Same(strafe, soldier.currentState);
        Assert.Equal(-1f, strafe.moveDirection);
        Assert.False(soldier.updateSpineIK);

        F.Host.Step(24);
        float left = soldier.Transform.Position.X;
        // 3 m/s to the soldier's left for 0.4 s, and the strafe blend done.
        Assert.InRange(left, -1.3f, -1.0f);
        Assert.Equal(-1f, soldier.Animator!.GetFloat(soldier.AnimatorParameters.StrafeHash), 3);

        // 44 frames in all, about 0.73 s, and still the first side. These 18 frames at 3 m/s add
        // about 0.9 m to the left.
        F.Host.Step(18);
        Assert.Equal(-1f, strafe.moveDirection);
        float farthest = soldier.Transform.Position.X;
        Assert.True(farthest < left - 0.8f);
        // 30 frames at 3 m/s cover at most 1.5 m. To end more than 1 m right of the last position,
        // the soldier must turn within about the first 5 of them, as each further frame to the
        // left costs two in the sum.
        F.Host.Step(30);
        Assert.Equal(1f, strafe.moveDirection);
        Assert.True(soldier.Transform.Position.X > farthest + 1f);

        // Out of reach it chases; the side steps stop with the state.
        F.PlacePlayer(new Vector3(0f, 0f, 45f));
        F.Host.Step();
        Assert.Same(soldier.chaseState, soldier.currentState);
        Assert.False(soldier.ContainsSequence(EnemyBehaviour.StrafeAttackState.attackMotionSequence));
        float direction = strafe.moveDirection;
        // A second is longer than one side lasted above, so a sequence still running would have
        // flipped the direction by now.
        F.Host.Step(60);
        Assert.Equal(direction, strafe.moveDirection);
    }

    [Fact]
    public void An_attacking_soldier_turns_its_spine_to_the_aim_point_after_animation()
    {
        F.PlacePlayer(new Vector3(6f, 0f, 15f));
        Transform spine = null!;
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, wire: e =>
        {
            var bone = new SceneObject("Spine");
            bone.Transform.SetParent(e.Transform, false);
            bone.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            spine = bone.Transform;
            e.SettingsIK = new EnemySettingsIK { Spine = bone.Transform, SpineRotation = new Vector3(0f, 10f, 0f) };
        });
        F.Host.Step(2);
        Assert.True(soldier.updateSpineIK);
        // The player stands at height 0, so the expected aim point is 1.5 m above its position.
        Vector3 aim = new Vector3(6f, 1.5f, 15f);
        Assert.True(Vector3.Distance(aim, soldier.spineIKLookAt) < 0.02f);

        // Looking at the aim point, then the extra 10° of yaw on top.
        Quaternion looking = Mathx.LookRotation(soldier.spineIKLookAt - spine.Position);
        Assert.InRange(Mathx.Angle(looking, spine.Rotation), 9.9f, 10.1f);
    }

    [Fact]
    public void A_searching_soldier_attacks_only_after_the_attack_condition_has_held_for_0_3_s()
    {
        // The wall reaches 5 m to either side of the line from the soldier at z -10 to the player
        // at z 5, and so blocks the view between them.
        _fixture = new SoldierFixture(() => SoldierFixture.Box("Wall", new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 0.5f)));
        F.PlacePlayer(new Vector3(0f, 0f, 5f), noisy: true);
        EnemyBehaviour soldier = F.Soldier(new Vector3(0f, 0f, -10f));
        F.Host.Step(2);
        Assert.Same(soldier.searchState, soldier.currentState);

        // Out from behind the wall, in view and within reach.
        F.PlacePlayer(new Vector3(8f, 0f, -2f), noisy: true);
        int frames = 0;
        // The limit of 60 frames ends the loop if the soldier never attacks; the state check after
        // it then fails.
        while (soldier.currentState == soldier.searchState && frames < 60)
        {
            F.Host.Step();
            frames++;
        }
        Assert.Same(soldier.attackState, soldier.currentState);
        // 0.3 s is 18 frames; the two extra allow for the frame that first sees the player and for
        // rounding.
        Assert.InRange(frames, 18, 20);
    }

    public static TheoryData<bool> Ragdoll => new() { false, true };

    [Theory]
    [MemberData(nameof(Ragdoll))]
    public void On_death_the_soldier_drops_its_items_falls_as_set_and_goes_after_the_die_time(bool ragdoll)
    {
        F.PlacePlayer(new Vector3(0f, 0f, -60f));
        Rigidbody limb = null!;
        Rigidbody helmet = null!;
        ParticleEffect blood = null!;
        EnemyBehaviour soldier = F.Soldier(new Vector3(10f, 0f, 0f), wire: e =>
        {
            e.DeathSettings.IsRagdolled = ragdoll;
            e.DeathSettings.EnemyDieTime = 2f;
            // The arm stays part of the body while the helmet is listed as an item, so the two
            // tell a ragdoll apart from dropped items. Both are added before the soldier is
            // switched on.
            limb = Part(e.Transform, "Arm", new Vector3(0.4f, 1.3f, 0f));
            helmet = Part(e.Transform, "Helmet", new Vector3(0f, 1.9f, 0f));
            e.DeathSettings.Items = [helmet.Transform];
            var effect = new SceneObject("Blood");
            effect.Transform.SetParent(e.Transform, false);
            blood = effect.AddComponent<ParticleEffect>();
            blood.PlayOnEnable = false;
            blood.Duration = 0.5f;
            e.BloodEffect = blood;
        });
        F.Host.Step(2);
        // Part never sets this flag, so it is the soldier that holds its bodies still while it
        // lives.
        Assert.True(limb.IsKinematic);
        Assert.True(helmet.IsKinematic);

        PlayerBullet bullet = new SceneObject("Bullet").AddComponent<PlayerBullet>();
        bullet.Transform.Position = new Vector3(10f, 1.2f, -0.4f);
        // More than the full health of 100, so one hit both draws blood and kills.
        bullet.damage = 150f;
        soldier.OnBulletHit(bullet, 1f);
        Assert.Equal(bullet.Transform.Position, blood.Transform.Position);
        Assert.True(blood.IsEmitting);

        Assert.False(soldier.IsAlive());
        Assert.Null(helmet.Transform.Parent);
        Assert.False(helmet.IsKinematic);
        // The two ways to fall exclude each other: a ragdoll frees the limbs and leaves the death
        // trigger unset, while an animated death sets the trigger and keeps the limbs kinematic.
        // The helmet is freed in both.
        Assert.Equal(!ragdoll, limb.IsKinematic);
        Assert.Equal(!ragdoll, soldier.Animator!.GetBool(soldier.AnimatorParameters.DieHash));

        // Past the blood's 0.5 s but well before the die time of 2 s, so the effect must go on its
        // own and not with the body.
        F.Host.RunSeconds(0.6f);
        Assert.True(blood.IsDestroyed);
        Assert.False(soldier.IsDestroyed);
        // 2.1 s since death. The helmet has no parent any more, so destroying the body alone would
        // not remove it.
        F.Host.RunSeconds(1.5f);
        Assert.True(soldier.IsDestroyed);
        Assert.True(helmet.IsDestroyed);
    }

    private static Rigidbody Part(Transform parent, string name, Vector3 local)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = local;
        o.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        return o.AddComponent<Rigidbody>();
    }

    [Fact]
    public void Watching_patrolling_and_chasing_allocate_nothing_per_frame()
    {
        // The soldiers start about 37 m, 42 m and 80 m from the player, and the second has a route
        // to walk, so that different behaviours run in the same frames.
        F.PlacePlayer(new Vector3(0f, 0f, 37f));
        F.Soldier(Vector3.Zero);
        F.Soldier(new Vector3(-20f, 0f, 0f), wire: e => e.PatrollingSettings.Waypoints =
            SoldierStateTests.Route(0f, new Vector3(-20f, 0f, -40f), new Vector3(-40f, 0f, -40f)));
        EnemyBehaviour chaser = F.Soldier(new Vector3(20f, 0f, -40f));
        // Runs the start-up frames first, so that what they allocate stays out of the measurement.
        F.Host.Step(10);
        Assert.Same(chaser.chaseState, chaser.currentState);
        Assert.Equal(0L, Allocations.Fewest(() => F.Host.Step(8)));
    }
}
