using System.Collections.Generic;
using static LevelPatterns;

public static partial class Mode4Levels
{
    // The courtyard in front of the city hall, walled on two sides, sandbagged across the front, a fountain in it.
    private static LevelLayout CityHall()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, 128f, 14f);
        p.Add(Piece(PieceKind.Building, 0f, 22f, 30f, 12f, 14f, 180f, 1));
        p.Add(Piece(PieceKind.Wall, -16f, 4f, 22f, 2.6f, 0.5f, 90f));
        p.Add(Piece(PieceKind.Wall, 16f, 4f, 22f, 2.6f, 0.5f, 90f));
        p.Add(Piece(PieceKind.Sandbags, -10f, -9f, 8f, 1f, 0.8f));
        p.Add(Piece(PieceKind.Sandbags, 10f, -9f, 8f, 1f, 0.8f));
        p.Add(Piece(PieceKind.Sandbags, 0f, -12f, 5f, 1f, 0.8f, 0f, 1));
        Fountain(p, 0f, -4f, 2f);
        p.Add(Piece(PieceKind.Tower, -13f, -6f, 3f, 7f, 3f));
        p.Add(Piece(PieceKind.Tower, 13f, -6f, 3f, 7f, 3f));
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            p.Add(Piece(PieceKind.Building, sx * 38f, sz * 34f, 18f, 14f + (3f * i), 16f, sz > 0f ? 180f : 0f, i));
            p.Add(Piece(PieceKind.Wreck, sx * 12f, sz * 40f, 2f, 1.4f, 4.4f, sx * 15f, i));
        }
        p.Add(Piece(PieceKind.Building, 0f, 50f, 24f, 10f, 10f, 0f, 2));
        p.Add(Piece(PieceKind.Container, 40f, 3f, 6.1f, 2.6f, 2.45f, 80f, 1));
        p.Add(Piece(PieceKind.Container, -40f, -3f, 6.1f, 2.6f, 2.45f, 100f, 2));
        p.Add(Piece(PieceKind.Wreck, 3f, -40f, 2f, 1.4f, 4.4f, 10f, 3));
        s.Add(Rover(44f, 3f, 270f));
        s.Add(Rover(-44f, -3f, 90f));
        s.Add(Rover(3f, -43.5f, 0f));
        s.Add(Rover(12f, 44f, 180f));
        s.Add(Rover(-12f, -44f, 0f));
        return new LevelLayout("City Hall", 128f, 22, V(0f, 2f), 0f, p, s,
            new[] { V(0f, -30f), V(-30f, 0f), V(30f, 0f), V(-24f, 40f), V(24f, -40f) },
            new[]
            {
                Area(0f, -60f, 12f, 6f), Area(60f, 0f, 6f, 12f), Area(-60f, 0f, 6f, 12f),
                Area(56f, 58f, 10f, 8f), Area(-56f, 58f, 10f, 8f), Area(0f, 60f, 12f, 6f),
            },
            new SpawnerSettings(6, 21, 8f))
        {
            Zombies = new[]
            {
                Shambler(34f, 3f, 270f), Wanderer(-54f, -3f, 90f, -61f, -8f),
                Shambler(0f, -53f, 0f), Wanderer(4f, 38f, 180f, -5f, 38f),
            },
        };
    }

    // A square of stacked containers with four wide gates, towers at its corners, a water tower and nests inside.
    private static LevelLayout LastBastion()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        Streets(p, 140f, 14f);
        for (int k = -1; k <= 1; k += 2)
        {
            ContainerStack(p, k * 13f, 30f, 90f, 4, 2, 0);
            ContainerStack(p, k * 13f, -30f, 90f, 4, 2, 1);
            ContainerStack(p, 30f, k * 13f, 0f, 4, 2, 2);
            ContainerStack(p, -30f, k * 13f, 0f, 4, 2, 3);
        }
        for (int i = 0; i < 4; i++)
        {
            float sx = i % 2 == 0 ? 1f : -1f;
            float sz = i < 2 ? 1f : -1f;
            p.Add(Piece(PieceKind.Tower, sx * 26f, sz * 26f, 3.5f, 9f, 3.5f));
            p.Add(Piece(PieceKind.Building, sx * 55f, sz * 55f, 20f, 14f + (4f * i), 20f, sz > 0f ? 180f : 0f, i));
            p.Add(Piece(PieceKind.Ruin, sx * 55f, sz * 24f, 9f, 4f, 8f, sx > 0f ? 270f : 90f, i));
            p.Add(Piece(PieceKind.Tent, sx * 15f, sz * 16f, 4f, 2.6f, 5f, sz > 0f ? 180f : 0f, i));
        }
        Ring4(p, 7f);
        SandbagNest(p, 0f, 22f, 0f, 1);
        SandbagNest(p, 22f, 0f, 90f, 1);
        SandbagNest(p, 0f, -22f, 180f, 1);
        SandbagNest(p, -22f, 0f, 270f, 1);
        WaterTower(p, 12f, -4f);
        for (int k = -1; k <= 1; k += 2)
        {
            p.Add(Piece(PieceKind.Wreck, 4f * k, k * 48f, 2f, 1.4f, 4.4f, 15f * k, k + 2));
            p.Add(Piece(PieceKind.Wreck, k * 48f, -4f * k, 2f, 1.4f, 4.4f, 90f + (15f * k), k + 4));
        }
        s.Add(Rover(4f, 51.5f, 180f));
        s.Add(Rover(-4f, -51.5f, 0f));
        s.Add(Rover(51.5f, -4f, 270f));
        s.Add(Rover(-51.5f, 4f, 90f));
        s.Add(Rover(48f, 24f, 270f));
        s.Add(Rover(-48f, -24f, 90f));
        return new LevelLayout("Last Bastion", 140f, 25, V(0f, 0f), 0f, p, s,
            new[] { V(0f, 40f), V(-40f, 0f), V(40f, 0f), V(0f, -40f), V(38f, 38f), V(-38f, -38f) },
            new[]
            {
                Area(0f, 65f, 12f, 6f), Area(0f, -65f, 12f, 6f), Area(65f, 0f, 6f, 12f), Area(-65f, 0f, 6f, 12f),
                Area(39f, 65f, 10f, 6f), Area(-39f, -65f, 10f, 6f), Area(65f, 39f, 6f, 10f), Area(-65f, -39f, 6f, 10f),
            },
            new SpawnerSettings(6, 24, 6f))
        {
            Zombies = new[]
            {
                Shambler(1f, 42f, 180f), Wanderer(-7f, -61f, 0f, -16f, -61f),
                Shambler(42f, -7f, 270f), Wanderer(-61f, 1f, 90f, -67f, -5f),
            },
        };
    }
}
