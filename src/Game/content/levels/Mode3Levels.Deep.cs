using System.Collections.Generic;
using static LevelPatterns;

public static partial class Mode3Levels
{
    // A long road round a rocky hill crowned by a radio mast, past a ruined village, a farm, a bridge and a gate.
    private static LevelLayout RadioHill()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, -62f, -66f, -62f, 20f, -24f, 58f, 40f, 58f, 62f, 24f, 62f, -40f, 20f, -64f);
        RadioMast(p, 0f, 0f, 24f, 1);
        for (int i = 0; i < 8; i++)
        {
            float a = (i * 45f) + 22.5f;
            float r = 14f + (i % 2 * 2f);
            p.Add(Piece(PieceKind.Rock, r * Sin(a), r * Cos(a), 6f, 3.5f + (i % 3), 4.5f, a + 90f, i));
        }
        MannedNest(p, s, 0f, -9f, 180f);
        MannedNest(p, s, 8f, 7f, 50f);
        p.Add(Piece(PieceKind.Ruin, -46f, -20f, 8f, 3f, 7f, 90f));
        p.Add(Piece(PieceKind.Ruin, -46f, -6f, 7f, 3.5f, 6f, 85f, 1));
        p.Add(Piece(PieceKind.Ruin, -36f, 8f, 8f, 3f, 7f, 120f, 2));
        s.Add(Guard(-50f, -14f, 270f, -50f, -10f, -50f, -18f));
        s.Add(Guard(-41.5f, -13f, 270f, -41f, -9f, -41f, -24f));
        s.Add(Guard(-31f, 2f, 300f, -30f, 0f, -28f, 6f));
        s.Add(Guard(-40f, 1f, 270f, -42f, 2f, -37f, -1f));
        Farmstead(p, -20f, -52f, 0f);
        s.Add(Guard(-26f, -43f, 0f, -30f, -43f, -22f, -44f));
        s.Add(Guard(-14f, -60f, 0f, -14f, -62f, -18f, -61f));
        s.Add(Guard(-4f, -48f, 0f, -4f, -44f, -4f, -56f));
        RiverBridge(p, 62f, -8f, 0f, RoadWidth, 8f);
        RockLine(p, 34f, -14f, 52f, -14f, 3, 1.1f, 5);
        RockLine(p, 34f, -2f, 52f, -2f, 3, 1.1f, 6);
        MannedNest(p, s, 50f, 6f, 160f);
        Checkpoint(p, s, 8f, 58f, 90f, RoadWidth, 5f);
        p.Add(Piece(PieceKind.Wreck, 30f, 44f, 2f, 1.4f, 4.4f, 40f));
        p.Add(Piece(PieceKind.Tree, 40f, 30f, 3.5f, 5.5f, 3.5f));
        p.Add(Piece(PieceKind.Tree, -44f, 44f, 3.5f, 5.5f, 3.5f, 0f, 1));
        return new LevelLayout("Relay Hill", 146f, 20, V(-62f, -66f), 0f, p, s,
            new[] { V(-26f, 26f), V(30f, 26f), V(30f, -34f), V(-30f, -24f) },
            new[] { Area(66f, 66f, 8f, 8f), Area(66f, -66f, 8f, 8f), Area(-40f, 37.5f, 8f, 8f), Area(4f, -40f, 10f, 8f) },
            new SpawnerSettings(3, 6, 16f), new TerrainSpec(4f, 0.022f, 71))
        {
            Vehicles = new[] { Parked(-62f, -66f, -62f, 20f, 9f, 2.3f), Parked(40f, 58f, 62f, 24f, 8f, 2.3f) }, HelicopterCircuit = Circuit(0f, 0f, 52f, 30f, 6),
        };
    }

    // The whole run: from a farm in the south-west, over a bridge, past a fuel depot and a camp to a fortified gate.
    private static LevelLayout IronRoad()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, -70f, -74f, -70f, -30f, -20f, -30f, -20f, 30f, 40f, 30f, 40f, 70f, -40f, 70f);
        Farmstead(p, -48f, -56f, 90f);
        s.Add(Guard(-58f, -48f, 90f, -60f, -44f, -60f, -52f));
        s.Add(Guard(-52f, -36f, 90f, -48f, -36f, -56f, -38f));
        s.Add(Guard(-36f, -54f, 270f, -35f, -50f, -35f, -60f));
        RiverBridge(p, -20f, 0f, 0f, RoadWidth, 30f);
        RockLine(p, 16f, -6f, 62f, -6f, 5, 1.1f, 3);
        RockLine(p, 18f, 6f, 64f, 6f, 5, 1.1f, 4);
        MannedNest(p, s, -30f, 13f, 180f);
        MannedNest(p, s, -8f, 13f, 200f);
        FuelDepot(p, 50f, -40f, 0f);
        s.Add(Guard(45.5f, -43f, 180f, 45.5f, -46f, 36f, -44f));
        s.Add(Guard(53.5f, -43f, 180f, 54.5f, -46.5f, 64f, -44f));
        s.Add(Guard(40f, -26.5f, 180f, 36f, -26.5f, 54f, -26f));
        s.Add(Guard(59f, -46f, 180f, 57.5f, -46f, 67f, -47f));
        for (int i = 0; i < 3; i++)
        {
            p.Add(Piece(PieceKind.Tent, 4f + (i * 7f), -20f, 4f, 2.6f, 5f, 0f, i));
        }
        MannedNest(p, s, 11f, -28f, 180f);
        s.Add(Guard(0f, -15f, 180f, -4f, -16f, 4f, -14f));
        Checkpoint(p, s, 40f, 50f, 0f, RoadWidth, 8f, 1);
        MannedNest(p, s, 20f, 40f, 200f);
        MannedNest(p, s, 60f, 40f, 160f);
        ContainerStack(p, 20f, 58f, 0f, 3, 2, 1);
        WaterTower(p, 62f, 62f);
        p.Add(Piece(PieceKind.Wreck, -64f, -12f, 2f, 1.4f, 4.4f, 15f));
        p.Add(Piece(PieceKind.Wreck, 6f, 38f, 2f, 1.4f, 4.4f, 80f, 2));
        RockLine(p, -76f, 10f, -60f, 50f, 5, 1.6f, 7);
        RockLine(p, 70f, -14f, 74f, 24f, 4, 1.5f, 8);
        return new LevelLayout("Iron Road", 160f, 24, V(-70f, -74f), 0f, p, s,
            new[] { V(-40f, 30f), V(10f, 0f), V(30f, -60f), V(-40f, -10f), V(60f, 20f) },
            new[] { Area(-70f, 72f, 8f, 8f), Area(72f, 48f, 8f, 8f), Area(72f, -72f, 8f, 8f), Area(-20f, -72f, 10f, 8f) },
            new SpawnerSettings(4, 6, 15f), new TerrainSpec(3.5f, 0.02f, 89))
        {
            Vehicles = new[] { Parked(-70f, -74f, -70f, -30f, 9f, 2.3f), Parked(-20f, -30f, -20f, 30f, 5f, 2.3f) }, HelicopterCircuit = Circuit(0f, 0f, 58f, 30f, 6, 30f),
        };
    }

    private static float Sin(float degrees) => System.MathF.Sin(degrees * System.MathF.PI / 180f);

    private static float Cos(float degrees) => System.MathF.Cos(degrees * System.MathF.PI / 180f);
}
