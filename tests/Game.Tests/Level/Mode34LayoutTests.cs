/*
 * Checks the level tables of modes 3 and 4 without running a game, so no state is shared and the
 * tests can run in any order. Most theories take a mode and index from Levels, fetch that layout
 * through Of, and check its numbers or its geometry. Geometry is done on the ground plane, with
 * world X and Z held as the X and Y of a Vector2. Footprint turns a piece into a Rect, Axes gives
 * that rectangle's directions, and Corners, Contains and Overlap build on them. AssertOpen
 * combines these into the test for a spot where someone can stand.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Game.Tests.Level;

// Lint of the convoy and last-stand level tables: what the builder and the spawner take for granted.
public sealed class Mode34LayoutTests
{
    /// <summary>
    /// Clearance in metres around a standing point: AssertOpen shrinks the play area by it and
    /// grows blocking footprints by it.
    /// </summary>
    private const float StandRadius = 0.45f;

    /// <summary>
    /// Gives sixteen rows, two modes times eight indices. The eight is fixed here, so a table of
    /// another length must change this loop along with the count checked in
    /// Levels_grow_in_size_and_quota.
    /// </summary>
    public static TheoryData<int, int> Levels
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (int mode in new[] { 3, 4 })
            {
                for (int i = 0; i < 8; i++)
                {
                    data.Add(mode, i);
                }
            }
            return data;
        }
    }

    [Theory]
    [InlineData(3, 60f, 80f, 150f, 170f)]
    [InlineData(4, 50f, 70f, 130f, 150f)]
    public void Levels_grow_in_size_and_quota(int mode, float firstMin, float firstMax, float lastMin, float lastMax)
    {
        IReadOnlyList<LevelLayout> all = Of(mode);
        // Checked first because the lines below index up to 7 and would throw on a shorter table.
        Assert.Equal(8, all.Count);
        Assert.InRange(all[0].Size, firstMin, firstMax);
        Assert.InRange(all[7].Size, lastMin, lastMax);
        Assert.InRange(all[0].Quota, 4, 8);
        Assert.InRange(all[7].Quota, 12, 25);
        for (int i = 1; i < 8; i++)
        {
            // Size must rise strictly from level to level, while the quota may stay the same.
            Assert.True(all[i].Size > all[i - 1].Size, $"{all[i].Name} is not larger than {all[i - 1].Name}");
            Assert.True(all[i].Quota >= all[i - 1].Quota, $"{all[i].Name} asks fewer kills than {all[i - 1].Name}");
        }
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (LevelLayout level in all)
        {
            // Add returns false for a name already in the set. The comparison is ordinal, so names
            // that differ only in case count as different.
            Assert.True(names.Add(level.Name), $"{level.Name} twice");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Quota_is_reachable_with_room_to_spare(int mode, int index)
    {
        LevelLayout level = Of(mode)[index];
        SpawnerSettings s = level.Spawner;
        Assert.True(level.Quota > 0);
        // Placed, spawned and wave soldiers together must exceed the quota by at least two: a
        // quota of 12 needs 14. Zombies are not counted towards it.
        Assert.True(level.Soldiers.Count + s.ToSpawn + level.WaveSoldiers >= level.Quota + 2,
            $"{level.Name}: {level.Soldiers.Count} placed + {s.ToSpawn} spawned + {level.WaveSoldiers} in waves for a quota of {level.Quota}");
        Assert.True(s.MaxActive >= 1 && s.Delay > 0f, $"{level.Name}: spawner {s}");
        if (mode == 4)
        {
            Assert.InRange(s.MaxActive, 3, 6);
            Assert.InRange(s.Delay, 6f, 20f);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Pieces_stay_inside_the_play_area(int mode, int index)
    {
        LevelLayout level = Of(mode)[index];
        float half = level.Size * 0.5f;
        foreach (LevelPiece piece in level.Pieces)
        {
            foreach (Vector2 c in Corners(piece))
            {
                // Corners are tested because a turned piece reaches further than its half size: a
                // 10 by 10 piece at 45 degrees reaches about 7.07 from its centre, not 5. The 0.01
                // absorbs rounding from the sine and cosine, and c.Y is world Z.
                Assert.True(MathF.Abs(c.X) <= half + 0.01f && MathF.Abs(c.Y) <= half + 0.01f,
                    $"{level.Name}: {piece.Kind} at {piece.Position} reaches {c} outside ±{half}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Start_soldiers_and_patrol_points_stand_on_open_ground(int mode, int index)
    {
        LevelLayout level = Of(mode)[index];
        AssertOpen(level, level.PlayerStart, "player start");
        Assert.True(level.PatrolPoints.Count >= 2, $"{level.Name}: fewer than two patrol points");
        foreach (Vector3 p in level.PatrolPoints)
        {
            AssertOpen(level, p, "patrol point");
        }
        Assert.NotEmpty(level.Soldiers);
        foreach (SoldierPlace soldier in level.Soldiers)
        {
            AssertOpen(level, soldier.Position, "soldier");
            // Waypoints are optional, and the pattern skips a null one. Distance is measured on
            // the ground, so a difference in height does not count towards the 15 m.
            if (soldier.WaypointA is Vector3 a)
            {
                AssertOpen(level, a, "waypoint");
                Assert.True(Flat(a - soldier.Position) < 15f, $"{level.Name}: waypoint {a} far from its soldier at {soldier.Position}");
            }
            if (soldier.WaypointB is Vector3 b)
            {
                AssertOpen(level, b, "waypoint");
                Assert.True(Flat(b - soldier.Position) < 15f, $"{level.Name}: waypoint {b} far from its soldier at {soldier.Position}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Waves_and_zombies_come_in_on_open_ground_away_from_the_start(int mode, int index)
    {
        LevelLayout level = Of(mode)[index];
        if (mode == 4)
        {
            // Mode 3 may have no waves at all, in which case the wave loop below has nothing to
            // check.
            Assert.True(level.Waves.Count >= 2, $"{level.Name}: {level.Waves.Count} waves");
        }
        var start = new Vector2(level.PlayerStart.X, level.PlayerStart.Z);
        foreach (SoldierWave wave in level.Waves)
        {
            // An empty wave would leave the generator waiting for kills that never come.
            Assert.NotEmpty(wave.SpawnPoints);
            foreach (Vector3 p in wave.SpawnPoints)
            {
                AssertOpen(level, p, "wave soldier");
                Assert.True(Vector2.Distance(start, new Vector2(p.X, p.Z)) >= 25f, $"{level.Name}: a wave soldier at {p} within 25 m of the start");
            }
        }
        foreach (ZombiePlace zombie in level.Zombies)
        {
            AssertOpen(level, zombie.Position, "zombie");
            // A zombie without a route is treated as having no stops, so only its own position is
            // checked.
            foreach (Vector3 stop in zombie.Route ?? Array.Empty<Vector3>())
            {
                AssertOpen(level, stop, "zombie waypoint");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Spawn_areas_lie_on_open_ground_away_from_the_start(int mode, int index)
    {
        LevelLayout level = Of(mode)[index];
        float half = level.Size * 0.5f;
        Assert.True(level.SpawnAreas.Count >= (mode == 4 ? 4 : 2), $"{level.Name}: {level.SpawnAreas.Count} spawn areas");
        var start = new Vector2(level.PlayerStart.X, level.PlayerStart.Z);
        foreach (SpawnArea area in level.SpawnAreas)
        {
            // Rect wants half extents, hence the 0.5. The yaw of 0 treats a spawn area as aligned
            // with the world axes, which the plain sums and the Clamp below depend on.
            var box = new Rect(new Vector2(area.Center.X, area.Center.Z), new Vector2(area.Size.X, area.Size.Z) * 0.5f, 0f);
            Assert.True(MathF.Abs(area.Center.X) + box.Half.X <= half && MathF.Abs(area.Center.Z) + box.Half.Y <= half,
                $"{level.Name}: spawn area at {area.Center} leaves the play area");
            // The nearest point of the box, not its centre: nobody may appear closer than that.
            Vector2 nearest = Vector2.Clamp(start, box.Centre - box.Half, box.Centre + box.Half);
            // With the start at (0, -50) and a box of half size 10 around the origin, the nearest
            // point is (0, -10), 40 m away. A start inside the box clamps to itself, giving
            // distance 0, and fails.
            Assert.True(Vector2.Distance(nearest, start) >= 25f, $"{level.Name}: spawn area at {area.Center} within 25 m of the start");
            foreach (LevelPiece piece in level.Pieces)
            {
                Assert.False(Blocks(piece) && Overlap(box, Footprint(piece)),
                    $"{level.Name}: spawn area at {area.Center} overlaps {piece.Kind} at {piece.Position}");
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Convoy_levels_start_on_a_long_wide_road(int index)
    {
        LevelLayout level = Mode3Levels.All[index];
        float length = 0f;
        bool onRoad = false;
        foreach (LevelPiece piece in level.Pieces)
        {
            // The shorter side is taken as the width whichever axis it lies on, so narrow roads
            // add neither length nor a valid start.
            if (piece.Kind != PieceKind.Road || MathF.Min(piece.Size.X, piece.Size.Z) < 8f)
            {
                continue;
            }
            // Lengths are simply added up, with no check that the pieces join: two roads 30 m long
            // reach the 60 m asked for below.
            length += MathF.Max(piece.Size.X, piece.Size.Z);
            // Facing along the road, either way along its long side.
            float along = piece.Size.Z >= piece.Size.X ? piece.Yaw : piece.Yaw + 90f;
            // The angle ends up between 0 and 180, where values near either end mean facing along
            // the road. For a road along 90 and a player yaw of 270, Wrap(180) gives -180, so off
            // is 180 and passes.
            float off = MathF.Abs(Wrap(level.PlayerYaw - along));
            if (Contains(Footprint(piece), level.PlayerStart, 0f) && (off < 30f || off > 150f))
            {
                onRoad = true;
            }
        }
        Assert.True(length >= 60f, $"{level.Name}: only {length} m of road 8 m wide or more");
        Assert.True(onRoad, $"{level.Name}: the player does not start on a wide road facing along it");
    }

    /// <summary>
    /// Any mode other than 3 yields the mode 4 table.
    /// </summary>
    private static IReadOnlyList<LevelLayout> Of(int mode) => mode == 3 ? Mode3Levels.All : Mode4Levels.All;

    /// <summary>
    /// Fails unless the point keeps StandRadius from the play area's edge and from the footprint of
    /// each blocking piece. Height is ignored, so a point above or below a piece still counts as
    /// inside it.
    /// </summary>
    private static void AssertOpen(LevelLayout level, Vector3 p, string what)
    {
        float half = level.Size * 0.5f;
        Assert.True(MathF.Abs(p.X) <= half - StandRadius && MathF.Abs(p.Z) <= half - StandRadius,
            $"{level.Name}: {what} at {p} outside the play area");
        foreach (LevelPiece piece in level.Pieces)
        {
            Assert.False(Blocks(piece) && Contains(Footprint(piece), p, StandRadius),
                $"{level.Name}: {what} at {p} inside {piece.Kind} at {piece.Position}");
        }
    }

    // Roads are flat and walkable; everything else stands in the way.
    private static bool Blocks(LevelPiece piece) => piece.Kind != PieceKind.Road;

    /// <summary>
    /// Length on the ground, leaving out the height.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180. The inner + 360 is
    /// needed because % keeps the sign of its left operand: for -270, -90 % 360 stays -90, then
    /// becomes 270, and the result is 90.
    /// </summary>
    private static float Wrap(float degrees) => ((((degrees + 180f) % 360f) + 360f) % 360f) - 180f;

    // A rectangle on the ground: centre, half extents before the yaw, yaw in degrees (turning +Z toward +X).
    private readonly record struct Rect(Vector2 Centre, Vector2 Half, float Yaw);

    private static Rect Footprint(LevelPiece piece) =>
        new(new Vector2(piece.Position.X, piece.Position.Z), new Vector2(piece.Size.X, piece.Size.Z) * 0.5f, piece.Yaw);

    /// <summary>
    /// Ground directions of the rectangle's own X and Z sides. At yaw 90 they are (0, -1) and (1,
    /// 0), so local Z points along world X. Both have unit length, which lets callers read dot
    /// products as distances.
    /// </summary>
    private static (Vector2 x, Vector2 z) Axes(Rect r)
    {
        float a = r.Yaw * MathF.PI / 180f;
        return (new Vector2(MathF.Cos(a), -MathF.Sin(a)), new Vector2(MathF.Sin(a), MathF.Cos(a)));
    }

    private static Vector2[] Corners(LevelPiece piece) => Corners(Footprint(piece));

    /// <summary>
    /// Walks round the outline from the centre, one half side along each axis. Callers look at all
    /// four corners, so their order does not matter.
    /// </summary>
    private static Vector2[] Corners(Rect r)
    {
        (Vector2 ax, Vector2 az) = Axes(r);
        Vector2 x = ax * r.Half.X;
        Vector2 z = az * r.Half.Y;
        return new[] { r.Centre + x + z, r.Centre + x - z, r.Centre - x - z, r.Centre - x + z };
    }

    /// <summary>
    /// Projects the offset from the centre onto the rectangle's own axes, which undoes the yaw. The
    /// margin is added per axis, so the grown shape keeps square corners, and a point exactly on
    /// its edge is outside.
    /// </summary>
    private static bool Contains(Rect r, Vector3 p, float margin)
    {
        (Vector2 ax, Vector2 az) = Axes(r);
        Vector2 d = new Vector2(p.X, p.Z) - r.Centre;
        return MathF.Abs(Vector2.Dot(d, ax)) < r.Half.X + margin && MathF.Abs(Vector2.Dot(d, az)) < r.Half.Y + margin;
    }

    // Separating axes of two rectangles: they overlap unless one of the four edge normals parts them.
    private static bool Overlap(Rect a, Rect b)
    {
        Vector2[] ca = Corners(a);
        Vector2[] cb = Corners(b);
        (Vector2 a1, Vector2 a2) = Axes(a);
        (Vector2 b1, Vector2 b2) = Axes(b);
        // Opposite edges share a normal, so two axes from each rectangle cover all the edges.
        foreach (Vector2 axis in new[] { a1, a2, b1, b2 })
        {
            (float minA, float maxA) = Project(ca, axis);
            (float minB, float maxB) = Project(cb, axis);
            // Ranges that only touch count as parted, so a spawn area may lie flush against a
            // wall.
            if (maxA <= minB || maxB <= minA)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The extent of the corners along an axis. The extreme starting values make the first corner
    /// set both ends.
    /// </summary>
    private static (float min, float max) Project(Vector2[] corners, Vector2 axis)
    {
        float min = float.MaxValue;
        float max = float.MinValue;
        foreach (Vector2 c in corners)
        {
            float d = Vector2.Dot(c, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }
}
