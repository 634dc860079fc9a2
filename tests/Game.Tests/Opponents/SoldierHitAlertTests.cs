using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

/// <summary>A soldier who is shot answers as it would a noise heard where the shot came from.</summary>
public sealed class SoldierHitAlertTests : IDisposable
{
    private static readonly Vector3 Behind = new(0f, 0f, -45f);

    private readonly SoldierFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_soldier_shot_in_the_back_from_beyond_hearing_turns_on_the_shooter_and_fights()
    {
        // Silent and 45 m behind: neither heard nor in view.
        _f.PlacePlayer(Behind);
        EnemyBehaviour soldier = _f.Soldier(Vector3.Zero);
        _f.Host.Step(30);
        Assert.Same(soldier.idleState, soldier.currentState);

        // A real bullet from the player's position into the soldier's back.
        // Above the capsule, as a head is, so the bullet meets the zone first.
        var back = new SceneObject("Head");
        back.Transform.SetParent(soldier.Transform, false);
        back.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        back.AddComponent<SphereCollider>().Radius = 0.2f;
        back.AddComponent<EnemyDamagable>()._damageMultiplier = 1f;
        Vector3 muzzle = Behind + new Vector3(0f, 1.5f, 0f);
        EngineObject.Instantiate(BulletPrefabs.PlayerBullet(20f), muzzle, Mathx.LookRotation(back.Transform.Position - muzzle));
        _f.Host.StepUntil(() => soldier.GetHP() < 100f, 30, "the hit");

        Assert.Same(soldier.searchState, soldier.currentState);
        Assert.True(Vector3.Distance(muzzle, soldier.searchState!.playerPosition) < 0.5f);
        // It runs back, sees the player and fights: a chase from 40 m or more, then the attack.
        _f.Host.StepUntil(() => soldier.currentState == soldier.attackState, 60 * 10, "the attack");
        Assert.True(soldier.GetDistanceToPlayer() <= soldier.InnerAttackRadius);
    }

    public static TheoryData<string, string> Answers => new()
    {
        // what the soldier is doing when hit, the state it is in after
        { "idle", "search" },
        { "patrolling", "search" },
        { "searching elsewhere", "search" },
        { "attacking", "attack" },
        { "not a searcher", "idle" },
        { "dead", "death" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_hit_sends_a_soldier_to_search_the_shooters_spot_unless_it_is_already_fighting_or_may_not_search(string doing, string after)
    {
        Vector3 shooter = doing == "attacking" ? new Vector3(0f, 1.5f, 10f) : Behind + new Vector3(0f, 1.5f, 0f);
        _f.PlacePlayer(new Vector3(shooter.X, 0f, shooter.Z));
        EnemyBehaviour soldier = _f.Soldier(Vector3.Zero, wire: e =>
        {
            if (doing == "patrolling")
            {
                e.PatrollingSettings.Waypoints = SoldierStateTests.Route(1f, new Vector3(20f, 0f, 0f), new Vector3(20f, 0f, 20f));
            }
            if (doing == "not a searcher")
            {
                e.AI_Behaviour.SearchSettings = SearchSettings.None;
            }
        });
        _f.Host.Step(2);
        if (doing == "searching elsewhere")
        {
            soldier.ChangeState(soldier.searchState);
            soldier.searchState!.Investigate(new Vector3(30f, 0f, 30f));
        }
        if (doing == "dead")
        {
            soldier.OnGrenadeHit(null!);
        }

        PlayerBullet bullet = new SceneObject("Bullet").AddComponent<PlayerBullet>();
        bullet.Transform.Position = shooter;
        bullet.Rearm();
        bullet.damage = 10f;
        soldier.OnBulletHit(bullet, 1f);
        _f.Host.Step();

        EnemyBehaviourState? expected = after switch
        {
            "search" => soldier.searchState,
            "attack" => soldier.attackState,
            "idle" => soldier.idleState,
            _ => soldier.deathState,
        };
        Assert.Same(expected, soldier.currentState);
        if (after == "search")
        {
            Assert.True(Vector3.Distance(shooter, soldier.searchState!.playerPosition) < 0.01f);
            Assert.True(Vector3.Distance(shooter, soldier.NavMeshAgent!.Destination) < 0.6f);
        }
    }
}
