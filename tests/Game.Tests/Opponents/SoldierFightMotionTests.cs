/*
 * Puts attacking soldiers into small levels of crates, walls or open ground and checks where they
 * move, which cover they claim and whether they go on fighting. Level comes first in each test: it
 * builds the fixture with its solid boxes and adds the LevelCombat that holds the difficulty and
 * the cover points. Only then are the player and the soldiers placed. The tests follow a move
 * through FightMotion, where IsMoving marks its start and end and ClaimedCover is an index into
 * the level's cover, or -1 for none.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Ironpath;
using Xunit;

namespace Game.Tests.Opponents;

/// <summary>Attacking soldiers move: to cover between them and the player, back into their distance band, apart from each other.</summary>
public sealed class SoldierFightMotionTests : IDisposable
{
    // Straight shots at once, so only the movement is new; a short hold so the tests see several moves.
    private static readonly SoldierDifficulty Mobile = SoldierDifficulty.Exact with
    {
        Moves = true,
        NearDistance = 14f,
        FarDistance = 30f,
        RelocateTime = 2f,
        Spacing = 5f,
    };

    /// <summary>
    /// 25 m from a soldier at the origin, inside the band of 14 m to 30 m, so distance alone gives
    /// that soldier no reason to move.
    /// </summary>
    private static readonly Vector3 Player = new(0f, 0f, 25f);

    private SoldierFixture? _fixture;

    /// <summary>
    /// Makes a bare fixture if none exists yet, so Level has to run before the first use of F.
    /// </summary>
    private SoldierFixture F => _fixture ??= new SoldierFixture();

    public void Dispose() => _fixture?.Dispose();

    // Crates as the level has them: solid for the nav bake and the eyes, and the level's cover points round them.
    private static LevelPiece[] Crates(params Vector3[] at)
    {
        var pieces = new LevelPiece[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            pieces[i] = new LevelPiece(PieceKind.Crate, at[i], new Vector3(1.2f, 1.2f, 1.2f));
        }
        return pieces;
    }

    /// <summary>
    /// The same pieces give both the solid boxes and the cover points, which keeps the two in step.
    /// Boxes made by `walls` are solid too but add no cover points.
    /// </summary>
    private void Level(LevelPiece[] pieces, SoldierDifficulty difficulty, Action? walls = null)
    {
        _fixture = new SoldierFixture(() =>
        {
            foreach (LevelPiece piece in pieces)
            {
                // A piece's position is at its foot, so the box is raised by half its height: 0.6
                // m for a crate of 1.2 m.
                SoldierFixture.Box(piece.Kind + "", piece.Position + new Vector3(0f, piece.Size.Y * 0.5f, 0f), piece.Size);
            }
            walls?.Invoke();
        });
        LevelCombat combat = new SceneObject("Level").AddComponent<LevelCombat>();
        combat.Difficulty = difficulty;
        combat.Cover = CoverPoints.FromPieces(pieces, static (_, _) => 0f);
    }

    [Fact]
    public void An_attacking_soldier_runs_to_cover_between_it_and_the_player_firing_on_the_way_and_holds_there()
    {
        Level(Crates(new Vector3(5f, 0f, 4f)), Mobile);
        F.PlacePlayer(Player);
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero);
        EnemyWeapon weapon = soldier.WeaponSettings.Weapon!;
        F.Host.StepUntil(() => soldier.FightMotion.IsMoving, 120, "a move");
        Assert.Same(soldier.attackState, soldier.currentState);
        int cover = soldier.FightMotion.ClaimedCover;
        Assert.True(cover >= 0);
        CoverPoint point = LevelCombat.instance!.Cover[cover];
        // The claimed point must shield against where the player stands, not merely lie near a
        // crate.
        Assert.True(point.Shields(Player));

        int shots = 0;
        bool wasReady = weapon.CanShoot;
        // The condition also counts shots, seen as CanShoot going from true to false between two
        // calls, so it relies on being called once per frame.
        F.Host.StepUntil(() =>
        {
            shots += wasReady && !weapon.CanShoot ? 1 : 0;
            wasReady = weapon.CanShoot;
            return !soldier.FightMotion.IsMoving;
        }, 300, "the arrival");
        Assert.True(Vector3.Distance(point.Position, soldier.Transform.Position) < 1f, "stopped at " + soldier.Transform.Position);
        Assert.True(shots > 3, shots + " shots on the way");
        // Still facing the player, and standing there for a while.
        Assert.True(Mathx.AngleBetween(soldier.Transform.Forward, Player - soldier.Transform.Position) < 15f);
        Vector3 held = soldier.Transform.Position;
        // One second, which is shorter than the RelocateTime of 2 s, so no new move is due while
        // the soldier is checked for standing still.
        F.Host.Step(60);
        Assert.True(Vector3.Distance(held, soldier.Transform.Position) < 0.2f);
    }

    /// <summary>
    /// One value below the NearDistance of 14 m and one above the FarDistance of 30 m; with the
    /// player at z = 25 the soldier starts at z = 17 or z = -9.
    /// </summary>
    public static TheoryData<float> OutOfBand => new() { 8f, 34f };

    [Theory]
    [MemberData(nameof(OutOfBand))]
    public void Without_cover_a_soldier_too_close_backs_off_and_one_too_far_closes_in(float distance)
    {
        Level([], Mobile);
        F.PlacePlayer(Player);
        EnemyBehaviour soldier = F.Soldier(Player - new Vector3(0f, 0f, distance));
        F.Host.StepUntil(() => soldier.FightMotion.IsMoving, 120, "a move");
        F.Host.StepUntil(() => !soldier.FightMotion.IsMoving, 600, "the arrival");

        Assert.Same(soldier.attackState, soldier.currentState);
        Assert.InRange(soldier.GetDistanceToPlayer(), Mobile.NearDistance, Mobile.FarDistance);
        // With no pieces there are no cover points, so the move was chosen without claiming one.
        Assert.Equal(-1, soldier.FightMotion.ClaimedCover);
    }

    /// <summary>
    /// Three soldiers start 1.3 m to 2.4 m apart with four crates to choose from, so each can have
    /// cover of its own.
    /// </summary>
    [Fact]
    public void Soldiers_that_start_in_a_clump_spread_out_to_different_cover()
    {
        Level(Crates(new Vector3(-8f, 0f, 4f), new Vector3(-2f, 0f, 3f), new Vector3(4f, 0f, 4f), new Vector3(10f, 0f, 3f)), Mobile);
        F.PlacePlayer(Player);
        var squad = new List<EnemyBehaviour>
        {
            F.Soldier(new Vector3(0f, 0f, 0f)),
            F.Soldier(new Vector3(1.2f, 0f, 0.5f)),
            F.Soldier(new Vector3(-1.2f, 0f, 0.5f)),
        };
        // Eight seconds are four times the RelocateTime, enough for several decisions.
        F.Host.Step(60 * 8);

        var claimed = new HashSet<int>();
        for (int i = 0; i < squad.Count; i++)
        {
            Assert.Same(squad[i].attackState, squad[i].currentState);
            int cover = squad[i].FightMotion.ClaimedCover;
            // Add returns false for an index already in the set, so this also fails when two
            // soldiers claim the same point.
            Assert.True(cover >= 0 && claimed.Add(cover), "soldier " + i + " holds cover " + cover);
            for (int j = i + 1; j < squad.Count; j++)
            {
                float apart = Vector3.Distance(squad[i].Transform.Position, squad[j].Transform.Position);
                // The floor is 3 m, 0.6 of the Spacing of 5 m, since cover points lie where the
                // crates are and not at exact distances.
                Assert.True(apart >= Mobile.Spacing * 0.6f, "soldiers " + i + " and " + j + " " + apart + " m apart");
            }
        }
    }

    public static TheoryData<float, bool> Blind => new()
    {
        // seconds the player is out of sight while the soldier moves, whether it is still attacking after them
        { 1f, true },
        { 2f, false },
    };

    /// <summary>
    /// The two rows bracket the time a moving soldier goes on attacking blind: after 1 s it still
    /// attacks, after 2 s it has gone over to searching.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blind))]
    public void A_soldier_on_the_move_keeps_its_attack_through_a_moment_out_of_sight(float seconds, bool attacking)
    {
        Level([], Mobile, () => SoldierFixture.Box("Wall", new Vector3(0f, 1.5f, 12f), new Vector3(6f, 3f, 0.5f)));
        var open = new Vector3(8f, 0f, 10f);
        F.PlacePlayer(open);
        // Too close: it backs off, and the wall comes between them while it goes.
        EnemyBehaviour soldier = F.Soldier(new Vector3(8f, 0f, 2f));
        F.Host.StepUntil(() => soldier.FightMotion.IsMoving, 120, "a move");
        // The wall spans x from -3 to 3 at z = 12. A line from the soldier's start at (8, 2) to
        // this spot at (0, 15) crosses it at about x = 1.8, so the view is blocked.
        F.PlacePlayer(new Vector3(0f, 0f, 15f));
        F.Host.Step((int)(seconds * 60f));
        Assert.False(soldier.IsPlayerNoticedByRaycast());

        Assert.Same(attacking ? soldier.attackState : soldier.searchState, soldier.currentState);
    }

    public static TheoryData<string> NowhereToGo => new() { "no cover points", "cover out of reach", "no nav agent" };

    /// <summary>
    /// At 8 m the player is nearer than NearDistance, so the soldier has cause to back off in all
    /// three cases and stays only because it has no way to go.
    /// </summary>
    [Theory]
    [MemberData(nameof(NowhereToGo))]
    public void A_soldier_with_nowhere_to_go_stands_and_fights(string level)
    {
        // Walled off: the pen round the soldier keeps it from every cover point and every other spot, but not from
        // the sight of the player, as its walls are low.
        LevelPiece[] pieces = level == "cover out of reach" ? Crates(new Vector3(6f, 0f, 6f)) : [];
        Level(pieces, Mobile, () =>
        {
            // Half the height of the walls. Used as the centre's height as well, it stands them on
            // the ground, 1 m tall.
            float h = 0.5f;
            SoldierFixture.Box("Pen", new Vector3(0f, h, 1.5f), new Vector3(3.5f, 2f * h, 0.5f));
            SoldierFixture.Box("Pen", new Vector3(0f, h, -1.5f), new Vector3(3.5f, 2f * h, 0.5f));
            SoldierFixture.Box("Pen", new Vector3(1.5f, h, 0f), new Vector3(0.5f, 2f * h, 3.5f));
            SoldierFixture.Box("Pen", new Vector3(-1.5f, h, 0f), new Vector3(0.5f, 2f * h, 3.5f));
        });
        F.PlacePlayer(new Vector3(0f, 0f, 8f));
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero, agent: level != "no nav agent");
        EnemyWeapon weapon = soldier.WeaponSettings.Weapon!;
        int shots = 0;
        bool wasReady = weapon.CanShoot;
        // Six seconds are three times the RelocateTime, so the soldier has repeated chances to try
        // a move.
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            F.Host.Step();
            shots += wasReady && !weapon.CanShoot ? 1 : 0;
            wasReady = weapon.CanShoot;
        }

        Assert.Same(soldier.attackState, soldier.currentState);
        Assert.Equal(-1, soldier.FightMotion.ClaimedCover);
        // The inner faces of the pen are 1.25 m from the centre, so this also shows that it did
        // not get out.
        Assert.True(Vector3.Distance(Vector3.Zero, soldier.Transform.Position) < 1.2f);
        Assert.True(shots > 20, shots + " shots");
    }

    /// <summary>
    /// Default difficulty brings the aim error into the measured frames, which the exact one leaves
    /// out. The RelocateTime of 20 s keeps the next decision well away from them.
    /// </summary>
    [Fact]
    public void Aiming_and_moving_in_an_attack_allocate_nothing_between_decisions()
    {
        Level(Crates(new Vector3(5f, 0f, 4f)), SoldierDifficulty.Default with { RelocateTime = 20f });
        F.PlacePlayer(Player);
        EnemyBehaviour soldier = F.Soldier(Vector3.Zero);
        EnemyBehaviour mover = F.Soldier(new Vector3(-6f, 0f, 0f));
        // The limit of 30 s is longer than one RelocateTime, so a mover that stays put at first
        // still gets another decision.
        F.Host.StepUntil(() => mover.FightMotion.IsMoving, 60 * 30, "a move");
        Assert.Same(soldier.attackState, soldier.currentState);
        // Measured with one soldier known to be attacking and the other just set off, so both
        // aiming and moving run in these steps.
        Assert.Equal(0L, Allocations.Fewest(() => F.Host.Step(8)));
    }
}
