/*
 * Holds the play order of the eight levels, the sizes they share and the builders of the first
 * four. All is filled once, when the class is initialised: it calls the eight builders in order,
 * swaps LastLight for a copy with the Final difficulty, and hands the array to
 * LevelDifficulties.Ramp. Each builder collects pieces in a list, places soldiers to suit that
 * cover and returns a LevelLayout. From one level to the next Size, Quota and ToSpawn rise, Delay
 * falls and MaxActive never drops, so a new or moved level has to fit that climb.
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
    /// Keep these two fields above All and in the same file. Static initialisers run in textual
    /// order, and All calls the builders at once, so a field placed after it would still be a zero
    /// vector when the cars and trees are made.
    /// </summary>
    private static readonly Vector3 Car = new(2f, 1.5f, 4.2f);
    /// <summary>
    /// Used by the tree loops; Ash Street's only tree has its own size, 6 high instead of 7.
    /// </summary>
    private static readonly Vector3 Tree3 = new(3f, 7f, 3f);

    /// <summary>The eight levels in play order, each with the soldiers' difficulty of its place.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = LevelDifficulties.Ramp(new[]
    {
        AshStreet(), BrokenChapel(), WreckRow(), MercyHospital(),
        FountainPlaza(), RustWorks(), LowTown(), LastLight() with { Difficulty = LevelDifficulties.Final },
    });

    // One burnt main street between two rows of houses, a bus across it and a ruined tower block at its end.
    private static LevelLayout AshStreet()
    {
        // Houses stand 11 apart along the street. Turned by 90 or 270 they take 8 of that, which
        // leaves alleys 3 wide, and their fronts come to X -5.5 and 5.5, just outside the 9 wide
        // road. Changing a house's first size figure therefore changes the alleys, and its third
        // changes the width of the street.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, 0f), size: S(9f, 0.05f, 60f)),
            Piece(Building, at: V(-10f, -20f), size: S(8f, 5f, 9f), yaw: 90f, variant: 1),
            Piece(Ruin, at: V(-10f, -9f), size: S(8f, 4f, 9f), yaw: 90f),
            Piece(Building, at: V(-10f, 2f), size: S(8f, 7f, 9f), yaw: 90f, variant: 2),
            Piece(Building, at: V(-10f, 13f), size: S(8f, 5f, 9f), yaw: 90f, variant: 3),
            Piece(Building, at: V(10f, -20f), size: S(8f, 6f, 9f), yaw: 270f, variant: 4),
            Piece(Building, at: V(10f, -9f), size: S(8f, 5f, 9f), yaw: 270f, variant: 5),
            Piece(Ruin, at: V(10f, 2f), size: S(8f, 3.5f, 9f), yaw: 270f, variant: 1),
            Piece(Building, at: V(10f, 13f), size: S(8f, 8f, 9f), yaw: 270f, variant: 6),
            Piece(Ruin, at: V(-20f, 25f), size: S(8f, 14f, 6f), variant: 2),
            Piece(Wreck, at: V(-2f, -10f), size: Car, yaw: 10f),
            Piece(Wreck, at: V(2.5f, 4f), size: Car, yaw: -20f, variant: 1),
            Piece(Wreck, at: V(1f, 18f), size: S(2.6f, 3f, 9f), yaw: 5f, variant: 2),
            Piece(Sandbags, at: V(-2.5f, -22f), size: S(3f, 1f, 0.8f)),
            Piece(Crate, at: V(3f, -21f), size: S(1.2f, 1.2f, 1.2f), yaw: 15f),
            Piece(Barrel, at: V(5.5f, -14f), size: S(0.8f, 1.2f, 0.8f)),
            Piece(Barrel, at: V(-5.5f, 8f), size: S(0.8f, 1.2f, 0.8f), variant: 1),
            Piece(Tree, at: V(20f, 24f), size: S(3f, 6f, 3f)),
            Piece(Rock, at: V(-4f, 26f), size: S(2f, 1f, 1.5f), yaw: 30f),
        };
        // The first two Rovers stand about 3 north of the wrecked cars at Z -10 and 4. The Guard
        // walks along X -4.8, in the strip between the road's edge at -4.5 and the house fronts at
        // -5.5.
        var soldiers = new[]
        {
            Rover(at: V(-3f, -7f), yaw: 180f),
            Rover(at: V(3f, 7.2f), yaw: 180f),
            Guard(at: V(-4.8f, 12f), yaw: 180f, patrol: (V(-4.8f, 10f), V(-4.8f, 16f))),
            Rover(at: V(6f, 20f), yaw: 180f),
            Rover(at: V(-8f, 22f), yaw: 180f),
        };
        // This level adds no cover wall. The start at (-8, -28) is off the road and behind the
        // first western house, whose near side is at Z -24, so that house must stay if the start
        // does. Quota 6 is below the 4 placed zombies plus ToSpawn 5.
        return new LevelLayout(
            Name: "Ash Street", Size: 60f, Quota: 6, PlayerStart: V(-8f, -28f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, -1f), V(0f, 24f), V(12f, 22f) },
            SpawnAreas: new[] { Area(at: V(-10f, 26f), width: 6f, depth: 4f), Area(at: V(14f, 26f), width: 6f, depth: 4f) },
            Spawner: new SpawnerSettings(MaxActive: 2, ToSpawn: 5, Delay: 30f))
        {
            // The first Wanderer's two points, Z 14 and 8 at X 4, keep it on the road.
            Zombies = new[]
            {
                Shambler(at: V(-4f, 2f), yaw: 150f), Wanderer(at: V(4f, 14f), yaw: 200f, to: V(4f, 8f)),
                Shambler(at: V(-2f, 21f), yaw: 80f), Wanderer(at: V(14f, 26f), yaw: 270f, to: V(23f, 26f)),
            },
        };
    }

    // A town square before a roofless church, its graveyard fenced beside it.
    private static LevelLayout BrokenChapel()
    {
        // The wide road is 72 long, equal to Size. The narrow one covers Z -36 to -18, from the
        // southern edge past the player's start to the square.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, -14f), size: S(72f, 0.05f, 6f)),
            Piece(Road, at: V(0f, -27f), size: S(5f, 0.05f, 18f), variant: 1),
            Piece(Building, at: V(-22f, -6f), size: S(8f, 5f, 10f), yaw: 90f, variant: 1),
            Piece(Building, at: V(-22f, 8f), size: S(8f, 6f, 9f), yaw: 90f, variant: 2),
            Piece(Building, at: V(-20f, 24f), size: S(10f, 4f, 8f), variant: 3),
            Piece(Building, at: V(22f, -8f), size: S(8f, 5f, 9f), yaw: 270f, variant: 4),
            Piece(Wreck, at: V(-6f, -13f), size: Car, yaw: 80f),
            Piece(Wreck, at: V(9f, -16f), size: Car, yaw: 100f, variant: 1),
            Piece(Crate, at: V(-8f, -2f), size: S(1.4f, 1.4f, 1.4f)),
            Piece(Crate, at: V(6f, 0f), size: S(1.4f, 1.4f, 1.4f), yaw: 25f, variant: 1),
        };
        ChurchRuin(p, at: V(0f, 14f), yaw: 0f);
        // The graveyard fence spans X 10 to 22 and Z 9 to 23, with its gate on the west side,
        // towards the church at X 0.
        Ring(p, Fence, at: V(16f, 16f), size: S(12f, 1.2f, 14f), gates: "W", gateWidth: 3f);
        // Twelve gravestones, three across and four deep. X runs 13, 16, 19 and Z runs 12, 15, 18,
        // 21, so the rows keep 2 to 3 clear of the fence; a larger count or step needs a larger
        // ring.
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 4; j++)
            {
                // Using i + j tilts the stones by different amounts without chance: the first has
                // yaw 0 and variant 0, the last, with i 2 and j 3, has yaw 35 and variant 5.
                p.Add(Piece(Rock, at: V(13f + (i * 3f), 12f + (j * 3f)), size: S(0.6f, 1f, 0.3f), yaw: (i + j) * 7f, variant: i + j));
            }
        }
        foreach (Vector3 t in new[] { V(-10f, 30f), V(8f, 30f), V(-30f, -28f), V(28f, -30f), V(-30f, 12f), V(30f, 10f) })
        {
            // At X -10 and Z 30 this gives yaw -30 and variant 30.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.X * 3f, Variant: (int)t.Z));
        }
        SandbagNest(p, at: V(-4f, -1f), yaw: 180f);
        // The first Rover shares its position with the sandbag nest, and the first Guard stands
        // 1.5 behind the crate at (6, 0). The second Guard walks X -10 from Z 6 to 22, along the
        // church's west side. Yaws of 160 and 200 turn the two outer Rovers away from straight
        // south.
        var soldiers = new[]
        {
            Rover(at: V(-4f, -1f), yaw: 180f),
            Guard(at: V(6f, 1.5f), yaw: 180f, patrol: (V(4f, 2f), V(9f, 2f))),
            Guard(at: V(-9f, 12f), yaw: 180f, patrol: (V(-10f, 6f), V(-10f, 22f))),
            Rover(at: V(16f, 6f), yaw: 200f),
            Rover(at: V(0f, 28f), yaw: 180f),
            Rover(at: V(-20f, -12f), yaw: 160f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(-0.2f, -31.1f), size: S(4f, 2.6f, 0.5f), yaw: -11f, variant: 1));
        // The cover wall is 0.9 ahead of the start and turned by -11, so it hides the player only
        // from about this spot. Quota 9 is below 5 placed zombies plus ToSpawn 7.
        return new LevelLayout(
            Name: "Broken Chapel", Size: 72f, Quota: 9, PlayerStart: V(0f, -32f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, -6f), V(-12f, 26f), V(8f, 26f), V(24f, 0f) },
            SpawnAreas: new[]
            {
                Area(at: V(-24f, 32f), width: 8f, depth: 5f),
                Area(at: V(26f, 30f), width: 8f, depth: 5f),
                Area(at: V(33f, -4f), width: 4f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 2, ToSpawn: 7, Delay: 27f))
        {
            Zombies = new[]
            {
                Shambler(at: V(-14f, -1f), yaw: 120f), Wanderer(at: V(9f, -8f), yaw: 200f, to: V(4f, -14f)),
                Shambler(at: V(-17f, 18f), yaw: 60f), Wanderer(at: V(22f, -2f), yaw: 300f, to: V(30f, 2f)),
                Shambler(at: V(8f, 22f), yaw: 170f),
            },
        };
    }

    // A highway through town choked with a pile-up: a jack-knifed truck, a bus on its side, a gas station
    // canopy to the north and a row of shops to the south.
    private static LevelLayout WreckRow()
    {
        // The canopy slab is a raw Vector3 because it needs a height, and its 4.2 equals the
        // height of the four posts, which stand 0.5 in from its edges. The jack-knifed truck is
        // two pieces: the cab lies 3.8 and -2.2 from the container's centre, about 4.4 along the
        // shared 30 degree line. Half the container, 3.05, plus half the cab, 1.3, is 4.35, so
        // they just touch. Turning or moving one means working out the other again.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, 0f), size: S(84f, 0.05f, 14f)),
            Piece(Road, at: V(0f, -30f), size: S(84f, 0.05f, 5f), variant: 1),
            Piece(Building, at: V(10f, 18f), size: S(10f, 4f, 7f), yaw: 180f, variant: 1),
            new(Wall, new Vector3(10f, 4.2f, 10f), new Vector3(10f, 0.4f, 6f), 0f, 2),
            Piece(Wall, at: V(5.5f, 7.5f), size: S(0.4f, 4.2f, 0.4f), variant: 2),
            Piece(Wall, at: V(14.5f, 7.5f), size: S(0.4f, 4.2f, 0.4f), variant: 2),
            Piece(Wall, at: V(5.5f, 12.5f), size: S(0.4f, 4.2f, 0.4f), variant: 2),
            Piece(Wall, at: V(14.5f, 12.5f), size: S(0.4f, 4.2f, 0.4f), variant: 2),
            Piece(Crate, at: V(8f, 10f), size: S(0.6f, 1.6f, 0.6f), variant: 3),
            Piece(Crate, at: V(12f, 10f), size: S(0.6f, 1.6f, 0.6f), variant: 3),
            Piece(Building, at: V(-24f, -16f), size: S(10f, 5f, 8f), variant: 2),
            Piece(Building, at: V(-10f, -17f), size: S(8f, 4f, 8f), variant: 3),
            Piece(Ruin, at: V(6f, -18f), size: S(7f, 3.5f, 8f)),
            Piece(Building, at: V(20f, -17f), size: S(12f, 6f, 9f), variant: 4),
            Piece(Building, at: V(-26f, 18f), size: S(9f, 5f, 9f), yaw: 180f, variant: 5),
            Piece(Building, at: V(-14f, 20f), size: S(7f, 7f, 7f), yaw: 180f, variant: 6),
            Piece(Wreck, at: V(-22f, 2f), size: Car, yaw: 80f),
            Piece(Wreck, at: V(-16f, -3f), size: Car, yaw: 100f, variant: 1),
            Piece(Wreck, at: V(-8f, 4f), size: Car, yaw: 60f, variant: 2),
            Piece(Wreck, at: V(0f, -1f), size: S(2.8f, 3f, 10f), yaw: 80f, variant: 3),
            Piece(Container, at: V(12f, 2f), size: S(6.1f, 2.6f, 2.45f), yaw: 30f, variant: 1),
            Piece(Wreck, at: V(15.8f, -0.2f), size: S(2.4f, 2.6f, 2.6f), yaw: 30f, variant: 4),
            Piece(Wreck, at: V(24f, 3f), size: Car, yaw: 95f),
            Piece(Wreck, at: V(30f, -4f), size: Car, yaw: 70f, variant: 1),
            Piece(Fence, at: V(-20f, -36f), size: S(30f, 1.5f, 0.2f)),
            Piece(Fence, at: V(24f, -36f), size: S(26f, 1.5f, 0.2f), variant: 1),
            Piece(Barrel, at: V(-2f, -10f), size: S(0.8f, 1.2f, 0.8f)),
        };
        foreach (Vector3 t in new[] { V(-34f, -24f), V(-2f, -24f), V(32f, -26f), V(-34f, 30f), V(2f, 32f), V(38f, 14f) })
        {
            // This level takes yaw from Z and variant from X: (-34, -24) gives yaw -48 and variant
            // -34.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.Z * 2f, Variant: (int)t.X));
        }
        // The stack stands between the highway, whose northern edge is at Z 7, and the spawn area
        // at Z 36.
        ContainerStack(p, at: V(26f, 22f), yaw: 0f, columns: 2, tiers: 2, variant: 3);
        // The player comes from the west here, so all nine soldiers have yaw 270, the reverse of
        // PlayerYaw 90, and posts lie north or east of their cover. The Rover at (3, 12) and the
        // Guard at (18, 12) stand on either side of the canopy.
        var soldiers = new[]
        {
            Rover(at: V(-15f, 1.5f), yaw: 270f),
            Guard(at: V(3f, 3.5f), yaw: 270f, patrol: (V(1f, 5f), V(6f, 5f))),
            Rover(at: V(12f, 5.8f), yaw: 270f),
            Rover(at: V(3f, 12f), yaw: 270f),
            Guard(at: V(18f, 12f), yaw: 270f, patrol: (V(17f, 10f), V(20f, 13f))),
            Rover(at: V(-17f, -10f), yaw: 270f),
            Guard(at: V(12f, -16f), yaw: 270f, patrol: (V(12f, -12f), V(12f, -22f))),
            Rover(at: V(-20f, 12f), yaw: 270f),
            Rover(at: V(30f, 12f), yaw: 270f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(-38.1f, -0.6f), size: S(5.5f, 2.6f, 0.5f), yaw: 65f, variant: 1));
        // This is the one level entered along X. Its cover wall is turned by 65 to stand across
        // the player's view and is 5.5 wide where the others use 4. The spawn areas all lie at X
        // 30 or more, far from the start at -39. Quota 12 is one below 5 placed zombies plus
        // ToSpawn 8.
        return new LevelLayout(
            Name: "Wreck Row", Size: 84f, Quota: 12, PlayerStart: V(-39f, -1f), PlayerYaw: 90f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(-20f, -6f), V(0f, 10f), V(20f, -6f), V(-30f, 28f) },
            SpawnAreas: new[]
            {
                Area(at: V(38f, 0f), width: 4f, depth: 10f),
                Area(at: V(30f, 36f), width: 8f, depth: 5f),
                Area(at: V(30f, -39f), width: 8f, depth: 4f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 8, Delay: 24f))
        {
            Zombies = new[]
            {
                Shambler(at: V(-10f, 10f), yaw: 250f), Wanderer(at: V(0f, -6f), yaw: 300f, to: V(-2f, -14f)),
                Shambler(at: V(20f, 0f), yaw: 20f), Wanderer(at: V(3f, 22f), yaw: 100f, to: V(-2f, 29f)),
                Shambler(at: V(18f, 22f), yaw: 200f),
            },
        };
    }

    // A hospital on a low rise: an L of wards and a tall tower, the ambulance bay, a parking lot full of cars
    // and triage tents; the fence to the north is broken in places.
    private static LevelLayout MercyHospital()
    {
        // The west wing is 26 long and turned by 90, so it covers X -25 to -15 and meets the main
        // block's end at -15 to form the L. The entrance canopy reaches back to Z 13, the main
        // block's front, so it needs posts only at its outer edge, and its height of 4 equals
        // theirs. The northern fences end at X -2 and start again at 4, which leaves a gap 6 wide.
        var p = new List<LevelPiece>
        {
            Piece(Building, at: V(0f, 18f), size: S(30f, 10f, 10f), yaw: 180f, variant: 1),
            Piece(Building, at: V(-20f, 5f), size: S(26f, 8f, 10f), yaw: 90f, variant: 1),
            Piece(Building, at: V(24f, 20f), size: S(12f, 14f, 12f), yaw: 180f, variant: 2),
            new(Wall, new Vector3(0f, 4f, 10.5f), new Vector3(10f, 0.4f, 5f), 0f, 1),
            Piece(Wall, at: V(-4.5f, 8.5f), size: S(0.4f, 4f, 0.4f), variant: 1),
            Piece(Wall, at: V(4.5f, 8.5f), size: S(0.4f, 4f, 0.4f), variant: 1),
            Piece(Road, at: V(0f, -14f), size: S(50f, 0.05f, 24f), variant: 1),
            Piece(Road, at: V(0f, -38f), size: S(96f, 0.05f, 8f)),
            Piece(Wreck, at: V(6f, 4f), size: S(2.4f, 2.6f, 5.5f), yaw: 20f, variant: 5),
            Piece(Tent, at: V(30f, -4f), size: S(6f, 3f, 5f)),
            Piece(Tent, at: V(30f, 5f), size: S(6f, 3f, 5f), variant: 1),
            Piece(Fence, at: V(-38f, -18f), size: S(24f, 2.2f, 0.2f), yaw: 90f),
            Piece(Fence, at: V(-38f, 18f), size: S(24f, 2.2f, 0.2f), yaw: 90f),
            Piece(Fence, at: V(-20f, 36f), size: S(36f, 2.2f, 0.2f)),
            Piece(Fence, at: V(22f, 36f), size: S(36f, 2.2f, 0.2f), variant: 1),
            Piece(Building, at: V(-32f, 26f), size: S(8f, 4f, 8f), yaw: 90f, variant: 3),
            Piece(Crate, at: V(20f, -2f), size: S(1.4f, 1.4f, 1.4f)),
        };
        // Six cars at X -16, -11, -6, -1, 4 and 9. At 2 wide they leave gaps of 3, and two Rovers
        // below stand behind the middles of such gaps, at X -13.5 and 1.5. A new step or start
        // shifts the gaps away from them.
        Row(p, Wreck, from: V(-16f, -8f), step: V(5f, 0f), count: 6, size: Car);
        // Five cars from X -12 to 12, 4 clear of each other. The Guard at X -9 and the far end of
        // its patrol at X 3 both line up with gaps in this row.
        Row(p, Wreck, from: V(-12f, -20f), step: V(6f, 0f), count: 5, size: Car, yaw: 180f, variant: 2);
        foreach (Vector3 t in new[] { V(-10f, 30f), V(6f, 30f), V(-30f, -28f), V(30f, -26f), V(40f, 30f) })
        {
            // The three trees at Z 30 share variant 30, and only their yaws, -10, 6 and 40, set
            // them apart.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.X, Variant: (int)t.Z));
        }
        SandbagNest(p, at: V(26f, -16f), yaw: 180f);
        // The first Guard's post repeats the nest's position. The others are tied to the car rows,
        // the tents and the wings, so check this list after moving any of them.
        var soldiers = new[]
        {
            Guard(at: V(26f, -16f), yaw: 180f, patrol: (V(24f, -13f), V(28f, -13f))),
            Rover(at: V(-13.5f, -4.5f), yaw: 180f),
            Rover(at: V(1.5f, -4.5f), yaw: 180f),
            Guard(at: V(-9f, -16.5f), yaw: 180f, patrol: (V(-9f, -16f), V(3f, -16f))),
            Rover(at: V(-2f, 6f), yaw: 180f),
            Guard(at: V(-12f, 0f), yaw: 180f, patrol: (V(-12f, -3f), V(-12f, 10f))),
            Rover(at: V(10f, 27f), yaw: 180f),
            Rover(at: V(30f, 0.5f), yaw: 200f),
            Rover(at: V(-30f, 16f), yaw: 160f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0.2f, -43.1f), size: S(4f, 2.6f, 0.5f), yaw: 12f, variant: 1));
        // Two spawn areas lie at Z 42, outside the fence at Z 36, so what comes from there passes
        // the gap or goes round the ends. Quota 14 is below 6 placed zombies plus ToSpawn 10.
        return new LevelLayout(
            Name: "Mercy Hospital", Size: 96f, Quota: 14, PlayerStart: V(0f, -44f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, -2f), V(-30f, 0f), V(36f, 10f), V(0f, 30f) },
            SpawnAreas: new[]
            {
                Area(at: V(-30f, 42f), width: 8f, depth: 5f),
                Area(at: V(30f, 42f), width: 8f, depth: 5f),
                Area(at: V(44f, 20f), width: 5f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 10, Delay: 21f),
            Terrain: new TerrainSpec(Amplitude: 1.5f, Frequency: 0.03f, Seed: 61))
        {
            // The last Shambler stands at X -6, directly north of a car in the first row, so it is
            // partly hidden from the player's side.
            Zombies = new[]
            {
                Wanderer(at: V(16f, -16f), yaw: 190f, to: V(20f, -24f)), Shambler(at: V(-21f, -11f), yaw: 140f),
                Wanderer(at: V(9f, 2f), yaw: 60f, to: V(15f, 8f)), Shambler(at: V(-12f, -26f), yaw: 30f),
                Wanderer(at: V(-11f, 10f), yaw: 250f, to: V(-13f, 4f)), Shambler(at: V(-6f, -4f), yaw: 180f),
            },
        };
    }
}
