/*
 * Holds the ordered level list of the mode, the piece sizes its levels share, and the methods for
 * the first four levels. All calls the eight level methods once during type initialisation and
 * keeps the results, so each reader gets the same layouts. A level method lists pieces, extends
 * the list through loops and pattern helpers, and returns a LevelLayout whose zombies are set by
 * the object initialiser. From first to last the size grows from 60 to 150 while the third spawner
 * value falls from 30 to 9, so a level inserted in the list should fit between its neighbours.
 */
using System.Collections.Generic;
using System.Numerics;
using static LevelPatterns;
using static PieceKind;

/// <summary>
/// "Dead Zone": survive the infected and clear the streets. Ruined town levels with wide streets and open
/// squares for hordes to pour through, and alleys and rubble for close fights.
/// </summary>
public static partial class Mode2Levels
{
    /// <summary>
    /// Width, height and length of an ordinary car wreck; longer wrecks spell out their own sizes.
    /// It has to be declared before All in this file, because All's initialiser runs the level
    /// methods that read it. Moved to another part of the class, its order relative to All would no
    /// longer be defined.
    /// </summary>
    private static readonly Vector3 Car = new(2f, 1.5f, 4.2f);
    /// <summary>
    /// Bound by the same ordering as Car: read too early, it would give trees of zero size.
    /// </summary>
    private static readonly Vector3 Tree3 = new(3f, 7f, 3f);

    /// <summary>The eight levels in play order.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = new[]
    {
        AshStreet(), BrokenChapel(), WreckRow(), MercyHospital(),
        FountainPlaza(), RustWorks(), LowTown(), LastLight(),
    };

