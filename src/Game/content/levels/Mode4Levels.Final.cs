/*
 * Builds the last two layouts in play order, the seventh and eighth entries of `All`. Each method
 * fills a list of pieces and a list of soldiers from hand-placed coordinates, with the map's
 * middle at the origin, and hands both to a `LevelLayout`. The initializer of `All` calls each
 * method once, and `Waves` then copies the layout with waves made from its `SpawnAreas`. Moving or
 * removing an area therefore changes the waves as well as the spawner.
 */
using System.Collections.Generic;
using static LevelPatterns;

public static partial class Mode4Levels
{
    // The courtyard in front of the city hall, walled on two sides, sandbagged across the front, a fountain in it.
    private static LevelLayout CityHall()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, size: 128f, width: 14f);
        // The hall is 14 deep round z = 22, so its front face lies at z = 15. The side walls
        // below, 22 long round z = 4, run from -7 to 15 and end level with that face; move one and
        // the other must follow.
        p.Add(Piece(PieceKind.Building, at: V(0f, 22f), size: S(30f, 12f, 14f), yaw: 180f, variant: 1));
        p.Add(Piece(PieceKind.Wall, at: V(-16f, 4f), size: S(22f, 2.6f, 0.5f), yaw: 90f));
        p.Add(Piece(PieceKind.Wall, at: V(16f, 4f), size: S(22f, 2.6f, 0.5f), yaw: 90f));
        // The outer bags cover x from 6 to 14 on each side and the middle one -2.5 to 2.5, three
        // units further out. That leaves openings 3.5 wide between them.
        p.Add(Piece(PieceKind.Sandbags, at: V(-10f, -9f), size: S(8f, 1f, 0.8f)));
        p.Add(Piece(PieceKind.Sandbags, at: V(10f, -9f), size: S(8f, 1f, 0.8f)));
        p.Add(Piece(PieceKind.Sandbags, at: V(0f, -12f), size: S(5f, 1f, 0.8f), variant: 1));
        Fountain(p, at: V(0f, -4f), radius: 2f);
        p.Add(Piece(PieceKind.Tower, at: V(-13f, -6f), size: S(3f, 7f, 3f)));
        p.Add(Piece(PieceKind.Tower, at: V(13f, -6f), size: S(3f, 7f, 3f)));
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            // Height grows with the quarter index: 14, 17, 20, then 23. Blocks at positive z get a
            // half turn, so the two rows face opposite ways.
            p.Add(Piece(PieceKind.Building, at: V(sx * 38f, sz * 34f), size: S(18f, 14f + (3f * i), 16f), yaw: sz > 0f ? 180f : 0f, variant: i));
            p.Add(Piece(PieceKind.Wreck, at: V(sx * 12f, sz * 40f), size: S(2f, 1.4f, 4.4f), yaw: sx * 15f, variant: i));
        }
        // Stands across the north street from z = 45 to 55, in front of the spawn area centred on
        // z = 60, so arrivals there must go round it.
        p.Add(Piece(PieceKind.Building, at: V(0f, 50f), size: S(24f, 10f, 10f), variant: 2));
        p.Add(Piece(PieceKind.Container, at: V(40f, 3f), size: S(6.1f, 2.6f, 2.45f), yaw: 80f, variant: 1));
        p.Add(Piece(PieceKind.Container, at: V(-40f, -3f), size: S(6.1f, 2.6f, 2.45f), yaw: 100f, variant: 2));
        p.Add(Piece(PieceKind.Wreck, at: V(3f, -40f), size: S(2f, 1.4f, 4.4f), yaw: 10f, variant: 3));
        // Each rover stands 3.5 to 4 units beyond a container or wreck placed above and looks
        // inwards over it. Shift the cover and its rover together.
        s.Add(Rover(at: V(44f, 3f), yaw: 270f));
        s.Add(Rover(at: V(-44f, -3f), yaw: 90f));
        s.Add(Rover(at: V(3f, -43.5f), yaw: 0f));
        s.Add(Rover(at: V(12f, 44f), yaw: 180f));
        s.Add(Rover(at: V(-12f, -44f), yaw: 0f));
        // Position and facing must equal `PlayerStart` and `PlayerYaw` below, or the player starts
        // outside the walls or turned from the way out. Here the way out opens towards the hall.
        Hold(p, at: V(0f, 2f), facing: 0f);
        return new LevelLayout(
            Name: "City Hall", Size: 128f, Quota: 25, PlayerStart: V(0f, 2f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, -30f), V(-30f, 0f), V(30f, 0f), V(-24f, 40f), V(24f, -40f) },
            SpawnAreas: new[]
            {
                Area(at: V(0f, -60f), width: 12f, depth: 6f),
                Area(at: V(60f, 0f), width: 6f, depth: 12f),
                Area(at: V(-60f, 0f), width: 6f, depth: 12f),
                Area(at: V(56f, 58f), width: 10f, depth: 8f),
                Area(at: V(-56f, 58f), width: 10f, depth: 8f),
                Area(at: V(0f, 60f), width: 12f, depth: 6f),
            },
            Spawner: new SpawnerSettings(MaxActive: 6, ToSpawn: 2, Delay: 8f))
        {
            // Set by initializer rather than constructor argument; the `with` copy in `Waves`
            // carries it along unchanged.
            Zombies = new[]
            {
                Shambler(at: V(34f, 3f), yaw: 270f), Wanderer(at: V(-54f, -3f), yaw: 90f, to: V(-61f, -8f)),
                Shambler(at: V(0f, -53f), yaw: 0f), Wanderer(at: V(4f, 38f), yaw: 180f, to: V(-5f, 38f)),
            },
        };
    }

    // A square of stacked containers with four wide gates, towers at its corners, a water tower and nests inside.
    private static LevelLayout LastBastion()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, size: 140f, width: 14f);
        // k takes only -1 and 1. Each pass places one stack on each of the four sides, 13 units to
        // one side of the axis, and the second pass mirrors them, so the axes themselves stay free
        // for the gates.
        for (int k = -1; k <= 1; k += 2)
        {
            ContainerStack(p, at: V(k * 13f, 30f), yaw: 90f, columns: 4, tiers: 2);
            ContainerStack(p, at: V(k * 13f, -30f), yaw: 90f, columns: 4, tiers: 2, variant: 1);
            ContainerStack(p, at: V(30f, k * 13f), yaw: 0f, columns: 4, tiers: 2, variant: 2);
            ContainerStack(p, at: V(-30f, k * 13f), yaw: 0f, columns: 4, tiers: 2, variant: 3);
        }
        for (int i = 0; i < 4; i++)
        {
            (float sx, float sz) = Quarter(i);
            p.Add(Piece(PieceKind.Tower, at: V(sx * 26f, sz * 26f), size: S(3.5f, 9f, 3.5f)));
            // These blocks span 45 to 65 on both axes, inside the map's half size of 70. The
            // off-axis spawn areas below rely on that inner edge.
            p.Add(Piece(PieceKind.Building, at: V(sx * 55f, sz * 55f), size: S(20f, 14f + (4f * i), 20f), yaw: sz > 0f ? 180f : 0f, variant: i));
            p.Add(Piece(PieceKind.Ruin, at: V(sx * 55f, sz * 24f), size: S(9f, 4f, 8f), yaw: sx > 0f ? 270f : 90f, variant: i));
            p.Add(Piece(PieceKind.Tent, at: V(sx * 15f, sz * 16f), size: S(4f, 2.6f, 5f), yaw: sz > 0f ? 180f : 0f, variant: i));
        }
        Ring4(p, radius: 7f);
        // Written out instead of using `Ring4`, which takes no variant. The yaws follow the same
        // rule: 0 looks along +Z, 90 along +X, so each nest faces out through its gate.
        SandbagNest(p, at: V(0f, 22f), yaw: 0f, variant: 1);
        SandbagNest(p, at: V(22f, 0f), yaw: 90f, variant: 1);
        SandbagNest(p, at: V(0f, -22f), yaw: 180f, variant: 1);
        SandbagNest(p, at: V(-22f, 0f), yaw: 270f, variant: 1);
        WaterTower(p, at: V(12f, -4f));
        for (int k = -1; k <= 1; k += 2)
        {
            // For k = 1 the pair lands at (4, 48) and (48, -4), for k = -1 at (-4, -48) and (-48,
            // 4). The offset of 4 keeps the middle of the 14-wide street open, and the variants
            // come out as 3, 5, 1 and 3.
            p.Add(Piece(PieceKind.Wreck, at: V(4f * k, k * 48f), size: S(2f, 1.4f, 4.4f), yaw: 15f * k, variant: k + 2));
            p.Add(Piece(PieceKind.Wreck, at: V(k * 48f, -4f * k), size: S(2f, 1.4f, 4.4f), yaw: 90f + (15f * k), variant: k + 4));
        }
        // The first four stand 3.5 units behind the four wrecks, on the same offset from the axis.
        // The last two stand just inside two of the ruins.
        s.Add(Rover(at: V(4f, 51.5f), yaw: 180f));
        s.Add(Rover(at: V(-4f, -51.5f), yaw: 0f));
        s.Add(Rover(at: V(51.5f, -4f), yaw: 270f));
        s.Add(Rover(at: V(-51.5f, 4f), yaw: 90f));
        s.Add(Rover(at: V(48f, 24f), yaw: 270f));
        s.Add(Rover(at: V(-48f, -24f), yaw: 90f));
        Hold(p, at: V(0f, 0f), facing: 0f);
        // Besides the four street ends there are four areas off the axes, in opposite pairs. The
        // one at x = 39 is 10 wide and reaches x = 44, one unit short of the corner block. The
        // spawner's delay of 6 is the shortest of the eight levels, which step down by 2 from 20.
        return new LevelLayout(
            Name: "Last Bastion", Size: 140f, Quota: 25, PlayerStart: V(0f, 0f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(0f, 40f), V(-40f, 0f), V(40f, 0f), V(0f, -40f), V(38f, 38f), V(-38f, -38f) },
            SpawnAreas: new[]
            {
                Area(at: V(0f, 65f), width: 12f, depth: 6f),
                Area(at: V(0f, -65f), width: 12f, depth: 6f),
                Area(at: V(65f, 0f), width: 6f, depth: 12f),
                Area(at: V(-65f, 0f), width: 6f, depth: 12f),
                Area(at: V(39f, 65f), width: 10f, depth: 6f),
                Area(at: V(-39f, -65f), width: 10f, depth: 6f),
                Area(at: V(65f, 39f), width: 6f, depth: 10f),
                Area(at: V(-65f, -39f), width: 6f, depth: 10f),
            },
            Spawner: new SpawnerSettings(MaxActive: 6, ToSpawn: 2, Delay: 6f))
        {
            Zombies = new[]
            {
                Shambler(at: V(1f, 42f), yaw: 180f), Wanderer(at: V(-7f, -61f), yaw: 0f, to: V(-16f, -61f)),
                Shambler(at: V(42f, -7f), yaw: 270f), Wanderer(at: V(-61f, 1f), yaw: 90f, to: V(-67f, -5f)),
            },
        };
    }
}
