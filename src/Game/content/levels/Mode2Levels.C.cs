/*
 * Builds the last two levels of the mode, the largest at 135 and 150 units across, which
 * Mode2Levels.All calls as its final entries. Both methods lay roads and blocks first, add trees
 * whose turn comes from their position, and end by returning a LevelLayout that carries soldiers,
 * zombies and spawner settings. Low Town lists its overpass piece by piece, while Last Light
 * leaves its walls, mast, nests and crash site to pattern helpers that receive the same list. Car
 * and Tree3 must already be initialised when these methods run.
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
        // The overpass is built along Z 20. The west ramp, turned 90 degrees, covers X -30 to -14,
        // and the slab continues from X -14 to -6. The slab is made with the constructor because
        // it needs a height of its own, which Piece does not take: 4.6 up plus 0.4 thick gives 5,
        // level with the ramp, and the support below it is 4.6 tall. The east ramp begins at X 6,
        // so the deck is broken for 12 units with rubble in the middle. Change these heights
        // together.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, 0f, 135f, 0.05f, 10f),
            Piece(Road, 0f, 0f, 10f, 0.05f, 135f),
            Piece(Ramp, -22f, 20f, 8f, 5f, 16f, 90f, 1),
            new(Wall, new Vector3(-10f, 4.6f, 20f), new Vector3(8f, 0.4f, 8f), 0f, 1),
            Piece(Wall, -8f, 20f, 6f, 4.6f, 1f, 90f, 1),
            Piece(Ruin, 0f, 20f, 7f, 1.5f, 6f, 0f, 2),
            Piece(Ramp, 14f, 20f, 8f, 5f, 16f, 270f, 1),
            Piece(Building, -50f, -20f, 10f, 6f, 10f, 0f, 1),
            Piece(Ruin, -37f, -20f, 10f, 4f, 10f),
            Piece(Building, -24f, -22f, 10f, 8f, 12f, 0f, 2),
            Piece(Ruin, -50f, -40f, 12f, 4f, 10f, 0f, 1),
            Piece(Building, -34f, -42f, 10f, 5f, 12f, 0f, 3),
            Piece(Building, -18f, -44f, 8f, 6f, 8f, 0f, 4),
            Piece(Building, 20f, -20f, 12f, 6f, 10f, 0f, 5),
            Piece(Building, 35f, -22f, 10f, 9f, 12f, 0f, 6),
            Piece(Ruin, 50f, -18f, 10f, 4f, 10f, 0f, 2),
            Piece(Building, 22f, -42f, 10f, 5f, 10f, 0f, 7),
            Piece(Ruin, 38f, -44f, 12f, 4f, 10f),
            Piece(Building, 54f, -40f, 8f, 6f, 10f, 0f, 8),
            Piece(Building, -50f, 44f, 12f, 6f, 10f, 180f, 9),
            Piece(Ruin, -34f, 46f, 10f, 4f, 12f, 0f, 1),
            Piece(Building, -18f, 42f, 10f, 7f, 10f, 180f, 10),
            Piece(Building, 18f, 44f, 12f, 6f, 10f, 180f, 11),
            Piece(Ruin, 34f, 42f, 10f, 4f, 10f, 0f, 2),
            Piece(Building, 50f, 46f, 10f, 8f, 12f, 180f, 12),
            Piece(Wreck, -40f, 2f, Car.X, Car.Y, Car.Z, 85f),
            Piece(Wreck, -12f, -2f, Car.X, Car.Y, Car.Z, 95f, 1),
            Piece(Wreck, 8f, 3f, Car.X, Car.Y, Car.Z, 70f, 2),
            Piece(Wreck, 30f, -1f, Car.X, Car.Y, Car.Z, 100f, 3),
            Piece(Wreck, 2f, -30f, Car.X, Car.Y, Car.Z, 5f, 4),
            Piece(Wreck, -3f, 52f, Car.X, Car.Y, Car.Z, -10f),
            Piece(Wreck, 50f, 2f, 2.8f, 3f, 10f, 80f, 1),
            Piece(Sandbags, -3f, -10f, 5f, 1f, 0.8f),
            Piece(Sandbags, 4f, -12f, 4f, 1f, 0.8f, 0f, 1),
        };
        // The trees stay between Z 8 and 30, in the open strip north of the main street that the
        // overpass crosses.
        foreach (Vector3 t in new[] { V(-44f, 14f), V(-38f, 28f), V(30f, 12f), V(44f, 26f), V(52f, 14f), V(-50f, 30f), V(-34f, 8f) })
        {
            // The tree at (-44, 14) gets a turn of -88 and the integer 14.
            p.Add(new LevelPiece(Tree, t, Tree3, t.X * 2f, (int)t.Z));
        }
        // The first two soldiers stand 1.2 north of their sandbags. The Rover at (-43.5, -30)
        // waits in the back alley, which lies between houses ending at Z -35 and houses starting
        // at Z -25, so a deeper house on either side would close in on it.
        var soldiers = new[]
        {
            Rover(-3f, -8.8f, 180f),
            Guard(4f, -10.8f, 180f, 2f, -8f, 7f, -9f),
            Rover(-12f, 0.8f, 180f),
            Rover(8f, 6f, 180f),
            Guard(-32f, -10f, 180f, -40f, -9f, -24f, -10f),
            Guard(30f, -10f, 180f, 22f, -9f, 40f, -10f),
            Rover(-43.5f, -30f, 180f),
            Rover(28f, -31f, 180f),
            Rover(-6f, 14f, 180f),
            Guard(10f, 12f, 180f, 6f, 11f, 14f, 11f),
            Rover(0f, 34f, 180f),
            Rover(-26f, 34f, 180f),
        };
        // The third spawner value falls to 13 here and to 9 in Last Light, the two lowest of the
        // mode. The areas take the two north corners and both ends of the main street, leaving the
        // south edge to the player.
        return new LevelLayout("Low Town", 135f, 22, V(0f, -63f), 0f, p, soldiers,
            new[] { V(-30f, 8f), V(30f, 6f), V(0f, -22f), V(0f, 30f), V(-45f, -30f) },
            new[] { Area(-55f, 60f, 10f, 6f), Area(55f, 60f, 10f, 6f), Area(62f, 0f, 6f, 8f), Area(-62f, 0f, 6f, 8f) },
            new SpawnerSettings(5, 15, 13f), new TerrainSpec(2f, 0.02f, 73))
        {
            // Zombies are placed among the wrecks and in the gaps between houses. The vehicle
            // further down starts at (0, -63), the same place as the player, so the two have to
            // move together.
            Zombies = new[]
            {
                Wanderer(-12.5f, -11.5f, 170f, -12.5f, -20.5f), Shambler(13.5f, -13.5f, 200f),
                Wanderer(-21.5f, 3.5f, 90f, -27.5f, 5.5f), Shambler(15.5f, -0.5f, 250f),
                Wanderer(-39.5f, -3.5f, 120f, -47.5f, -7.5f), Shambler(36.5f, -2.5f, 300f),
                Wanderer(-40.5f, -39.5f, 30f, -40.5f, -48.5f), Shambler(35.5f, -37.5f, 330f),
                Shambler(-15.5f, 14.5f, 180f),
            },
            Vehicles = new[] { Parked(0f, -63f, 0f, 60f, 9f, 2.5f) },
        };
    }

    // The last stand: up the avenue past a crashed helicopter to the walled police station with its mast.
    private static LevelLayout LastLight()
    {
        // The avenue runs the full 150 along X 0, with cross streets at Z -20 and Z 30. The 10
        // long wreck at (0, -5) is turned 90 degrees, so it covers X -5 to 5 of an avenue that
        // reaches from -6 to 6 and leaves only a unit on either side. The station spans X -9 to 13
        // and Z 48 to 60, which has to stay within the walls added below.
        var p = new List<LevelPiece>
        {
            Piece(Road, 0f, 0f, 12f, 0.05f, 150f),
            Piece(Road, 0f, -20f, 150f, 0.05f, 10f),
            Piece(Road, 0f, 30f, 150f, 0.05f, 10f),
            Piece(Building, 2f, 54f, 22f, 8f, 12f, 180f, 2),
            Piece(Building, -16f, -48f, 12f, 6f, 12f, 0f, 1),
            Piece(Building, -34f, -46f, 10f, 8f, 14f, 0f, 3),
            Piece(Ruin, -56f, -44f, 10f, 18f, 10f, 0f, 2),
            Piece(Building, -38f, 4f, 12f, 6f, 16f, 90f, 4),
            Piece(Ruin, -56f, 8f, 10f, 5f, 12f),
            Piece(Building, -40f, 48f, 12f, 7f, 12f, 0f, 5),
            Piece(Ruin, -58f, 50f, 10f, 5f, 10f, 0f, 1),
            Piece(Building, 16f, -48f, 12f, 6f, 12f, 0f, 6),
            Piece(Building, 34f, -44f, 12f, 9f, 12f, 0f, 7),
            Piece(Ruin, 56f, -40f, 10f, 18f, 10f, 0f, 2),
            Piece(Building, 40f, 4f, 12f, 6f, 16f, 270f, 8),
            Piece(Ruin, 58f, 6f, 10f, 5f, 12f),
            Piece(Building, 40f, 50f, 12f, 7f, 12f, 0f, 9),
            Piece(Ruin, 58f, 52f, 10f, 6f, 10f, 0f, 1),
            Piece(Sandbags, -3f, -28f, 5f, 1f, 0.8f),
            Piece(Wreck, 4f, -30f, Car.X, Car.Y, Car.Z, 80f),
            Piece(Wreck, 0f, -5f, 2.8f, 3f, 10f, 90f, 2),
            Piece(Wreck, -50f, -20f, Car.X, Car.Y, Car.Z, 85f, 1),
            Piece(Wreck, -24f, -18f, Car.X, Car.Y, Car.Z, 100f, 2),
            Piece(Wreck, 28f, -21f, Car.X, Car.Y, Car.Z, 75f, 3),
            Piece(Wreck, 52f, -19f, Car.X, Car.Y, Car.Z, 95f, 4),
            Piece(Wreck, -2f, -56f, Car.X, Car.Y, Car.Z, 15f),
        };
        foreach (Vector3 t in new[] { V(-10f, -60f), V(10f, -64f), V(-22f, 18f), V(26f, 18f), V(-12f, 16f) })
        {
            // X is used directly as the turn, so the trees differ only slightly: the one at (-10,
            // -60) is turned by -10 and the one at (10, -64) by 10.
            p.Add(new LevelPiece(Tree, t, Tree3, t.X, (int)t.Z));
        }
        // Centred at (0, 52) and 44 by 30, the wall covers X -22 to 22 and Z 37 to 67. Its 8 wide
        // south opening is centred on the avenue, so the way in lies straight ahead of the
        // player's start. The mast and both nests below are inside these limits.
        Ring(p, Wall, 0f, 52f, 44f, 30f, 2.5f, "S", 8f, 1);
        RadioMast(p, -16f, 44f, 22f, 1);
        // The nests stand 5 and 6 units behind the south wall, to the left and right of the
        // opening, and share their positions with two of the soldiers.
        SandbagNest(p, -4f, 42f, 180f);
        SandbagNest(p, 8f, 43f, 180f, 1);
        // The site lies at X 16, clear of the avenue's edge at X 6, so the route north stays
        // passable.
        CrashSite(p, 16f, 4f, 60f, 1);
        // The two stacks stand on the northern cross street, west and east of the avenue, each
        // with a Rover about 3 units to its north.
        ContainerStack(p, -32f, 28f, 0f, 1, 1, 3);
        ContainerStack(p, 32f, 29f, 0f, 2, 2, 5);
        // The soldiers are spread in depth along the route north: the barricade near Z -27, the
        // cross street, the wreck on the avenue at Z -2.4, and finally the two nests inside the
        // walls. The Guard at (0, -2.4) has the long wreck between himself and the south.
        var soldiers = new[]
        {
            Rover(-3f, -26.8f, 180f),
            Guard(4f, -27.4f, 180f, 2f, -26f, 8f, -26f),
            Rover(-24f, -15.5f, 180f),
            Rover(28f, -17.5f, 180f),
            Guard(0f, -2.4f, 180f, -4f, -1.5f, 4f, -1.5f),
            Rover(10f, -1f, 180f),
            Guard(-28f, 8f, 180f, -28f, 2f, -28f, 16f),
            Rover(30f, 14f, 180f),
            Rover(-4f, 42f, 180f),
            Guard(8f, 43f, 180f, 5f, 45f, 11f, 45f),
            Rover(-32f, 31f, 180f),
            Rover(32f, 32.5f, 180f),
            Guard(-16f, -38f, 180f, -20f, -36f, -10f, -36f),
        };
        // Four points lie on the path to the station or the southern cross street, and the last,
        // (0, 40), is just inside the wall. The areas at (-68, -20) and (68, -20) sit at the two
        // ends of the southern cross street, and the fifth is near the west end of the northern
        // one.
        return new LevelLayout("Last Light", 150f, 25, V(0f, -70f), 0f, p, soldiers,
            new[] { V(0f, -40f), V(-40f, -20f), V(40f, -20f), V(0f, 20f), V(0f, 40f) },
            new[] { Area(-60f, 68f, 10f, 6f), Area(60f, 68f, 10f, 6f), Area(68f, -20f, 6f, 10f), Area(-68f, -20f, 6f, 10f), Area(-68f, 28f, 6f, 8f) },
            new SpawnerSettings(5, 17, 9f))
        {
            // Ten zombies, the largest group in the mode, arranged from the southern cross street
            // up to the ground just outside the station wall at Z 37.
            Zombies = new[]
            {
                Wanderer(-11f, -21f, 170f, -8f, -27f), Shambler(9f, -36f, 200f),
                Wanderer(-27f, -25f, 90f, -36f, -25f), Shambler(25f, -27f, 250f),
                Wanderer(5f, -11f, 180f, 11f, -12f), Shambler(4f, 7f, 20f),
                Wanderer(-36f, 14f, 120f, -44f, 12f), Shambler(20f, 14f, 300f),
                Wanderer(-10f, 34f, 200f, -19f, 34f), Shambler(8f, 33f, 160f),
            },
        };
    }
}
