/*
 * Checks the level tables of modes 1 and 2 as plain data, without starting the engine. Most tests
 * run once per mode and level index and look at quotas, spawner settings and the places where
 * someone starts, patrols or spawns. Places go through AssertOpen, which keeps them inside the
 * play area and off the blocking pieces; spawn areas use the same Overlaps test with their own
 * size. All geometry is done on the ground plane, with a Vector2 holding world X and Z.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Game.Tests.Level;

/// <summary>The level tables of modes 1 and 2 are playable: reachable quotas, growing sizes, nobody starting inside a piece.</summary>
public sealed class Mode12LayoutTests
{
    /// <summary>
    /// Half the side of the square kept free around a standing place, so each place needs 0.8 by
    /// 0.8 units.
    /// </summary>
    private const float Clearance = 0.4f;

    /// <summary>
    /// Sixteen cases, from (1, 0) to (2, 7). The index runs to a fixed eight, which the level count
    /// test below holds the tables to.
    /// </summary>
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (int mode = 1; mode <= 2; mode++)
        {
            for (int i = 0; i < 8; i++)
            {
                data.Add(mode, i);
            }
        }
        return data;
    }

    private static IReadOnlyList<LevelLayout> Mode(int mode) => mode == 1 ? Mode1Levels.All : Mode2Levels.All;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EachModeHasEightLevelsGrowingInSizeAndQuota(int mode)
    {
        IReadOnlyList<LevelLayout> levels = Mode(mode);
        Assert.Equal(8, levels.Count);
        Assert.InRange(levels[0].Size, 55f, 65f);
        Assert.InRange(levels[7].Size, 140f, 160f);
        // Size must grow strictly from level to level, while the quota may stay the same.
        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].Size > levels[i - 1].Size, $"{levels[i].Name} is not larger than {levels[i - 1].Name}");
            Assert.True(levels[i].Quota >= levels[i - 1].Quota, $"{levels[i].Name} asks fewer kills than {levels[i - 1].Name}");
        }
        Assert.InRange(levels[7].Quota, 20, 25);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void QuotaIsReachableAndSpawnerIsInRange(int mode, int index)
    {
        LevelLayout level = Mode(mode)[index];
        Assert.False(string.IsNullOrWhiteSpace(level.Name));
        // Asks for two opponents more than the quota: a quota of 20 needs at least 22 from placed
        // soldiers, spawner and waves together. Zombies are not counted.
        Assert.True(level.Soldiers.Count + level.Spawner.ToSpawn + level.WaveSoldiers >= level.Quota + 2,
            $"{level.Name}: {level.Soldiers.Count} placed + {level.Spawner.ToSpawn} spawned + {level.WaveSoldiers} in waves for quota {level.Quota}");
        Assert.InRange(level.Spawner.MaxActive, 2, 5);
        Assert.InRange(level.Spawner.Delay, 8f, 30f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void StartSpawnsPatrolsAndSoldiersStandInsideOnOpenGround(int mode, int index)
    {
        LevelLayout level = Mode(mode)[index];
        // The play area is a square centred on the origin, so coordinates run from -half to +half.
        float half = level.Size * 0.5f;
        AssertOpen(level, level.PlayerStart, "player start");

        Assert.True(level.PatrolPoints.Count >= 2, $"{level.Name}: fewer than two patrol points");
        foreach (Vector3 p in level.PatrolPoints)
        {
            AssertOpen(level, p, "patrol point");
        }

        Assert.True(level.SpawnAreas.Count >= 2, $"{level.Name}: fewer than two spawn areas");
        foreach (SpawnArea area in level.SpawnAreas)
        {
            var centre = new Vector2(area.Center.X, area.Center.Z);
            var halfSize = new Vector2(area.Size.X, area.Size.Z) * 0.5f;
            // The whole area must fit, not just its centre. In a level of size 60, a centre at X
            // 20 with a half width of 8 reaches 28 and fits; a half width of 12 reaches 32 and
            // fails.
            Assert.True(MathF.Abs(centre.X) + halfSize.X <= half && MathF.Abs(centre.Y) + halfSize.Y <= half,
                $"{level.Name}: spawn area at {area.Center} leaves the play area");
            // Measured from the centre of the area, so its near edge may be closer than 25.
            Assert.True(Vector2.Distance(centre, new Vector2(level.PlayerStart.X, level.PlayerStart.Z)) >= 25f,
                $"{level.Name}: spawn area at {area.Center} is near the player start");
            foreach (LevelPiece piece in level.Pieces)
            {
                Assert.False(Blocks(piece) && Overlaps(centre, halfSize, 0f, piece),
                    $"{level.Name}: spawn area at {area.Center} overlaps {piece.Kind} at {piece.Position}");
            }
        }

        foreach (SoldierPlace soldier in level.Soldiers)
        {
            AssertOpen(level, soldier.Position, "soldier");
            // Own waypoints are optional; a null one has no place to check.
            if (soldier.WaypointA is Vector3 a)
            {
                AssertOpen(level, a, "waypoint");
            }
            if (soldier.WaypointB is Vector3 b)
            {
                AssertOpen(level, b, "waypoint");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ZombiesRoamTheRuinedTownOnOpenGroundAwayFromTheStart(int mode, int index)
    {
        LevelLayout level = Mode(mode)[index];
        // Only mode 2 must have zombies. Those in a mode 1 level, if there are any, still have to
        // pass the checks below.
        if (mode == 2)
        {
            Assert.InRange(level.Zombies.Count, 4, 10);
        }
        var start = new Vector2(level.PlayerStart.X, level.PlayerStart.Z);
        foreach (ZombiePlace zombie in level.Zombies)
        {
            AssertOpen(level, zombie.Position, "zombie");
            Assert.True(Vector2.Distance(start, new Vector2(zombie.Position.X, zombie.Position.Z)) >= 15f,
                $"{level.Name}: a zombie at {zombie.Position} stands on the player's start");
            // A zombie without a route counts as having no stops.
            foreach (Vector3 stop in zombie.Route ?? Array.Empty<Vector3>())
            {
                AssertOpen(level, stop, "zombie waypoint");
            }
        }
    }

    /// <summary>
    /// Tests the point as a small unturned square against the footprint of each blocking piece.
    /// Height plays no part, so a place above or below a piece fails as well.
    /// </summary>
    private static void AssertOpen(LevelLayout level, Vector3 p, string what)
    {
        float half = level.Size * 0.5f;
        Assert.True(MathF.Abs(p.X) <= half && MathF.Abs(p.Z) <= half, $"{level.Name}: {what} at {p} is outside the play area");
        foreach (LevelPiece piece in level.Pieces)
        {
            Assert.False(Blocks(piece) && Overlaps(new Vector2(p.X, p.Z), new Vector2(Clearance), 0f, piece),
                $"{level.Name}: {what} at {p} is inside {piece.Kind} at {piece.Position}");
        }
    }

    // Roads are walked on; everything else keeps walkers out of its footprint.
    private static bool Blocks(LevelPiece piece) => piece.Kind != PieceKind.Road;

    // Separating-axis test of a box turned by yaw against the piece's footprint turned by its yaw.
    private static bool Overlaps(Vector2 centre, Vector2 halfSize, float yaw, LevelPiece piece)
    {
        var pieceCentre = new Vector2(piece.Position.X, piece.Position.Z);
        // A barrel's footprint is taken as a square with Size.X on both sides; its Size.Z is not
        // used.
        float depth = piece.Kind == PieceKind.Barrel ? piece.Size.X : piece.Size.Z;
        var pieceHalf = new Vector2(piece.Size.X, depth) * 0.5f;
        // Two rectangles are apart exactly when one of their side directions separates them, so
        // these four axes are enough.
        Span<Vector2> axes = stackalloc Vector2[] { AxisX(yaw), AxisZ(yaw), AxisX(piece.Yaw), AxisZ(piece.Yaw) };
        Vector2 d = pieceCentre - centre;
        foreach (Vector2 n in axes)
        {
            float ra = Reach(n, halfSize, yaw);
            float rb = Reach(n, pieceHalf, piece.Yaw);
            // Merely touching counts as apart. A half size of 0.4 against a piece 2 wide gives
            // 1.4: centres 1.5 apart along this axis are separated, 1.3 apart are not.
            if (MathF.Abs(Vector2.Dot(d, n)) >= ra + rb)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the unit axis n. A box with half sizes 1 and 1 turned
    /// by 45 degrees reaches 0.707 + 0.707, about 1.41, along world X.
    /// </summary>
    private static float Reach(Vector2 n, Vector2 halfSize, float yaw) =>
        (halfSize.X * MathF.Abs(Vector2.Dot(n, AxisX(yaw)))) + (halfSize.Y * MathF.Abs(Vector2.Dot(n, AxisZ(yaw))));

    // Yaw turns +Z toward +X.
    private static Vector2 AxisX(float yaw)
    {
        // At yaw 0 this gives (1, 0) and at yaw 90 it gives (0, -1), so the local X side then
        // points towards -Z.
        float r = yaw * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), -MathF.Sin(r));
    }

    private static Vector2 AxisZ(float yaw)
    {
        // At yaw 90 this gives (1, 0). It stays perpendicular to AxisX for the same yaw, which
        // Reach relies on.
        float r = yaw * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }
}
