using System;
using System.Collections.Generic;
using System.Numerics;
using static LevelPatterns;

/// <summary>
/// The eight levels of "Last Stand": night city blocks round a position the player holds while the waves come in
/// from spawn areas at every edge down clear streets. A square, a crossroads, a container yard, a walled compound,
/// a park under a water tower, an octagonal firebase, a city hall and a last bastion of containers.
/// </summary>
public static partial class Mode4Levels
{
    // The hold's walls: their distance from the start, thickness, half the way out's width, the baffle's distance
    // before it and its reach either side.
    private const float HoldRadius = 2.6f;
    private const float HoldWall = 0.5f;
    private const float HoldGap = 0.8f;
    private const float HoldBaffle = 2.2f;
    private const float HoldBaffleReach = 2.5f;

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = LevelDifficulties.Ramp(new[]
    {
        Waves(TownSquare(), 2, 3),
        Waves(Crossroads(), 2, 3, 4),
        Waves(ContainerYard(), 3, 4, 5),
        Waves(Compound(), 3, 4, 5),
        Waves(WaterTowerPark(), 3, 4, 5, 6),
        Waves(Firebase(), 4, 5, 6, 7),
        Waves(CityHall(), 4, 5, 6, 7),
        Waves(LastBastion(), 4, 5, 6, 8),
    });

    // The waves come in where the spawner brings its soldiers: at the street ends.
    private static LevelLayout Waves(LevelLayout level, params int[] counts) => level with { Waves = WavesFrom(level.SpawnAreas, counts) };

