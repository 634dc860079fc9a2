/*
 * Builds two of the larger town levels, which Mode2Levels.All calls for its fifth and sixth
 * entries. Each method lists its pieces, adds trees or barrels in a loop, lets the pattern helpers
 * extend the same list, and then returns a LevelLayout with soldiers, points, areas and spawner
 * settings. Zombies and vehicles are set through the object initialiser, after the constructor has
 * run. The methods read the shared sizes Car and Tree3, which have to be initialised before All
 * calls them.
 */
using System.Collections.Generic;
using System.Numerics;
using static LevelPatterns;
using static PieceKind;

public static partial class Mode2Levels
{
    // A paved square round a fountain where four streets meet, city blocks in each corner.
    private static LevelLayout FountainPlaza()
    {
        // The square is a 36 by 36 road piece centred on (0, 4), so it covers X -18 to 18 and Z
        // -14 to 22, with two 10 wide streets crossing at its centre. The sandbags sit on its
        // south edge, 6 wide at X -8 and 8, which leaves X -5 to 5 open: exactly the width of the
        // street. The two crates, like the two fences, mirror each other through the centre, so a
        // shift of the square has to move them all.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, 4f, 36f, 0.05f, 36f, 0f, 2),
            Piece(Road, 0f, 0f, 10f, 0.05f, 108f),
            Piece(Road, 0f, 4f, 108f, 0.05f, 10f),
            Piece(Building, -14f, 30f, 14f, 10f, 12f, 180f, 1),
            Piece(Building, -32f, 20f, 12f, 6f, 14f, 90f, 2),
            Piece(Ruin, -30f, 40f, 10f, 5f, 8f),
            Piece(Building, 14f, 32f, 12f, 12f, 10f, 180f, 3),
            Piece(Building, 32f, 22f, 12f, 5f, 12f, 270f, 4),
            Piece(Building, 36f, 40f, 10f, 7f, 8f, 180f, 5),
            Piece(Building, -14f, -22f, 12f, 7f, 10f, 0f, 6),
            Piece(Building, -32f, -16f, 10f, 5f, 14f, 90f, 7),
            Piece(Ruin, -28f, -36f, 10f, 4f, 8f, 0f, 1),
            Piece(Building, 16f, -24f, 12f, 6f, 12f, 0f, 8),
            Piece(Building, 34f, -14f, 12f, 8f, 10f, 270f, 9),
            Piece(Building, 36f, -34f, 10f, 5f, 10f, 0f, 10),
            Piece(Crate, -12f, 16f, 2f, 2.4f, 2f, 0f, 2),
            Piece(Crate, 12f, -8f, 2f, 2.4f, 2f, 0f, 2),
            Piece(Fence, 8f, 16f, 3f, 0.6f, 0.3f, 0f, 1),
            Piece(Fence, -8f, -8f, 3f, 0.6f, 0.3f, 0f, 1),
            Piece(Wreck, 2f, -30f, Car.X, Car.Y, Car.Z, 10f),
            Piece(Wreck, -3f, 40f, Car.X, Car.Y, Car.Z, -10f, 1),
            Piece(Wreck, 30f, 6f, Car.X, Car.Y, Car.Z, 90f, 2),
            Piece(Wreck, -40f, 2f, Car.X, Car.Y, Car.Z, 80f, 3),
            Piece(Wreck, -24f, 5f, 2.8f, 3f, 10f, 90f, 4),
            Piece(Sandbags, -8f, -14f, 6f, 1f, 0.8f),
            Piece(Sandbags, 8f, -14f, 6f, 1f, 0.8f, 0f, 1),
        };
        // The four trees stand 15 from the centre (0, 4) on both axes, which is 3 inside each
        // corner of the square.
        foreach (Vector3 t in new[] { V(-15f, -11f), V(15f, -11f), V(-15f, 19f), V(15f, 19f) })
        {
            // Multiplying X by Z gives the four corners different turns: (-15, -11) gives 165,
            // (15, -11) gives -165, (-15, 19) gives -285 and (15, 19) gives 285.
            p.Add(new LevelPiece(Tree, t, Tree3, t.X * t.Z, (int)t.X));
        }
        // Shares the centre (0, 4) with the paved square and the crossing, so the streets meet at
        // the fountain and traffic has to go round it.
        Fountain(p, 0f, 4f, 4f, 1);
        // The first two soldiers stand 1.2 north of the sandbags at Z -14. The pair at (-12, 13.5)
        // and (12, -5.5) each keep 2.5 from a crate, on the side nearer the fountain.
        var soldiers = new[]
        {
            Guard(-8f, -12.8f, 180f, -10f, -12f, -5f, -12f),
            Rover(8f, -12.8f, 180f),
            Rover(-3f, -1.8f, 180f),
            Rover(-12f, 13.5f, 180f),
            Rover(12f, -5.5f, 180f),
            Guard(-24f, 8.6f, 180f, -28f, 9f, -20f, 9f),
            Rover(30f, 9.5f, 180f),
            Guard(-24f, 30f, 180f, -24f, 28f, -23f, 34f),
            Rover(23f, 30f, 180f),
            Guard(25f, -22f, 180f, 25f, -26f, 25f, -16f),
        };
        // The player starts at the south end of the north-south street, and the three areas sit at
        // the ends of the other three streets, so each approach leads into the square.
        return new LevelLayout("Fountain Plaza", 108f, 16, V(0f, -50f), 0f, p, soldiers,
            new[] { V(10f, 10f), V(-10f, -6f), V(0f, 30f), V(-40f, 6f), V(40f, 2f) },
            new[] { Area(0f, 50f, 8f, 5f), Area(50f, 4f, 5f, 8f), Area(-50f, 4f, 5f, 8f) },
            new SpawnerSettings(4, 11, 19f))
        {
            // A Shambler has a position and a heading, while a Wanderer adds a second position.
            // Headings vary here instead of facing the player as the soldiers do.
            Zombies = new[]
            {
                Shambler(-16f, -7f, 170f), Wanderer(5f, -22f, 200f, -1f, -28f),
                Shambler(6f, 2f, 90f), Wanderer(-17f, 22f, 130f, -23f, 28f),
                Shambler(20f, -11f, 230f), Wanderer(-29f, 0f, 20f, -36f, 5f),
                Shambler(27f, 0f, 300f),
            },
            Vehicles = new[] { Parked(0f, -50f, 0f, 50f, 8f, -2.5f) },
        };
    }

    // A rusting works: the main hall and its chimneys, a rail yard of containers and barrels in front,
    // scrap heaps behind where the dead come from.
    private static LevelLayout RustWorks()
    {
        // The hall spans X -20 to 20 and Z 8 to 32, with the chimneys standing free of its side
        // walls. The two fences at Z -40 cover X -60 to -8 and X 8 to 60, so the way in is a 16
        // wide gap that the 12 wide road passes through. Widening either fence narrows that
        // entrance.
        var p = new List<LevelPiece>
        {
            Piece(Building, 0f, 20f, 40f, 12f, 24f, 180f, 3),
            Piece(Building, 26f, 30f, 3f, 26f, 3f, 0f, 4),
            Piece(Building, -26f, 34f, 3f, 22f, 3f, 0f, 4),
            Piece(Building, -36f, 10f, 14f, 7f, 16f, 90f, 5),
            Piece(Ruin, 36f, 8f, 12f, 6f, 14f, 0f, 1),
            Piece(Tower, -12f, -6f, 3f, 14f, 3f, 0f, 1),
            Piece(Road, 0f, -2f, 120f, 0.05f, 3f, 0f, 1),
            Piece(Road, 0f, -28f, 120f, 0.05f, 3f, 0f, 1),
            Piece(Wall, -8f, 3f, 14f, 1.2f, 1.2f, 0f, 3),
            Piece(Fence, -34f, -40f, 52f, 2.2f, 0.2f),
            Piece(Fence, 34f, -40f, 52f, 2.2f, 0.2f),
            Piece(Road, 0f, -48f, 12f, 0.05f, 24f),
            Piece(Wreck, -8f, 42f, 2.6f, 2.8f, 7f, 90f, 1),
            Piece(Wreck, 12f, 44f, 2.6f, 2.8f, 7f, 80f, 2),
            Piece(Rock, -30f, 46f, 6f, 3f, 6f),
            Piece(Rock, 30f, 48f, 7f, 4f, 6f, 30f, 1),
            Piece(Ramp, -44f, 36f, 6f, 3f, 8f, 180f, 1),
            Piece(Wreck, 6f, -14f, 1.5f, 2f, 2.5f, 20f, 3),
            Piece(Crate, -2f, -12f, 1.4f, 1.4f, 1.4f),
            Piece(Crate, 22f, -34f, 1.4f, 1.4f, 1.4f, 20f, 1),
        };
        // Each position is the first barrel of a cluster of three, so the loop adds twelve pieces.
        foreach (Vector3 c in new[] { V(-6f, -18f), V(4f, -26f), V(24f, -2f), V(-30f, -4f) })
        {
            p.Add(new LevelPiece(Barrel, c, new Vector3(0.8f, 1.2f, 0.8f)));
            // The offsets keep the three centres about 1 to 1.1 apart, a little more than the 0.8
            // width of a barrel. The cluster at (-6, -18) has its second barrel at (-5, -17.6) and
            // its third at (-5.7, -16.9).
            p.Add(new LevelPiece(Barrel, c + V(1f, 0.4f), new Vector3(0.8f, 1.2f, 0.8f), 0f, 1));
            p.Add(new LevelPiece(Barrel, c + V(0.3f, 1.1f), new Vector3(0.8f, 1.2f, 0.8f), 0f, 2));
        }
        // The three stacks form the yard south of the hall. Soldiers below stand 5 to 5.5 north of
        // each one, for example at (14, -2.5) behind the stack at (14, -8), so a moved stack needs
        // its soldier moved too.
        ContainerStack(p, 14f, -8f, 0f, 3, 2);
        ContainerStack(p, -24f, -14f, 90f, 2, 1, 2);
        ContainerStack(p, 32f, -22f, 0f, 3, 2, 4);
        // The nests cover the fence gap from 6 units behind it, and the first two soldiers take
        // the same coordinates.
        SandbagNest(p, -6f, -34f, 180f);
        SandbagNest(p, 6f, -34f, 180f, 1);
        var soldiers = new[]
        {
            Guard(-6f, -34f, 180f, -8f, -31f, -4f, -31f),
            Rover(6f, -34f, 180f),
            Rover(14f, -2.5f, 180f),
            Guard(-24f, -8.5f, 180f, -28f, -8f, -19f, -8f),
            Rover(-12f, -9f, 180f),
            Rover(-8f, 1f, 180f),
            Rover(24f, 2.5f, 180f),
            Guard(32f, -17f, 180f, 28f, -16f, 37f, -16f),
            Rover(-36f, -2f, 180f),
            Rover(0f, 37f, 180f),
            Rover(26f, 26f, 180f),
            Rover(-16f, -24f, 180f),
        };
        // Two areas lie behind the hall near the north edge and one near each side edge, all more
        // than 60 units from the start at (0, -56).
        return new LevelLayout("Rust Works", 120f, 19, V(0f, -56f), 0f, p, soldiers,
            new[] { V(0f, 0f), V(-20f, -26f), V(20f, -30f), V(0f, 40f), V(-44f, 26f) },
            new[] { Area(-36f, 54f, 8f, 6f), Area(40f, 54f, 8f, 6f), Area(54f, -10f, 6f, 8f), Area(-54f, -20f, 6f, 8f) },
            new SpawnerSettings(4, 12, 16f))
        {
            Zombies = new[]
            {
                Wanderer(-16f, -34f, 160f, -24f, -38f), Shambler(0f, -26f, 200f),
                Wanderer(9f, -11f, 250f, 11f, -17f), Shambler(-21f, 1f, 80f),
                Wanderer(-4f, -14f, 180f, -11f, -13f), Shambler(2f, 1f, 20f),
                Wanderer(27f, -7f, 300f, 33f, -1f), Shambler(24f, -23f, 220f),
            },
        };
    }
}
