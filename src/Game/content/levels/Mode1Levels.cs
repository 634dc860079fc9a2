/*
 * Holds the finished list of Strike Ops levels and builds the first four. All is filled once, when
 * the class initialises: it calls the eight level methods in play order, gives the last one its
 * own Difficulty, and passes the array through LevelDifficulties.Ramp. Each method collects pieces
 * in a list, lets the pattern helpers extend it, posts the soldiers and returns a LevelLayout. In
 * all eight the Quota is four less than the posted soldiers plus the spawner's ToSpawn, so a
 * change to one of these numbers calls for a look at the others.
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
    /// Width, height and depth of the scattered trees. It has to stay above All: static
    /// initialisers run in the order they are written, and All calls methods that read this field,
    /// so placed below it the trees would get a size of zero. The order between the files of a
    /// partial class is not defined, so a new static value that the level methods read belongs here
    /// as well.
    /// </summary>
    private static readonly Vector3 Tree3 = new(3f, 7f, 3f);

    /// <summary>The eight levels in play order, each with the soldiers' difficulty of its place.</summary>
    public static IReadOnlyList<LevelLayout> All { get; } = LevelDifficulties.Ramp(new[]
    {
        DustOutpost(), QuarryRoad(), CedarVillage(), RadioHill(),
        SupplyDepot(), SandstormCamp(), RidgeBarracks(), IronCitadel() with { Difficulty = LevelDifficulties.Final with { ShotDamage = 4.5f } },
    });

    // A walled outpost with a single south gate; an open approach with a few rocks and a wreck.
    private static LevelLayout DustOutpost()
    {
        // The road runs from the level's south edge at z = -30 to z = 0, where the outpost's south
        // wall stands. There is no Terrain in this level, so the order of the pieces has no effect
        // on the ground.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, -15f), size: S(5f, 0.05f, 30f)),
            Piece(Tower, at: V(10f, 15f), size: S(3f, 7f, 3f)),
            Piece(Tent, at: V(-7f, 12f), size: S(5f, 2.5f, 4f)),
            Piece(Tent, at: V(-7f, 5f), size: S(5f, 2.5f, 4f), variant: 1),
            Piece(Building, at: V(6f, 6f), size: S(6f, 3.2f, 5f)),
            Piece(Crate, at: V(0f, 12f), size: S(1.5f, 1.5f, 1.5f)),
            Piece(Crate, at: V(1.7f, 12.4f), size: S(1.2f, 1.2f, 1.2f), yaw: 20f, variant: 1),
            Piece(Barrel, at: V(-2f, 14f), size: S(0.8f, 1.2f, 0.8f)),
            Piece(Rock, at: V(-14f, -14f), size: S(4f, 2f, 3f)),
            Piece(Rock, at: V(15f, -18f), size: S(3f, 1.8f, 3f), yaw: 40f, variant: 1),
            Piece(Rock, at: V(-25f, 0f), size: S(5f, 3f, 4f), yaw: 15f, variant: 2),
            Piece(Rock, at: V(25f, -22f), size: S(3f, 2f, 3f)),
            Piece(Crate, at: V(-5f, -16f), size: S(1.2f, 1.2f, 1.2f)),
            Piece(Crate, at: V(7f, -10f), size: S(1.2f, 1.2f, 1.2f), yaw: 30f),
            Piece(Wreck, at: V(-10f, -6f), size: S(2f, 1.5f, 4f), yaw: 30f),
            Piece(Barrel, at: V(12f, -8f), size: S(0.8f, 1.2f, 0.8f)),
            Piece(Barrel, at: V(12.9f, -7.6f), size: S(0.8f, 1.2f, 0.8f), variant: 1),
            Piece(Tree, at: V(-22f, -26f), size: S(3f, 6f, 3f)),
        };
        // Spans x = -13 to 13 and z = 0 to 18, with the tents, hut and tower inside. The 6 m gate
        // leaves room for the 5 m road that meets it.
        Ring(p, Wall, at: V(0f, 9f), size: S(26f, 2.6f, 18f), gates: "S", gateWidth: 6f);
        // Both nests flank the road 3 m outside the gate, and the first two soldiers below use the
        // same points and yaw. Keep each pair together.
        SandbagNest(p, at: V(-6f, -3f), yaw: 180f);
        SandbagNest(p, at: V(6f, -3f), yaw: 180f);
        WaterTower(p, at: V(22f, 8f));
        // Yaw 180 turns a soldier to -Z, towards the player's approach from the south. The last
        // guard watches from outside the walls, beside the wreck at (-10, -6).
        var soldiers = new[]
        {
            Guard(at: V(-6f, -3f), yaw: 180f, patrol: (V(-8f, -1f), V(-4f, -1f))),
            Rover(at: V(6f, -3f), yaw: 180f),
            Rover(at: V(8f, 11f), yaw: 180f),
            Guard(at: V(-3f, 8f), yaw: 180f, patrol: (V(-3f, 3f), V(-2f, 16f))),
            Guard(at: V(-12f, -8.5f), yaw: 180f, patrol: (V(-16f, -9f), V(-9f, -10f))),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(-0.2f, -25.1f), size: S(4f, 2.6f, 0.5f), yaw: -10f));
        // Five soldiers and four to spawn make nine against a quota of five. The start is 0.9 m
        // south of the cover wall, so moving one without the other exposes the player. The spawn
        // areas lie behind the outpost at z = 23 to 27, past its north wall at 18 and within the
        // level's edge at 30.
        return new LevelLayout(
            Name: "Dust Outpost", Size: 60f, Quota: 5, PlayerStart: V(0f, -26f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, 2f), V(-3f, 16f), V(4f, 11f), V(18f, 14f) },
            SpawnAreas: new[] { Area(at: V(-20f, 25f), width: 6f, depth: 4f), Area(at: V(20f, 25f), width: 6f, depth: 4f) },
            Spawner: new SpawnerSettings(MaxActive: 2, ToSpawn: 4, Delay: 30f));
    }

    // A gravel road up a quarry cut: rock walls either side, sheds, a spoil heap and a container stack.
    private static LevelLayout QuarryRoad()
    {
        // Order matters for the ground here. LevelTerrain goes through the pieces in list order
        // and a later level patch overrides an earlier one, so the road, listed first, is levelled
        // along its whole 72 m at the height of its centre, and the wreck on it then gets its own
        // patch. Rocks get no patch and stand on the rolling ground.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, 0f), size: S(6f, 0.05f, 72f), variant: 1),
            Piece(Rock, at: V(-22f, -22f), size: S(10f, 8f, 12f)),
            Piece(Rock, at: V(-25f, -6f), size: S(12f, 9f, 12f), yaw: 10f, variant: 1),
            Piece(Rock, at: V(-21f, 10f), size: S(9f, 7f, 10f), variant: 2),
            Piece(Rock, at: V(22f, -14f), size: S(10f, 8f, 12f), yaw: -10f, variant: 3),
            Piece(Rock, at: V(24f, 4f), size: S(10f, 9f, 10f)),
            Piece(Wreck, at: V(2f, -6f), size: S(2.6f, 2.2f, 6f), yaw: 8f),
            Piece(Building, at: V(-10f, 6f), size: S(6f, 3.5f, 8f), variant: 1),
            Piece(Building, at: V(11f, -2f), size: S(7f, 4f, 5f), variant: 2),
            Piece(Ramp, at: V(-10f, 22f), size: S(6f, 3f, 8f), yaw: 180f),
            Piece(Crate, at: V(-4f, -18f), size: S(1.4f, 1.4f, 1.4f)),
            Piece(Crate, at: V(5f, -22f), size: S(1.2f, 1.2f, 1.2f), yaw: 15f, variant: 1),
            Piece(Sandbags, at: V(-2f, 10f), size: S(3.5f, 1f, 0.8f)),
            Piece(Sandbags, at: V(4.5f, 12f), size: S(3f, 1f, 0.8f)),
            Piece(Barrel, at: V(8f, -16f), size: S(0.8f, 1.2f, 0.8f)),
            Piece(Barrel, at: V(-7f, 14f), size: S(0.8f, 1.2f, 0.8f), variant: 1),
            Piece(Rock, at: V(8f, 30f), size: S(4f, 2.5f, 3f), yaw: 30f),
            Piece(Rock, at: V(-30f, 26f), size: S(8f, 6f, 8f), yaw: 15f, variant: 1),
            Piece(Rock, at: V(30f, 22f), size: S(8f, 7f, 8f), yaw: -20f, variant: 2),
        };
        ContainerStack(p, at: V(12f, 16f), yaw: 90f, columns: 3, tiers: 2);
        // The first two guards are posted 1.2 m north of the sandbag walls at z = 10 and 12 and
        // face south over them.
        var soldiers = new[]
        {
            Guard(at: V(-2f, 11.2f), yaw: 180f, patrol: (V(-3f, 13f), V(1f, 13f))),
            Guard(at: V(4.5f, 13.2f), yaw: 180f, patrol: (V(6f, 14f), V(3f, 15f))),
            Rover(at: V(-10f, 0.5f), yaw: 180f),
            Guard(at: V(11f, -6f), yaw: 180f, patrol: (V(8f, -7f), V(15f, -7f))),
            Rover(at: V(12f, 21f), yaw: 180f),
            Rover(at: V(-16f, 16f), yaw: 160f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0.1f, -31.1f), size: S(4f, 2.6f, 0.5f), yaw: 7f));
        // Six soldiers and six to spawn make 12 against a quota of 8. A frequency of 0.03 makes
        // the broadest hills about 33 m across (1 / 0.03). With an amplitude of 2 they stay under
        // about 0.6 m near the centre and grow from 19.8 m outwards, which is 0.55 of the half
        // size of 36.
        return new LevelLayout(
            Name: "Quarry Road", Size: 72f, Quota: 8, PlayerStart: V(0f, -32f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, 4f), V(-6f, 20f), V(17f, 4f), V(0f, 26f) },
            SpawnAreas: new[] { Area(at: V(-14f, 30f), width: 8f, depth: 5f), Area(at: V(18f, 29f), width: 8f, depth: 5f) },
            Spawner: new SpawnerSettings(MaxActive: 2, ToSpawn: 6, Delay: 27f),
            Terrain: new TerrainSpec(Amplitude: 2f, Frequency: 0.03f, Seed: 11))
        {
            // The line is the road itself, starting at the player's own position. The 1.2 m side
            // offset keeps the vehicle within the road's half width of 3 m.
            Vehicles = new[] { Parked(from: V(0f, -32f), to: V(0f, 30f), along: 8f, side: 1.2f) },
        };
    }

    // A farming village on a crossroads; the water tower stands over the little square north of the street.
    private static LevelLayout CedarVillage()
    {
        // The street covers z = 2.5 to 9.5. The houses south of it have yaw 0 and those along its
        // north side yaw 180, so the two rows are turned towards each other; a house moved across
        // the street needs its yaw changed.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, -20f), size: S(5f, 0.05f, 44f), variant: 1),
            Piece(Road, at: V(0f, 6f), size: S(84f, 0.05f, 7f)),
            Piece(Building, at: V(-30f, -4f), size: S(8f, 4f, 7f), variant: 1),
            Piece(Building, at: V(-18f, -4f), size: S(7f, 5f, 8f), variant: 2),
            Piece(Building, at: V(14f, -4f), size: S(8f, 4f, 7f), variant: 3),
            Piece(Building, at: V(27f, -5f), size: S(7f, 4.5f, 8f), variant: 4),
            Piece(Building, at: V(-28f, 17f), size: S(9f, 4f, 7f), yaw: 180f, variant: 5),
            Piece(Building, at: V(-15f, 16f), size: S(7f, 6f, 6f), yaw: 180f, variant: 6),
            Piece(Building, at: V(15f, 17f), size: S(8f, 4f, 8f), yaw: 180f, variant: 7),
            Piece(Building, at: V(28f, 16f), size: S(7f, 4f, 6f), yaw: 180f, variant: 8),
            Piece(Building, at: V(-12f, 32f), size: S(12f, 6f, 9f), variant: 9),
            Piece(Fence, at: V(-24f, -16f), size: S(12f, 1.2f, 0.2f)),
            Piece(Fence, at: V(22f, -15f), size: S(10f, 1.2f, 0.2f), variant: 1),
            Piece(Wreck, at: V(-8f, 6f), size: S(2f, 1.5f, 4.2f), yaw: 85f),
            Piece(Wreck, at: V(20f, 7f), size: S(2f, 1.5f, 4.2f), yaw: 95f, variant: 1),
            Piece(Crate, at: V(6f, 13f), size: S(1.4f, 1.4f, 1.4f)),
            Piece(Crate, at: V(-6f, 24f), size: S(1.4f, 1.4f, 1.4f), yaw: 20f, variant: 1),
            Piece(Crate, at: V(-10f, 25.5f), size: S(1.2f, 1.2f, 1.2f), variant: 2),
            Piece(Sandbags, at: V(4f, 0.5f), size: S(3f, 1f, 0.8f)),
        };
        foreach (Vector3 t in new[] { V(-8f, -20f), V(9f, -24f), V(-30f, -28f), V(32f, 28f), V(-36f, 26f), V(20f, 30f), V(34f, -30f) })
        {
            // Derives the look from the position, so it is varied but repeatable: (-8, -20) gives
            // a yaw of -56 and variant -20. The factor 7 spreads the headings of trees that are
            // close in X.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.X * 7f, Variant: (int)t.Z));
        }
        WaterTower(p, at: V(0f, 20f), variant: 2);
        var soldiers = new[]
        {
            Guard(at: V(-4f, 22f), yaw: 180f, patrol: (V(-4f, 16.5f), V(4f, 24f))),
            Rover(at: V(6f, 14.5f), yaw: 180f),
            Rover(at: V(-8f, 8.2f), yaw: 180f),
            Guard(at: V(20f, 9.2f), yaw: 180f, patrol: (V(17f, 10f), V(24f, 10f))),
            Rover(at: V(-22f, -10f), yaw: 180f),
            Guard(at: V(22f, -10f), yaw: 200f, patrol: (V(20f, -11f), V(25f, -12f))),
            Rover(at: V(-12f, 25f), yaw: 180f),
            Rover(at: V(30f, 24f), yaw: 200f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0f, -37.1f), size: S(4.5f, 2.6f, 0.5f), yaw: 3f));
        // Eight soldiers and eight to spawn make 16 against a quota of 12. The third spawn area is
        // east of the houses, near the end of the street, so reinforcements can arrive from the
        // side as well as from the north.
        return new LevelLayout(
            Name: "Cedar Village", Size: 84f, Quota: 12, PlayerStart: V(0f, -38f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, 6f), V(-24f, 8f), V(24f, 6f), V(0f, 28f) },
            SpawnAreas: new[]
            {
                Area(at: V(-30f, 36f), width: 8f, depth: 5f),
                Area(at: V(30f, 36f), width: 8f, depth: 5f),
                Area(at: V(38f, 0f), width: 4f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 8, Delay: 25f));
    }

    // A hill crowned by a radio mast: sandbag trenches down the west slope, bunkers and tents behind it.
    private static LevelLayout RadioHill()
    {
        // This level is played from west to east. The sandbag walls have yaw 90, which turns their
        // width along Z: the one at (-5, -12) covers z = -15 to -9 and shields against fire from
        // the west.
        var p = new List<LevelPiece>
        {
            Piece(Building, at: V(8f, 18f), size: S(6f, 3f, 5f), variant: 2),
            Piece(Building, at: V(28f, 0f), size: S(5f, 3f, 7f), variant: 3),
            Piece(Sandbags, at: V(-5f, -12f), size: S(6f, 1f, 0.8f), yaw: 90f),
            Piece(Sandbags, at: V(-4f, 2f), size: S(6f, 1f, 0.8f), yaw: 90f, variant: 1),
            Piece(Sandbags, at: V(-6f, 16f), size: S(5f, 1f, 0.8f), yaw: 90f),
            Piece(Tent, at: V(30f, 28f), size: S(5f, 2.5f, 4f)),
            Piece(Tent, at: V(34f, 20f), size: S(5f, 2.5f, 4f), yaw: 90f, variant: 1),
            Piece(Rock, at: V(-25f, 8f), size: S(5f, 3f, 4f)),
            Piece(Rock, at: V(-18f, -22f), size: S(4f, 2.5f, 5f), yaw: 20f, variant: 1),
            Piece(Rock, at: V(-30f, 30f), size: S(6f, 4f, 5f), variant: 2),
            Piece(Rock, at: V(0f, -30f), size: S(5f, 3f, 4f), yaw: -15f, variant: 3),
            Piece(Rock, at: V(-10f, 24f), size: S(3f, 2f, 3f)),
            Piece(Rock, at: V(24f, -24f), size: S(6f, 3f, 5f), yaw: 35f, variant: 1),
            Piece(Crate, at: V(12f, 4f), size: S(1.2f, 1.2f, 1.2f)),
            Piece(Crate, at: V(24f, 16f), size: S(1.4f, 1.4f, 1.4f), yaw: 15f, variant: 1),
            Piece(Wreck, at: V(-14f, -4f), size: S(2f, 1.6f, 4f), yaw: 30f),
            Piece(Road, at: V(10f, -40f), size: S(5f, 0.05f, 16f), variant: 1),
        };
        foreach (Vector3 t in new[] { V(-36f, 20f), V(-28f, -34f), V(-12f, 38f), V(36f, -40f), V(-38f, -30f) })
        {
            // Here Z sets the heading and X the variant: (-36, 20) gives a yaw of 100 and variant
            // -36.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.Z * 5f, Variant: (int)t.X));
        }
        RadioMast(p, at: V(18f, 10f), height: 24f);
        // The nests are turned to 270 and 240 degrees, west and south-west, to face the approach.
        // Their soldiers below have the same points and yaws.
        SandbagNest(p, at: V(6f, -8f), yaw: 270f);
        SandbagNest(p, at: V(10f, 30f), yaw: 240f);
        ContainerStack(p, at: V(30f, -12f), yaw: 0f, columns: 2, tiers: 1);
        // The soldiers behind the three sandbag walls stand 1.2 m to the east of them with yaw
        // 270, which faces -X, where the player comes from.
        var soldiers = new[]
        {
            Guard(at: V(-3.8f, -12f), yaw: 270f, patrol: (V(-2f, -14f), V(-2f, -9f))),
            Rover(at: V(-2.8f, 2f), yaw: 270f),
            Guard(at: V(-4.8f, 16f), yaw: 270f, patrol: (V(-3f, 14f), V(-3f, 19f))),
            Guard(at: V(6f, -8f), yaw: 270f, patrol: (V(8f, -10f), V(8f, -6f))),
            Rover(at: V(10f, 30f), yaw: 240f),
            Rover(at: V(18f, 3.5f), yaw: 270f),
            Guard(at: V(8f, 14.6f), yaw: 270f, patrol: (V(4f, 14f), V(11.5f, 13.5f))),
            Rover(at: V(30f, 24f), yaw: 250f),
            Guard(at: V(28f, -7f), yaw: 270f, patrol: (V(24f, -7f), V(34f, -7f))),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(-43.1f, -9.7f), size: S(4f, 2.6f, 0.5f), yaw: 74f));
        // Nine soldiers and nine to spawn make 18 against a quota of 14. The player starts near
        // the west edge with yaw 90, facing +X, and the cover wall is 0.9 m to the east, turned by
        // 74 degrees to stand across that view. The spawn areas are in the east and north, far
        // from the start. An amplitude of 3 is the highest of the eight levels, yet gives at most
        // about 0.9 m near the centre.
        return new LevelLayout(
            Name: "Radio Hill", Size: 96f, Quota: 14, PlayerStart: V(-44f, -10f), PlayerYaw: 90f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, -4f), V(14f, 22f), V(30f, 8f), V(-10f, 10f) },
            SpawnAreas: new[]
            {
                Area(at: V(40f, 28f), width: 6f, depth: 8f),
                Area(at: V(40f, -32f), width: 6f, depth: 8f),
                Area(at: V(8f, 42f), width: 8f, depth: 5f),
            },
            Spawner: new SpawnerSettings(MaxActive: 3, ToSpawn: 9, Delay: 23f),
            Terrain: new TerrainSpec(Amplitude: 3f, Frequency: 0.025f, Seed: 23));
    }
}
