/*
 * Builds the levels of one game mode as plain data. Each private method starts a list of pieces,
 * hands the list to pattern helpers for the compound structures, then places soldiers and wraps
 * the result in a LevelLayout. All runs the methods once while the type initialises, so later
 * reads return the same layout objects. Positions lie on a plane centred on (0, 0) with negative Z
 * to the south, and the size given to LevelLayout is the full span, so coordinates stay within
 * half of it. Cover and the soldier behind it are linked only by matching numbers, so they have to
 * be moved together.
 */
using System.Collections.Generic;
using System.Numerics;
using static LevelPatterns;
using static PieceKind;

/// <summary>
/// "Strike Ops": take down every hostile in the zone. From a small desert outpost to a fortified base, each level
/// larger, busier and with a shorter spawner delay than the one before.
/// </summary>
public static partial class Mode1Levels
{
    /// <summary>
    /// Must stay above All in this same file. Static initialisers run in textual order, and All
    /// calls level methods that read this size, so declared below All it would still be (0, 0, 0)
    /// when the trees are made.
    /// </summary>
    private static readonly Vector3 Tree3 = new(3f, 7f, 3f);

    /// <summary>The eight levels in play order.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = new[]
    {
        DustOutpost(), QuarryRoad(), CedarVillage(), RadioHill(),
        SupplyDepot(), SandstormCamp(), RidgeBarracks(), IronCitadel(),
    };