    // One burnt main street between two rows of houses, a bus across it and a ruined tower block at its end.
    private static LevelLayout AshStreet()
    {
        // The street is 9 wide, reaching X -4.5 to 4.5, and the houses stand at X -10 and 10 with
        // their centres 11 apart along Z. Both rows use the same Z values, -20, -9, 2 and 13, so
        // the gaps between houses face each other across the street.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, 0f, 9f, 0.05f, 60f),
            Piece(Building, -10f, -20f, 8f, 5f, 9f, 90f, 1),
            Piece(Ruin, -10f, -9f, 8f, 4f, 9f, 90f),
            Piece(Building, -10f, 2f, 8f, 7f, 9f, 90f, 2),
            Piece(Building, -10f, 13f, 8f, 5f, 9f, 90f, 3),
            Piece(Building, 10f, -20f, 8f, 6f, 9f, 270f, 4),
            Piece(Building, 10f, -9f, 8f, 5f, 9f, 270f, 5),
            Piece(Ruin, 10f, 2f, 8f, 3.5f, 9f, 270f, 1),
            Piece(Building, 10f, 13f, 8f, 8f, 9f, 270f, 6),
            Piece(Ruin, -20f, 25f, 8f, 14f, 6f, 0f, 2),
            Piece(Wreck, -2f, -10f, Car.X, Car.Y, Car.Z, 10f),
            Piece(Wreck, 2.5f, 4f, Car.X, Car.Y, Car.Z, -20f, 1),
            Piece(Wreck, 1f, 18f, 2.6f, 3f, 9f, 5f, 2),
            Piece(Sandbags, -2.5f, -22f, 3f, 1f, 0.8f),
            Piece(Crate, 3f, -21f, 1.2f, 1.2f, 1.2f, 15f),
            Piece(Barrel, 5.5f, -14f, 0.8f, 1.2f, 0.8f),
            Piece(Barrel, -5.5f, 8f, 0.8f, 1.2f, 0.8f, 0f, 1),
            Piece(Tree, 20f, 24f, 3f, 6f, 3f),
            Piece(Rock, -4f, 26f, 2f, 1f, 1.5f, 30f),
        };
        // The two Rovers in the street stand about 3 north of a car wreck. The Guard's three
        // positions all share X -4.8, which keeps him on the strip between the road edge at -4.5
        // and the house fronts.
        var soldiers = new[]
        {
            Rover(-3f, -7f, 180f),
            Rover(3f, 7.2f, 180f),
            Guard(-4.8f, 12f, 180f, -4.8f, 10f, -4.8f, 16f),
            Rover(6f, 20f, 180f),
            Rover(-8f, 22f, 180f),
        };
        // The areas lie behind the houses near the north edge, while the player starts at the
        // south end of the street, more than 50 units away.
        return new LevelLayout("Ash Street", 60f, 6, V(0f, -26f), 0f, p, soldiers,
            new[] { V(0f, -1f), V(0f, 24f), V(12f, 22f) },
            new[] { Area(-10f, 26f, 6f, 4f), Area(14f, 26f, 6f, 4f) },
            new SpawnerSettings(2, 5, 30f))
        {
            // Zombies are kept apart from the soldier array and set as a property after
            // construction. The group grows from four here to ten in Last Light.
            Zombies = new[]
            {
                Shambler(-4f, 2f, 150f), Wanderer(4f, 14f, 200f, 4f, 8f),
                Shambler(-2f, 21f, 80f), Wanderer(14f, 26f, 270f, 23f, 26f),
            },
        };
    }

    // A town square before a roofless church, its graveyard fenced beside it.
    private static LevelLayout BrokenChapel()
    {
        // The main street crosses at Z -14, between the player's start in the south and the
        // church. The square in front of the church is left open apart from two crates and the
        // nest added below.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, -14f, 72f, 0.05f, 6f),
            Piece(Road, 0f, -27f, 5f, 0.05f, 18f, 0f, 1),
            Piece(Building, -22f, -6f, 8f, 5f, 10f, 90f, 1),
            Piece(Building, -22f, 8f, 8f, 6f, 9f, 90f, 2),
            Piece(Building, -20f, 24f, 10f, 4f, 8f, 0f, 3),
            Piece(Building, 22f, -8f, 8f, 5f, 9f, 270f, 4),
            Piece(Wreck, -6f, -13f, Car.X, Car.Y, Car.Z, 80f),
            Piece(Wreck, 9f, -16f, Car.X, Car.Y, Car.Z, 100f, 1),
            Piece(Crate, -8f, -2f, 1.4f, 1.4f, 1.4f),
            Piece(Crate, 6f, 0f, 1.4f, 1.4f, 1.4f, 25f, 1),
        };
        ChurchRuin(p, 0f, 14f, 0f);
        // The graveyard fence covers X 10 to 22 and Z 9 to 23, and its 3 wide opening is on the
        // west side, towards the church at X 0. The gravestones made next depend on these limits.
        Ring(p, Fence, 16f, 16f, 12f, 14f, 1.2f, "W", 3f);
        // Three columns of four stones, 3 units apart, take X 13 to 19 and Z 12 to 21. That leaves
        // 3 units to the fence on the east and 2 on the north, so another column or row would
        // reach or nearly reach the fence.
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 4; j++)
            {
                // Using i + j for both turn and integer makes neighbours differ, while stones on a
                // diagonal match. With i = 2 and j = 3, the last stone stands at (19, 21) with a
                // turn of 35 and the integer 5.
                p.Add(Piece(Rock, 13f + (i * 3f), 12f + (j * 3f), 0.6f, 1f, 0.3f, (i + j) * 7f, i + j));
            }
        }
        foreach (Vector3 t in new[] { V(-10f, 30f), V(8f, 30f), V(-30f, -28f), V(28f, -30f), V(-30f, 12f), V(30f, 10f) })
        {
            // The tree at (-10, 30) gets a turn of -30 and the integer 30.
            p.Add(new LevelPiece(Tree, t, Tree3, t.X * 3f, (int)t.Z));
        }
        // Position and heading match the first Rover below, who would stand in the open if the
        // nest moved alone.
        SandbagNest(p, -4f, -1f, 180f);
        // The Guard at (6, 1.5) stands just north of a crate, and the next one has points along X
        // -10, on the west side of the church.
        var soldiers = new[]
        {
            Rover(-4f, -1f, 180f),
            Guard(6f, 1.5f, 180f, 4f, 2f, 9f, 2f),
            Guard(-9f, 12f, 180f, -10f, 6f, -10f, 22f),
            Rover(16f, 6f, 200f),
            Rover(0f, 28f, 180f),
            Rover(-20f, -12f, 160f),
        };
        return new LevelLayout("Broken Chapel", 72f, 9, V(0f, -32f), 0f, p, soldiers,
            new[] { V(0f, -6f), V(-12f, 26f), V(8f, 26f), V(24f, 0f) },
            new[] { Area(-24f, 32f, 8f, 5f), Area(26f, 30f, 8f, 5f), Area(33f, -4f, 4f, 8f) },
            new SpawnerSettings(2, 7, 27f))
        {
            Zombies = new[]
            {
                Shambler(-14f, -1f, 120f), Wanderer(9f, -8f, 200f, 4f, -14f),
                Shambler(-17f, 18f, 60f), Wanderer(22f, -2f, 300f, 30f, 2f),
                Shambler(8f, 22f, 170f),
            },
        };
    }

    // A highway through town choked with a pile-up: a jack-knifed truck, a bus on its side, a gas station
    // canopy to the north and a row of shops to the south.
    private static LevelLayout WreckRow()
    {
        // The canopy covers X 5 to 15 and Z 7 to 13 and is made with the constructor because it
        // hangs 4.2 above the ground; its four posts are 4.2 tall to meet it. The container at
        // (12, 2) and the wreck at (15.8, -0.2) form one truck. Both are turned 30 degrees, and
        // the offset of 3.8 and -2.2 follows the container's long axis, so turning one means
        // recomputing the other.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, 0f, 84f, 0.05f, 14f),
            Piece(Road, 0f, -30f, 84f, 0.05f, 5f, 0f, 1),
            Piece(Building, 10f, 18f, 10f, 4f, 7f, 180f, 1),
            new(Wall, new Vector3(10f, 4.2f, 10f), new Vector3(10f, 0.4f, 6f), 0f, 2),
            Piece(Wall, 5.5f, 7.5f, 0.4f, 4.2f, 0.4f, 0f, 2),
            Piece(Wall, 14.5f, 7.5f, 0.4f, 4.2f, 0.4f, 0f, 2),
            Piece(Wall, 5.5f, 12.5f, 0.4f, 4.2f, 0.4f, 0f, 2),
            Piece(Wall, 14.5f, 12.5f, 0.4f, 4.2f, 0.4f, 0f, 2),
            Piece(Crate, 8f, 10f, 0.6f, 1.6f, 0.6f, 0f, 3),
            Piece(Crate, 12f, 10f, 0.6f, 1.6f, 0.6f, 0f, 3),
            Piece(Building, -24f, -16f, 10f, 5f, 8f, 0f, 2),
            Piece(Building, -10f, -17f, 8f, 4f, 8f, 0f, 3),
            Piece(Ruin, 6f, -18f, 7f, 3.5f, 8f),
            Piece(Building, 20f, -17f, 12f, 6f, 9f, 0f, 4),
            Piece(Building, -26f, 18f, 9f, 5f, 9f, 180f, 5),
            Piece(Building, -14f, 20f, 7f, 7f, 7f, 180f, 6),
            Piece(Wreck, -22f, 2f, Car.X, Car.Y, Car.Z, 80f),
            Piece(Wreck, -16f, -3f, Car.X, Car.Y, Car.Z, 100f, 1),
            Piece(Wreck, -8f, 4f, Car.X, Car.Y, Car.Z, 60f, 2),
            Piece(Wreck, 0f, -1f, 2.8f, 3f, 10f, 80f, 3),
            Piece(Container, 12f, 2f, 6.1f, 2.6f, 2.45f, 30f, 1),
            Piece(Wreck, 15.8f, -0.2f, 2.4f, 2.6f, 2.6f, 30f, 4),
            Piece(Wreck, 24f, 3f, Car.X, Car.Y, Car.Z, 95f),
            Piece(Wreck, 30f, -4f, Car.X, Car.Y, Car.Z, 70f, 1),
            Piece(Fence, -20f, -36f, 30f, 1.5f, 0.2f),
            Piece(Fence, 24f, -36f, 26f, 1.5f, 0.2f, 0f, 1),
            Piece(Barrel, -2f, -10f, 0.8f, 1.2f, 0.8f),
        };
        foreach (Vector3 t in new[] { V(-34f, -24f), V(-2f, -24f), V(32f, -26f), V(-34f, 30f), V(2f, 32f), V(38f, 14f) })
        {
            // Z sets the turn and X the integer: the tree at (-34, -24) gets -48 and -34.
            p.Add(new LevelPiece(Tree, t, Tree3, t.Z * 2f, (int)t.X));
        }
        ContainerStack(p, 26f, 22f, 0f, 2, 2, 3);
        // The player comes from the west, so the soldiers face 270. The Guard at (12, -16) has
        // both extra points at X 12, which keeps him in the alley between the ruin ending at X 9.5
        // and the shop starting at X 14.
        var soldiers = new[]
        {
            Rover(-15f, 1.5f, 270f),
            Guard(3f, 3.5f, 270f, 1f, 5f, 6f, 5f),
            Rover(12f, 5.8f, 270f),
            Rover(3f, 12f, 270f),
            Guard(18f, 12f, 270f, 17f, 10f, 20f, 13f),
            Rover(-17f, -10f, 270f),
            Guard(12f, -16f, 270f, 12f, -12f, 12f, -22f),
            Rover(-20f, 12f, 270f),
            Rover(30f, 12f, 270f),
        };
        // The start and the first area are at opposite ends of the highway, X -38 and X 38, so the
        // pile-up lies between them. Heading 90 looks east along the road.
        return new LevelLayout("Wreck Row", 84f, 12, V(-38f, 0f), 90f, p, soldiers,
            new[] { V(-20f, -6f), V(0f, 10f), V(20f, -6f), V(-30f, 28f) },
            new[] { Area(38f, 0f, 4f, 10f), Area(30f, 36f, 8f, 5f), Area(30f, -39f, 8f, 4f) },
            new SpawnerSettings(3, 8, 24f))
        {
            Zombies = new[]
            {
                Shambler(-10f, 10f, 250f), Wanderer(0f, -6f, 300f, -2f, -14f),
                Shambler(20f, 0f, 20f), Wanderer(3f, 22f, 100f, -2f, 29f),
                Shambler(18f, 22f, 200f),
            },
        };
    }

    // A hospital on a low rise: an L of wards and a tall tower, the ambulance bay, a parking lot full of cars
    // and triage tents; the fence to the north is broken in places.
    private static LevelLayout MercyHospital()
    {
        // The main wing covers Z 13 to 23, and the west wing, turned 90 degrees, meets it at X -15
        // to form the L. The canopy is 4 up on two posts 4 tall; its north edge touches the main
        // wing at Z 13, so that side needs no posts. The north fences stop at X -2 and start again
        // at X 4, leaving a 6 wide gap, and the west fences leave 12 open around Z 0.
        var p = new List<LevelPiece>
        {
            Piece(Building, 0f, 18f, 30f, 10f, 10f, 180f, 1),
            Piece(Building, -20f, 5f, 26f, 8f, 10f, 90f, 1),
            Piece(Building, 24f, 20f, 12f, 14f, 12f, 180f, 2),
            new(Wall, new Vector3(0f, 4f, 10.5f), new Vector3(10f, 0.4f, 5f), 0f, 1),
            Piece(Wall, -4.5f, 8.5f, 0.4f, 4f, 0.4f, 0f, 1),
            Piece(Wall, 4.5f, 8.5f, 0.4f, 4f, 0.4f, 0f, 1),
            Piece(Road, 0f, -14f, 50f, 0.05f, 24f, 0f, 1),
            Piece(Road, 0f, -38f, 96f, 0.05f, 8f),
            Piece(Wreck, 6f, 4f, 2.4f, 2.6f, 5.5f, 20f, 5),
            Piece(Tent, 30f, -4f, 6f, 3f, 5f),
            Piece(Tent, 30f, 5f, 6f, 3f, 5f, 0f, 1),
            Piece(Fence, -38f, -18f, 24f, 2.2f, 0.2f, 90f),
            Piece(Fence, -38f, 18f, 24f, 2.2f, 0.2f, 90f),
            Piece(Fence, -20f, 36f, 36f, 2.2f, 0.2f),
            Piece(Fence, 22f, 36f, 36f, 2.2f, 0.2f, 0f, 1),
            Piece(Building, -32f, 26f, 8f, 4f, 8f, 90f, 3),
            Piece(Crate, 20f, -2f, 1.4f, 1.4f, 1.4f),
        };
        // Six cars from X -16 in steps of 5 stand at -16, -11, -6, -1, 4 and 9. Two Rovers below
        // are at X -13.5 and 1.5, midway between neighbouring cars, so a new start or step means
        // new positions for them.
        Row(p, Wreck, -16f, -8f, 5f, 0f, 6, Car);
        // Five cars in steps of 6 run from X -12 to 12, turned the other way. The rows at Z -8 and
        // -20 are each 6 from the middle of the parking lot, and with cars 4.2 long they leave a
        // lane nearly 8 wide.
        Row(p, Wreck, -12f, -20f, 6f, 0f, 5, Car, 180f, 2);
        foreach (Vector3 t in new[] { V(-10f, 30f), V(6f, 30f), V(-30f, -28f), V(30f, -26f), V(40f, 30f) })
        {
            // The tree at (6, 30) is turned by 6 and gets the integer 30.
            p.Add(new LevelPiece(Tree, t, Tree3, t.X, (int)t.Z));
        }
        SandbagNest(p, 26f, -16f, 180f);
        // The Guard at X -9 stands between two cars of the southern row, and his far point at X 3
        // is between two others. The Rover at (30, 0.5) is in the middle of the 4 wide gap between
        // the tents.
        var soldiers = new[]
        {
            Guard(26f, -16f, 180f, 24f, -13f, 28f, -13f),
            Rover(-13.5f, -4.5f, 180f),
            Rover(1.5f, -4.5f, 180f),
            Guard(-9f, -16.5f, 180f, -9f, -16f, 3f, -16f),
            Rover(-2f, 6f, 180f),
            Guard(-12f, 0f, 180f, -12f, -3f, -12f, 10f),
            Rover(10f, 27f, 180f),
            Rover(30f, 0.5f, 200f),
            Rover(-30f, 16f, 160f),
        };
        // The areas are beyond the north fence and near the east edge, so the hospital stands
        // between them and the player's start in the south.
        return new LevelLayout("Mercy Hospital", 96f, 14, V(0f, -44f), 0f, p, soldiers,
            new[] { V(0f, -2f), V(-30f, 0f), V(36f, 10f), V(0f, 30f) },
            new[] { Area(-30f, 42f, 8f, 5f), Area(30f, 42f, 8f, 5f), Area(44f, 20f, 5f, 8f) },
            new SpawnerSettings(3, 10, 21f), new TerrainSpec(1.5f, 0.03f, 61))
        {
            Zombies = new[]
            {
                Wanderer(16f, -16f, 190f, 20f, -24f), Shambler(-21f, -11f, 140f),
                Wanderer(9f, 2f, 60f, 15f, 8f), Shambler(-12f, -26f, 30f),
                Wanderer(-11f, 10f, 250f, -13f, 4f), Shambler(-6f, -4f, 180f),
            },
        };
    }
}
