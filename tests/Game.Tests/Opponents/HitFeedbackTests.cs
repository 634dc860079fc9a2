using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Player;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

/// <summary>
/// What a player's hit on a soldier or a zombie shows, with the real templates on an open floor: blood at the
/// wound, a flinch of the upper body that fades back to the animated pose, and the tally the hit marker confirms
/// (hits on the living only, a kill told apart).
/// </summary>
public sealed class HitFeedbackTests : IDisposable
{
    private GameSceneFixture _game;

    public HitFeedbackTests() => _game = Stage(1f / 60f);

    public void Dispose() => _game.Dispose();

    public static TheoryData<string, float, float> Wounds => new()
    {
        // (who, frame time, range): a bullet covers 1.7 m a frame at 60 fps and 5 m at 20 fps.
        { "soldier", 1f / 60f, 6f },
        { "soldier", 1f / 60f, 25f },
        { "soldier", 0.05f, 25f },
        { "zombie", 1f / 60f, 25f },
    };

    [Theory]
    [MemberData(nameof(Wounds))]
    public void Blood_sprays_at_the_wound_whatever_the_range_and_frame_rate(string who, float frameTime, float range)
    {
        _game.Dispose();
        _game = Stage(frameTime);
        SceneObject opponent = Opponent(who, Vector3.Zero);
        ParticleEffect blood = who == "soldier" ? opponent.GetComponent<EnemyBehaviour>()!.BloodEffect! : opponent.GetComponent<ZombieBehaviour>()!.bloodEffect!;
        _game.Host.Step(3);
        Vector3 chest = Bone(opponent, HumanBone.Chest).Position + new Vector3(0f, 0.12f, 0f);
        Vector3 from = chest + new Vector3(0f, 0f, -range);
        Assert.True(Physics.Linecast(from, chest + new Vector3(0f, 0f, 1f), out RaycastHit wound, GameLayers.ShootingMask()));

        Shoot(from, chest);
        _game.Host.RunUntil(() => blood.IsPlaying, 200);

        Assert.True(blood.IsPlaying);
        Assert.True(Vector3.Distance(wound.Point, blood.Transform.Position) < 0.1f,
            "blood at " + blood.Transform.Position + ", wound at " + wound.Point);
    }

    public static TheoryData<string> Kinds => new() { "soldier", "zombie" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hit_snaps_the_chest_away_from_the_shot_and_the_pose_comes_back_without_moving_the_opponent(string who)
    {
        // Two opponents animated alike, side by side; only the first is shot, from in front.
        SceneObject shot = Opponent(who, Vector3.Zero);
        SceneObject other = Opponent(who, new Vector3(3f, 0f, 0f));
        // A soldier goes to look where a hit came from; here it must stand so only the flinch shows.
        foreach (EnemyBehaviour? soldier in new[] { shot.GetComponent<EnemyBehaviour>(), other.GetComponent<EnemyBehaviour>() })
        {
            if (soldier is not null)
            {
                soldier.AI_Behaviour.SearchSettings = SearchSettings.None;
            }
        }
        _game.Host.Step(3);
        Transform chest = Bone(shot, HumanBone.Chest);
        Transform otherChest = Bone(other, HumanBone.Chest);
        Vector3 aim = chest.Position + new Vector3(0f, 0.12f, 0f);
        HitFlinch flinch = shot.GetComponent<HitFlinch>()!;

        Shoot(aim + new Vector3(0f, 0f, -4f), aim);
        _game.Host.RunUntil(() => flinch.Weight > 0.9f, 30);

        // The bullet flew +Z: the top of the chest leans along it, more than the idle sway of the other.
        float lean = chest.Up.Z - otherChest.Up.Z;
        Assert.True(lean > MathF.Sin(8f * Mathx.Deg2Rad), "lean " + lean);
        Assert.Equal(other.Transform.Position.Z, shot.Transform.Position.Z, 3);

        _game.Host.RunSeconds(HitFlinch.Duration);
        Assert.Equal(0f, flinch.Weight);
        Assert.True(Quaternion.Dot(chest.LocalRotation, otherChest.LocalRotation) > 0.9999f, "back to the animated pose");
    }

    [Fact]
    public void The_flinch_never_creeps_on_a_bone_nothing_else_writes()
    {
        var body = new SceneObject("Body");
        var chest = new SceneObject("Chest");
        chest.Transform.SetParent(body.Transform, false);
        chest.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f);
        Quaternion rest = chest.Transform.LocalRotation;
        HitFlinch flinch = body.AddComponent<HitFlinch>();
        flinch.chest = chest.Transform;

        flinch.Flinch(Vector3.UnitX);
        _game.Host.Step(5);
        Assert.True(Quaternion.Dot(rest, chest.Transform.LocalRotation) < 0.999f, "it leans");
        _game.Host.RunSeconds(HitFlinch.Duration + 0.1f);

        Assert.True(Quaternion.Dot(rest, chest.Transform.LocalRotation) > 0.99999f, "it is back where it was");
    }

    [Fact]
    public void Only_hits_on_the_living_are_counted_and_only_the_killing_one_as_a_kill()
    {
        EnemyBehaviour soldier = Opponent("soldier", Vector3.Zero).GetComponent<EnemyBehaviour>()!;
        SceneObject wall = new("Wall");
        wall.Transform.Position = new Vector3(5f, 1f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 2f, 2f);
        _game.Host.Step(3);
        var seen = new System.Collections.Generic.List<(int, int, bool)>();

        // 40 a hit on 100 health: two hits, the kill, a shot into the corpse, a shot into a wall.
        for (int i = 0; i < 4; i++)
        {
            Vector3 chest = Bone(soldier.SceneObject, HumanBone.Chest).Position + new Vector3(0f, 0.12f, 0f);
            Shoot(chest + new Vector3(0f, 0f, -6f), chest);
            _game.Host.Step(10);
            seen.Add((OpponentHits.Count, OpponentHits.Kills, OpponentHits.LastKilled));
        }
        Shoot(new Vector3(0f, 1f, 0f), new Vector3(5f, 1f, 0f));
        _game.Host.Step(10);
        seen.Add((OpponentHits.Count, OpponentHits.Kills, OpponentHits.LastKilled));

        Assert.Equal(new[] { (1, 0, false), (2, 0, false), (3, 1, true), (3, 1, true), (3, 1, true) }, seen);
    }

    private static GameSceneFixture Stage(float frameTime)
    {
        var game = new GameSceneFixture(frameTime, registerScenes: false);
        GameLayers.Define();
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(120f, 1f, 120f);
        floor.AddComponent<NavWalkable>();
        NavMesh.Bake();
        // Far off and out of sight, so nobody turns or moves.
        new PlayerFixture(floor: false).Player.Transform.Position = new Vector3(55f, 0f, 55f);
        return game;
    }

    private static SceneObject Opponent(string who, Vector3 at)
    {
        Prefab prefab = who == "soldier" ? SoldierPrefab.Get() : ZombiePrefab.Get();
        // Facing -Z, towards the shooter.
        return EngineObject.Instantiate(prefab, at, Mathx.FromEuler(0f, 180f, 0f));
    }

    private static Transform Bone(SceneObject root, HumanBone bone) =>
        root.GetComponent<Animator>()!.GetBoneTransform(bone) ?? throw new InvalidOperationException("no " + bone);

    private static void Shoot(Vector3 from, Vector3 at) =>
        EngineObject.Instantiate(BulletPrefabs.PlayerBullet(40f), from, Mathx.LookRotation(Vector3.Normalize(at - from), Vector3.UnitY));
}
