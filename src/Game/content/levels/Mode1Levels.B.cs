/*
 * Builds the last four Strike Ops layouts, which All collects, one call to each method, while the
 * class initialises. Every method follows the same path: a list is started with the single pieces,
 * the pattern helpers are given that list to extend, the soldiers are posted to suit the pieces,
 * and the list goes into the returned LevelLayout. The methods keep no state between calls; the
 * one field they share is Tree3. Coordinates are metres from the level's centre, with +X east and
 * +Z north, so a Size of 108 reaches 54 each way.
 */
using System.Collections.Generic;
using System.Numerics;
using static LevelPatterns;
using static PieceKind;

public static partial class Mode1Levels
{
    // A fenced container yard: lanes between stacks in the south-west, a warehouse, and an open loading yard
    // under a gantry crane in the north.
    private static LevelLayout SupplyDepot()
    {
        // The gantry is two 12 m towers at x = -15 and 15 plus a raised Wall as its beam. The beam
        // is written out with new because V takes only X and Z, and this piece needs a Y of 11: at
        // 1 m high it ends at 12, level with the tower tops, and its 33 m width covers the 30 m
        // between tower centres plus half a tower at each end. The two fences stop at x = -10 and
        // 10, leaving a 20 m opening for the 8 m road.
        var p = new List<LevelPiece>
        {
            Piece(Fence, at: V(-30f, -44f), size: S(40f, 2.2f, 0.2f)),
            Piece(Fence, at: V(30f, -44f), size: S(40f, 2.2f, 0.2f)),
            Piece(Building, at: V(-13f, -40f), size: S(4f, 3f, 4f), variant: 2),
            Piece(Road, at: V(0f, -10f), size: S(8f, 0.05f, 70f)),
            Piece(Road, at: V(0f, 10f), size: S(100f, 0.05f, 8f)),
            Piece(Building, at: V(30f, -22f), size: S(24f, 8f, 16f), variant: 3),
            Piece(Crate, at: V(14f, -28f), size: S(1.5f, 1.5f, 1.5f)),
            Piece(Crate, at: V(14f, -24f), size: S(1.5f, 1.5f, 1.5f), variant: 1),
            Piece(Crate, at: V(14.5f, -20f), size: S(1.5f, 1.5f, 1.5f), yaw: 10f, variant: 2),
            Piece(Wreck, at: V(10f, -16f), size: S(1.5f, 2f, 2.5f), yaw: 20f, variant: 2),
            Piece(Tower, at: V(-15f, 32f), size: S(3f, 12f, 3f), variant: 1),
            Piece(Tower, at: V(15f, 32f), size: S(3f, 12f, 3f), variant: 1),
            new(Wall, new Vector3(0f, 11f, 32f), new Vector3(33f, 1f, 1.5f), 0f, 1),
            Piece(Crate, at: V(-8f, 40f), size: S(1.5f, 1.5f, 1.5f)),
            Piece(Crate, at: V(10f, 42f), size: S(1.5f, 1.5f, 1.5f), yaw: 25f, variant: 1),
            Piece(Barrel, at: V(-20f, 18f), size: S(0.8f, 1.2f, 0.8f)),
            Piece(Barrel, at: V(-19f, 19.2f), size: S(0.8f, 1.2f, 0.8f), variant: 1),
            Piece(Tower, at: V(-46f, -36f), size: S(3f, 7f, 3f)),
            Piece(Tower, at: V(46f, 44f), size: S(3f, 7f, 3f)),
            Piece(Building, at: V(-38f, 34f), size: S(10f, 4f, 8f), yaw: 180f, variant: 4),
        };
        // These stacks form the lanes, so their positions and the patrols depend on each other:
        // the guard posted at (-32, -20) walks along z = -20, between the row at z = -28 and the
        // stacks at -14 and -12. Moving a stack means checking that route.
        ContainerStack(p, at: V(-38f, -28f), yaw: 0f, columns: 3, tiers: 2);
        ContainerStack(p, at: V(-26f, -28f), yaw: 0f, columns: 3, tiers: 1, variant: 3);
        ContainerStack(p, at: V(-38f, -14f), yaw: 0f, columns: 2, tiers: 2, variant: 5);
        ContainerStack(p, at: V(-24f, -12f), yaw: 0f, columns: 3, tiers: 3, variant: 1);
        ContainerStack(p, at: V(-14f, -26f), yaw: 90f, columns: 2, tiers: 1, variant: 4);
        // Stands under the crane beam, whose underside is 11 m up; a much taller stack here would
        // reach it.
        ContainerStack(p, at: V(0f, 30f), yaw: 0f, columns: 2, tiers: 1, variant: 2);
        ContainerStack(p, at: V(-30f, 22f), yaw: 90f, columns: 2, tiers: 2, variant: 6);
        ContainerStack(p, at: V(32f, 26f), yaw: 0f, columns: 3, tiers: 1, variant: 7);
        // Each nest has a soldier posted at the same point with the same yaw, so a nest that is
        // moved or turned needs its soldier changed too.
        SandbagNest(p, at: V(-6f, -20f), yaw: 180f);
        SandbagNest(p, at: V(8f, 18f), yaw: 180f);
        // A Guard carries its own two-point route, while a Rover is given only a post and heading.
        // The guard at (30, -11) walks 3 m north of the warehouse, whose wall is at z = -22 + 8 =
        // -14.
        var soldiers = new[]
        {
            Guard(at: V(-6f, -20f), yaw: 180f, patrol: (V(-8f, -17f), V(-4f, -17f))),
            Rover(at: V(8f, 18f), yaw: 180f),
            Guard(at: V(-32f, -20f), yaw: 180f, patrol: (V(-44f, -20f), V(-19f, -20f))),
            Rover(at: V(-18f, -10f), yaw: 180f),
            Rover(at: V(16f, -12f), yaw: 180f),
            Guard(at: V(30f, -11f), yaw: 180f, patrol: (V(22f, -11f), V(40f, -11f))),
            Rover(at: V(0f, 34f), yaw: 180f),
            Rover(at: V(-26f, 28f), yaw: 180f),
            Guard(at: V(32f, 30.5f), yaw: 180f, patrol: (V(26f, 32f), V(38f, 32f))),
            Rover(at: V(-38f, 28f), yaw: 180f),
        };
        // Ten soldiers and ten to spawn make 20, and the quota is 16, the same margin of four as
        // in the other levels. No extra cover wall is added here: the start at (-12, -45) is 1 m
        // south of the west fence, which runs to x = -10, with the hut at (-13, -40) beyond it.
        // Without a Terrain the ground is 0 everywhere, which the gantry's fixed height relies on.
        return new LevelLayout(
            Name: "Supply Depot", Size: 108f, Quota: 16, PlayerStart: V(-12f, -45f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, 0f), V(-30f, -6f), V(24f, 8f), V(0f, 44f), V(-20f, 40f) },
            SpawnAreas: new[]
            {
                Area(at: V(-40f, 48f), width: 8f, depth: 5f),
                Area(at: V(40f, 36f), width: 6f, depth: 6f),
                Area(at: V(48f, 0f), width: 5f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 10, Delay: 20f))
        {
            // The line from and to runs up the main road at x = 0. A side offset of 2 m stays
            // within the road's half width of 4 m.
            Vehicles = new[] { Parked(from: V(0f, -50f), to: V(0f, 20f), along: 10f, side: 2f) },
        };
    }

