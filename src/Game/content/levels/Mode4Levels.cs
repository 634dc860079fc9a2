using System.Collections.Generic;
using static LevelPatterns;

/// <summary>
/// The eight levels of "Last Stand": night city blocks round a position the player holds while the waves come in
/// from spawn areas at every edge down clear streets. A square, a crossroads, a container yard, a walled compound,
/// a park under a water tower, an octagonal firebase, a city hall and a last bastion of containers.
/// </summary>
public static partial class Mode4Levels
{
    /// <summary>The levels in play order.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = new[]
    {
        Waves(TownSquare(), 2, 3),
        Waves(Crossroads(), 2, 3, 3),
        Waves(ContainerYard(), 3, 3, 4),
        Waves(Compound(), 3, 4, 4),
        Waves(WaterTowerPark(), 3, 4, 4, 5),
        Waves(Firebase(), 4, 4, 5, 5),
        Waves(CityHall(), 4, 5, 5, 6),
        Waves(LastBastion(), 4, 5, 6, 6),
    };

    // The waves come in where the spawner brings its soldiers: at the street ends.
    private static LevelLayout Waves(LevelLayout level, params int[] counts) => level with { Waves = WavesFrom(level.SpawnAreas, counts) };

    // Four sandbag nests in the middle of a square, a corner block in each quarter, streets to the four edges.
    private static LevelLayout TownSquare()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, 60f, 12f);
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            p.Add(Piece(PieceKind.Building, sx * 17f, sz * 17f, 14f, 9f + (i * 1.5f), 14f, sz > 0f ? 180f : 0f, i));
            p.Add(Piece(PieceKind.Crate, sx * 8.5f, sz * 8.5f, 1.2f, 1.2f, 1.2f, i * 20f, i));
        }
        Ring4(p, 6f);
        p.Add(Piece(PieceKind.Wreck, 3f, 17f, 2f, 1.4f, 4.4f, 10f));
        p.Add(Piece(PieceKind.Wreck, -17f, -3f, 2f, 1.4f, 4.4f, 80f, 1));
        s.Add(Rover(3f, 20.5f, 180f));
        s.Add(Rover(-20.5f, -3f, 90f));
        return new LevelLayout("Town Square", 60f, 6, V(0f, 0f), 0f, p, s,
            new[] { V(0f, 16f), V(-16f, 0f), V(16f, 0f), V(0f, -16f) },
            EdgeAreas(60f, 10f, 4f),
            new SpawnerSettings(3, 8, 20f));
    }

    // A barricade of wrecks and sandbags where two avenues cross, blocks with alleys between them all round.
    private static LevelLayout Crossroads()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, 72f, 14f);
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            p.Add(Piece(PieceKind.Building, sx * 14f, sz * 13.5f, 10f, 12f, 9f, sz > 0f ? 180f : 0f, i));
            p.Add(Piece(PieceKind.Building, sx * 14f, sz * 25.5f, 10f, 8f, 9f, 0f, i + 1));
            p.Add(Piece(PieceKind.Building, sx * 26f, sz * 14f, 8f, 10f, 10f, sx > 0f ? 270f : 90f, i + 2));
            p.Add(Piece(PieceKind.Wreck, sx * 6.5f, sz * 6.5f, 2f, 1.4f, 4.4f, sx * sz * -45f, i));
        }
        p.Add(Piece(PieceKind.Sandbags, 0f, 7.5f, 4f, 1f, 0.8f));
        p.Add(Piece(PieceKind.Sandbags, 0f, -7.5f, 4f, 1f, 0.8f));
        p.Add(Piece(PieceKind.Sandbags, 7.5f, 0f, 4f, 1f, 0.8f, 90f));
        p.Add(Piece(PieceKind.Sandbags, -7.5f, 0f, 4f, 1f, 0.8f, 90f));
        p.Add(Piece(PieceKind.Wreck, 4f, 22f, 2f, 1.4f, 4.4f, 15f, 2));
        p.Add(Piece(PieceKind.Wreck, -22f, -4f, 2f, 1.4f, 4.4f, 100f, 3));
        p.Add(Piece(PieceKind.Container, 22f, 3f, 6.1f, 2.6f, 2.45f, 10f, 1));
        s.Add(Rover(14f, 19.5f, 180f));
        s.Add(Rover(-22f, -7.5f, 90f));
        s.Add(Rover(22f, 6f, 270f));
        return new LevelLayout("Crossroads", 72f, 9, V(0f, 0f), 0f, p, s,
            new[] { V(0f, 16f), V(-16f, 0f), V(16f, 0f), V(0f, -16f) },
            EdgeAreas(72f, 10f, 4f),
            new SpawnerSettings(3, 10, 18f));
    }

    // Stacks of containers on the diagonals round four nests and two towers; the lanes run in along the axes.
    private static LevelLayout ContainerYard()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            ContainerStack(p, sx * 16f, sz * 16f, sx * sz * 45f, 3, 2, i);
            ContainerStack(p, sx * 32f, sz * 30f, 0f, 2, 1 + (i % 2), i + 2);
        }
        Ring4(p, 9f);
        p.Add(Piece(PieceKind.Tower, 6.5f, 6.5f, 3f, 7f, 3f));
        p.Add(Piece(PieceKind.Tower, -6.5f, -6.5f, 3f, 7f, 3f));
        p.Add(Piece(PieceKind.Building, 0f, 30f, 12f, 7f, 6f, 180f, 1));
        p.Add(Piece(PieceKind.Wreck, 3f, -24f, 2f, 1.4f, 4.4f, 20f));
        p.Add(Piece(PieceKind.Crate, -24f, 2f, 1.4f, 1.4f, 1.4f));
        p.Add(Piece(PieceKind.Crate, -24.5f, 3.6f, 1.2f, 1.2f, 1.2f, 20f, 1));
        BarrelCluster(p, 24f, -3f, 0f, 0f, 0f);
        s.Add(Rover(3f, 25f, 180f));
        s.Add(Rover(3f, -28f, 0f));
        s.Add(Rover(-27f, 3f, 90f));
        return new LevelLayout("Container Yard", 84f, 12, V(0f, 0f), 0f, p, s,
            new[] { V(0f, 22f), V(-22f, 0f), V(22f, 0f), V(0f, -22f) },
            EdgeAreas(84f, 12f, 5f),
            new SpawnerSettings(4, 12, 16f));
    }

    // A walled square with a gate on each side, towers in its corners and tents inside; blocks at the map corners.
    private static LevelLayout Compound()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Ring(p, PieceKind.Wall, 0f, 0f, 40f, 40f, 3f, "NSEW", 6f);
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            p.Add(Piece(PieceKind.Tower, sx * 16.5f, sz * 16.5f, 3f, 7f, 3f));
            p.Add(Piece(PieceKind.Tent, sx * 8f, sz * 8f, 4f, 2.6f, 5f, sz > 0f ? 180f : 0f, i));
            p.Add(Piece(PieceKind.Building, sx * 36f, sz * 36f, 14f, 10f + (2f * i), 14f, sz > 0f ? 180f : 0f, i));
        }
        SandbagNest(p, 0f, 14f, 0f);
        SandbagNest(p, 14f, 0f, 90f);
        SandbagNest(p, 0f, -14f, 180f);
        SandbagNest(p, -14f, 0f, 270f);
        p.Add(Piece(PieceKind.Wreck, 4f, 30f, 2f, 1.4f, 4.4f, 15f));
        p.Add(Piece(PieceKind.Wreck, -30f, -4f, 2f, 1.4f, 4.4f, 95f, 1));
        p.Add(Piece(PieceKind.Container, 30f, 6f, 2.45f, 2.6f, 6.1f, 5f, 2));
        p.Add(Piece(PieceKind.Container, -5f, -31f, 6.1f, 2.6f, 2.45f, 10f, 3));
        s.Add(Rover(4f, 33.5f, 180f));
        s.Add(Rover(-33.5f, -4f, 90f));
        s.Add(Rover(33f, 6f, 270f));
        s.Add(Rover(-5f, -34f, 0f));
        return new LevelLayout("The Compound", 96f, 14, V(0f, 0f), 0f, p, s,
            new[] { V(0f, 26f), V(-26f, 0f), V(26f, 0f), V(0f, -26f) },
            EdgeAreas(96f, 12f, 6f),
            new SpawnerSettings(4, 14, 14f));
    }

    // Avenues from the four edges across a play area of `size`, `width` wide, meeting in the middle.
    private static void Streets(List<LevelPiece> p, float size, float width)
    {
        p.Add(Piece(PieceKind.Road, 0f, 0f, width, 0.05f, size));
        p.Add(Piece(PieceKind.Road, 0f, 0f, size, 0.05f, width, 0f, 1));
    }

    // Four nests facing out at `radius` from the middle, on the axes.
    private static void Ring4(List<LevelPiece> p, float radius)
    {
        SandbagNest(p, 0f, radius, 0f);
        SandbagNest(p, radius, 0f, 90f);
        SandbagNest(p, 0f, -radius, 180f);
        SandbagNest(p, -radius, 0f, 270f);
    }

    // A spawn box at the middle of each edge, `across` wide and `deep` deep, a metre in from the edge.
    private static SpawnArea[] EdgeAreas(float size, float across, float deep)
    {
        float c = (size * 0.5f) - 1f - (deep * 0.5f);
        return new[] { Area(0f, c, across, deep), Area(0f, -c, across, deep), Area(c, 0f, deep, across), Area(-c, 0f, deep, across) };
    }
}
