using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

/// <summary>The reaction before a soldier's first shot, its warning shots, and the error its shots are fired with.</summary>
public sealed class SoldierAimTests : IDisposable
{
    // Fires at once and straight, stands still: each test turns on what it is about.
    private static readonly SoldierDifficulty Plain = SoldierDifficulty.Exact;

    private SoldierFixture? _fixture;

    private SoldierFixture F => _fixture ??= new SoldierFixture();

    public void Dispose() => _fixture?.Dispose();

    public static TheoryData<float, float> ReactionByDistance => new()
    {
        // metres, seconds to the first shot: 0.5 s and 0.05 s a metre
        { 5f, 0.75f },
        { 30f, 2f },
    };

    [Theory]
    [MemberData(nameof(ReactionByDistance))]
    public void The_first_shot_at_a_newly_seen_player_waits_a_reaction_that_grows_with_distance(float distance, float seconds)
    {
        F.PlacePlayer(new Vector3(0f, 0f, distance));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, difficulty: Plain with { ReactionTime = 0.5f, ReactionPerMetre = 0.05f });
        EnemyWeapon weapon = soldier.WeaponSettings.Weapon!;
        F.Host.StepUntil(() => soldier.currentState is not null && soldier.currentState == soldier.attackState, 10, "the attack");
        float attackFrom = Time.Now;