    // A desert camp in the dunes: rows of tents behind sandbag walls, a crashed helicopter in the open,
    // the ruins of an older village to the east.
    private static LevelLayout SandstormCamp()
    {
        // The three sandbag walls are 10 m wide and 20 m apart, so they cover x = -27 to -17, -7
        // to 3 and 13 to 23 and leave two 10 m gaps towards the tents. This level has hills:
        // ruins, walls, sandbags, towers and wrecks get level ground under them, but rocks, crates
        // and barrels do not.
        var p = new List<LevelPiece>
        {
            Piece(Building, at: V(28f, 24f), size: S(10f, 4f, 8f), yaw: 180f, variant: 1),
            Piece(Ruin, at: V(30f, -20f), size: S(8f, 4f, 7f)),
            Piece(Ruin, at: V(40f, -30f), size: S(6f, 3f, 6f), variant: 1),
            Piece(Ruin, at: V(24f, -36f), size: S(7f, 3.5f, 5f), variant: 2),
            Piece(Wall, at: V(36f, -12f), size: S(5f, 2.5f, 0.5f), yaw: 20f, variant: 1),
            Piece(Sandbags, at: V(-22f, 10f), size: S(10f, 1.1f, 0.9f)),
            Piece(Sandbags, at: V(-2f, 10f), size: S(10f, 1.1f, 0.9f), variant: 1),
            Piece(Sandbags, at: V(18f, 10f), size: S(10f, 1.1f, 0.9f)),
            Piece(Rock, at: V(-45f, -30f), size: S(7f, 3f, 6f)),
            Piece(Rock, at: V(-38f, 40f), size: S(8f, 4f, 6f), yaw: 20f, variant: 1),
            Piece(Rock, at: V(48f, 0f), size: S(6f, 3f, 8f), variant: 2),
            Piece(Rock, at: V(5f, -40f), size: S(4f, 2f, 3f), yaw: 30f, variant: 3),
            Piece(Rock, at: V(-8f, -28f), size: S(3f, 1.8f, 3f)),
            Piece(Tower, at: V(-30f, 8f), size: S(3f, 8f, 3f)),
            Piece(Tower, at: V(30f, 8f), size: S(3f, 8f, 3f)),
            Piece(Wreck, at: V(0f, -8f), size: S(2.2f, 1.8f, 4.5f), yaw: 70f),
            Piece(Wreck, at: V(-6f, 46f), size: S(2.6f, 2.8f, 7f), yaw: 90f, variant: 1),
            Piece(Crate, at: V(-12f, 0f), size: S(1.4f, 1.4f, 1.4f)),
            Piece(Crate, at: V(14f, -2f), size: S(1.4f, 1.4f, 1.4f), yaw: 30f, variant: 1),
            Piece(Crate, at: V(-2f, 40f), size: S(1.4f, 1.4f, 1.4f), variant: 2),
        };
        // Five tents at x = -20, -11, -2, 7 and 16, each 5 m wide, leave 4 m passages. The second
        // row starts 4 m further east, so its tents partly close the view through those passages.
        // The lane between the rows runs from z = 22 to 28, and a rover is posted in its middle at
        // z = 25.
        Row(p, Tent, from: V(-20f, 20f), step: V(9f, 0f), count: 5, size: S(5f, 2.6f, 4f));
        Row(p, Tent, from: V(-16f, 30f), step: V(9f, 0f), count: 4, size: S(5f, 2.6f, 4f), variant: 2);
        foreach (Vector3 c in new[] { V(8f, -20f), V(-40f, 16f), V(12f, 44f) })
        {
            // Groups three barrels round each point. The offsets keep their centres at least 1 m
            // apart, for example (1, -0.4) to (0.4, -1.2), which is more than their 0.8 m width.
            p.Add(new LevelPiece(Barrel, c, new Vector3(0.8f, 1.2f, 0.8f)));
            p.Add(new LevelPiece(Barrel, c + V(1f, -0.4f), new Vector3(0.8f, 1.2f, 0.8f), Variant: 1));
            p.Add(new LevelPiece(Barrel, c + V(0.4f, -1.2f), new Vector3(0.8f, 1.2f, 0.8f), Variant: 2));
        }
        CrashSite(p, at: V(-22f, -12f), yaw: 30f);
        RadioMast(p, at: V(40f, 40f), height: 18f, variant: 1);
        // The first three posts are 1.6 m north of the sandbag walls at z = 10, facing south over
        // them towards the player's start. Shift a wall and its soldier together, or the cover is
        // lost.
        var soldiers = new[]
        {
            Guard(at: V(-22f, 11.6f), yaw: 180f, patrol: (V(-26f, 12f), V(-18f, 12f))),
            Rover(at: V(-2f, 11.6f), yaw: 180f),
            Guard(at: V(18f, 11.6f), yaw: 180f, patrol: (V(14f, 12.5f), V(22f, 12.5f))),
            Rover(at: V(-17f, -20f), yaw: 200f),
            Guard(at: V(-28f, -16f), yaw: 160f, patrol: (V(-30f, -18f), V(-26f, -20f))),
            Guard(at: V(30f, -25f), yaw: 200f, patrol: (V(26f, -27f), V(34f, -26f))),
            Rover(at: V(36f, -16f), yaw: 200f),
            Rover(at: V(-6f, 25f), yaw: 180f),
            Guard(at: V(28f, 18f), yaw: 180f, patrol: (V(24f, 16f), V(33f, 16f))),
            Rover(at: V(40f, 34f), yaw: 200f),
            Rover(at: V(-40f, 20f), yaw: 160f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0f, -55.1f), size: S(4.5f, 2.6f, 0.5f)));
        // Eleven soldiers and twelve to spawn make 23 against a quota of 19. The player starts 0.9
        // m behind the wall added just above, so the two must move together. LevelTerrain takes
        // its level patches from Pieces when it is constructed, so the list has to be complete by
        // then. With a Size of 120, the hills start to grow 33 m from the centre and reach full
        // height at 78 m; near the middle they have only 0.3 of the amplitude.
        return new LevelLayout(
            Name: "Sandstorm Camp", Size: 120f, Quota: 19, PlayerStart: V(0f, -56f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, 0f), V(-30f, 26f), V(20f, 40f), V(35f, -4f), V(-40f, -10f) },
            SpawnAreas: new[]
            {
                Area(at: V(-40f, 54f), width: 8f, depth: 6f),
                Area(at: V(44f, 54f), width: 8f, depth: 6f),
                Area(at: V(54f, -20f), width: 6f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 4, ToSpawn: 12, Delay: 17f),
            Terrain: new TerrainSpec(Amplitude: 2f, Frequency: 0.02f, Seed: 37));
    }

    // A walled barracks: a parade ground with a flag mast, long huts with alleys between them, a motor pool,
    // and an open field to cross from the south road.
    private static LevelLayout RidgeBarracks()
    {
        // The huts are 8 m wide with centres 12 m apart, which leaves a 4 m alley in each pair,
        // centred on x = -24 and x = 24. The flag mast is a Tower only 1 m wide, set on the parade
        // ground, itself a Road piece of 28 by 30 m. The south road ends at z = -24.5, just inside
        // the wall line at -25.
        var p = new List<LevelPiece>
        {
            Piece(Building, at: V(-30f, 26f), size: S(8f, 4f, 18f), variant: 1),
            Piece(Building, at: V(-18f, 26f), size: S(8f, 4f, 18f), variant: 1),
            Piece(Building, at: V(18f, 26f), size: S(8f, 4f, 18f), variant: 1),
            Piece(Building, at: V(30f, 26f), size: S(8f, 4f, 18f), variant: 1),
            Piece(Road, at: V(0f, 8f), size: S(28f, 0.05f, 30f), variant: 1),
            Piece(Tower, at: V(0f, 12f), size: S(1f, 11f, 1f), variant: 2),
            Piece(Building, at: V(0f, 36f), size: S(16f, 7f, 8f), yaw: 180f, variant: 2),
            Piece(Wreck, at: V(22f, -12f), size: S(2.4f, 2f, 5f)),
            Piece(Wreck, at: V(27f, -12f), size: S(2.4f, 2f, 5f), variant: 1),
            Piece(Wreck, at: V(32f, -12f), size: S(2.4f, 2f, 5f), variant: 2),
            Piece(Building, at: V(28f, -2f), size: S(14f, 5f, 7f), yaw: 180f, variant: 3),
            Piece(Tent, at: V(-28f, -12f), size: S(6f, 2.8f, 5f)),
            Piece(Tent, at: V(-28f, -3f), size: S(6f, 2.8f, 5f), variant: 1),
            Piece(Crate, at: V(-18f, -10f), size: S(1.5f, 1.5f, 1.5f)),
            Piece(Crate, at: V(-17f, -8f), size: S(1.5f, 1.5f, 1.5f), yaw: 20f, variant: 1),
            Piece(Tower, at: V(-37f, -22f), size: S(3f, 8f, 3f)),
            Piece(Tower, at: V(37f, -22f), size: S(3f, 8f, 3f)),
            Piece(Tower, at: V(-37f, 42f), size: S(3f, 8f, 3f)),
            Piece(Tower, at: V(37f, 42f), size: S(3f, 8f, 3f)),
            Piece(Road, at: V(0f, -46f), size: S(7f, 0.05f, 43f)),
            Piece(Rock, at: V(-20f, -45f), size: S(6f, 3f, 5f)),
            Piece(Rock, at: V(24f, -52f), size: S(5f, 2.5f, 4f), yaw: 25f, variant: 1),
            Piece(Wreck, at: V(8f, -38f), size: S(2.6f, 2.8f, 7f), yaw: 15f, variant: 3),
            Piece(Sandbags, at: V(-12f, -33f), size: S(6f, 1f, 0.8f)),
            Piece(Sandbags, at: V(14f, -31f), size: S(6f, 1f, 0.8f), variant: 1),
            Piece(Road, at: V(55f, 10f), size: S(16f, 0.05f, 16f), variant: 1),
        };
        foreach (Vector3 t in new[] { V(-55f, -40f), V(-50f, -20f), V(-56f, 0f), V(-52f, 25f), V(55f, -45f), V(58f, 30f), V(52f, 45f) })
        {
            // Yaw and variant come from the position, so the trees differ yet are the same on
            // every run: (-55, -40) gives a yaw of -95 and variant -40. Negative variants are
            // allowed, as the number is taken modulo.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.X + t.Z, Variant: (int)t.Z));
        }
        // Spans x = -40 to 40 and z = -25 to 45. The 8 m south gate takes the 7 m road, and the
        // east gate opens towards the paved square at x = 47 to 63. The corner towers are 3 m
        // inside these lines, so a change of size or centre has to move them as well.
        Ring(p, Wall, at: V(0f, 10f), size: S(80f, 3f, 70f), gates: "SNE", gateWidth: 8f);
        SandbagNest(p, at: V(-9f, -20f), yaw: 180f);
        SandbagNest(p, at: V(9f, -20f), yaw: 180f, variant: 1);
        ContainerStack(p, at: V(55f, -15f), yaw: 90f, columns: 3, tiers: 2);
        // The guards at x = -24 and 24 walk the hut alleys from z = 18 to 34, while the huts reach
        // from 17 to 35. The alleys leave 2 m on either side of that line.
        var soldiers = new[]
        {
            Guard(at: V(-9f, -20f), yaw: 180f, patrol: (V(-12f, -18f), V(-6f, -18f))),
            Rover(at: V(9f, -20f), yaw: 180f),
            Guard(at: V(-12f, -31.8f), yaw: 180f, patrol: (V(-16f, -30f), V(-8f, -30f))),
            Rover(at: V(14f, -29.8f), yaw: 180f),
            Rover(at: V(-10f, 20f), yaw: 180f),
            Rover(at: V(10f, 2f), yaw: 180f),
            Guard(at: V(-24f, 22f), yaw: 180f, patrol: (V(-24f, 18f), V(-24f, 34f))),
            Guard(at: V(24f, 20f), yaw: 180f, patrol: (V(24f, 18f), V(24f, 34f))),
            Rover(at: V(27f, -7.5f), yaw: 180f),
            Rover(at: V(-20f, -6f), yaw: 180f),
            Guard(at: V(0f, 30f), yaw: 180f, patrol: (V(-6f, 29f), V(6f, 29f))),
            Rover(at: V(52f, -8f), yaw: 270f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0f, -62.1f), size: S(4f, 2.6f, 0.5f), yaw: -2f));
        // Twelve soldiers and fourteen to spawn make 26 against a quota of 22. The spawn areas are
        // outside the ring wall, to the north and east, away from the southern start.
        return new LevelLayout(
            Name: "Ridge Barracks", Size: 135f, Quota: 22, PlayerStart: V(0f, -63f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, -10f), V(-20f, 10f), V(20f, 10f), V(0f, 43f), V(50f, 30f) },
            SpawnAreas: new[]
            {
                Area(at: V(-50f, 60f), width: 10f, depth: 6f),
                Area(at: V(50f, 60f), width: 10f, depth: 6f),
                Area(at: V(62f, -30f), width: 6f, depth: 10f),
            },
            Spawner: new SpawnerSettings(MaxActive: 4, ToSpawn: 14, Delay: 13f));
    }

    // A fortified base: trenches and tank wrecks outside, an outer wall with towers, a keep with the radio
    // mast and the command post at its heart.
    private static LevelLayout IronCitadel()
    {
        // The sandbag lines cover x = -29 to -15, -5 to 5 and 15 to 29. The middle one is wider
        // than the 8 m road and blocks it, so the way to the gate bends through one of the two 10
        // m gaps. Two of the Barrel pieces are 5 by 4 by 5 m, far larger than the usual 0.8 by 1.2
        // m, and need room to match.
        var p = new List<LevelPiece>
        {
            Piece(Building, at: V(0f, 36f), size: S(14f, 8f, 8f), yaw: 180f, variant: 2),
            Piece(Crate, at: V(-10f, 40f), size: S(1.5f, 1.5f, 1.5f)),
            Piece(Crate, at: V(-11.5f, 38.5f), size: S(1.2f, 1.2f, 1.2f), yaw: 30f, variant: 1),
            Piece(Tower, at: V(-46f, -26f), size: S(4f, 10f, 4f), variant: 1),
            Piece(Tower, at: V(46f, -26f), size: S(4f, 10f, 4f), variant: 1),
            Piece(Tower, at: V(-46f, 56f), size: S(4f, 10f, 4f), variant: 1),
            Piece(Tower, at: V(46f, 56f), size: S(4f, 10f, 4f), variant: 1),
            Piece(Building, at: V(-36f, 30f), size: S(8f, 4f, 18f), variant: 1),
            Piece(Building, at: V(-36f, 48f), size: S(8f, 4f, 12f), variant: 4),
            Piece(Barrel, at: V(38f, 45f), size: S(5f, 4f, 5f), variant: 2),
            Piece(Barrel, at: V(30f, 48f), size: S(5f, 4f, 5f), variant: 3),
            Piece(Barrel, at: V(36f, 30f), size: S(0.8f, 1.2f, 0.8f)),
            Piece(Barrel, at: V(37f, 30.6f), size: S(0.8f, 1.2f, 0.8f), variant: 1),
            Piece(Road, at: V(0f, -52f), size: S(8f, 0.05f, 46f)),
            Piece(Sandbags, at: V(-22f, -40f), size: S(14f, 1.1f, 0.9f)),
            Piece(Sandbags, at: V(0f, -42f), size: S(10f, 1.1f, 0.9f), variant: 1),
            Piece(Sandbags, at: V(22f, -40f), size: S(14f, 1.1f, 0.9f)),
            Piece(Rock, at: V(-10f, -56f), size: S(2f, 1.5f, 2f)),
            Piece(Rock, at: V(10f, -58f), size: S(2f, 1.5f, 2f), yaw: 45f, variant: 1),
            Piece(Rock, at: V(28f, -60f), size: S(6f, 3f, 5f), variant: 2),
            Piece(Rock, at: V(-58f, -20f), size: S(6f, 3f, 6f), yaw: 30f, variant: 3),
            Piece(Rock, at: V(60f, -10f), size: S(7f, 3f, 6f)),
            Piece(Wreck, at: V(14f, -50f), size: S(3.4f, 2.5f, 7f), yaw: 30f, variant: 4),
            Piece(Wreck, at: V(-18f, -62f), size: S(2.2f, 1.8f, 4.5f), yaw: -50f),
        };
        foreach (Vector3 t in new[] { V(-62f, 20f), V(-65f, 45f), V(62f, 30f), V(66f, 55f), V(-60f, -45f), V(58f, -40f) })
        {
            // The same position-based variation with the axes swapped: (-62, 20) gives a yaw of 20
            // and variant -62.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.Z, Variant: (int)t.X));
        }
        // The outer wall spans x = -50 to 50 and z = -30 to 60, with the corner towers 4 m inside.
        // It has no north gate, so the ground beyond z = 60 connects to the base only round the
        // sides.
        Ring(p, Wall, at: V(0f, 15f), size: S(100f, 4f, 90f), gates: "SWE", gateWidth: 8f, variant: 1);
        // The keep spans x = -20 to 20 and z = 15 to 45. The command post at (0, 36) and the mast
        // at (12, 22) must stay within it.
        Ring(p, Wall, at: V(0f, 30f), size: S(40f, 5f, 30f), gates: "SN", gateWidth: 5f, variant: 2);
        RadioMast(p, at: V(12f, 22f), height: 26f, variant: 2);
        SandbagNest(p, at: V(-10f, -12f), yaw: 180f);
        SandbagNest(p, at: V(12f, -8f), yaw: 180f, variant: 1);
        ContainerStack(p, at: V(-30f, -5f), yaw: 0f, columns: 3, tiers: 2, variant: 2);
        ContainerStack(p, at: V(32f, 2f), yaw: 90f, columns: 2, tiers: 2, variant: 4);
        WaterTower(p, at: V(-28f, 8f), variant: 1);
        // The tents stand at z = 53, between the keep's north wall at 45 and the outer wall at 60.
        Row(p, Tent, from: V(-12f, 53f), step: V(9f, 0f), count: 3, size: S(5f, 2.6f, 4f));
        CrashSite(p, at: V(-40f, -50f), yaw: -20f, variant: 2);
        // The first three soldiers stand 1.4 m behind the sandbag lines, and two more share the
        // centres and headings of the nests.
        var soldiers = new[]
        {
            Guard(at: V(-22f, -38.6f), yaw: 180f, patrol: (V(-27f, -38f), V(-17f, -38f))),
            Rover(at: V(0f, -40.6f), yaw: 180f),
            Guard(at: V(22f, -38.6f), yaw: 180f, patrol: (V(17f, -38f), V(27f, -38f))),
            Rover(at: V(-10f, -12f), yaw: 180f),
            Guard(at: V(12f, -8f), yaw: 180f, patrol: (V(9f, -5f), V(15f, -5f))),
            Rover(at: V(-30f, 1f), yaw: 180f),
            Rover(at: V(27.5f, 8f), yaw: 200f),
            Guard(at: V(-12f, 24f), yaw: 180f, patrol: (V(-14f, 20f), V(-10f, 28f))),
            Rover(at: V(0f, 28f), yaw: 180f),
            Rover(at: V(-28f, 45f), yaw: 180f),
            Rover(at: V(36f, 38f), yaw: 200f),
            Guard(at: V(40f, -20f), yaw: 200f, patrol: (V(36f, -22f), V(42f, -14f))),
            Guard(at: V(-42f, 0f), yaw: 160f, patrol: (V(-44f, -10f), V(-44f, 10f))),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(-1.1f, -69.1f), size: S(4f, 2.6f, 0.5f), yaw: -5f));
        // Thirteen soldiers and sixteen to spawn make 29 against a quota of 25. All four spawn
        // areas are outside the outer wall and inside the level's half size of 75. The low
        // amplitude of 1.5 keeps the middle nearly flat, at most about 0.45 m, because only 0.3 of
        // it applies there.
        return new LevelLayout(
            Name: "Iron Citadel", Size: 150f, Quota: 25, PlayerStart: V(-1f, -70f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, -20f), V(-25f, 20f), V(25f, 20f), V(0f, 50f), V(-40f, -20f) },
            SpawnAreas: new[]
            {
                Area(at: V(-60f, 68f), width: 10f, depth: 6f),
                Area(at: V(60f, 68f), width: 10f, depth: 6f),
                Area(at: V(68f, 10f), width: 6f, depth: 10f),
                Area(at: V(-68f, -5f), width: 6f, depth: 10f),
            },
            Spawner: new SpawnerSettings(MaxActive: 5, ToSpawn: 16, Delay: 10f),
            Terrain: new TerrainSpec(Amplitude: 1.5f, Frequency: 0.02f, Seed: 51));
    }
}
