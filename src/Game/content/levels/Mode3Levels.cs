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
    public static IReadOnlyList<LevelLayout> All { get; } = new[]
    {
        DustRoad(), DryFord(), SiloFarm(), FuelStop(), EaglePass(), TwinGates(), RadioHill(), IronRoad(),
    };

    // A straight road north through one checkpoint, a loop east of it to turn the convoy round.
    private static LevelLayout DustRoad()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, 0f, -29f, 0f, 26f);
        RoadPath(p, RoadWidth, 0, 0f, 24f, 22f, 24f, 22f, -8f, 0f, -8f);
        Checkpoint(p, s, 0f, 8f, 0f, RoadWidth, 6f);
        MannedNest(p, s, 11f, 12f, 180f);
        p.Add(Piece(PieceKind.Wreck, 10f, 2f, 2f, 1.4f, 4.4f, 65f));
        p.Add(Piece(PieceKind.Wreck, -8f, -17f, 2f, 1.4f, 4.4f, 20f, 1));
        p.Add(Piece(PieceKind.Rock, -18f, -6f, 3.5f, 2f, 3f));
        p.Add(Piece(PieceKind.Rock, -22f, 14f, 4f, 2.5f, 3.5f, 30f, 1));
        p.Add(Piece(PieceKind.Rock, -12f, 26f, 3f, 1.6f, 2.5f, 70f, 2));
        p.Add(Piece(PieceKind.Rock, 14f, -22f, 4f, 2f, 3f, 15f, 3));
        p.Add(Piece(PieceKind.Rock, -26f, -24f, 5f, 3f, 4f, 50f, 4));
        p.Add(Piece(PieceKind.Tree, -10f, -2f, 3f, 5f, 3f));
        p.Add(Piece(PieceKind.Tree, 29f, -20f, 3f, 5f, 3f, 0f, 1));
        return new LevelLayout("Dust Road", 70f, 6, V(0f, -29f), 0f, p, s,
            new[] { V(-10f, 18f), V(12f, -16f), V(-14f, 0f) },
            new[] { Area(-22f, 27f, 8f, 8f), Area(29f, 6f, 6f, 8f) },
            new SpawnerSettings(2, 3, 25f), new TerrainSpec(2f, 0.035f, 11))
        {
            // Across the road a few steps ahead of the start, its door towards the player: the first car met.
            Vehicles = new[] { new VehiclePlace(V(0f, -21.5f), 270f) }, HelicopterCircuit = Circuit(0f, 0f, 26f, 20f, 4, 45f),
        };
    }

    // The road crosses a dry riverbed on a bridge; a dirt loop fords it further east.
    private static LevelLayout DryFord()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, -8f, -36f, -4f, -14f, -4f, 14f, 8f, 33f);
        RoadPath(p, RoadWidth, 1, -4f, -20f, 24f, -20f, 24f, 20f, -4f, 20f);
        RiverBridge(p, -4f, 0f, 0f, RoadWidth, 21f);
        RockLine(p, -38f, -6f, -28f, -6f, 2, 1f, 3);
        RockLine(p, -37f, 6f, -29f, 6f, 2, 1f, 4);
        RockLine(p, 30f, -6f, 38f, -6f, 2, 1f, 5);
        RockLine(p, 30f, 6f, 38f, 6f, 2, 1f, 7);
        MannedNest(p, s, -16f, 12f, 180f);
        MannedNest(p, s, 9f, 11.5f, 200f);
        p.Add(Piece(PieceKind.Tower, 12f, 28f, 3f, 7f, 3f));
        p.Add(Piece(PieceKind.Wreck, 31f, 12f, 2f, 1.4f, 4.4f, 80f));
        s.Add(Guard(31f, 14.5f, 180f, 28f, 15f, 35f, 15f));
        s.Add(Guard(34f, 14.5f, 200f, 35f, 16f, 29f, 16f));
        p.Add(Piece(PieceKind.Crate, 2.5f, 12f, 1.2f, 1.2f, 1.2f, 15f));
        p.Add(Piece(PieceKind.Crate, 3.9f, 12.3f, 1.2f, 1.2f, 1.2f, -10f, 1));
        s.Add(Guard(3.2f, 13.8f, 180f, 2f, 14.5f, 6f, 14.5f));
        s.Add(Guard(15f, 27f, 200f, 15f, 24f, 9f, 24f));
        p.Add(Piece(PieceKind.Rock, -30f, -24f, 5f, 3f, 4f, 10f));
        p.Add(Piece(PieceKind.Rock, 16f, -32f, 4f, 2.4f, 3f, 60f, 1));
        p.Add(Piece(PieceKind.Tree, -24f, 26f, 3.5f, 5.5f, 3.5f));
        p.Add(Piece(PieceKind.Tree, -36f, 22f, 3f, 5f, 3f, 0f, 1));
        return new LevelLayout("Dry Ford", 84f, 8, V(-8f, -36f), Heading(-8f, -36f, -4f, -14f), p, s,
            new[] { V(-20f, 18f), V(14f, -10f), V(10f, 18f) },
            new[] { Area(-30.5f, 32f, 8f, 8f), Area(34f, 32f, 8f, 6f), Area(-34f, 16f, 6f, 8f) },
            new SpawnerSettings(2, 3, 22f), new TerrainSpec(2.5f, 0.03f, 23))
        {
            Vehicles = new[] { Parked(-8f, -36f, -4f, -14f, 8f, 2.3f) }, HelicopterCircuit = Circuit(0f, 0f, 30f, 22f, 5),
        };
    }

    // A loop road round a farm: the farmhouse, its silo and lookout, a barn and a checkpoint on the east leg.
    private static LevelLayout SiloFarm()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, 0f, -42f, 0f, -30f);
        RoadPath(p, RoadWidth, 1, -30f, -30f, 30f, -30f, 30f, 30f, -30f, 30f, -30f, -30f);
        Farmstead(p, -6f, 6f, 180f);
        Checkpoint(p, s, 30f, 2f, 0f, RoadWidth, 6f);
        MannedNest(p, s, 0f, 38.5f, 180f);
        // Farmhands turned fighters: by the house, the silo and the hay.
        s.Add(Guard(-12.5f, 1f, 180f, -15f, -1f, -12f, 10f));
        s.Add(Guard(-16f, -12f, 180f, -16f, -6f, -12f, -15f));
        s.Add(Guard(2f, 2f, 180f, 2f, -3f, 4f, 1.5f));
        s.Add(Guard(0.5f, -3.5f, 200f, -3f, -4f, 4f, -5f));
        p.Add(Piece(PieceKind.Wreck, 12f, -14f, 2.2f, 1.8f, 3.6f, 30f, 2));
        p.Add(Piece(PieceKind.Tent, 14f, 16f, 4f, 2.6f, 5f, 200f));
        s.Add(Guard(14f, 12f, 180f, 11f, 12f, 18f, 11f));
        s.Add(Guard(17f, 19f, 200f, 19f, 14f, 17f, 22f));
        for (int i = 0; i < 6; i++)
        {
            p.Add(Piece(PieceKind.Tree, -42f, -20f + (i * 8f), 3.5f, 5.5f, 3.5f, i * 25f, i));
        }
        p.Add(Piece(PieceKind.Rock, 40f, -42f, 5f, 3f, 4f, 20f));
        p.Add(Piece(PieceKind.Rock, -20f, 41f, 4f, 2.2f, 3.5f, 60f, 1));
        return new LevelLayout("Silo Farm", 96f, 10, V(0f, -42f), 0f, p, s,
            new[] { V(-18f, 18f), V(18f, -20f), V(-20f, -20f), V(18f, 22f) },
            new[] { Area(-40f, 40f, 8f, 8f), Area(40f, 40f, 8f, 8f), Area(41f, -28f, 8f, 8f) },
            new SpawnerSettings(3, 3, 20f), new TerrainSpec(1.5f, 0.04f, 37))
        {
            Vehicles = new[] { Parked(0f, -42f, 0f, -30f, 6f, 2.2f) }, HelicopterCircuit = Circuit(0f, 0f, 34f, 24f, 4, 45f),
        };
    }

    // A long zigzag past a fenced fuel depot, a tent camp and a checkpoint, on flat hard ground.
    private static LevelLayout FuelStop()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, -45f, -47f, -45f, -6f, 38f, -6f, 38f, 42f, -20f, 42f);
        RoadPath(p, 7f, 1, 0f, -6f, 0f, 10f);
        FuelDepot(p, 0f, 22f, 0f);
        Checkpoint(p, s, 38f, 20f, 0f, RoadWidth, 6f);
        // Depot guards behind the tanks, the containers and the barrels.
        s.Add(Guard(-4.5f, 19f, 180f, -4.5f, 16f, -14f, 18f));
        s.Add(Guard(3.5f, 19f, 180f, 4.5f, 15.5f, 14f, 18.5f));
        s.Add(Guard(-9f, 18.5f, 180f, -5f, 16f, -14f, 16f));
        s.Add(Guard(9f, 16f, 180f, 7.5f, 16f, 17f, 15f));
        s.Add(Guard(-10f, 31f, 180f, -14f, 30f, 4f, 31f));
        // A camp by the first leg.
        p.Add(Piece(PieceKind.Tent, -30f, -30f, 4f, 2.6f, 5f, 90f));
        p.Add(Piece(PieceKind.Tent, -30f, -22f, 4f, 2.6f, 5f, 90f, 1));
        p.Add(Piece(PieceKind.Crate, -34f, -26f, 1.2f, 1.2f, 1.2f));
        MannedNest(p, s, -36f, -14f, 200f);
        s.Add(Guard(-26f, -26f, 270f, -26f, -32f, -26f, -20f));
        p.Add(Piece(PieceKind.Wreck, -38f, 6f, 2f, 1.4f, 4.4f, 10f, 1));
        p.Add(Piece(PieceKind.Wreck, 20f, -16f, 2f, 1.4f, 4.4f, 95f, 2));
        s.Add(Guard(20f, -19f, 0f, 16f, -20f, 24f, -20f));
        RockLine(p, 20f, -40f, 46f, -30f, 4, 1.3f, 3);
        RockLine(p, -48f, 20f, -44f, 48f, 3, 1.2f, 9);
        return new LevelLayout("Fuel Stop", 108f, 12, V(-45f, -47f), 0f, p, s,
            new[] { V(-20f, 10f), V(20f, 10f), V(-20f, -30f), V(20f, 30f) },
            new[] { Area(-36f, 49f, 8f, 6f), Area(47f, -45f, 8f, 8f), Area(0f, -45f, 10f, 8f) },
            new SpawnerSettings(3, 4, 20f))
        {
            Vehicles = new[] { Parked(-45f, -47f, -45f, -6f, 9f, 2.3f) }, HelicopterCircuit = Circuit(0f, 0f, 40f, 24f, 5, 20f),
        };
    }
}