        F.Host.StepUntil(() => !weapon.CanShoot, 300, "the first shot");
        Assert.InRange(Time.Now - attackFrom, seconds - 0.03f, seconds + 0.05f);
        // The aim was on the player all along.
        Assert.True(Vector3.Distance(soldier.attackState!.lastShootPoint, new Vector3(0f, 1.5f, distance)) < 0.01f);
    }

    [Fact]
    public void A_soldier_that_chased_a_player_spotted_far_off_fires_a_reaction_after_the_spotting_at_that_distance()
    {
        F.PlacePlayer(new Vector3(0f, 0f, 45f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, difficulty: Plain with { ReactionTime = 0.5f, ReactionPerMetre = 0.05f });
        EnemyWeapon weapon = soldier.WeaponSettings.Weapon!;
        F.Host.StepUntil(() => soldier.currentState is not null && soldier.currentState == soldier.chaseState, 10, "the chase");
        float spotted = Time.Now;
        F.Host.StepUntil(() => soldier.currentState == soldier.attackState, 300, "the attack");
        float attacking = Time.Now;

        F.Host.StepUntil(() => !weapon.CanShoot, 300, "the first shot");
        // 0.5 s + 0.05 s × 45 m from the spotting, not from the attack.
        Assert.InRange(Time.Now - spotted, 2.72f, 2.82f);
        Assert.True(Time.Now - attacking < 1f);
    }

    [Fact]
    public void A_player_seen_again_soon_is_fired_on_at_once_and_one_gone_longer_than_the_forget_time_waits_a_new_reaction()
    {
        // A wall hides the spot behind it; the soldier that loses sight stands (it does not search).
        _fixture = new SoldierFixture(() => SoldierFixture.Box("Wall", new Vector3(0f, 1.5f, 12f), new Vector3(6f, 3f, 0.5f)));
        var open = new Vector3(8f, 0f, 10f);
        var hidden = new Vector3(0f, 0f, 15f);
        F.PlacePlayer(open);
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, wire: e => e.AI_Behaviour.SearchSettings = SearchSettings.None,
            difficulty: Plain with { ReactionTime = 1f, ReactionPerMetre = 0f, ForgetTime = 2f });
        EnemyWeapon weapon = soldier.WeaponSettings.Weapon!;
        F.Host.StepUntil(() => !weapon.CanShoot, 120, "the first shot");

        float FirstShotAfterHiding(float seconds)
        {
            F.PlacePlayer(hidden);
            F.Host.StepUntil(() => soldier.currentState == soldier.idleState, 10, "losing sight");
            F.Host.RunUntil(() => false, (int)(seconds * 60f));
            F.PlacePlayer(open);
            float back = Time.Now;
            F.Host.StepUntil(() => soldier.currentState == soldier.attackState && !weapon.CanShoot, 200, "a shot");
            return Time.Now - back;
        }

        Assert.InRange(FirstShotAfterHiding(1f), 0f, 0.1f);
        Assert.InRange(FirstShotAfterHiding(3f), 0.98f, 1.1f);
    }

    [Fact]
    public void Warning_shots_pass_beside_the_player_and_the_aimed_ones_after_them_land_close()
    {
        Rng.Seed(20);
        F.PlacePlayer(new Vector3(0f, 0f, 20f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, difficulty: Plain with { WarningTime = 1f, AimError = 1f });
        List<float> warnings = new();
        List<float> aimed = new();
        foreach ((float time, float sideways) in Shots(soldier, 40))
        {
            (time < soldier.Aim.WarnUntil ? warnings : aimed).Add(MathF.Abs(sideways));
        }

        Assert.InRange(warnings.Count, 6, 8);
        Assert.All(warnings, miss => Assert.True(miss >= SoldierAim.WarningMiss, "a warning shot " + miss + " m aside"));
        // 1.9° at 20 m: within 0.67 m, the width of a body either side of the aim point for most.
        Assert.All(aimed, miss => Assert.True(miss <= 0.67f, "an aimed shot " + miss + " m aside"));
        Assert.True(aimed.FindAll(m => m < 0.35f).Count > aimed.Count / 2);
    }

    public static TheoryData<string, float, float, bool, bool, float> ErrorCases => new()
    {
        // case, metres, player speed, crouching, legs behind a low wall; the mean miss in degrees against a
        // still player in the open at 10 m (1.6° + 0.045° a metre there: 2.05°, two thirds of it on average)
        { "10 m", 10f, 0f, false, false, 1f },
        { "30 m", 30f, 0f, false, false, 1.44f },
        { "10 m, running 4 m/s", 10f, 4f, false, false, 2.4f },
        { "10 m, crouched", 10f, 0f, true, false, 1.4f },
        { "10 m, partly covered", 10f, 0f, false, true, 1.8f },
    };

    [Theory]
    [MemberData(nameof(ErrorCases))]
    public void The_aim_error_grows_with_distance_and_with_the_players_movement_crouch_and_cover(string what, float distance, float speed, bool crouching, bool covered, float ratio)
    {
        _ = what;
        Rng.Seed(7);
        Vector3 at = new(0f, 0f, distance);
        if (covered)
        {
            // Knee-high in front of the player: the chest is in sight, the knees are not.
            _fixture = new SoldierFixture(() => SoldierFixture.Box("Low wall", at - new Vector3(0f, -0.35f, 1.2f), new Vector3(3f, 0.7f, 0.3f)));
        }
        F.PlacePlayer(at);
        F.Player.IsCrouching = crouching;
        SoldierDifficulty difficulty = Plain with { AimError = SoldierDifficulty.Default.AimError, AimErrorPerMetre = SoldierDifficulty.Default.AimErrorPerMetre };
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, difficulty: difficulty);
        float mean = 0f;
        int shots = 0;
        foreach ((_, float sideways, float degrees) in ShotAngles(soldier, 60, speed, at))
        {
            _ = sideways;
            mean += degrees;
            shots++;
        }
        mean /= shots;

        float still = 2f / 3f * SoldierAim.ErrorDegrees(difficulty, 10f, 1f);
        Assert.InRange(mean / still, ratio * 0.85f, ratio * 1.15f);
    }

    // The soldier's shots: game time and the metres each passes beside the aim point at its distance.
    private IEnumerable<(float Time, float Sideways)> Shots(EnemyBehaviour soldier, int count)
    {
        foreach ((float time, float sideways, _) in ShotAngles(soldier, count, 0f, F.Player.Transform.Position))
        {
            yield return (time, sideways);
        }
    }

    // Fires `count` shots with the player walking to and fro across the line at `speed`; per shot the game time, the
    // sideways miss at the aim point and the angle between the muzzle and the line to the aim point.
    private IEnumerable<(float Time, float Sideways, float Degrees)> ShotAngles(EnemyBehaviour soldier, int count, float speed, Vector3 centre)
    {
        EnemyWeapon weapon = soldier.WeaponSettings.Weapon!;
        bool wasReady = false;
        int fired = 0;
        float direction = 1f;
        for (int frame = 0; fired < count; frame++)
        {
            Assert.True(frame < count * 60, "too few shots");
            if (speed > 0f)
            {
                Vector3 next = F.Player.Transform.Position + new Vector3(direction * speed / 60f, 0f, 0f);
                if (MathF.Abs(next.X - centre.X) > 2f)
                {
                    direction = -direction;
                }
                F.PlacePlayer(next);
            }
            F.Host.Step();
            bool shot = wasReady && !weapon.CanShoot;
            wasReady = weapon.CanShoot;
            if (!shot)
            {
                continue;
            }
            fired++;
            Vector3 muzzle = weapon.Transform.Position;
            Vector3 aim = soldier.attackState!.lastShootPoint;
            float length = Vector3.Distance(aim, muzzle);
            Vector3 landed = muzzle + (weapon.Transform.Forward * length);
            Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, aim - muzzle));
            yield return (Time.Now, Vector3.Dot(landed - aim, side), Mathx.AngleBetween(weapon.Transform.Forward, aim - muzzle));
        }
    }
}
