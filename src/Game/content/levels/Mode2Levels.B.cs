/*
 * Builds the fifth and sixth levels of Mode2Levels.All as plain data, one private method for each.
 * A method fills a list of pieces, first with fixed entries, then with loops and helper calls that
 * receive the same list, and last with the wall in front of the player's start. It then returns a
 * LevelLayout holding that list with the soldiers, patrol points, spawn areas and zombies.
 * FountainPlaza also reads the shared Car and Tree3 sizes, which must be set before it runs.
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
        // The origin is the middle of the map. The two long roads measure 108, the same as Size,
        // so they run from edge to edge, -54 to 54. The 36 wide paved square and the cross road
        // share the centre (0, 4) with the fountain, so moving the plaza means changing all three.
        var p = new List<LevelPiece>
        {
            Piece(Road, at: V(0f, 4f), size: S(36f, 0.05f, 36f), variant: 2),
            Piece(Road, at: V(0f, 0f), size: S(10f, 0.05f, 108f)),
            Piece(Road, at: V(0f, 4f), size: S(108f, 0.05f, 10f)),
            Piece(Building, at: V(-14f, 30f), size: S(14f, 10f, 12f), yaw: 180f, variant: 1),
            Piece(Building, at: V(-32f, 20f), size: S(12f, 6f, 14f), yaw: 90f, variant: 2),
            Piece(Ruin, at: V(-30f, 40f), size: S(10f, 5f, 8f)),
            Piece(Building, at: V(14f, 32f), size: S(12f, 12f, 10f), yaw: 180f, variant: 3),
            Piece(Building, at: V(32f, 22f), size: S(12f, 5f, 12f), yaw: 270f, variant: 4),
            Piece(Building, at: V(36f, 40f), size: S(10f, 7f, 8f), yaw: 180f, variant: 5),
            Piece(Building, at: V(-14f, -22f), size: S(12f, 7f, 10f), variant: 6),
            Piece(Building, at: V(-32f, -16f), size: S(10f, 5f, 14f), yaw: 90f, variant: 7),
            Piece(Ruin, at: V(-28f, -36f), size: S(10f, 4f, 8f), variant: 1),
            Piece(Building, at: V(16f, -24f), size: S(12f, 6f, 12f), variant: 8),
            Piece(Building, at: V(34f, -14f), size: S(12f, 8f, 10f), yaw: 270f, variant: 9),
            Piece(Building, at: V(36f, -34f), size: S(10f, 5f, 10f), variant: 10),
            Piece(Crate, at: V(-12f, 16f), size: S(2f, 2.4f, 2f), variant: 2),
            Piece(Crate, at: V(12f, -8f), size: S(2f, 2.4f, 2f), variant: 2),
            Piece(Fence, at: V(8f, 16f), size: S(3f, 0.6f, 0.3f), variant: 1),
            Piece(Fence, at: V(-8f, -8f), size: S(3f, 0.6f, 0.3f), variant: 1),
            Piece(Wreck, at: V(2f, -30f), size: Car, yaw: 10f),
            Piece(Wreck, at: V(-3f, 40f), size: Car, yaw: -10f, variant: 1),
            Piece(Wreck, at: V(30f, 6f), size: Car, yaw: 90f, variant: 2),
            Piece(Wreck, at: V(-40f, 2f), size: Car, yaw: 80f, variant: 3),
            Piece(Wreck, at: V(-24f, 5f), size: S(2.8f, 3f, 10f), yaw: 90f, variant: 4),
            Piece(Sandbags, at: V(-8f, -14f), size: S(6f, 1f, 0.8f)),
            Piece(Sandbags, at: V(8f, -14f), size: S(6f, 1f, 0.8f), variant: 1),
        };
        // Each tree stands 15 from the plaza's centre (0, 4) on both axes: 4 - 15 is -11 and 4 +
        // 15 is 19. The square reaches 18 from that centre, so the trees sit 3 inside its edge.
        foreach (Vector3 t in new[] { V(-15f, -11f), V(15f, -11f), V(-15f, 19f), V(15f, 19f) })
        {
            // Yaw and variant come from the position, so the trees differ without a random source.
            // With X -15 and Z -11 the yaw is 165 and the variant is -15.
            p.Add(new LevelPiece(Tree, t, Tree3, Yaw: t.X * t.Z, Variant: (int)t.X));
        }
        // The helper is handed the list and its result is not used, so what it builds reaches the
        // level through p.
        Fountain(p, at: V(0f, 4f), radius: 4f, variant: 1);
        // Posts are matched to the cover in p. The first two soldiers stand 1.2 beyond the
        // sandbags at Z -14, on the side away from the player, and yaw 180 is the reverse of
        // PlayerYaw 0, so they look towards the start. When a piece of cover moves, its soldier
        // has to move with it.
        var soldiers = new[]
        {
            Guard(at: V(-8f, -12.8f), yaw: 180f, patrol: (V(-10f, -12f), V(-5f, -12f))),
            Rover(at: V(8f, -12.8f), yaw: 180f),
            Rover(at: V(-3f, -1.8f), yaw: 180f),
            Rover(at: V(-12f, 13.5f), yaw: 180f),
            Rover(at: V(12f, -5.5f), yaw: 180f),
            Guard(at: V(-24f, 8.6f), yaw: 180f, patrol: (V(-28f, 9f), V(-20f, 9f))),
            Rover(at: V(30f, 9.5f), yaw: 180f),
            Guard(at: V(-24f, 30f), yaw: 180f, patrol: (V(-24f, 28f), V(-23f, 34f))),
            Rover(at: V(23f, 30f), yaw: 180f),
            Guard(at: V(25f, -22f), yaw: 180f, patrol: (V(25f, -26f), V(25f, -16f))),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0f, -49.1f), size: S(4f, 2.6f, 0.5f), variant: 1));
        // The start is 0.9 behind the wall added just above, so the two move together. Spawn areas
        // lie at the north, east and west road ends, 4 short of the edge, and the south end is
        // left to the player. Quota 16 stays below the placed zombies plus ToSpawn, 7 + 11 = 18.
        return new LevelLayout(
            Name: "Fountain Plaza", Size: 108f, Quota: 16, PlayerStart: V(0f, -50f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(10f, 10f), V(-10f, -6f), V(0f, 30f), V(-40f, 6f), V(40f, 2f) },
            SpawnAreas: new[]
            {
                Area(at: V(0f, 50f), width: 8f, depth: 5f),
                Area(at: V(50f, 4f), width: 5f, depth: 8f),
                Area(at: V(-50f, 4f), width: 5f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 4, ToSpawn: 11, Delay: 19f))
        {
            // Zombies and Vehicles are set by initializer, not by constructor argument, so a level
            // that leaves one out keeps the property's default. The vehicle's line begins at a
            // copy of PlayerStart, which must be changed here too if the start moves.
            Zombies = new[]
            {
                Shambler(at: V(-16f, -7f), yaw: 170f), Wanderer(at: V(5f, -22f), yaw: 200f, to: V(-1f, -28f)),
                Shambler(at: V(6f, 2f), yaw: 90f), Wanderer(at: V(-17f, 22f), yaw: 130f, to: V(-23f, 28f)),
                Shambler(at: V(20f, -11f), yaw: 230f), Wanderer(at: V(-29f, 0f), yaw: 20f, to: V(-36f, 5f)),
                Shambler(at: V(27f, 0f), yaw: 300f),
            },
            Vehicles = new[] { Parked(from: V(0f, -50f), to: V(0f, 50f), along: 8f, side: -2.5f) },
        };
    }

    // A rusting works: the main hall and its chimneys, a rail yard of containers and barrels in front,
    // scrap heaps behind where the dead come from.
    private static LevelLayout RustWorks()
    {
        // The two fences are 52 wide and centred on X -34 and 34, so they cover -60 to -8 and 8 to
        // 60. That leaves a 16 wide opening at Z -40 for the 12 wide entrance road. The main hall
        // fills X -20 to 20 and Z 8 to 32, so posts and patrol points have to lie in front of it
        // or behind it.
        var p = new List<LevelPiece>
        {
            Piece(Building, at: V(0f, 20f), size: S(40f, 12f, 24f), yaw: 180f, variant: 3),
            Piece(Building, at: V(26f, 30f), size: S(3f, 26f, 3f), variant: 4),
            Piece(Building, at: V(-26f, 34f), size: S(3f, 22f, 3f), variant: 4),
            Piece(Building, at: V(-36f, 10f), size: S(14f, 7f, 16f), yaw: 90f, variant: 5),
            Piece(Ruin, at: V(36f, 8f), size: S(12f, 6f, 14f), variant: 1),
            Piece(Tower, at: V(-12f, -6f), size: S(3f, 14f, 3f), variant: 1),
            Piece(Road, at: V(0f, -2f), size: S(120f, 0.05f, 3f), variant: 1),
            Piece(Road, at: V(0f, -28f), size: S(120f, 0.05f, 3f), variant: 1),
            Piece(Wall, at: V(-8f, 3f), size: S(14f, 1.2f, 1.2f), variant: 3),
            Piece(Fence, at: V(-34f, -40f), size: S(52f, 2.2f, 0.2f)),
            Piece(Fence, at: V(34f, -40f), size: S(52f, 2.2f, 0.2f)),
            Piece(Road, at: V(0f, -48f), size: S(12f, 0.05f, 24f)),
            Piece(Wreck, at: V(-8f, 42f), size: S(2.6f, 2.8f, 7f), yaw: 90f, variant: 1),
            Piece(Wreck, at: V(12f, 44f), size: S(2.6f, 2.8f, 7f), yaw: 80f, variant: 2),
            Piece(Rock, at: V(-30f, 46f), size: S(6f, 3f, 6f)),
            Piece(Rock, at: V(30f, 48f), size: S(7f, 4f, 6f), yaw: 30f, variant: 1),
            Piece(Ramp, at: V(-44f, 36f), size: S(6f, 3f, 8f), yaw: 180f, variant: 1),
            Piece(Wreck, at: V(6f, -14f), size: S(1.5f, 2f, 2.5f), yaw: 20f, variant: 3),
            Piece(Crate, at: V(-2f, -12f), size: S(1.4f, 1.4f, 1.4f)),
            Piece(Crate, at: V(22f, -34f), size: S(1.4f, 1.4f, 1.4f), yaw: 20f, variant: 1),
        };
        // Every point gets a cluster of three barrels, the second and third shifted from c. Their
        // centres end up about 1.08, 1.14 and 0.99 apart, more than the 0.8 width, so they crowd
        // together without overlapping.
        foreach (Vector3 c in new[] { V(-6f, -18f), V(4f, -26f), V(24f, -2f), V(-30f, -4f) })
        {
            p.Add(new LevelPiece(Barrel, c, new Vector3(0.8f, 1.2f, 0.8f)));
            p.Add(new LevelPiece(Barrel, c + V(1f, 0.4f), new Vector3(0.8f, 1.2f, 0.8f), Variant: 1));
            p.Add(new LevelPiece(Barrel, c + V(0.3f, 1.1f), new Vector3(0.8f, 1.2f, 0.8f), Variant: 2));
        }
        // Each of the three stacks hides a soldier 5 to 5.5 to its north, as this one at Z -8 does
        // for the Rover at Z -2.5. More columns or a new yaw may reach the post behind, so check
        // both.
        ContainerStack(p, at: V(14f, -8f), yaw: 0f, columns: 3, tiers: 2);
        ContainerStack(p, at: V(-24f, -14f), yaw: 90f, columns: 2, tiers: 1, variant: 2);
        ContainerStack(p, at: V(32f, -22f), yaw: 0f, columns: 3, tiers: 2, variant: 4);
        // The nests flank the entrance, 6 beyond the fence line and 6 to either side of the road's
        // middle. Their positions are repeated as the first two soldiers' posts.
        SandbagNest(p, at: V(-6f, -34f), yaw: 180f);
        SandbagNest(p, at: V(6f, -34f), yaw: 180f, variant: 1);
        // A Rover takes only a post and a yaw, while a Guard also takes two patrol points. The
        // Rover at (0, 37) stands behind the hall, whose far side is at Z 32.
        var soldiers = new[]
        {
            Guard(at: V(-6f, -34f), yaw: 180f, patrol: (V(-8f, -31f), V(-4f, -31f))),
            Rover(at: V(6f, -34f), yaw: 180f),
            Rover(at: V(14f, -2.5f), yaw: 180f),
            Guard(at: V(-24f, -8.5f), yaw: 180f, patrol: (V(-28f, -8f), V(-19f, -8f))),
            Rover(at: V(-12f, -9f), yaw: 180f),
            Rover(at: V(-8f, 1f), yaw: 180f),
            Rover(at: V(24f, 2.5f), yaw: 180f),
            Guard(at: V(32f, -17f), yaw: 180f, patrol: (V(28f, -16f), V(37f, -16f))),
            Rover(at: V(-36f, -2f), yaw: 180f),
            Rover(at: V(0f, 37f), yaw: 180f),
            Rover(at: V(26f, 26f), yaw: 180f),
            Rover(at: V(-16f, -24f), yaw: 180f),
        };
        // Cover the player starts behind, out of sight of every soldier's post.
        p.Add(Piece(PieceKind.Wall, at: V(0f, -55.1f), size: S(4f, 2.6f, 0.5f), yaw: -2f, variant: 1));
        // Size 120 matches the length of the rail lines and puts the edges at -60 and 60, so the
        // start at -56 and the spawn areas at 54 stay inside. Quota 19 is one less than the 8
        // placed zombies plus ToSpawn 12.
        return new LevelLayout(
            Name: "Rust Works", Size: 120f, Quota: 19, PlayerStart: V(0f, -56f), PlayerYaw: 0f,
            Pieces: p, Soldiers: soldiers,
            PatrolPoints: new[] { V(0f, 0f), V(-20f, -26f), V(20f, -30f), V(0f, 40f), V(-44f, 26f) },
            SpawnAreas: new[]
            {
                Area(at: V(-36f, 54f), width: 8f, depth: 6f),
                Area(at: V(40f, 54f), width: 8f, depth: 6f),
                Area(at: V(54f, -10f), width: 6f, depth: 8f),
                Area(at: V(-54f, -20f), width: 6f, depth: 8f),
            },
            Spawner: new SpawnerSettings(MaxActive: 4, ToSpawn: 12, Delay: 16f))
        {
            // A Wanderer's second point lies between 6 and 9 from its post: (-16, -34) to (-24,
            // -38) is about 8.9.
            Zombies = new[]
            {
                Wanderer(at: V(-16f, -34f), yaw: 160f, to: V(-24f, -38f)), Shambler(at: V(0f, -26f), yaw: 200f),
                Wanderer(at: V(9f, -11f), yaw: 250f, to: V(11f, -17f)), Shambler(at: V(-21f, 1f), yaw: 80f),
                Wanderer(at: V(-4f, -14f), yaw: 180f, to: V(-11f, -13f)), Shambler(at: V(2f, 1f), yaw: 20f),
                Wanderer(at: V(27f, -7f), yaw: 300f, to: V(33f, -1f)), Shambler(at: V(24f, -23f), yaw: 220f),
            },
        };
    }
}
