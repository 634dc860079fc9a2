using System.Collections.Generic;
using static LevelPatterns;

/// <summary>
/// The eight levels of "Convoy Run": desert roads through enemy lines, 9 m wide with open ground beside them for
/// the vehicles to come. Each level has its landmark: a checkpoint gate, a dry ford, a farm, a fuel depot, a
/// mountain pass, twin gates, a radio hill and the long road that strings them together.
/// </summary>
public static partial class Mode3Levels
{
    private const float RoadWidth = 9f;

    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = LevelDifficulties.Ramp(new[]
    {
        DustRoad(), DryFord(), SiloFarm(), FuelStop(), EaglePass(), TwinGates(), RadioHill(), IronRoad() with { Difficulty = LevelDifficulties.Final },
    });

    // A straight road north through one checkpoint, a loop east of it to turn the convoy round.
    private static LevelLayout DustRoad()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(0f, -29f), V(0f, 26f));
        RoadPath(p, width: RoadWidth, variant: 0, V(0f, 24f), V(22f, 24f), V(22f, -8f), V(0f, -8f));
        Checkpoint(p, s, at: V(0f, 8f), yaw: 0f, roadWidth: RoadWidth, wingLength: 6f);
        MannedNest(p, s, at: V(11f, 12f), yaw: 180f);
        p.Add(Piece(PieceKind.Wreck, at: V(10f, 2f), size: S(2f, 1.4f, 4.4f), yaw: 65f));
        p.Add(Piece(PieceKind.Wreck, at: V(-8f, -17f), size: S(2f, 1.4f, 4.4f), yaw: 20f, variant: 1));
        p.Add(Piece(PieceKind.Rock, at: V(-18f, -6f), size: S(3.5f, 2f, 3f)));
        p.Add(Piece(PieceKind.Rock, at: V(-22f, 14f), size: S(4f, 2.5f, 3.5f), yaw: 30f, variant: 1));
        p.Add(Piece(PieceKind.Rock, at: V(-12f, 26f), size: S(3f, 1.6f, 2.5f), yaw: 70f, variant: 2));
        p.Add(Piece(PieceKind.Rock, at: V(14f, -22f), size: S(4f, 2f, 3f), yaw: 15f, variant: 3));
        p.Add(Piece(PieceKind.Rock, at: V(-26f, -24f), size: S(5f, 3f, 4f), yaw: 50f, variant: 4));
        p.Add(Piece(PieceKind.Tree, at: V(-10f, -2f), size: S(3f, 5f, 3f)));
        p.Add(Piece(PieceKind.Tree, at: V(29f, -20f), size: S(3f, 5f, 3f), variant: 1));
        // Past the car the player starts at, a burnt-out truck across the road hides both from every soldier's post.
        p.Add(Piece(PieceKind.Wreck, at: V(0f, -18.5f), size: S(2.4f, 2.2f, 6.5f), yaw: 90f));
        return new LevelLayout(
            Name: "Dust Road", Size: 70f, Quota: 6, PlayerStart: V(0f, -23.6f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-10f, 18f), V(12f, -16f), V(-14f, 0f) },
            SpawnAreas: new[] { Area(at: V(-22f, 27f), width: 8f, depth: 8f), Area(at: V(29f, 6f), width: 6f, depth: 8f) },
            Spawner: new SpawnerSettings(MaxActive: 2, ToSpawn: 3, Delay: 25f),
            Terrain: new TerrainSpec(Amplitude: 2f, Frequency: 0.035f, Seed: 11))
        {
            // Across the road a few steps ahead of the start, its door towards the player: the first car met.
            Vehicles = new[] { new VehiclePlace(V(0f, -21.5f), Yaw: 270f) },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 26f, height: 20f, count: 4, phase: 45f),
        };
    }

    // The road crosses a dry riverbed on a bridge; a dirt loop fords it further east.
    private static LevelLayout DryFord()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(-8f, -36f), V(-4f, -14f), V(-4f, 14f), V(8f, 33f));
        RoadPath(p, width: RoadWidth, variant: 1, V(-4f, -20f), V(24f, -20f), V(24f, 20f), V(-4f, 20f));
        RiverBridge(p, at: V(-4f, 0f), yaw: 0f, roadWidth: RoadWidth, bedHalfLength: 21f);
        RockLine(p, from: V(-38f, -6f), to: V(-28f, -6f), count: 2, scale: 1f, variant: 3);
        RockLine(p, from: V(-37f, 6f), to: V(-29f, 6f), count: 2, scale: 1f, variant: 4);
        RockLine(p, from: V(30f, -6f), to: V(38f, -6f), count: 2, scale: 1f, variant: 5);
        RockLine(p, from: V(30f, 6f), to: V(38f, 6f), count: 2, scale: 1f, variant: 7);
        MannedNest(p, s, at: V(-16f, 12f), yaw: 180f);
        MannedNest(p, s, at: V(9f, 11.5f), yaw: 200f);
        p.Add(Piece(PieceKind.Tower, at: V(12f, 28f), size: S(3f, 7f, 3f)));
        p.Add(Piece(PieceKind.Wreck, at: V(31f, 12f), size: S(2f, 1.4f, 4.4f), yaw: 80f));
        s.Add(Guard(at: V(31f, 14.5f), yaw: 180f, patrol: (V(28f, 15f), V(35f, 15f))));
        s.Add(Guard(at: V(34f, 14.5f), yaw: 200f, patrol: (V(35f, 16f), V(29f, 16f))));
        p.Add(Piece(PieceKind.Crate, at: V(2.5f, 12f), size: S(1.2f, 1.2f, 1.2f), yaw: 15f));
        p.Add(Piece(PieceKind.Crate, at: V(3.9f, 12.3f), size: S(1.2f, 1.2f, 1.2f), yaw: -10f, variant: 1));
        s.Add(Guard(at: V(3.2f, 13.8f), yaw: 180f, patrol: (V(2f, 14.5f), V(6f, 14.5f))));
        s.Add(Guard(at: V(15f, 27f), yaw: 200f, patrol: (V(15f, 24f), V(9f, 24f))));
        p.Add(Piece(PieceKind.Rock, at: V(-30f, -24f), size: S(5f, 3f, 4f), yaw: 10f));
        p.Add(Piece(PieceKind.Rock, at: V(16f, -32f), size: S(4f, 2.4f, 3f), yaw: 60f, variant: 1));
        p.Add(Piece(PieceKind.Tree, at: V(-24f, 26f), size: S(3.5f, 5.5f, 3.5f)));
        p.Add(Piece(PieceKind.Tree, at: V(-36f, 22f), size: S(3f, 5f, 3f), variant: 1));
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wreck, at: V(-7.2f, -34.3f), size: S(2.4f, 2.2f, 4.5f), yaw: 115f));
        return new LevelLayout(
            Name: "Dry Ford", Size: 84f, Quota: 8, PlayerStart: V(-8f, -36f), PlayerYaw: Heading(from: V(-8f, -36f), to: V(-4f, -14f)),
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-20f, 18f), V(14f, -10f), V(10f, 18f) },
            SpawnAreas: new[]
            {
                Area(at: V(-30.5f, 32f), width: 8f, depth: 8f),
                Area(at: V(34f, 32f), width: 8f, depth: 6f),
                Area(at: V(-34f, 16f), width: 6f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 2, ToSpawn: 3, Delay: 22f),
            Terrain: new TerrainSpec(Amplitude: 2.5f, Frequency: 0.03f, Seed: 23))
        {
            Vehicles = new[] { Parked(from: V(-8f, -36f), to: V(-4f, -14f), along: 8f, side: 2.3f) },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 30f, height: 22f, count: 5),
        };
    }

    // A loop road round a farm: the farmhouse, its silo and lookout, a barn and a checkpoint on the east leg.
    private static LevelLayout SiloFarm()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(0f, -42f), V(0f, -30f));
        RoadPath(p, width: RoadWidth, variant: 1, V(-30f, -30f), V(30f, -30f), V(30f, 30f), V(-30f, 30f), V(-30f, -30f));
        Farmstead(p, at: V(-6f, 6f), yaw: 180f);
        Checkpoint(p, s, at: V(30f, 2f), yaw: 0f, roadWidth: RoadWidth, wingLength: 6f);
        MannedNest(p, s, at: V(0f, 38.5f), yaw: 180f);
        // Farmhands turned fighters: by the house, the silo and the hay.
        s.Add(Guard(at: V(-12.5f, 1f), yaw: 180f, patrol: (V(-15f, -1f), V(-12f, 10f))));
        s.Add(Guard(at: V(-16f, -12f), yaw: 180f, patrol: (V(-16f, -6f), V(-12f, -15f))));
        s.Add(Guard(at: V(2f, 2f), yaw: 180f, patrol: (V(2f, -3f), V(4f, 1.5f))));
        s.Add(Guard(at: V(0.5f, -3.5f), yaw: 200f, patrol: (V(-3f, -4f), V(4f, -5f))));
        p.Add(Piece(PieceKind.Wreck, at: V(12f, -14f), size: S(2.2f, 1.8f, 3.6f), yaw: 30f, variant: 2));
        p.Add(Piece(PieceKind.Tent, at: V(14f, 16f), size: S(4f, 2.6f, 5f), yaw: 200f));
        s.Add(Guard(at: V(14f, 12f), yaw: 180f, patrol: (V(11f, 12f), V(18f, 11f))));
        s.Add(Guard(at: V(17f, 19f), yaw: 200f, patrol: (V(19f, 14f), V(17f, 22f))));
        for (int i = 0; i < 6; i++)
        {
            p.Add(Piece(PieceKind.Tree, at: V(-42f, -20f + (i * 8f)), size: S(3.5f, 5.5f, 3.5f), yaw: i * 25f, variant: i));
        }
        p.Add(Piece(PieceKind.Rock, at: V(40f, -42f), size: S(5f, 3f, 4f), yaw: 20f));
        p.Add(Piece(PieceKind.Rock, at: V(-20f, 41f), size: S(4f, 2.2f, 3.5f), yaw: 60f, variant: 1));
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wreck, at: V(0.3f, -40.1f), size: S(2.4f, 2.2f, 6.5f), yaw: 99f));
        return new LevelLayout(
            Name: "Silo Farm", Size: 96f, Quota: 10, PlayerStart: V(0f, -42f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-18f, 18f), V(18f, -20f), V(-20f, -20f), V(18f, 22f) },
            SpawnAreas: new[]
            {
                Area(at: V(-40f, 40f), width: 8f, depth: 8f),
                Area(at: V(40f, 40f), width: 8f, depth: 8f),
                Area(at: V(41f, -28f), width: 8f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 3, Delay: 20f),
            Terrain: new TerrainSpec(Amplitude: 1.5f, Frequency: 0.04f, Seed: 37))
        {
            Vehicles = new[] { Parked(from: V(0f, -42f), to: V(0f, -30f), along: 6f, side: 2.2f) },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 34f, height: 24f, count: 4, phase: 45f),
        };
    }

    // A long zigzag past a fenced fuel depot, a tent camp and a checkpoint, on flat hard ground.
    private static LevelLayout FuelStop()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(-45f, -47f), V(-45f, -6f), V(38f, -6f), V(38f, 42f), V(-20f, 42f));
        RoadPath(p, width: 7f, variant: 1, V(0f, -6f), V(0f, 10f));
        FuelDepot(p, at: V(0f, 22f), yaw: 0f);
        Checkpoint(p, s, at: V(38f, 20f), yaw: 0f, roadWidth: RoadWidth, wingLength: 6f);
        // Depot guards behind the tanks, the containers and the barrels.
        s.Add(Guard(at: V(-4.5f, 19f), yaw: 180f, patrol: (V(-4.5f, 16f), V(-14f, 18f))));
        s.Add(Guard(at: V(3.5f, 19f), yaw: 180f, patrol: (V(4.5f, 15.5f), V(14f, 18.5f))));
        s.Add(Guard(at: V(-9f, 18.5f), yaw: 180f, patrol: (V(-5f, 16f), V(-14f, 16f))));
        s.Add(Guard(at: V(9f, 16f), yaw: 180f, patrol: (V(7.5f, 16f), V(17f, 15f))));
        s.Add(Guard(at: V(-10f, 31f), yaw: 180f, patrol: (V(-14f, 30f), V(4f, 31f))));
        // A camp by the first leg.
        p.Add(Piece(PieceKind.Tent, at: V(-30f, -30f), size: S(4f, 2.6f, 5f), yaw: 90f));
        p.Add(Piece(PieceKind.Tent, at: V(-30f, -22f), size: S(4f, 2.6f, 5f), yaw: 90f, variant: 1));
        p.Add(Piece(PieceKind.Crate, at: V(-34f, -26f), size: S(1.2f, 1.2f, 1.2f)));
        MannedNest(p, s, at: V(-36f, -14f), yaw: 200f);
        s.Add(Guard(at: V(-26f, -26f), yaw: 270f, patrol: (V(-26f, -32f), V(-26f, -20f))));
        p.Add(Piece(PieceKind.Wreck, at: V(-38f, 6f), size: S(2f, 1.4f, 4.4f), yaw: 10f, variant: 1));
        p.Add(Piece(PieceKind.Wreck, at: V(20f, -16f), size: S(2f, 1.4f, 4.4f), yaw: 95f, variant: 2));
        s.Add(Guard(at: V(20f, -19f), yaw: 0f, patrol: (V(16f, -20f), V(24f, -20f))));
        RockLine(p, from: V(20f, -40f), to: V(46f, -30f), count: 4, scale: 1.3f, variant: 3);
        RockLine(p, from: V(-48f, 20f), to: V(-44f, 48f), count: 3, scale: 1.2f, variant: 9);
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wreck, at: V(-43.8f, -45.5f), size: S(2.4f, 2.2f, 5f), yaw: 130f));
        return new LevelLayout(
            Name: "Fuel Stop", Size: 108f, Quota: 12, PlayerStart: V(-45f, -47f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-20f, 10f), V(20f, 10f), V(-20f, -30f), V(20f, 30f) },
            SpawnAreas: new[]
            {
                Area(at: V(-36f, 49f), width: 8f, depth: 6f),
                Area(at: V(47f, -45f), width: 8f, depth: 8f),
                Area(at: V(0f, -45f), width: 10f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 4, Delay: 20f))
        {
            Vehicles = new[] { Parked(from: V(-45f, -47f), to: V(-45f, -6f), along: 9f, side: 2.3f) },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 40f, height: 24f, count: 5, phase: 20f),
        };
    }
}
