/*
 * Builds the fifth and sixth layouts of `All`, both arranged in circles round a player hold at the
 * origin. Pieces on a circle are placed by an angle in degrees that starts at +Z and turns towards
 * +X, the same sense as yaw, so one angle can serve for both position and facing. Each method
 * collects pieces and soldiers in local lists and returns them in a `LevelLayout`, whose edge
 * spawn areas `Waves` later reads to make the waves.
 */
using System.Collections.Generic;
using static LevelPatterns;

public static partial class Mode4Levels
{
    // A park under a water tower: a ring of eight nests, trees round it, blocks at the corners, lanes on the axes.
    private static LevelLayout WaterTowerPark()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        // The size of 106 is repeated in `Size` and `EdgeAreas` below; all three must change
        // together, or streets and spawn areas no longer reach the map's edge.
        Streets(p, size: 106f, width: 12f);
        WaterTower(p, at: V(0f, 7f));
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            // Using the angle as yaw turns each nest outwards: i = 0 gives (0, 14) with yaw 0, i =
            // 2 gives (14, 0) with yaw 90.
            SandbagNest(p, at: V(14f * Sin(a), 14f * Cos(a)), yaw: a, variant: i);
            // Half a step further round, so trees stand between the nests. The first lands at
            // about (8.8, 21.2), which keeps its trunk outside the street's half width of 6.
            float b = a + 22.5f;
            p.Add(Piece(PieceKind.Tree, at: V(23f * Sin(b), 23f * Cos(b)), size: S(3.5f, 6f, 3.5f), yaw: b, variant: i));
        }
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            p.Add(Piece(PieceKind.Building, at: V(sx * 36f, sz * 36f), size: S(16f, 12f + (3f * i), 16f), yaw: sz > 0f ? 180f : 0f, variant: i));
        }
        p.Add(Piece(PieceKind.Wreck, at: V(3f, 36f), size: S(2f, 1.4f, 4.4f), yaw: 10f));
        p.Add(Piece(PieceKind.Wreck, at: V(36f, -3f), size: S(2f, 1.4f, 4.4f), yaw: 80f, variant: 1));
        p.Add(Piece(PieceKind.Wreck, at: V(-3f, -36f), size: S(2f, 1.4f, 4.4f), yaw: 190f, variant: 2));
        p.Add(Piece(PieceKind.Wreck, at: V(-36f, 3f), size: S(2f, 1.4f, 4.4f), yaw: 260f, variant: 3));
        // One rover per wreck, 3.5 units further out on the same line and looking back to the
        // middle.
        s.Add(Rover(at: V(3f, 39.5f), yaw: 180f));
        s.Add(Rover(at: V(39.5f, -3f), yaw: 270f));
        s.Add(Rover(at: V(-3f, -39.5f), yaw: 0f));
        s.Add(Rover(at: V(-39.5f, 3f), yaw: 90f));
        Hold(p, at: V(0f, 0f), facing: 0f);
        // The patrol points at 30 lie between the trees at 23 and the wrecks at 36. `EdgeAreas`
        // centres its boxes at 53 - 1 - 3 = 49.
        return new LevelLayout(
            Name: "Water Tower", Size: 106f, Quota: 20, PlayerStart: V(0f, 0f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, 30f), V(-30f, 0f), V(30f, 0f), V(0f, -30f) },
            SpawnAreas: EdgeAreas(size: 106f, across: 12f, deep: 6f),
            Spawner: new SpawnerSettings(MaxActive: 5, ToSpawn: 2, Delay: 12f));
    }

    // An octagon of walls with gates on the axes and towers on the diagonals, nests round the player inside.
    private static LevelLayout Firebase()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        const float R = 24f;
        // The side of a regular octagon whose sides have their middles R from the centre is 2R
        // times the tangent of 22.5 degrees: here about 19.88.
        float side = 2f * R * 0.41421f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            // Odd steps are the diagonals, which get one wall and a tower 4 units further in;
            // `continue` keeps them out of the gate code, so only the axes get gates.
            if (i % 2 == 1)
            {
                p.Add(Piece(PieceKind.Wall, at: V(R * Sin(a), R * Cos(a)), size: S(side + 0.4f, 3f, 0.5f), yaw: a + 90f, variant: 1));
                p.Add(Piece(PieceKind.Tower, at: V((R - 4f) * Sin(a), (R - 4f) * Cos(a)), size: S(3f, 8f, 3f), yaw: a));
                continue;
            }
            // A gate: two wall stubs either side of the axis.
            float stub = (side - 7f) * 0.5f;
            // With 7 units taken off for the gate, each stub is about 6.44 long, and its centre
            // sits 3.5 + 3.22 = 6.72 from the axis.
            float off = 3.5f + (stub * 0.5f);
            float c = Cos(a);
            float sn = Sin(a);
            // (c, -sn) is the axis direction turned a quarter, so adding and subtracting `off`
            // along it mirrors the stubs. At a = 0 they are centred on (6.72, 24) and (-6.72, 24).
            p.Add(Piece(PieceKind.Wall, at: V((R * sn) + (off * c), (R * c) - (off * sn)), size: S(stub + 0.4f, 3f, 0.5f), yaw: a + 90f, variant: 1));
            p.Add(Piece(PieceKind.Wall, at: V((R * sn) - (off * c), (R * c) + (off * sn)), size: S(stub + 0.4f, 3f, 0.5f), yaw: a + 90f, variant: 1));
            // Four units outside the gate and only 4 wide, so there is room to pass at both ends.
            p.Add(Piece(PieceKind.Sandbags, at: V((R + 4f) * sn, (R + 4f) * c), size: S(4f, 1f, 0.8f), yaw: a, variant: i));
        }
        // A radius of 6 puts the nests just past the hold, whose baffle reaches 5.05 from the
        // start; a smaller ring would run into it.
        Ring4(p, radius: 6f);
        p.Add(Piece(PieceKind.Container, at: V(10f, 10f), size: S(6.1f, 2.6f, 2.45f), yaw: 45f, variant: 1));
        p.Add(Piece(PieceKind.Container, at: V(-10f, -10f), size: S(6.1f, 2.6f, 2.45f), yaw: 45f, variant: 2));
        p.Add(Piece(PieceKind.Tent, at: V(-10f, 10f), size: S(4f, 2.6f, 5f), yaw: 135f));
        p.Add(Piece(PieceKind.Tent, at: V(10f, -10f), size: S(4f, 2.6f, 5f), yaw: -45f, variant: 1));
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            p.Add(Piece(PieceKind.Building, at: V(sx * 44f, sz * 44f), size: S(16f, 12f + (2f * i), 16f), yaw: sz > 0f ? 180f : 0f, variant: i));
            p.Add(Piece(PieceKind.Ruin, at: V(sx * 40f, sz * 20f), size: S(8f, 4f, 7f), yaw: sx > 0f ? 270f : 90f, variant: i));
        }
        // The first four stand 1.5 units in front of the ruins' inner faces at x = 36.5; the fifth
        // watches the north gate from outside its sandbags.
        s.Add(Rover(at: V(35f, 20f), yaw: 270f));
        s.Add(Rover(at: V(-35f, 20f), yaw: 90f));
        s.Add(Rover(at: V(35f, -20f), yaw: 270f));
        s.Add(Rover(at: V(-35f, -20f), yaw: 90f));
        s.Add(Rover(at: V(0f, 34f), yaw: 180f));
        Hold(p, at: V(0f, 0f), facing: 0f);
        return new LevelLayout(
            Name: "Firebase", Size: 116f, Quota: 24, PlayerStart: V(0f, 0f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, 40f), V(-40f, 0f), V(40f, 0f), V(0f, -40f) },
            SpawnAreas: EdgeAreas(size: 116f, across: 12f, deep: 6f),
            Spawner: new SpawnerSettings(MaxActive: 5, ToSpawn: 2, Delay: 10f));
    }
}