    // Four sandbag nests in the middle of a square, a corner block in each quarter, streets to the four edges.
    private static LevelLayout TownSquare()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, size: 60f, width: 12f);
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            p.Add(Piece(PieceKind.Building, at: V(sx * 17f, sz * 17f), size: S(14f, 9f + (i * 1.5f), 14f), yaw: sz > 0f ? 180f : 0f, variant: i));
            p.Add(Piece(PieceKind.Crate, at: V(sx * 8.5f, sz * 8.5f), size: S(1.2f, 1.2f, 1.2f), yaw: i * 20f, variant: i));
        }
        Ring4(p, radius: 6f);
        p.Add(Piece(PieceKind.Wreck, at: V(3f, 17f), size: S(2f, 1.4f, 4.4f), yaw: 10f));
        p.Add(Piece(PieceKind.Wreck, at: V(-17f, -3f), size: S(2f, 1.4f, 4.4f), yaw: 80f, variant: 1));
        s.Add(Rover(at: V(3f, 20.5f), yaw: 180f));
        s.Add(Rover(at: V(-20.5f, -3f), yaw: 90f));
        Hold(p, at: V(0f, 0f), facing: 0f);
        return new LevelLayout(
            Name: "Town Square", Size: 60f, Quota: 6, PlayerStart: V(0f, 0f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, 16f), V(-16f, 0f), V(16f, 0f), V(0f, -16f) },
            SpawnAreas: EdgeAreas(size: 60f, across: 10f, deep: 4f),
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 8, Delay: 20f));
    }

    // A barricade of wrecks and sandbags where two avenues cross, blocks with alleys between them all round.
    private static LevelLayout Crossroads()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, size: 72f, width: 14f);
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            p.Add(Piece(PieceKind.Building, at: V(sx * 14f, sz * 13.5f), size: S(10f, 12f, 9f), yaw: sz > 0f ? 180f : 0f, variant: i));
            p.Add(Piece(PieceKind.Building, at: V(sx * 14f, sz * 25.5f), size: S(10f, 8f, 9f), variant: i + 1));
            p.Add(Piece(PieceKind.Building, at: V(sx * 26f, sz * 14f), size: S(8f, 10f, 10f), yaw: sx > 0f ? 270f : 90f, variant: i + 2));
            p.Add(Piece(PieceKind.Wreck, at: V(sx * 6.5f, sz * 6.5f), size: S(2f, 1.4f, 4.4f), yaw: sx * sz * -45f, variant: i));
        }
        p.Add(Piece(PieceKind.Sandbags, at: V(0f, 7.5f), size: S(4f, 1f, 0.8f)));
        p.Add(Piece(PieceKind.Sandbags, at: V(0f, -7.5f), size: S(4f, 1f, 0.8f)));
        p.Add(Piece(PieceKind.Sandbags, at: V(7.5f, 0f), size: S(4f, 1f, 0.8f), yaw: 90f));
        p.Add(Piece(PieceKind.Sandbags, at: V(-7.5f, 0f), size: S(4f, 1f, 0.8f), yaw: 90f));
        p.Add(Piece(PieceKind.Wreck, at: V(4f, 22f), size: S(2f, 1.4f, 4.4f), yaw: 15f, variant: 2));
        p.Add(Piece(PieceKind.Wreck, at: V(-22f, -4f), size: S(2f, 1.4f, 4.4f), yaw: 100f, variant: 3));
        p.Add(Piece(PieceKind.Container, at: V(22f, 3f), size: S(6.1f, 2.6f, 2.45f), yaw: 10f, variant: 1));
        s.Add(Rover(at: V(14f, 19.5f), yaw: 180f));
        s.Add(Rover(at: V(-22f, -7.5f), yaw: 90f));
        s.Add(Rover(at: V(22f, 6f), yaw: 270f));
        Hold(p, at: V(0f, 0f), facing: 0f);
        return new LevelLayout(
            Name: "Crossroads", Size: 72f, Quota: 12, PlayerStart: V(0f, 0f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, 16f), V(-16f, 0f), V(16f, 0f), V(0f, -16f) },
            SpawnAreas: EdgeAreas(size: 72f, across: 10f, deep: 4f),
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 2, Delay: 18f));
    }

    // Stacks of containers on the diagonals round four nests and two towers; the lanes run in along the axes.
    private static LevelLayout ContainerYard()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            ContainerStack(p, at: V(sx * 16f, sz * 16f), yaw: sx * sz * 45f, columns: 3, tiers: 2, variant: i);
            ContainerStack(p, at: V(sx * 32f, sz * 30f), yaw: 0f, columns: 2, tiers: 1 + (i % 2), variant: i + 2);
        }
        Ring4(p, radius: 9f);
        p.Add(Piece(PieceKind.Tower, at: V(6.5f, 6.5f), size: S(3f, 7f, 3f)));
        p.Add(Piece(PieceKind.Tower, at: V(-6.5f, -6.5f), size: S(3f, 7f, 3f)));
        p.Add(Piece(PieceKind.Building, at: V(0f, 30f), size: S(12f, 7f, 6f), yaw: 180f, variant: 1));
        p.Add(Piece(PieceKind.Wreck, at: V(3f, -24f), size: S(2f, 1.4f, 4.4f), yaw: 20f));
        p.Add(Piece(PieceKind.Crate, at: V(-24f, 2f), size: S(1.4f, 1.4f, 1.4f)));
        p.Add(Piece(PieceKind.Crate, at: V(-24.5f, 3.6f), size: S(1.2f, 1.2f, 1.2f), yaw: 20f, variant: 1));
        BarrelCluster(p, at: V(24f, -3f), yaw: 0f, local: V(0f, 0f));
        s.Add(Rover(at: V(3f, 25f), yaw: 180f));
        s.Add(Rover(at: V(3f, -28f), yaw: 0f));
        s.Add(Rover(at: V(-27f, 3f), yaw: 90f));
        Hold(p, at: V(0f, 0f), facing: 0f);
        return new LevelLayout(
            Name: "Container Yard", Size: 84f, Quota: 14, PlayerStart: V(0f, 0f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, 22f), V(-22f, 0f), V(22f, 0f), V(0f, -22f) },
            SpawnAreas: EdgeAreas(size: 84f, across: 12f, deep: 5f),
            Spawner: new SpawnerSettings(MaxActive: 4, ToSpawn: 2, Delay: 16f));
    }

    // A walled square with a gate on each side, towers in its corners and tents inside; blocks at the map corners.
    private static LevelLayout Compound()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Ring(p, PieceKind.Wall, at: V(0f, 0f), size: S(40f, 3f, 40f), gates: "NSEW", gateWidth: 6f);
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            p.Add(Piece(PieceKind.Tower, at: V(sx * 16.5f, sz * 16.5f), size: S(3f, 7f, 3f)));
            p.Add(Piece(PieceKind.Tent, at: V(sx * 8f, sz * 8f), size: S(4f, 2.6f, 5f), yaw: sz > 0f ? 180f : 0f, variant: i));
            p.Add(Piece(PieceKind.Building, at: V(sx * 36f, sz * 36f), size: S(14f, 10f + (2f * i), 14f), yaw: sz > 0f ? 180f : 0f, variant: i));
        }
        SandbagNest(p, at: V(0f, 14f), yaw: 0f);
        SandbagNest(p, at: V(14f, 0f), yaw: 90f);
        SandbagNest(p, at: V(0f, -14f), yaw: 180f);
        SandbagNest(p, at: V(-14f, 0f), yaw: 270f);
        p.Add(Piece(PieceKind.Wreck, at: V(4f, 30f), size: S(2f, 1.4f, 4.4f), yaw: 15f));
        p.Add(Piece(PieceKind.Wreck, at: V(-30f, -4f), size: S(2f, 1.4f, 4.4f), yaw: 95f, variant: 1));
        p.Add(Piece(PieceKind.Container, at: V(30f, 6f), size: S(2.45f, 2.6f, 6.1f), yaw: 5f, variant: 2));
        p.Add(Piece(PieceKind.Container, at: V(-5f, -31f), size: S(6.1f, 2.6f, 2.45f), yaw: 10f, variant: 3));
        s.Add(Rover(at: V(4f, 33.5f), yaw: 180f));
        s.Add(Rover(at: V(-33.5f, -4f), yaw: 90f));
        s.Add(Rover(at: V(33f, 6f), yaw: 270f));
        s.Add(Rover(at: V(-5f, -34f), yaw: 0f));
        Hold(p, at: V(0f, 0f), facing: 0f);
        return new LevelLayout(
            Name: "The Compound", Size: 96f, Quota: 16, PlayerStart: V(0f, 0f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, 26f), V(-26f, 0f), V(26f, 0f), V(0f, -26f) },
            SpawnAreas: EdgeAreas(size: 96f, across: 12f, deep: 6f),
            Spawner: new SpawnerSettings(MaxActive: 4, ToSpawn: 3, Delay: 14f));
    }

    // The signs of quarter i (0..3) of the map: +X +Z, −X +Z, +X −Z, −X −Z.
    private static (float X, float Z) Quarter(int i) => (i % 2 == 0 ? 1f : -1f, i < 2 ? 1f : -1f);

    // Avenues from the four edges across a play area of `size`, `width` wide, meeting in the middle.
    private static void Streets(List<LevelPiece> p, float size, float width)
    {
        p.Add(Piece(PieceKind.Road, at: V(0f, 0f), size: S(width, 0.05f, size)));
        p.Add(Piece(PieceKind.Road, at: V(0f, 0f), size: S(size, 0.05f, width), variant: 1));
    }

    // Four nests facing out at `radius` from the middle, on the axes.
    private static void Ring4(List<LevelPiece> p, float radius)
    {
        SandbagNest(p, at: V(0f, radius), yaw: 0f);
        SandbagNest(p, at: V(radius, 0f), yaw: 90f);
        SandbagNest(p, at: V(0f, -radius), yaw: 180f);
        SandbagNest(p, at: V(-radius, 0f), yaw: 270f);
    }

    // The position the player holds: a box of barrier walls round the start, its way out a gap in the wall the
    // player faces behind a baffle, out along a passage open at one end: no street, and no soldier walking by, sees in.
    private static void Hold(List<LevelPiece> p, Vector3 at, float facing)
    {
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing * MathF.PI / 180f);
        float side = (2f * HoldRadius) + HoldWall;
        float jamb = HoldRadius + (HoldWall * 0.5f) - HoldGap;
        (Vector3 Centre, float Length, float Yaw)[] walls =
        {
            (V(0f, -HoldRadius), side, 0f),
            (V(-HoldRadius, 0f), side, 90f),
            (V(HoldRadius, 0f), side, 90f),
            (V(-HoldGap - (jamb * 0.5f), HoldRadius), jamb, 0f),
            (V(HoldGap + (jamb * 0.5f), HoldRadius), jamb, 0f),
            (V(0f, HoldRadius + HoldBaffle), 2f * HoldBaffleReach, 0f),
            // The passage behind the baffle is closed at one end, so nobody walks by the way in.
            (V(-HoldBaffleReach, HoldRadius + (HoldBaffle * 0.5f)), HoldBaffle + HoldWall, 90f),
        };
        foreach ((Vector3 centre, float length, float yaw) in walls)
        {
            p.Add(Piece(PieceKind.Wall, at: at + Vector3.Transform(centre, turn), size: S(length, 2.6f, HoldWall), yaw: facing + yaw));
        }
    }

    // A spawn box at the middle of each edge, `across` wide and `deep` deep, a metre in from the edge.
    private static SpawnArea[] EdgeAreas(float size, float across, float deep)
    {
        float c = (size * 0.5f) - 1f - (deep * 0.5f);
        return new[]
        {
            Area(at: V(0f, c), width: across, depth: deep), Area(at: V(0f, -c), width: across, depth: deep),
            Area(at: V(c, 0f), width: deep, depth: across), Area(at: V(-c, 0f), width: deep, depth: across),
        };
    }
}
