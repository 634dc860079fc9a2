/*
 * Builds two middle levels of the convoy run: Eagle Pass, a valley road between rows of rocks, and
 * Twin Gates, a square loop around a camp. Both collect pieces in p and soldiers in s, then pass
 * the lists to a LevelLayout together with start, areas and vehicles. Helpers given both lists,
 * such as Checkpoint and MannedNest, can add soldiers as well as scenery; those given only p leave
 * the guards to separate Guard calls. Road corners are repeated as bare numbers in later calls, so
 * they have to be changed together.
 */
using System.Collections.Generic;
using static LevelPatterns;

public static partial class Mode3Levels
{
    // A winding road up a valley between boulder cliffs, a checkpoint at the narrows, a radio mast on the east slope.
    private static LevelLayout EaglePass()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, 0f, -54f, -10f, -24f, 8f, 6f, -4f, 30f, 6f, 52f);
        // The gate's centre is the midpoint of the leg from (-10, -24) to (8, 6), which gives (-1,
        // -9). Heading gets the same two ends, so the gate turns with the slanting road: 18 east
        // for 30 north, about 31 degrees.
        Checkpoint(p, s, -1f, -9f, Heading(-10f, -24f, 8f, 6f), RoadWidth, 6f);
        // Three rows make the west cliff and three the east one. The breaks between them, at z =
        // -20 to -6 and 22 to 34 in the west and z = -30 to -16 and 16 to 30 in the east, link the
        // road with the mast and the four Area rectangles, which lie outside the rows.
        RockLine(p, -32f, -52f, -35f, -20f, 4, 2f, 1);
        RockLine(p, -30f, -6f, -26f, 22f, 4, 2f, 2);
        RockLine(p, -28f, 34f, -26f, 54f, 3, 2f, 3);
        RockLine(p, 26f, -52f, 21f, -30f, 3, 2f, 4);
        RockLine(p, 29f, -16f, 31f, 16f, 4, 2f, 5);
        RockLine(p, 22f, 30f, 24f, 52f, 3, 2f, 6);
        RadioMast(p, 46f, 2f, 20f);
        s.Add(Guard(44f, -5f, 180f, 40f, -6f, 50f, -6f));
        s.Add(Guard(40f, 4f, 270f, 40f, 0f, 40f, 8f));
        MannedNest(p, s, -14f, 38f, 160f);
        MannedNest(p, s, 12f, 20f, 200f);
        p.Add(Piece(PieceKind.Wreck, -17f, -32f, 2f, 1.4f, 4.4f, 20f, 1));
        p.Add(Piece(PieceKind.Wreck, 14f, 10f, 2f, 1.4f, 4.4f, 60f, 2));
        // This guard and the next each stand beside one of the two wrecks, on the side away from
        // the road, so shift them along with their wreck.
        s.Add(Guard(-19.5f, -30f, 160f, -21f, -34f, -21f, -27f));
        s.Add(Guard(16f, 13f, 200f, 12f, 14f, 19f, 12f));
        s.Add(Guard(15f, -38f, 200f, 12f, -36f, 16f, -44f));
        s.Add(Guard(-20f, 8f, 150f, -18f, 4f, -18f, 14f));
        return new LevelLayout("Eagle Pass", 120f, 14, V(0f, -54f), Heading(0f, -54f, -10f, -24f), p, s,
            new[] { V(-16f, 0f), V(16f, -6f), V(-12f, 24f), V(18f, 36f) },
            new[] { Area(-44f, 50f, 8f, 8f), Area(42f, 50f, 8f, 8f), Area(48f, -44f, 8f, 8f), Area(-50f, -30f, 8f, 8f) },
            new SpawnerSettings(3, 4, 20f), new TerrainSpec(5f, 0.03f, 51))
        {
            Vehicles = new[] { Parked(0f, -54f, -10f, -24f, 9f, 2.3f) }, HelicopterCircuit = Circuit(0f, 0f, 42f, 28f, 5),
        };
    }

    // A square loop with a checkpoint on either side, an army camp in the middle and a ruined hamlet to the north.
    private static LevelLayout TwinGates()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, RoadWidth, 0, 0f, -62f, 0f, -45f);
        // The first corner is repeated at the end to close the square. The approach is a path of
        // its own because it meets the south side in the middle, at (0, -45). From there, either
        // way round leads through one of the two gates.
        RoadPath(p, RoadWidth, 0, -45f, -45f, 45f, -45f, 45f, 45f, -45f, 45f, -45f, -45f);
        Checkpoint(p, s, -45f, 0f, 0f, RoadWidth, 8f);
        Checkpoint(p, s, 45f, 0f, 180f, RoadWidth, 8f, 1);
        for (int i = -1; i <= 1; i++)
        {
            // The index serves as position and as last argument: x comes out as -8, 0 and 8, and
            // the last argument as -1, 0 and 1.
            p.Add(Piece(PieceKind.Tent, i * 8f, 8f, 4f, 2.6f, 5f, 180f, i));
        }
        p.Add(Piece(PieceKind.Tower, 0f, -4f, 3f, 8f, 3f));
        ContainerStack(p, -10f, -8f, 90f, 2, 1);
        ContainerStack(p, 11f, -7f, 0f, 2, 2, 2);
        // The four nests surround the camp and each faces away from it: west, east, north and
        // south.
        MannedNest(p, s, -20f, 2f, 270f);
        MannedNest(p, s, 21f, 2f, 90f);
        MannedNest(p, s, 0f, 20f, 0f);
        MannedNest(p, s, 0f, -18f, 180f);
        p.Add(Piece(PieceKind.Ruin, -30f, 58f, 8f, 3f, 7f, 10f));
        p.Add(Piece(PieceKind.Ruin, -16f, 57f, 7f, 3.5f, 6f, -8f, 1));
        p.Add(Piece(PieceKind.Tree, -4f, 58f, 3.5f, 5.5f, 3.5f));
        s.Add(Guard(-23f, 56f, 180f, -23f, 60f, -23f, 52f));
        s.Add(Guard(-10f, 55f, 180f, -8f, 52f, -10f, 62f));
        ContainerStack(p, 56f, -56f, 0f, 2, 1, 3);
        BarrelCluster(p, 52f, -60f, 0f, 0f, -2f, 2);
        RockLine(p, 16f, 57f, 48f, 60f, 4, 1.3f, 8);
        RockLine(p, -60f, -20f, -60f, -56f, 3, 1.3f, 9);
        p.Add(Piece(PieceKind.Tree, 24f, 24f, 3.5f, 5.5f, 3.5f, 0f, 1));
        p.Add(Piece(PieceKind.Tree, -26f, -26f, 3.5f, 5.5f, 3.5f, 30f));
        return new LevelLayout("Twin Gates", 134f, 17, V(0f, -62f), 0f, p, s,
            new[] { V(-28f, 28f), V(28f, -28f), V(-28f, -28f), V(28f, 28f) },
            new[] { Area(-58f, -62f, 8f, 6f), Area(59f, 59f, 8f, 8f), Area(60f, -28f, 8f, 8f), Area(-59f, 30f, 8f, 8f) },
            new SpawnerSettings(3, 5, 18f), new TerrainSpec(3f, 0.025f, 63))
        {
            Vehicles = new[] { Parked(0f, -62f, 0f, -45f, 7f, 2.3f), Parked(-45f, -45f, 45f, -45f, 60f, 2.3f) }, HelicopterCircuit = Circuit(0f, 0f, 50f, 26f, 4, 45f),
        };
    }
}