    // A walled outpost with a single south gate; an open approach with a few rocks and a wreck.
    private static LevelLayout DustOutpost()
    {
        // The road is centred at Z -15 and 30 long, so it covers Z -30 to 0 and stops exactly at
        // the south wall. The compound spans X -13 to 13 and Z 0 to 18. The tower, tents and
        // building belong inside those limits, while the rocks, wreck and tree dress the approach
        // and the flanks.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, -15f, 5f, 0.05f, 30f),
            Piece(Tower, 10f, 15f, 3f, 7f, 3f),
            Piece(Tent, -7f, 12f, 5f, 2.5f, 4f),
            Piece(Tent, -7f, 5f, 5f, 2.5f, 4f, 0f, 1),
            Piece(Building, 6f, 6f, 6f, 3.2f, 5f),
            Piece(Crate, 0f, 12f, 1.5f, 1.5f, 1.5f),
            Piece(Crate, 1.7f, 12.4f, 1.2f, 1.2f, 1.2f, 20f, 1),
            Piece(Barrel, -2f, 14f, 0.8f, 1.2f, 0.8f),
            Piece(Rock, -14f, -14f, 4f, 2f, 3f),
            Piece(Rock, 15f, -18f, 3f, 1.8f, 3f, 40f, 1),
            Piece(Rock, -25f, 0f, 5f, 3f, 4f, 15f, 2),
            Piece(Rock, 25f, -22f, 3f, 2f, 3f),
            Piece(Crate, -5f, -16f, 1.2f, 1.2f, 1.2f),
            Piece(Crate, 7f, -10f, 1.2f, 1.2f, 1.2f, 30f),
            Piece(Wreck, -10f, -6f, 2f, 1.5f, 4f, 30f),
            Piece(Barrel, 12f, -8f, 0.8f, 1.2f, 0.8f),
            Piece(Barrel, 12.9f, -7.6f, 0.8f, 1.2f, 0.8f, 0f, 1),
            Piece(Tree, -22f, -26f, 3f, 6f, 3f),
        };
        // The ring is centred at Z 9 and 18 deep, which puts its south side at 9 - 9 = 0, where
        // the road ends. The 6 wide opening leaves half a unit on either side of the 5 wide road.
        Ring(p, Wall, 0f, 9f, 26f, 18f, 2.6f, "S", 6f);
        // The two nests flank the gate 3 units in front of the wall, and the first two soldiers
        // below use the same coordinates and heading. Move a nest and its soldier together.
        SandbagNest(p, -6f, -3f, 180f);
        SandbagNest(p, 6f, -3f, 180f);
        WaterTower(p, 22f, 8f);
        // Headings of 180 face south, back towards the player, who starts with heading 0. A Guard
        // names two further points besides its post, while a Rover has only a post and a heading.
        // The last Guard stands by the wreck outside the walls.
        var soldiers = new[]
        {
            Guard(-6f, -3f, 180f, -8f, -1f, -4f, -1f),
            Rover(6f, -3f, 180f),
            Rover(8f, 11f, 180f),
            Guard(-3f, 8f, 180f, -3f, 3f, -2f, 16f),
            Guard(-12f, -8.5f, 180f, -16f, -9f, -9f, -10f),
        };
        // The two areas lie along the north edge, about 55 units from the start at (0, -26). Keep
        // that distance when moving either. The point at (18, 14) is outside the east wall, which
        // stands at X 13; the other three are inside.
        return new LevelLayout("Dust Outpost", 60f, 5, V(0f, -26f), 0f, p, soldiers,
            new[] { V(0f, 2f), V(-3f, 16f), V(4f, 11f), V(18f, 14f) },
            new[] { Area(-20f, 25f, 6f, 4f), Area(20f, 25f, 6f, 4f) },
            new SpawnerSettings(2, 4, 30f));
    }

    // A gravel road up a quarry cut: rock walls either side, sheds, a spoil heap and a container stack.
    private static LevelLayout QuarryRoad()
    {
        // The road is as long as the level, 72, and runs through X 0, so the rocks keep to either
        // side of it. For example, the first rock is 10 wide at X -22 and reaches only to X -17,
        // well clear of the road edge at X -3.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, 0f, 6f, 0.05f, 72f, 0f, 1),
            Piece(Rock, -22f, -22f, 10f, 8f, 12f),
            Piece(Rock, -25f, -6f, 12f, 9f, 12f, 10f, 1),
            Piece(Rock, -21f, 10f, 9f, 7f, 10f, 0f, 2),
            Piece(Rock, 22f, -14f, 10f, 8f, 12f, -10f, 3),
            Piece(Rock, 24f, 4f, 10f, 9f, 10f),
            Piece(Wreck, 2f, -6f, 2.6f, 2.2f, 6f, 8f),
            Piece(Building, -10f, 6f, 6f, 3.5f, 8f, 0f, 1),
            Piece(Building, 11f, -2f, 7f, 4f, 5f, 0f, 2),
            Piece(Ramp, -10f, 22f, 6f, 3f, 8f, 180f),
            Piece(Crate, -4f, -18f, 1.4f, 1.4f, 1.4f),
            Piece(Crate, 5f, -22f, 1.2f, 1.2f, 1.2f, 15f, 1),
            Piece(Sandbags, -2f, 10f, 3.5f, 1f, 0.8f),
            Piece(Sandbags, 4.5f, 12f, 3f, 1f, 0.8f),
            Piece(Barrel, 8f, -16f, 0.8f, 1.2f, 0.8f),
            Piece(Barrel, -7f, 14f, 0.8f, 1.2f, 0.8f, 0f, 1),
            Piece(Rock, 8f, 30f, 4f, 2.5f, 3f, 30f),
            Piece(Rock, -30f, 26f, 8f, 6f, 8f, 15f, 1),
            Piece(Rock, 30f, 22f, 8f, 7f, 8f, -20f, 2),
        };
        ContainerStack(p, 12f, 16f, 90f, 3, 2);
        // The first two Guards stand 1.2 north of their sandbags: the bags at (-2, 10) have their
        // soldier at (-2, 11.2), and those at (4.5, 12) have theirs at (4.5, 13.2). The next two
        // soldiers stand just south of the two buildings, outside their walls.
        var soldiers = new[]
        {
            Guard(-2f, 11.2f, 180f, -3f, 13f, 1f, 13f),
            Guard(4.5f, 13.2f, 180f, 6f, 14f, 3f, 15f),
            Rover(-10f, 0.5f, 180f),
            Guard(11f, -6f, 180f, 8f, -7f, 15f, -7f),
            Rover(12f, 21f, 180f),
            Rover(-16f, 16f, 160f),
        };
        // Unlike Dust Outpost, this level passes a TerrainSpec after the spawner settings. The
        // third spawner value drops from 30 to 27 here, then to 25 and 23 in the next two levels,
        // which keeps the falling delay the class promises.
        return new LevelLayout("Quarry Road", 72f, 8, V(0f, -32f), 0f, p, soldiers,
            new[] { V(0f, 4f), V(-6f, 20f), V(17f, 4f), V(0f, 26f) },
            new[] { Area(-14f, 30f, 8f, 5f), Area(18f, 29f, 8f, 5f) },
            new SpawnerSettings(2, 6, 27f), new TerrainSpec(2f, 0.03f, 11))
        {
            // The vehicle's first two values repeat the player start, (0, -32), so a change to one
            // needs the same change to the other.
            Vehicles = new[] { Parked(0f, -32f, 0f, 30f, 8f, 1.2f) },
        };
    }

    // A farming village on a crossroads; the water tower stands over the little square north of the street.
    private static LevelLayout CedarVillage()
    {
        // The east-west street is centred at Z 6 and 7 wide, covering Z 2.5 to 9.5, and spans the
        // whole 84 of the level. Houses south of it end below Z 0 and those north of it begin at Z
        // 13 or beyond, which keeps the crossing open.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, -20f, 5f, 0.05f, 44f, 0f, 1),
            Piece(Road, 0f, 6f, 84f, 0.05f, 7f),
            Piece(Building, -30f, -4f, 8f, 4f, 7f, 0f, 1),
            Piece(Building, -18f, -4f, 7f, 5f, 8f, 0f, 2),
            Piece(Building, 14f, -4f, 8f, 4f, 7f, 0f, 3),
            Piece(Building, 27f, -5f, 7f, 4.5f, 8f, 0f, 4),
            Piece(Building, -28f, 17f, 9f, 4f, 7f, 180f, 5),
            Piece(Building, -15f, 16f, 7f, 6f, 6f, 180f, 6),
            Piece(Building, 15f, 17f, 8f, 4f, 8f, 180f, 7),
            Piece(Building, 28f, 16f, 7f, 4f, 6f, 180f, 8),
            Piece(Building, -12f, 32f, 12f, 6f, 9f, 0f, 9),
            Piece(Fence, -24f, -16f, 12f, 1.2f, 0.2f),
            Piece(Fence, 22f, -15f, 10f, 1.2f, 0.2f, 0f, 1),
            Piece(Wreck, -8f, 6f, 2f, 1.5f, 4.2f, 85f),
            Piece(Wreck, 20f, 7f, 2f, 1.5f, 4.2f, 95f, 1),
            Piece(Crate, 6f, 13f, 1.4f, 1.4f, 1.4f),
            Piece(Crate, -6f, 24f, 1.4f, 1.4f, 1.4f, 20f, 1),
            Piece(Crate, -10f, 25.5f, 1.2f, 1.2f, 1.2f, 0f, 2),
            Piece(Sandbags, 4f, 0.5f, 3f, 1f, 0.8f),
        };
        // These trees fill the yards and corners, away from both roads. A tree added here must
        // avoid the houses by hand, because the loop makes no overlap check.
        foreach (Vector3 t in new[] { V(-8f, -20f), V(9f, -24f), V(-30f, -28f), V(32f, 28f), V(-36f, 26f), V(20f, 30f), V(34f, -30f) })
        {
            // Turn and trailing integer come from the position, so the trees differ without random
            // numbers and look the same on each run. The tree at (9, -24) gets a turn of 63 and
            // the integer -24, so negative integers do reach LevelPiece.
            p.Add(new LevelPiece(Tree, t, Tree3, t.X * 7f, (int)t.Z));
        }
        WaterTower(p, 0f, 20f, 2);
        // The soldiers at (-8, 8.2) and (20, 9.2) each stand 2.2 north of a wreck, which puts the
        // wreck between them and a player coming up from the south.
        var soldiers = new[]
        {
            Guard(-4f, 22f, 180f, -4f, 16.5f, 4f, 24f),
            Rover(6f, 14.5f, 180f),
            Rover(-8f, 8.2f, 180f),
            Guard(20f, 9.2f, 180f, 17f, 10f, 24f, 10f),
            Rover(-22f, -10f, 180f),
            Guard(22f, -10f, 200f, 20f, -11f, 25f, -12f),
            Rover(-12f, 25f, 180f),
            Rover(30f, 24f, 200f),
        };
        return new LevelLayout("Cedar Village", 84f, 12, V(0f, -38f), 0f, p, soldiers,
            new[] { V(0f, 6f), V(-24f, 8f), V(24f, 6f), V(0f, 28f) },
            new[] { Area(-30f, 36f, 8f, 5f), Area(30f, 36f, 8f, 5f), Area(38f, 0f, 4f, 8f) },
            new SpawnerSettings(3, 8, 25f));
    }

    // A hill crowned by a radio mast: sandbag trenches down the west slope, bunkers and tents behind it.
    private static LevelLayout RadioHill()
    {
        // The attack comes from the west, so the sandbags are turned 90 degrees to run north to
        // south, at X -4 to -6. The short road in the south starts at the level's edge: centred at
        // Z -40 and 16 long, it covers Z -48 to -32.
        var p = new List<LevelPiece>
        {
            Piece(Building, 8f, 18f, 6f, 3f, 5f, 0f, 2),
            Piece(Building, 28f, 0f, 5f, 3f, 7f, 0f, 3),
            Piece(Sandbags, -5f, -12f, 6f, 1f, 0.8f, 90f),
            Piece(Sandbags, -4f, 2f, 6f, 1f, 0.8f, 90f, 1),
            Piece(Sandbags, -6f, 16f, 5f, 1f, 0.8f, 90f),
            Piece(Tent, 30f, 28f, 5f, 2.5f, 4f),
            Piece(Tent, 34f, 20f, 5f, 2.5f, 4f, 90f, 1),
            Piece(Rock, -25f, 8f, 5f, 3f, 4f),
            Piece(Rock, -18f, -22f, 4f, 2.5f, 5f, 20f, 1),
            Piece(Rock, -30f, 30f, 6f, 4f, 5f, 0f, 2),
            Piece(Rock, 0f, -30f, 5f, 3f, 4f, -15f, 3),
            Piece(Rock, -10f, 24f, 3f, 2f, 3f),
            Piece(Rock, 24f, -24f, 6f, 3f, 5f, 35f, 1),
            Piece(Crate, 12f, 4f, 1.2f, 1.2f, 1.2f),
            Piece(Crate, 24f, 16f, 1.4f, 1.4f, 1.4f, 15f, 1),
            Piece(Wreck, -14f, -4f, 2f, 1.6f, 4f, 30f),
            Piece(Road, 10f, -40f, 5f, 0.05f, 16f, 0f, 1),
        };
        foreach (Vector3 t in new[] { V(-36f, 20f), V(-28f, -34f), V(-12f, 38f), V(36f, -40f), V(-38f, -30f) })
        {
            // Here Z sets the turn and X the integer, the reverse of Cedar Village. The tree at
            // (-36, 20) gets a turn of 100 and the integer -36.
            p.Add(new LevelPiece(Tree, t, Tree3, t.Z * 5f, (int)t.X));
        }
        RadioMast(p, 18f, 10f, 24f);
        // Both nests share position and heading with a soldier below: 270 faces due west, and 240
        // turns the northern one towards the south-west.
        SandbagNest(p, 6f, -8f, 270f);
        SandbagNest(p, 10f, 30f, 240f);
        ContainerStack(p, 30f, -12f, 0f, 2, 1);
        // The first three soldiers stand 1.2 east of their sandbags, for example at X -3.8 behind
        // the bags at X -5. That is the side away from the player, who arrives from the west.
        var soldiers = new[]
        {
            Guard(-3.8f, -12f, 270f, -2f, -14f, -2f, -9f),
            Rover(-2.8f, 2f, 270f),
            Guard(-4.8f, 16f, 270f, -3f, 14f, -3f, 19f),
            Guard(6f, -8f, 270f, 8f, -10f, 8f, -6f),
            Rover(10f, 30f, 240f),
            Rover(18f, 3.5f, 270f),
            Guard(8f, 14.6f, 270f, 4f, 14f, 11.5f, 13.5f),
            Rover(30f, 24f, 250f),
            Guard(28f, -7f, 270f, 24f, -7f, 34f, -7f),
        };
        // The start is on the west edge with heading 90, which looks east, so the soldiers face
        // about 270. The areas are on the east and north edges, the far side of the hill from the
        // start.
        return new LevelLayout("Radio Hill", 96f, 14, V(-44f, -10f), 90f, p, soldiers,
            new[] { V(0f, -4f), V(14f, 22f), V(30f, 8f), V(-10f, 10f) },
            new[] { Area(40f, 28f, 6f, 8f), Area(40f, -32f, 6f, 8f), Area(8f, 42f, 8f, 5f) },
            new SpawnerSettings(3, 9, 23f), new TerrainSpec(3f, 0.025f, 23));
    }
}
