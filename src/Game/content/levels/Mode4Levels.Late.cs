/*
 * Builds two Last Stand layouts by gathering scenery and soldiers in local lists and handing both
 * to one LevelLayout. Both methods run while the initializer of All is running, and Waves then
 * derives the waves from the spawn areas returned here. Angles are degrees turned from +Z toward
 * +X, so Sin gives X and Cos gives Z. Keep values these methods need as constants or locals,
 * because the order of static field initializers across a partial class's files is undefined.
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
        Streets(p, 106f, 12f);
        WaterTower(p, 0f, 7f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            SandbagNest(p, 14f * Sin(a), 14f * Cos(a), a, i);
            // Half a step on from the nest, so each tree stands in the gap between two nests. At
            // 22.5 degrees X is 23 × 0.383 = 8.8, which clears the street's half width of 6.
            float b = a + 22.5f;
            p.Add(Piece(PieceKind.Tree, 23f * Sin(b), 23f * Cos(b), 3.5f, 6f, 3.5f, b, i));
        }
        for (int i = 0; i < 4; i++)
        {
            // The index walks the quarters as (+,+), (-,+), (+,-), (-,-), and the block heights
            // rise with it: 12, 15, 18, 21.
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            p.Add(Piece(PieceKind.Building, sx * 36f, sz * 36f, 16f, 12f + (3f * i), 16f, sz > 0f ? 180f : 0f, i));
        }
        p.Add(Piece(PieceKind.Wreck, 3f, 36f, 2f, 1.4f, 4.4f, 10f));
        p.Add(Piece(PieceKind.Wreck, 36f, -3f, 2f, 1.4f, 4.4f, 80f, 1));
        p.Add(Piece(PieceKind.Wreck, -3f, -36f, 2f, 1.4f, 4.4f, 190f, 2));
        p.Add(Piece(PieceKind.Wreck, -36f, 3f, 2f, 1.4f, 4.4f, 260f, 3));
        // Each rover stands 3.5 farther out than its wreck and faces the middle, short of the
        // spawn boxes, which begin 46 out.
        s.Add(Rover(3f, 39.5f, 180f));
        s.Add(Rover(39.5f, -3f, 270f));
        s.Add(Rover(-3f, -39.5f, 0f));
        s.Add(Rover(-39.5f, 3f, 90f));
        return new LevelLayout("Water Tower", 106f, 16, V(0f, 0f), 0f, p, s,
            new[] { V(0f, 30f), V(-30f, 0f), V(30f, 0f), V(0f, -30f) },
            EdgeAreas(106f, 12f, 6f),
            new SpawnerSettings(5, 16, 12f));
    }

    // An octagon of walls with gates on the axes and towers on the diagonals, nests round the player inside.
    private static LevelLayout Firebase()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        const float R = 24f;
        // An octagon whose sides lie R from the middle has sides of 2R × tan 22.5°, here 48 ×
        // 0.41421 = 19.9.
        float side = 2f * R * 0.41421f;
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            if (i % 2 == 1)
            {
                p.Add(Piece(PieceKind.Wall, R * Sin(a), R * Cos(a), side + 0.4f, 3f, 0.5f, a + 90f, 1));
                p.Add(Piece(PieceKind.Tower, (R - 4f) * Sin(a), (R - 4f) * Cos(a), 3f, 8f, 3f, a));
                continue;
            }
            // A gate: two wall stubs either side of the axis.
            float stub = (side - 7f) * 0.5f;
            // The stub is (19.88 - 7) / 2 = 6.44, so its centre lies 3.5 + 3.22 = 6.72 from the
            // axis; (c, -sn) is the unit step sideways.
            float off = 3.5f + (stub * 0.5f);
            float c = Cos(a);
            float sn = Sin(a);
            p.Add(Piece(PieceKind.Wall, (R * sn) + (off * c), (R * c) - (off * sn), stub + 0.4f, 3f, 0.5f, a + 90f, 1));
            p.Add(Piece(PieceKind.Wall, (R * sn) - (off * c), (R * c) + (off * sn), stub + 0.4f, 3f, 0.5f, a + 90f, 1));
            p.Add(Piece(PieceKind.Sandbags, (R + 4f) * sn, (R + 4f) * c, 4f, 1f, 0.8f, a, i));
        }
        Ring4(p, 6f);
        p.Add(Piece(PieceKind.Container, 10f, 10f, 6.1f, 2.6f, 2.45f, 45f, 1));
        p.Add(Piece(PieceKind.Container, -10f, -10f, 6.1f, 2.6f, 2.45f, 45f, 2));
        p.Add(Piece(PieceKind.Tent, -10f, 10f, 4f, 2.6f, 5f, 135f));
        p.Add(Piece(PieceKind.Tent, 10f, -10f, 4f, 2.6f, 5f, -45f, 1));
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            p.Add(Piece(PieceKind.Building, sx * 44f, sz * 44f, 16f, 12f + (2f * i), 16f, sz > 0f ? 180f : 0f, i));
            p.Add(Piece(PieceKind.Ruin, sx * 40f, sz * 20f, 8f, 4f, 7f, sx > 0f ? 270f : 90f, i));
        }
        s.Add(Rover(35f, 20f, 270f));
        s.Add(Rover(-35f, 20f, 90f));
        s.Add(Rover(35f, -20f, 270f));
        s.Add(Rover(-35f, -20f, 90f));
        s.Add(Rover(0f, 34f, 180f));
        return new LevelLayout("Firebase", 116f, 19, V(0f, 0f), 0f, p, s,
            new[] { V(0f, 40f), V(-40f, 0f), V(40f, 0f), V(0f, -40f) },
            EdgeAreas(116f, 12f, 6f),
            new SpawnerSettings(5, 18, 10f));
    }

    private static float Sin(float degrees) => System.MathF.Sin(degrees * System.MathF.PI / 180f);

    private static float Cos(float degrees) => System.MathF.Cos(degrees * System.MathF.PI / 180f);
}
