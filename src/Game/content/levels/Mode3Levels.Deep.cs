/*
 * Builds the seventh and eighth levels in the order of All, whose initializer calls each method
 * once and takes the finished LevelLayout. Both methods work alike: they start two empty lists,
 * pass them through the LevelPatterns helpers and direct Add calls, then hand them over with the
 * start, patrol points, spawn areas, spawner and terrain. Positions are world coordinates centred
 * on the origin, and they stay within half of Size on each axis. Nothing ties one piece to
 * another, so a landmark that moves needs its guards, rocks and vehicles moved by hand.
 */
using System.Collections.Generic;
using static LevelPatterns;

public static partial class Mode3Levels
{
    // A long road round a rocky hill crowned by a radio mast, past a ruined village, a farm, a bridge and a gate.
    private static LevelLayout RadioHill()
    {
        // Helpers given both lists, MannedNest and Checkpoint, can add soldiers along with their
        // pieces. Those given only the piece list, such as Farmstead and RadioMast, cannot, so
        // their guards are added separately.
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(-62f, -66f), V(-62f, 20f), V(-24f, 58f), V(40f, 58f), V(62f, 24f), V(62f, -40f), V(20f, -64f));
        RadioMast(p, at: V(0f, 0f), height: 24f, variant: 1);
        // Rings the mast with eight rocks, 45 degrees apart and shifted by half a step, which
        // leaves gaps at 0, 45, 90 degrees and so on. The radius alternates between 14 and 16, and
        // the height cycles through 3.5, 4.5 and 5.5. For i = 1 the angle is 67.5 and the radius
        // 16, so the rock stands near (14.8, 6.1).
        for (int i = 0; i < 8; i++)
        {
            float a = (i * 45f) + 22.5f;
            float r = 14f + (i % 2 * 2f);
            p.Add(Piece(PieceKind.Rock, at: V(r * Sin(a), r * Cos(a)), size: S(6f, 3.5f + (i % 3), 4.5f), yaw: a + 90f, variant: i));
        }
        // Both nests sit inside the rock ring and look out through its gaps: this one at 180
        // degrees, the next at about 49, close to the 45 degree gap. Changing the rock count or
        // the half-step shift can put a rock in their line of fire.
        MannedNest(p, s, at: V(0f, -9f), yaw: 180f);
        MannedNest(p, s, at: V(8f, 7f), yaw: 50f);
        p.Add(Piece(PieceKind.Ruin, at: V(-46f, -20f), size: S(8f, 3f, 7f), yaw: 90f));
        p.Add(Piece(PieceKind.Ruin, at: V(-46f, -6f), size: S(7f, 3.5f, 6f), yaw: 85f, variant: 1));
        p.Add(Piece(PieceKind.Ruin, at: V(-36f, 8f), size: S(8f, 3f, 7f), yaw: 120f, variant: 2));
        // The village guards face roughly west, towards the first road leg at x = -62. This one
        // stands on the road side of the gap between the first two ruins, halfway along its
        // patrol.
        s.Add(Guard(at: V(-50f, -14f), yaw: 270f, patrol: (V(-50f, -10f), V(-50f, -18f))));
        s.Add(Guard(at: V(-41.5f, -13f), yaw: 270f, patrol: (V(-41f, -9f), V(-41f, -24f))));
        s.Add(Guard(at: V(-31f, 2f), yaw: 300f, patrol: (V(-30f, 0f), V(-28f, 6f))));
        s.Add(Guard(at: V(-40f, 1f), yaw: 270f, patrol: (V(-42f, 2f), V(-37f, -1f))));
        Farmstead(p, at: V(-20f, -52f), yaw: 0f);
        s.Add(Guard(at: V(-26f, -43f), yaw: 0f, patrol: (V(-30f, -43f), V(-22f, -44f))));
        s.Add(Guard(at: V(-14f, -60f), yaw: 0f, patrol: (V(-14f, -62f), V(-18f, -61f))));
        s.Add(Guard(at: V(-4f, -48f), yaw: 0f, patrol: (V(-4f, -44f), V(-4f, -56f))));
        // The bridge lies on the road leg that runs along x = 62, so yaw 0 matches the road. The
        // bed reaches 8 to either side, as far west as x = 54. The two rock lines below carry its
        // banks on westwards, 6 either side of the bridge's centre line at z = -8.
        RiverBridge(p, at: V(62f, -8f), yaw: 0f, roadWidth: RoadWidth, bedHalfLength: 8f);
        RockLine(p, from: V(34f, -14f), to: V(52f, -14f), count: 3, scale: 1.1f, variant: 5);
        RockLine(p, from: V(34f, -2f), to: V(52f, -2f), count: 3, scale: 1.1f, variant: 6);
        MannedNest(p, s, at: V(50f, 6f), yaw: 160f);
        // This road leg runs east to west along z = 58, hence the quarter turn to set the gate
        // across it.
        Checkpoint(p, s, at: V(8f, 58f), yaw: 90f, roadWidth: RoadWidth, wingLength: 5f);
        p.Add(Piece(PieceKind.Wreck, at: V(30f, 44f), size: S(2f, 1.4f, 4.4f), yaw: 40f));
        p.Add(Piece(PieceKind.Tree, at: V(40f, 30f), size: S(3.5f, 5.5f, 3.5f)));
        p.Add(Piece(PieceKind.Tree, at: V(-44f, 44f), size: S(3.5f, 5.5f, 3.5f), variant: 1));
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wreck, at: V(-60.6f, -64.7f), size: S(2.4f, 2.2f, 6.5f), yaw: 139f));
        // PlayerStart repeats the first road point, and the wreck above stands about 2 from it,
        // turned broadside to the start. Move all three together, and check that cover again
        // whenever a soldier's post is added or moved.
        return new LevelLayout(
            Name: "Relay Hill", Size: 146f, Quota: 20, PlayerStart: V(-62f, -66f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-26f, 26f), V(30f, 26f), V(30f, -34f), V(-30f, -24f) },
            SpawnAreas: new[]
            {
                Area(at: V(66f, 66f), width: 8f, depth: 8f),
                Area(at: V(66f, -66f), width: 8f, depth: 8f),
                Area(at: V(-40f, 37.5f), width: 8f, depth: 8f),
                Area(at: V(4f, -40f), width: 10f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 6, Delay: 16f),
            Terrain: new TerrainSpec(Amplitude: 4f, Frequency: 0.022f, Seed: 71))
        {
            // Each vehicle repeats the end points of a RoadPath leg, here the first and the
            // fourth, so a changed road point must be changed here too. The helicopter circuit is
            // centred on the mast, and its height of 30 clears the mast's 24.
            Vehicles = new[]
            {
                Parked(from: V(-62f, -66f), to: V(-62f, 20f), along: 9f, side: 2.3f),
                Parked(from: V(40f, 58f), to: V(62f, 24f), along: 8f, side: 2.3f),
            },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 52f, height: 30f, count: 6),
        };
    }

    // The whole run: from a farm in the south-west, over a bridge, past a fuel depot and a camp to a fortified gate.
    private static LevelLayout IronRoad()
    {
        var p = new List<LevelPiece>();
        var s = new List<SoldierPlace>();
        RoadPath(p, width: RoadWidth, variant: 0, V(-70f, -74f), V(-70f, -30f), V(-20f, -30f), V(-20f, 30f), V(40f, 30f), V(40f, 70f), V(-40f, 70f));
        Farmstead(p, at: V(-48f, -56f), yaw: 90f);
        s.Add(Guard(at: V(-58f, -48f), yaw: 90f, patrol: (V(-60f, -44f), V(-60f, -52f))));
        s.Add(Guard(at: V(-52f, -36f), yaw: 90f, patrol: (V(-48f, -36f), V(-56f, -38f))));
        s.Add(Guard(at: V(-36f, -54f), yaw: 270f, patrol: (V(-35f, -50f), V(-35f, -60f))));
        // Centred on the leg from z = -30 to z = 30. The bed spans x = -50 to 10, and the rock
        // lines below continue its banks eastwards from x = 16 and 18.
        RiverBridge(p, at: V(-20f, 0f), yaw: 0f, roadWidth: RoadWidth, bedHalfLength: 30f);
        RockLine(p, from: V(16f, -6f), to: V(62f, -6f), count: 5, scale: 1.1f, variant: 3);
        RockLine(p, from: V(18f, 6f), to: V(64f, 6f), count: 5, scale: 1.1f, variant: 4);
        // This nest and the next stand 13 beyond the bridge on either side of the road, facing
        // back south over the crossing the player has to make.
        MannedNest(p, s, at: V(-30f, 13f), yaw: 180f);
        MannedNest(p, s, at: V(-8f, 13f), yaw: 200f);
        FuelDepot(p, at: V(50f, -40f), yaw: 0f);
        // Depot posts are world coordinates, not offsets from the depot. This one is the depot's
        // centre plus (-4.5, -3), the same offset as the first depot guard in FuelStop, so moving
        // the depot means shifting these guards equally.
        s.Add(Guard(at: V(45.5f, -43f), yaw: 180f, patrol: (V(45.5f, -46f), V(36f, -44f))));
        s.Add(Guard(at: V(53.5f, -43f), yaw: 180f, patrol: (V(54.5f, -46.5f), V(64f, -44f))));
        s.Add(Guard(at: V(40f, -26.5f), yaw: 180f, patrol: (V(36f, -26.5f), V(54f, -26f))));
        s.Add(Guard(at: V(59f, -46f), yaw: 180f, patrol: (V(57.5f, -46f), V(67f, -47f))));
        // Sets the tents in a row at x = 4, 11 and 18. The nest that follows is 8 south of the
        // middle one.
        for (int i = 0; i < 3; i++)
        {
            p.Add(Piece(PieceKind.Tent, at: V(4f + (i * 7f), -20f), size: S(4f, 2.6f, 5f), variant: i));
        }
        MannedNest(p, s, at: V(11f, -28f), yaw: 180f);
        s.Add(Guard(at: V(0f, -15f), yaw: 180f, patrol: (V(-4f, -16f), V(4f, -14f))));
        // The gate stands halfway up the leg along x = 40. The two nests after it flank the road
        // 20 to either side and 10 short of the gate, angled slightly outwards.
        Checkpoint(p, s, at: V(40f, 50f), yaw: 0f, roadWidth: RoadWidth, wingLength: 8f, variant: 1);
        MannedNest(p, s, at: V(20f, 40f), yaw: 200f);
        MannedNest(p, s, at: V(60f, 40f), yaw: 160f);
        ContainerStack(p, at: V(20f, 58f), yaw: 0f, columns: 3, tiers: 2, variant: 1);
        WaterTower(p, at: V(62f, 62f));
        p.Add(Piece(PieceKind.Wreck, at: V(-64f, -12f), size: S(2f, 1.4f, 4.4f), yaw: 15f));
        p.Add(Piece(PieceKind.Wreck, at: V(6f, 38f), size: S(2f, 1.4f, 4.4f), yaw: 80f, variant: 2));
        RockLine(p, from: V(-76f, 10f), to: V(-60f, 50f), count: 5, scale: 1.6f, variant: 7);
        RockLine(p, from: V(70f, -14f), to: V(74f, 24f), count: 4, scale: 1.5f, variant: 8);
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Rock, at: V(-68.2f, -72.3f), size: S(2.4f, 2.6f, 5.5f), yaw: 138f, variant: 2));
        // Of the eight levels this has the largest Size, Quota and MaxActive and the shortest
        // Delay, which suits its place at the end of All. All also sets its Difficulty, through a
        // with expression on the returned layout.
        return new LevelLayout(
            Name: "Iron Road", Size: 160f, Quota: 24, PlayerStart: V(-70f, -74f), PlayerYaw: 0f,
            Pieces: p, Soldiers: s,
            PatrolPoints: new[] { V(-40f, 30f), V(10f, 0f), V(30f, -60f), V(-40f, -10f), V(60f, 20f) },
            SpawnAreas: new[]
            {
                Area(at: V(-70f, 72f), width: 8f, depth: 8f),
                Area(at: V(72f, 48f), width: 8f, depth: 8f),
                Area(at: V(72f, -72f), width: 8f, depth: 8f),
                Area(at: V(-20f, -72f), width: 10f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 4, ToSpawn: 6, Delay: 15f),
            Terrain: new TerrainSpec(Amplitude: 3.5f, Frequency: 0.02f, Seed: 89))
        {
            Vehicles = new[]
            {
                Parked(from: V(-70f, -74f), to: V(-70f, -30f), along: 9f, side: 2.3f),
                Parked(from: V(-20f, -30f), to: V(-20f, 30f), along: 5f, side: 2.3f),
            },
            HelicopterCircuit = Circuit(around: V(0f, 0f), radius: 58f, height: 30f, count: 6, phase: 30f),
        };
    }
}
