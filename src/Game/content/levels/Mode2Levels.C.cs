/*
 * Lays out the last two levels in play order, the largest of the set at 135 and 150 across. Each
 * method gathers its pieces in one list, lets loops and helpers add to it, lists the soldiers
 * against that cover, adds the wall by the start, and returns the finished LevelLayout. Every
 * coordinate is a literal or worked out from one, so a level is the same each time it is built.
 * Neither method sets a difficulty: All gives LastLight its own on a copy, and passes both layouts
 * through LevelDifficulties.Ramp.
 */
using System.Collections.Generic;
using System.Numerics;
using static LevelPatterns;
using static PieceKind;

public static partial class Mode2Levels
{
    // Blocks of houses with back alleys on rolling ground, split by a park under a collapsed overpass.
    private static LevelLayout LowTown()
    {
        // The overpass is five pieces along Z 20. The first ramp is 16 long and turned by 90, so
        // it covers X -30 to -14, where the slab takes over as far as -6. The slab is built with a
        // raw Vector3 because it needs a height: 4.6 is the height of the wall under it, and 4.6
        // plus its 0.4 thickness gives the ramp's 5. The second ramp starts at X 6, which leaves a
        // 12 wide break with the rubble in it. Change these numbers as a set.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, 0f), size: S(135f, 0.05f, 10f)),
            Piece(Road, at: V(0f, 0f), size: S(10f, 0.05f, 135f)),
            Piece(Ramp, at: V(-22f, 20f), size: S(8f, 5f, 16f), yaw: 90f, variant: 1),
            new(Wall, new Vector3(-10f, 4.6f, 20f), new Vector3(8f, 0.4f, 8f), 0f, 1),
            Piece(Wall, at: V(-8f, 20f), size: S(6f, 4.6f, 1f), yaw: 90f, variant: 1),
            Piece(Ruin, at: V(0f, 20f), size: S(7f, 1.5f, 6f), variant: 2),
            Piece(Ramp, at: V(14f, 20f), size: S(8f, 5f, 16f), yaw: 270f, variant: 1),
            Piece(Building, at: V(-50f, -20f), size: S(10f, 6f, 10f), variant: 1),
            Piece(Ruin, at: V(-37f, -20f), size: S(10f, 4f, 10f)),
            Piece(Building, at: V(-24f, -22f), size: S(10f, 8f, 12f), variant: 2),
            Piece(Ruin, at: V(-50f, -40f), size: S(12f, 4f, 10f), variant: 1),
            Piece(Building, at: V(-34f, -42f), size: S(10f, 5f, 12f), variant: 3),
            Piece(Building, at: V(-18f, -44f), size: S(8f, 6f, 8f), variant: 4),
            Piece(Building, at: V(20f, -20f), size: S(12f, 6f, 10f), variant: 5),
            Piece(Building, at: V(35f, -22f), size: S(10f, 9f, 12f), variant: 6),
            Piece(Ruin, at: V(50f, -18f), size: S(10f, 4f, 10f), variant: 2),
            Piece(Building, at: V(22f, -42f), size: S(10f, 5f, 10f), variant: 7),
            Piece(Ruin, at: V(38f, -44f), size: S(12f, 4f, 10f)),
            Piece(Building, at: V(54f, -40f), size: S(8f, 6f, 10f), variant: 8),
            Piece(Building, at: V(-50f, 44f), size: S(12f, 6f, 10f), yaw: 180f, variant: 9),
            Piece(Ruin, at: V(-34f, 46f), size: S(10f, 4f, 12f), variant: 1),
            Piece(Building, at: V(-18f, 42f), size: S(10f, 7f, 10f), yaw: 180f, variant: 10),
            Piece(Building, at: V(18f, 44f), size: S(12f, 6f, 10f), yaw: 180f, variant: 11),
            Piece(Ruin, at: V(34f, 42f), size: S(10f, 4f, 10f), variant: 2),
            Piece(Building, at: V(50f, 46f), size: S(10f, 8f, 12f), yaw: 180f, variant: 12),
            Piece(Wreck, at: V(-40f, 2f), size: Car, yaw: 85f),
            Piece(Wreck, at: V(-12f, -2f), size: Car, yaw: 95f, variant: 1),
            Piece(Wreck, at: V(8f, 3f), size: Car, yaw: 70f, variant: 2),
            Piece(Wreck, at: V(30f, -1f), size: Car, yaw: 100f, variant: 3),
            Piece(Wreck, at: V(2f, -30f), size: Car, yaw: 5f, variant: 4),
            Piece(Wreck, at: V(-3f, 52f), size: Car, yaw: -10f),
            Piece(Wreck, at: V(50f, 2f), size: S(2.8f, 3f, 10f), yaw: 80f, variant: 1),
            Piece(Sandbags, at: V(-3f, -10f), size: S(5f, 1f, 0.8f)),
            Piece(Sandbags, at: V(4f, -12f), size: S(4f, 1f, 0.8f), variant: 1),
        };
        foreach (Vector3 t in new[] { V(-44f, 14f), V(-38f, 28f), V(30f, 12f), V(44f, 26f), V(52f, 14f), V(-50f, 30f), V(-34f, 8f) })
        {
            // For X -44 and Z 14 this gives yaw -88 and variant 14. The tree at (52, 14) gets the
            // same variant but yaw 104. The cast drops fractions, which costs nothing while the
            // coordinates are whole numbers.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.X * 2f, Variant: (int)t.Z));
        }
        // The first two posts are 1.2 behind the two sandbag rows at Z -10 and -12, and the next
        // two stand behind wrecked cars on the main road. The Guards at Z -10 walk along the front
        // of the southern blocks, so a house moved north would stand in their patrol lines.
        var soldiers = new[]
        {
            Rover(at: V(-3f, -8.8f), yaw: 180f),
            Guard(at: V(4f, -10.8f), yaw: 180f, patrol: (V(2f, -8f), V(7f, -9f))),
            Rover(at: V(-12f, 0.8f), yaw: 180f),
            Rover(at: V(8f, 6f), yaw: 180f),
            Guard(at: V(-32f, -10f), yaw: 180f, patrol: (V(-40f, -9f), V(-24f, -10f))),
            Guard(at: V(30f, -10f), yaw: 180f, patrol: (V(22f, -9f), V(40f, -10f))),
            Rover(at: V(-43.5f, -30f), yaw: 180f),
            Rover(at: V(28f, -31f), yaw: 180f),
            Rover(at: V(-6f, 14f), yaw: 180f),
            Guard(at: V(10f, 12f), yaw: 180f, patrol: (V(6f, 11f), V(14f, 11f))),
            Rover(at: V(0f, 34f), yaw: 180f),
            Rover(at: V(-26f, 34f), yaw: 180f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0f, -62f), size: S(4f, 2.6f, 0.5f), variant: 1));
        // The start is 1 behind the wall above. Spawn areas come in mirrored pairs, two in the
        // northern corners and two at the ends of the cross road, inside the edge at 67.5. Quota
        // 22 stays below 9 placed zombies plus ToSpawn 15. Terrain is an optional argument that
        // only this level and Mercy Hospital pass.
        return new LevelLayout(
            Name: "Low Town", Size: 135f, Quota: 22, PlayerStart: V(0f, -63f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(-30f, 8f), V(30f, 6f), V(0f, -22f), V(0f, 30f), V(-45f, -30f) },
            SpawnAreas: new[]
            {
                Area(at: V(-55f, 60f), width: 10f, depth: 6f),
                Area(at: V(55f, 60f), width: 10f, depth: 6f),
                Area(at: V(62f, 0f), width: 6f, depth: 8f),
                Area(at: V(-62f, 0f), width: 6f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 5, ToSpawn: 15, Delay: 13f),
            Terrain: new TerrainSpec(Amplitude: 2f, Frequency: 0.02f, Seed: 73))
        {
            // These posts are picked to fit between the houses and wrecks in p, so check them when
            // a building moves. The parked vehicle's line starts at (0, -63), the same point as
            // PlayerStart, and the two have to be kept equal by hand.
            Zombies = new[]
            {
                Wanderer(at: V(-12.5f, -11.5f), yaw: 170f, to: V(-12.5f, -20.5f)), Shambler(at: V(13.5f, -13.5f), yaw: 200f),
                Wanderer(at: V(-21.5f, 3.5f), yaw: 90f, to: V(-27.5f, 5.5f)), Shambler(at: V(15.5f, -0.5f), yaw: 250f),
                Wanderer(at: V(-39.5f, -3.5f), yaw: 120f, to: V(-47.5f, -7.5f)), Shambler(at: V(36.5f, -2.5f), yaw: 300f),
                Wanderer(at: V(-40.5f, -39.5f), yaw: 30f, to: V(-40.5f, -48.5f)), Shambler(at: V(35.5f, -37.5f), yaw: 330f),
                Shambler(at: V(-15.5f, 14.5f), yaw: 180f),
            },
            Vehicles = new[] { Parked(from: V(0f, -63f), to: V(0f, 60f), along: 9f, side: 2.5f) },
        };
    }

    // The last stand: up the avenue past a crashed helicopter to the walled police station with its mast.
    private static LevelLayout LastLight()
    {
        // The avenue and both cross streets are 150 long, equal to Size. The long wreck at Z -5 is
        // turned by 90 and covers X -5 to 5 of a road that spans -6 to 6, so it nearly closes the
        // avenue. The station fills X -9 to 13 and Z 48 to 60, and has to stay within the ring of
        // walls added below.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, 0f), size: S(12f, 0.05f, 150f)),
            Piece(Road, at: V(0f, -20f), size: S(150f, 0.05f, 10f)),
            Piece(Road, at: V(0f, 30f), size: S(150f, 0.05f, 10f)),
            Piece(Building, at: V(2f, 54f), size: S(22f, 8f, 12f), yaw: 180f, variant: 2),
            Piece(Building, at: V(-16f, -48f), size: S(12f, 6f, 12f), variant: 1),
            Piece(Building, at: V(-34f, -46f), size: S(10f, 8f, 14f), variant: 3),
            Piece(Ruin, at: V(-56f, -44f), size: S(10f, 18f, 10f), variant: 2),
            Piece(Building, at: V(-38f, 4f), size: S(12f, 6f, 16f), yaw: 90f, variant: 4),
            Piece(Ruin, at: V(-56f, 8f), size: S(10f, 5f, 12f)),
            Piece(Building, at: V(-40f, 48f), size: S(12f, 7f, 12f), variant: 5),
            Piece(Ruin, at: V(-58f, 50f), size: S(10f, 5f, 10f), variant: 1),
            Piece(Building, at: V(16f, -48f), size: S(12f, 6f, 12f), variant: 6),
            Piece(Building, at: V(34f, -44f), size: S(12f, 9f, 12f), variant: 7),
            Piece(Ruin, at: V(56f, -40f), size: S(10f, 18f, 10f), variant: 2),
            Piece(Building, at: V(40f, 4f), size: S(12f, 6f, 16f), yaw: 270f, variant: 8),
            Piece(Ruin, at: V(58f, 6f), size: S(10f, 5f, 12f)),
            Piece(Building, at: V(40f, 50f), size: S(12f, 7f, 12f), variant: 9),
            Piece(Ruin, at: V(58f, 52f), size: S(10f, 6f, 10f), variant: 1),
            Piece(Sandbags, at: V(-3f, -28f), size: S(5f, 1f, 0.8f)),
            Piece(Wreck, at: V(4f, -30f), size: Car, yaw: 80f),
            Piece(Wreck, at: V(0f, -5f), size: S(2.8f, 3f, 10f), yaw: 90f, variant: 2),
            Piece(Wreck, at: V(-50f, -20f), size: Car, yaw: 85f, variant: 1),
            Piece(Wreck, at: V(-24f, -18f), size: Car, yaw: 100f, variant: 2),
            Piece(Wreck, at: V(28f, -21f), size: Car, yaw: 75f, variant: 3),
            Piece(Wreck, at: V(52f, -19f), size: Car, yaw: 95f, variant: 4),
            Piece(Wreck, at: V(-2f, -56f), size: Car, yaw: 15f),
        };
        foreach (Vector3 t in new[] { V(-10f, -60f), V(10f, -64f), V(-22f, 18f), V(26f, 18f), V(-12f, 16f) })
        {
            // Here the yaw is X itself: the two trees at Z 18 share variant 18 and are told apart
            // by yaws of -22 and 26.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.X, Variant: (int)t.Z));
        }
        // The ring is centred on (0, 52), so its walls stand at X -22 and 22 and at Z 37 and 67.
        // Its one gate, 8 wide, is on the south side, facing the avenue and the player. The mast
        // at (-16, 44), both nests and the station lie inside those bounds, so shrinking the ring
        // means moving them.
        Ring(p, Wall, at: V(0f, 52f), size: S(44f, 2.5f, 30f), gates: "S", gateWidth: 8f, variant: 1);
        RadioMast(p, at: V(-16f, 44f), height: 22f, variant: 1);
        // Both nests sit 5 to 6 inside the gate wall and cover the way in. Two soldiers below use
        // the same coordinates as their posts.
        SandbagNest(p, at: V(-4f, 42f), yaw: 180f);
        SandbagNest(p, at: V(8f, 43f), yaw: 180f, variant: 1);
        CrashSite(p, at: V(16f, 4f), yaw: 60f, variant: 1);
        // Both stacks stand on the northern cross street, which spans Z 25 to 35, and each screens
        // a Rover 3 to 3.5 to its north.
        ContainerStack(p, at: V(-32f, 28f), yaw: 0f, columns: 1, tiers: 1, variant: 3);
        ContainerStack(p, at: V(32f, 29f), yaw: 0f, columns: 2, tiers: 2, variant: 5);
        // Posts follow the player's way up the avenue: the sandbags at Z -28, the long wreck at Z
        // -5, then the gate nests. The Guard behind the wreck walks X -4 to 4, within the wreck's
        // 10 length, so it stays screened from the south.
        var soldiers = new[]
        {
            Rover(at: V(-3f, -26.8f), yaw: 180f),
            Guard(at: V(4f, -27.4f), yaw: 180f, patrol: (V(2f, -26f), V(8f, -26f))),
            Rover(at: V(-24f, -15.5f), yaw: 180f),
            Rover(at: V(28f, -17.5f), yaw: 180f),
            Guard(at: V(0f, -2.4f), yaw: 180f, patrol: (V(-4f, -1.5f), V(4f, -1.5f))),
            Rover(at: V(10f, -1f), yaw: 180f),
            Guard(at: V(-28f, 8f), yaw: 180f, patrol: (V(-28f, 2f), V(-28f, 16f))),
            Rover(at: V(30f, 14f), yaw: 180f),
            Rover(at: V(-4f, 42f), yaw: 180f),
            Guard(at: V(8f, 43f), yaw: 180f, patrol: (V(5f, 45f), V(11f, 45f))),
            Rover(at: V(-32f, 31f), yaw: 180f),
            Rover(at: V(32f, 32.5f), yaw: 180f),
            Guard(at: V(-16f, -38f), yaw: 180f, patrol: (V(-20f, -36f), V(-10f, -36f))),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0f, -69f), size: S(4f, 2.6f, 0.5f), variant: 1));
        // With Size 150 the edges are at 75, so the areas at 68 lie 7 inside. Three of them open
        // onto the ends of the cross streets and the two at Z 68 lie outside the ring, whose walls
        // end at X 22. Quota 25 stays below 10 placed zombies plus ToSpawn 17.
        return new LevelLayout(
            Name: "Last Light", Size: 150f, Quota: 25, PlayerStart: V(0f, -70f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, -40f), V(-40f, -20f), V(40f, -20f), V(0f, 20f), V(0f, 40f) },
            SpawnAreas: new[]
            {
                Area(at: V(-60f, 68f), width: 10f, depth: 6f),
                Area(at: V(60f, 68f), width: 10f, depth: 6f),
                Area(at: V(68f, -20f), width: 6f, depth: 10f),
                Area(at: V(-68f, -20f), width: 6f, depth: 10f),
                Area(at: V(-68f, 28f), width: 6f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 5, ToSpawn: 17, Delay: 9f))
        {
            // The last pair waits at Z 33 and 34, just outside the gate wall at Z 37, so the
            // player meets them before the nests. Vehicles is not set and keeps its default.
            Zombies = new[]
            {
                Wanderer(at: V(-11f, -21f), yaw: 170f, to: V(-8f, -27f)), Shambler(at: V(9f, -36f), yaw: 200f),
                Wanderer(at: V(-27f, -25f), yaw: 90f, to: V(-36f, -25f)), Shambler(at: V(25f, -27f), yaw: 250f),
                Wanderer(at: V(5f, -11f), yaw: 180f, to: V(11f, -12f)), Shambler(at: V(4f, 7f), yaw: 20f),
                Wanderer(at: V(-36f, 14f), yaw: 120f, to: V(-44f, 12f)), Shambler(at: V(20f, 14f), yaw: 300f),
                Wanderer(at: V(-10f, 34f), yaw: 200f, to: V(-19f, 34f)), Shambler(at: V(8f, 33f), yaw: 160f),
            },
        };
    }
}
