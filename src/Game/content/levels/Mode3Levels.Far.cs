/*
 * Builds the fifth and sixth levels in the order of All, which calls each method once while the
 * class initializes, so an exception here would stop every level from loading. Each method fills
 * its own piece and soldier lists, partly through LevelPatterns helpers and partly by direct Add
 * calls, and passes them to a new LevelLayout. The only thing shared with the other levels is
 * RoadWidth, which roads and checkpoints must both use for the gates to fit. Later steps repeat
 * road points as plain numbers, so a change to a road has to be carried through the method.
 */
using System.Collections.Generic;
using static LevelPatterns;

public static partial class Mode3Levels
{
    // A winding road up a valley between boulder cliffs, a checkpoint at the narrows, a radio mast on the east slope.
    private static LevelLayout EaglePass()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(0f, -54f), V(-10f, -24f), V(8f, 6f), V(-4f, 30f), V(6f, 52f));
        // The gate stands at the exact midpoint of the second road leg, and Heading takes that
        // leg's two ends, which gives about 31 degrees, so the gate sits square across the
        // slanting road. If either road point changes, update the midpoint and both Heading
        // arguments.
        Checkpoint(p, s, at: V(-1f, -9f), yaw: Heading(from: V(-10f, -24f), to: V(8f, 6f)), roadWidth: RoadWidth, wingLength: 6f);
        // Three lines form the western cliff and three the eastern. Openings of 12 to 14 remain
        // between the line ends, for example from z = -20 to -6 in the west. The mast and all four
        // spawn areas lie outside these walls, so longer lines would narrow the ways in to the
        // road.
        RockLine(p, from: V(-32f, -52f), to: V(-35f, -20f), count: 4, scale: 2f, variant: 1);
        RockLine(p, from: V(-30f, -6f), to: V(-26f, 22f), count: 4, scale: 2f, variant: 2);
        RockLine(p, from: V(-28f, 34f), to: V(-26f, 54f), count: 3, scale: 2f, variant: 3);
        RockLine(p, from: V(26f, -52f), to: V(21f, -30f), count: 3, scale: 2f, variant: 4);
        RockLine(p, from: V(29f, -16f), to: V(31f, 16f), count: 4, scale: 2f, variant: 5);
        RockLine(p, from: V(22f, 30f), to: V(24f, 52f), count: 3, scale: 2f, variant: 6);
        RadioMast(p, at: V(46f, 2f), height: 20f);
        // RadioMast gets no soldier list, so its two guards are placed here: one south of the
        // mast, the other west of it, facing the road.
        s.Add(Guard(at: V(44f, -5f), yaw: 180f, patrol: (V(40f, -6f), V(50f, -6f))));
        s.Add(Guard(at: V(40f, 4f), yaw: 270f, patrol: (V(40f, 0f), V(40f, 8f))));
        // This nest is west of the road and turned a little east, the next is east of it and
        // turned a little west, so both look south across the road on the way up.
        MannedNest(p, s, at: V(-14f, 38f), yaw: 160f);
        MannedNest(p, s, at: V(12f, 20f), yaw: 200f);
        p.Add(Piece(PieceKind.Wreck, at: V(-17f, -32f), size: S(2f, 1.4f, 4.4f), yaw: 20f, variant: 1));
        p.Add(Piece(PieceKind.Wreck, at: V(14f, 10f), size: S(2f, 1.4f, 4.4f), yaw: 60f, variant: 2));
        s.Add(Guard(at: V(-19.5f, -30f), yaw: 160f, patrol: (V(-21f, -34f), V(-21f, -27f))));
        s.Add(Guard(at: V(16f, 13f), yaw: 200f, patrol: (V(12f, 14f), V(19f, 12f))));
        s.Add(Guard(at: V(15f, -38f), yaw: 200f, patrol: (V(12f, -36f), V(16f, -44f))));
        s.Add(Guard(at: V(-20f, 8f), yaw: 150f, patrol: (V(-18f, 4f), V(-18f, 14f))));
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wreck, at: V(0.2f, -52.1f), size: S(2.4f, 2.2f, 8f), yaw: 96f));
        // PlayerYaw is the heading of the first road leg, about 18 degrees west of north, so the
        // player looks along the road. PlayerStart, both Heading points and the wreck about 2
        // ahead depend on that leg and must move with it.
        return new LevelLayout(
            Name: "Eagle Pass", Size: 120f, Quota: 14, PlayerStart: V(0f, -54f), PlayerYaw: Heading(from: V(0f, -54f), to: V(-10f, -24f)),
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-16f, 0f), V(16f, -6f), V(-12f, 24f), V(18f, 36f) },
            SpawnAreas: new[]
            {
                Area(at: V(-44f, 50f), width: 8f, depth: 8f),
                Area(at: V(42f, 50f), width: 8f, depth: 8f),
                Area(at: V(48f, -44f), width: 8f, depth: 8f),
                Area(at: V(-50f, -30f), width: 8f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 4, Delay: 20f),
            Terrain: new TerrainSpec(Amplitude: 5f, Frequency: 0.03f, Seed: 51))
        {
            // The mast is about 46 from the centre and the circuit's radius is 42, so the
            // helicopter can pass close by it. The height of 28 against the mast's 20 keeps them
            // apart.
            Vehicles = new[] { Parked(from: V(0f, -54f), to: V(-10f, -24f), along: 9f, side: 2.3f) },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 42f, height: 28f, count: 5),
        };
    }

    // A square loop with a checkpoint on either side, an army camp in the middle and a ruined hamlet to the north.
    private static LevelLayout TwinGates()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(0f, -62f), V(0f, -45f));
        // The loop closes because its first point is repeated at the end. The spur above meets it
        // at (0, -45), the middle of the southern side.
        RoadPath(p, width: RoadWidth, variant: 0, V(-45f, -45f), V(45f, -45f), V(45f, 45f), V(-45f, 45f), V(-45f, -45f));
        // The two gates stand at the midpoints of the western and eastern sides and are turned
        // opposite ways.
        Checkpoint(p, s, at: V(-45f, 0f), yaw: 0f, roadWidth: RoadWidth, wingLength: 8f);
        Checkpoint(p, s, at: V(45f, 0f), yaw: 180f, roadWidth: RoadWidth, wingLength: 8f, variant: 1);
        for (int i = -1; i <= 1; i++)
        {
            p.Add(Piece(PieceKind.Tent, at: V(i * 8f, 8f), size: S(4f, 2.6f, 5f), yaw: 180f, variant: i));
        }
        p.Add(Piece(PieceKind.Tower, at: V(0f, -4f), size: S(3f, 8f, 3f)));
        ContainerStack(p, at: V(-10f, -8f), yaw: 90f, columns: 2, tiers: 1);
        ContainerStack(p, at: V(11f, -7f), yaw: 0f, columns: 2, tiers: 2, variant: 2);
        // The four nests guard the camp on its west, east, north and south sides in turn, each
        // facing outwards. Their yaws follow from the side they stand on, so a nest that changes
        // sides needs a new yaw.
        MannedNest(p, s, at: V(-20f, 2f), yaw: 270f);
        MannedNest(p, s, at: V(21f, 2f), yaw: 90f);
        MannedNest(p, s, at: V(0f, 20f), yaw: 0f);
        MannedNest(p, s, at: V(0f, -18f), yaw: 180f);
        p.Add(Piece(PieceKind.Ruin, at: V(-30f, 58f), size: S(8f, 3f, 7f), yaw: 10f));
        p.Add(Piece(PieceKind.Ruin, at: V(-16f, 57f), size: S(7f, 3.5f, 6f), yaw: -8f, variant: 1));
        p.Add(Piece(PieceKind.Tree, at: V(-4f, 58f), size: S(3.5f, 5.5f, 3.5f)));
        // The hamlet's guards face south to the loop's northern side at z = 45. This one stands
        // between the two ruins.
        s.Add(Guard(at: V(-23f, 56f), yaw: 180f, patrol: (V(-23f, 60f), V(-23f, 52f))));
        s.Add(Guard(at: V(-10f, 55f), yaw: 180f, patrol: (V(-8f, 52f), V(-10f, 62f))));
        ContainerStack(p, at: V(56f, -56f), yaw: 0f, columns: 2, tiers: 1, variant: 3);
        BarrelCluster(p, at: V(52f, -60f), yaw: 0f, local: V(0f, -2f), variant: 2);
        RockLine(p, from: V(16f, 57f), to: V(48f, 60f), count: 4, scale: 1.3f, variant: 8);
        RockLine(p, from: V(-60f, -20f), to: V(-60f, -56f), count: 3, scale: 1.3f, variant: 9);
        p.Add(Piece(PieceKind.Tree, at: V(24f, 24f), size: S(3.5f, 5.5f, 3.5f), variant: 1));
        p.Add(Piece(PieceKind.Tree, at: V(-26f, -26f), size: S(3.5f, 5.5f, 3.5f), yaw: 30f));
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wreck, at: V(-0.7f, -60.2f), size: S(2.4f, 2.2f, 4.5f), yaw: 69f));
        p.Add(Piece(PieceKind.Wreck, at: V(0.9f, -60.3f), size: S(2.4f, 2.2f, 4.5f), yaw: 118f));
        // The two wrecks above overlap in a shallow V ahead of the start, each broadside to it,
        // and together they screen a wider angle than one could. Moving PlayerStart or either
        // wreck can open a line of sight to a soldier's post.
        return new LevelLayout(
            Name: "Twin Gates", Size: 134f, Quota: 17, PlayerStart: V(0f, -62f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-28f, 28f), V(28f, -28f), V(-28f, -28f), V(28f, 28f) },
            SpawnAreas: new[]
            {
                Area(at: V(-58f, -62f), width: 8f, depth: 6f),
                Area(at: V(59f, 59f), width: 8f, depth: 8f),
                Area(at: V(60f, -28f), width: 8f, depth: 8f),
                Area(at: V(-59f, 30f), width: 8f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 5, Delay: 18f),
            Terrain: new TerrainSpec(Amplitude: 3f, Frequency: 0.025f, Seed: 63))
        {
            // The first vehicle is on the spur the player starts on. The second is on the loop's
            // southern side, 60 along a leg of 90 that begins at x = -45, which puts it near x =
            // 15, east of the junction.
            Vehicles = new[]
            {
                Parked(from: V(0f, -62f), to: V(0f, -45f), along: 7f, side: 2.3f),
                Parked(from: V(-45f, -45f), to: V(45f, -45f), along: 60f, side: 2.3f),
            },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 50f, height: 26f, count: 4, phase: 45f),
        };
    }
}
