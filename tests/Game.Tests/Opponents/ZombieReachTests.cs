using System;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Halyard;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

/// <summary>
/// Template zombies, with their real clips and bites, against a player standing still: they stop at bite reach
/// rather than inside the player's body, and an attacking zombie turns to and keeps after a player who steps round it.
/// </summary>
public sealed class ZombieReachTests : IDisposable
{
    // The two capsules touch at this distance; a zombie nearer stands inside the player's body.
    private const float BodiesTouch = OpponentKit.CapsuleRadius + PlayerPrefab.CapsuleRadius;

    private readonly ZombieFixture _f = new();

    public ZombieReachTests() => NavMesh.Bake();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, float> Approaches => new()
    {
        { "chasing", 8f },
        // Too close to chase: it searches up to the player and only attacks once the attack condition has held.
        { "searching", 1.5f },
    };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void A_zombie_running_at_the_player_stops_at_bite_reach_and_bites(string how, float from)
    {
        ZombieBehaviour z = Zombie(new Vector3(0f, 0f, from), yaw: 180f);
        _f.Host.Step();
        if (how == "searching")
        {
            z.ChangeState(z.searchState);
        }
        float nearest = float.PositiveInfinity;

        _f.Host.StepUntil(() =>
        {
            nearest = MathF.Min(nearest, z.FlatDistanceToPlayer());
            return _f.Player.hp < PlayerBehaviour.MaxHP;
        }, 400, how + " zombie bites");
        _f.Host.Step(60);
        nearest = MathF.Min(nearest, z.FlatDistanceToPlayer());

        Assert.Equal("attack", ZombieFixture.StateOf(z));
        Assert.InRange(nearest, BodiesTouch + 0.05f, ZombieBehaviour.InnerAttackRadius);
    }

    public static TheoryData<string, Vector3> StepsRound => new()
    {
        { "to its right", new Vector3(1.2f, 0f, 0f) },
        { "behind it", new Vector3(0f, 0f, -1f) },
        { "back and to its left, out of reach", new Vector3(-1.2f, 0f, -1.2f) },
    };

    [Theory]
    [MemberData(nameof(StepsRound))]
    public void An_attacking_zombie_turns_to_a_player_who_steps_round_it_and_bites_again(string where, Vector3 to)
    {
        _f.PlacePlayer(new Vector3(0f, 0f, 0.9f));
        ZombieBehaviour z = Zombie(Vector3.Zero);
        _f.Host.StepUntil(() => _f.Player.hp < PlayerBehaviour.MaxHP, 200, "first bite");

        _f.PlacePlayer(to);
        float before = _f.Player.hp;
        float nearest = float.PositiveInfinity;
        _f.Host.StepUntil(() =>
        {
            nearest = MathF.Min(nearest, z.FlatDistanceToPlayer());
            return _f.Player.hp < before;
        }, 300, "bitten " + where);

        Assert.Equal("attack", ZombieFixture.StateOf(z));
        Vector3 toPlayer = (_f.Player.Transform.Position - z.Transform.Position) with { Y = 0f };
        Assert.True(Mathx.AngleBetween(z.Transform.Forward, toPlayer) < 20f, where + ": facing " + z.Transform.Forward);
        Assert.True(nearest >= BodiesTouch + 0.05f, where + ": came to " + nearest);
    }

    public static TheoryData<string, Vector3> Arrivals => new()
    {
        { "running in from ahead", new Vector3(0f, 0f, 7f) },
        { "in front, a little to the left", new Vector3(-0.4f, 0f, 0.9f) },
        { "at the player's left", new Vector3(-0.95f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void An_attacking_zombie_comes_round_to_where_the_crosshair_finds_it(string from, Vector3 at)
    {
        // The camera over the player's right shoulder looks along the player's facing (+Z), tipped down a little as
        // a player aims at chest height close by.
        var eye = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        Vector3 camera = PlayerPrefab.CameraOffset + new Vector3(0f, PlayerPrefab.PivotHeight, 0f);
        eye.Transform.Position = camera;
        eye.Transform.LookAt(new Vector3(camera.X, 1.3f, 0.5f));
        // Facing the player, who stands still and so is not heard.
        ZombieBehaviour z = Zombie(at, yaw: MathF.Atan2(-at.X, -at.Z) * Mathx.Rad2Deg);
        float nearest = float.PositiveInfinity;
        _f.Host.StepUntil(() =>
        {
            nearest = MathF.Min(nearest, z.FlatDistanceToPlayer());
            return ZombieFixture.StateOf(z) == "attack" && z.NavMeshAgent!.IsStopped;
        }, 400, "the zombie attacks and stands");
        float hp = _f.Player.hp;
        int onCrosshair = 0;
        for (int i = 0; i < 180; i++)
        {
            _f.Host.Step();
            nearest = MathF.Min(nearest, z.FlatDistanceToPlayer());
            onCrosshair += OnCrosshair(eye.Transform) == z ? 1 : 0;
        }

        // Its lunges take it off the line now and then; a player aiming there hits it most of the time.
        Assert.True(onCrosshair > 90, from + ": on the crosshair in " + onCrosshair + " of 180 frames, standing at " + z.Transform.Position);
        Assert.True(_f.Player.hp < hp, from + ": no bite");
        Assert.True(nearest >= BodiesTouch + 0.05f, from + ": came to " + nearest);
        Assert.InRange(z.FlatDistanceToPlayer(), ZombieBehaviour.BiteReach, ZombieBehaviour.InnerAttackRadius);
    }

    public static TheoryData<string> Ends => new() { "killed", "removed" };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_zombie_whose_target_dies_or_goes_mid_bite_bites_no_more_and_plays_on(string end)
    {
        _f.PlacePlayer(new Vector3(0f, 0f, 0.9f));
        ZombieBehaviour z = Zombie(Vector3.Zero);
        _f.Host.StepUntil(() => _f.Player.hp < PlayerBehaviour.MaxHP, 200, "first bite");
        int bites = 0;
        Action<ZombieBehaviour> count = _ => bites++;
        Events.PlayerZombieHit += count;
        try
        {
            if (end == "killed")
            {
                _f.Player.Die();
            }
            else
            {
                EngineObject.Destroy(_f.Player.SceneObject);
            }
            float hp = _f.Player.hp;
            // The clip's bite can still come as the attack blends out.
            z.OnAttack();
            _f.Host.Step(150);

            Assert.Equal(0, bites);
            Assert.Equal(hp, _f.Player.hp);
        }
        finally
        {
            Events.PlayerZombieHit -= count;
        }
        Assert.True(z.IsAlive());
        Assert.False(ZombieFixture.Param(z, "Attack"));
        Assert.Equal(end == "killed" ? "player died" : "idle", ZombieFixture.StateOf(z));
    }

    private static ZombieBehaviour? OnCrosshair(Transform eye) =>
        Physics.Raycast(eye.Position, eye.Forward, out RaycastHit hit, 20f, 1 << GameLayers.Opponent, QueryTriggers.Ignore)
            ? hit.Collider?.GetComponentInParent<ZombieBehaviour>(includeInactive: true)
            : null;

    private static ZombieBehaviour Zombie(Vector3 at, float yaw = 0f) =>
        EngineObject.Instantiate(ZombiePrefab.Get(), at, Mathx.FromEuler(0f, yaw, 0f)).GetComponent<ZombieBehaviour>()!;
}
