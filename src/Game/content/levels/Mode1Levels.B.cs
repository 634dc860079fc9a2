/*
 * Builds four levels as plain data, in metres, with north at +Z. Each method starts a list with
 * hand-placed pieces, passes it to the LevelPatterns helpers, which append whole groups to it,
 * then places the soldiers and hands everything to a LevelLayout. No random numbers are drawn
 * here; looks and headings come from fixed values or from positions. Pieces, guard posts, patrol
 * points and spawn areas are separate coordinates that must agree, so moving a piece means
 * checking the others near it.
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
        // The two south fences span x −50 to −10 and 10 to 50, leaving a 20 m opening for the
        // road. The gantry is two 12 m towers and a beam: the beam is built with new because Piece
        // would put it on the ground. At Y 11 and 1 m high it ends level with the tower tops, and
        // its 33 m reach from outer face to outer face (15 + 1.5 on each side).
        var p = new List<LevelPiece>
        {
            Piece(Fence, -30f, -44f, 40f, 2.2f, 0.2f),
            Piece(Fence, 30f, -44f, 40f, 2.2f, 0.2f),
            Piece(Building, -13f, -40f, 4f, 3f, 4f, 0f, 2),
            Piece(Road, 0f, -10f, 8f, 0.05f, 70f),
            Piece(Road, 0f, 10f, 100f, 0.05f, 8f),
            Piece(Building, 30f, -22f, 24f, 8f, 16f, 0f, 3),
            Piece(Crate, 14f, -28f, 1.5f, 1.5f, 1.5f),
            Piece(Crate, 14f, -24f, 1.5f, 1.5f, 1.5f, 0f, 1),
            Piece(Crate, 14.5f, -20f, 1.5f, 1.5f, 1.5f, 10f, 2),
            Piece(Wreck, 10f, -16f, 1.5f, 2f, 2.5f, 20f, 2),
            Piece(Tower, -15f, 32f, 3f, 12f, 3f, 0f, 1),
            Piece(Tower, 15f, 32f, 3f, 12f, 3f, 0f, 1),
            new(Wall, new Vector3(0f, 11f, 32f), new Vector3(33f, 1f, 1.5f), 0f, 1),
            Piece(Crate, -8f, 40f, 1.5f, 1.5f, 1.5f),
            Piece(Crate, 10f, 42f, 1.5f, 1.5f, 1.5f, 25f, 1),
            Piece(Barrel, -20f, 18f, 0.8f, 1.2f, 0.8f),
            Piece(Barrel, -19f, 19.2f, 0.8f, 1.2f, 0.8f, 0f, 1),
            Piece(Tower, -46f, -36f, 3f, 7f, 3f),
            Piece(Tower, 46f, 44f, 3f, 7f, 3f),
            Piece(Building, -38f, 34f, 10f, 4f, 8f, 180f, 4),
        };
        // Each tier has one box fewer, so 3 columns and 2 tiers give 3 + 2 = 5 boxes. The lower
        // ones sit at z offsets −2.5, 0 and 2.5, the upper ones at −1.25 and 1.25, 2.6 m up.
        ContainerStack(p, -38f, -28f, 0f, 3, 2);
        ContainerStack(p, -26f, -28f, 0f, 3, 1, 3);
        ContainerStack(p, -38f, -14f, 0f, 2, 2, 5);
        ContainerStack(p, -24f, -12f, 0f, 3, 3, 1);
        // Yaw 90 turns the local Z axis toward +X, so these two boxes stand side by side along X
        // with their length running north to south.
        ContainerStack(p, -14f, -26f, 90f, 2, 1, 4);
        // Stands under the gantry beam, between its two towers.
        ContainerStack(p, 0f, 30f, 0f, 2, 1, 2);
        ContainerStack(p, -30f, 22f, 90f, 2, 2, 6);
        ContainerStack(p, 32f, 26f, 0f, 3, 1, 7);
        // Yaw 180 swings the front bags from local z 1.2 to world z −21.2, so the nest faces south
        // and is open to the north, where its guard paces at z −17.
        SandbagNest(p, -6f, -20f, 180f);
        SandbagNest(p, 8f, 18f, 180f);
        // A Guard paces its own two points, so they must stay clear of pieces: the one at z −20
        // uses the 7.8 m lane between the container stacks. The one at (32, 30.5) stands only
        // about 0.8 m north of a stack ending at z 29.7.
        var soldiers = new[]
        {
            Guard(-6f, -20f, 180f, -8f, -17f, -4f, -17f),
            Rover(8f, 18f, 180f),
            Guard(-32f, -20f, 180f, -44f, -20f, -19f, -20f),
            Rover(-18f, -10f, 180f),
            Rover(16f, -12f, 180f),
            Guard(30f, -11f, 180f, 22f, -11f, 40f, -11f),
            Rover(0f, 34f, 180f),
            Rover(-26f, 28f, 180f),
            Guard(32f, 30.5f, 180f, 26f, 32f, 38f, 32f),
            Rover(-38f, 28f, 180f),
        };
        return new LevelLayout("Supply Depot", 108f, 16, V(0f, -50f), 0f, p, soldiers,
            new[] { V(0f, 0f), V(-30f, -6f), V(24f, 8f), V(0f, 44f), V(-20f, 40f) },
            new[] { Area(-40f, 48f, 8f, 5f), Area(40f, 36f, 6f, 6f), Area(48f, 0f, 5f, 8f) },
            new SpawnerSettings(3, 10, 20f))
        {
            // Ten metres north from (0, −50) and 2 m to the right gives (2, −40) with heading 0,
            // in the right half of the 8 m road.
            Vehicles = new[] { Parked(0f, -50f, 0f, 20f, 10f, 2f) },
        };
    }

    // A desert camp in the dunes: rows of tents behind sandbag walls, a crashed helicopter in the open,
    // the ruins of an older village to the east.
    private static LevelLayout SandstormCamp()
    {
        // The three sandbag walls are 10 m long at 20 m spacing, which leaves two 10 m gaps in the
        // line, at x −17 to −7 and 3 to 13.
        var p = new List<LevelPiece>
        {
            Piece(Building, 28f, 24f, 10f, 4f, 8f, 180f, 1),
            Piece(Ruin, 30f, -20f, 8f, 4f, 7f),
            Piece(Ruin, 40f, -30f, 6f, 3f, 6f, 0f, 1),
            Piece(Ruin, 24f, -36f, 7f, 3.5f, 5f, 0f, 2),
            Piece(Wall, 36f, -12f, 5f, 2.5f, 0.5f, 20f, 1),
            Piece(Sandbags, -22f, 10f, 10f, 1.1f, 0.9f),
            Piece(Sandbags, -2f, 10f, 10f, 1.1f, 0.9f, 0f, 1),
            Piece(Sandbags, 18f, 10f, 10f, 1.1f, 0.9f),
            Piece(Rock, -45f, -30f, 7f, 3f, 6f),
            Piece(Rock, -38f, 40f, 8f, 4f, 6f, 20f, 1),
            Piece(Rock, 48f, 0f, 6f, 3f, 8f, 0f, 2),
            Piece(Rock, 5f, -40f, 4f, 2f, 3f, 30f, 3),
            Piece(Rock, -8f, -28f, 3f, 1.8f, 3f),
            Piece(Tower, -30f, 8f, 3f, 8f, 3f),
            Piece(Tower, 30f, 8f, 3f, 8f, 3f),
            Piece(Wreck, 0f, -8f, 2.2f, 1.8f, 4.5f, 70f),
            Piece(Wreck, -6f, 46f, 2.6f, 2.8f, 7f, 90f, 1),
            Piece(Crate, -12f, 0f, 1.4f, 1.4f, 1.4f),
            Piece(Crate, 14f, -2f, 1.4f, 1.4f, 1.4f, 30f, 1),
            Piece(Crate, -2f, 40f, 1.4f, 1.4f, 1.4f, 0f, 2),
        };
        // Tents stand at x −20, −11, −2, 7 and 16, with 4 m between them. A sixth would be centred
        // at x 25 and cut into the building at (28, 24).
        Row(p, Tent, -20f, 20f, 9f, 0f, 5, new Vector3(5f, 2.6f, 4f));
        // Starting 4 m further east puts these tents almost behind the gaps of the front row.
        Row(p, Tent, -16f, 30f, 9f, 0f, 4, new Vector3(5f, 2.6f, 4f), 0f, 2);
        foreach (Vector3 c in new[] { V(8f, -20f), V(-40f, 16f), V(12f, 44f) })
        {
            p.Add(new LevelPiece(Barrel, c, new Vector3(0.8f, 1.2f, 0.8f)));
            // V has Y 0, so adding it shifts the barrel without lifting it. The three centres stay
            // at least 1 m apart, enough for barrels 0.8 m wide.
            p.Add(new LevelPiece(Barrel, c + V(1f, -0.4f), new Vector3(0.8f, 1.2f, 0.8f), 0f, 1));
            p.Add(new LevelPiece(Barrel, c + V(0.4f, -1.2f), new Vector3(0.8f, 1.2f, 0.8f), 0f, 2));
        }
        CrashSite(p, -22f, -12f, 30f);
        // The fence is 9 m square with its gate at z 35.5, so the soldier at (40, 34) stands just
        // outside the opening.
        RadioMast(p, 40f, 40f, 18f, 1);
        var soldiers = new[]
        {
            Guard(-22f, 11.6f, 180f, -26f, 12f, -18f, 12f),
            Rover(-2f, 11.6f, 180f),
            Guard(18f, 11.6f, 180f, 14f, 12.5f, 22f, 12.5f),
            Rover(-17f, -20f, 200f),
            Guard(-28f, -16f, 160f, -30f, -18f, -26f, -20f),
            Guard(30f, -25f, 200f, 26f, -27f, 34f, -26f),
            Rover(36f, -16f, 200f),
            Rover(-6f, 25f, 180f),
            Guard(28f, 18f, 180f, 24f, 16f, 33f, 16f),
            Rover(40f, 34f, 200f),
            Rover(-40f, 20f, 160f),
        };
        // With a TerrainSpec the ground rolls, and LevelTerrain levels it under tents, walls,
        // sandbags, towers, ruins and wrecks, but not under rocks, crates or barrels. Where
        // levelled footprints overlap, the piece later in the list sets the height, so the order
        // of additions matters.
        return new LevelLayout("Sandstorm Camp", 120f, 19, V(0f, -56f), 0f, p, soldiers,
            new[] { V(0f, 0f), V(-30f, 26f), V(20f, 40f), V(35f, -4f), V(-40f, -10f) },
            new[] { Area(-40f, 54f, 8f, 6f), Area(44f, 54f, 8f, 6f), Area(54f, -20f, 6f, 8f) },
            new SpawnerSettings(4, 12, 17f), new TerrainSpec(2f, 0.02f, 37));
    }

    // A walled barracks: a parade ground with a flag mast, long huts with alleys between them, a motor pool,
    // and an open field to cross from the south road.
    private static LevelLayout RidgeBarracks()
    {
        // Road pieces also serve as paving: the 28 × 30 m one is the parade ground, and the 16 m
        // square at (55, 10) lies outside the east gate. The flag mast is a Tower only 1 m wide.
        var p = new List<LevelPiece>
        {
            Piece(Building, -30f, 26f, 8f, 4f, 18f, 0f, 1),
            Piece(Building, -18f, 26f, 8f, 4f, 18f, 0f, 1),
            Piece(Building, 18f, 26f, 8f, 4f, 18f, 0f, 1),
            Piece(Building, 30f, 26f, 8f, 4f, 18f, 0f, 1),
            Piece(Road, 0f, 8f, 28f, 0.05f, 30f, 0f, 1),
            Piece(Tower, 0f, 12f, 1f, 11f, 1f, 0f, 2),
            Piece(Building, 0f, 36f, 16f, 7f, 8f, 180f, 2),
            Piece(Wreck, 22f, -12f, 2.4f, 2f, 5f),
            Piece(Wreck, 27f, -12f, 2.4f, 2f, 5f, 0f, 1),
            Piece(Wreck, 32f, -12f, 2.4f, 2f, 5f, 0f, 2),
            Piece(Building, 28f, -2f, 14f, 5f, 7f, 180f, 3),
            Piece(Tent, -28f, -12f, 6f, 2.8f, 5f),
            Piece(Tent, -28f, -3f, 6f, 2.8f, 5f, 0f, 1),
            Piece(Crate, -18f, -10f, 1.5f, 1.5f, 1.5f),
            Piece(Crate, -17f, -8f, 1.5f, 1.5f, 1.5f, 20f, 1),
            Piece(Tower, -37f, -22f, 3f, 8f, 3f),
            Piece(Tower, 37f, -22f, 3f, 8f, 3f),
            Piece(Tower, -37f, 42f, 3f, 8f, 3f),
            Piece(Tower, 37f, 42f, 3f, 8f, 3f),
            Piece(Road, 0f, -46f, 7f, 0.05f, 43f),
            Piece(Rock, -20f, -45f, 6f, 3f, 5f),
            Piece(Rock, 24f, -52f, 5f, 2.5f, 4f, 25f, 1),
            Piece(Wreck, 8f, -38f, 2.6f, 2.8f, 7f, 15f, 3),
            Piece(Sandbags, -12f, -33f, 6f, 1f, 0.8f),
            Piece(Sandbags, 14f, -31f, 6f, 1f, 0.8f, 0f, 1),
            Piece(Road, 55f, 10f, 16f, 0.05f, 16f, 0f, 1),
        };
        foreach (Vector3 t in new[] { V(-55f, -40f), V(-50f, -20f), V(-56f, 0f), V(-52f, 25f), V(55f, -45f), V(58f, 30f), V(52f, 45f) })
        {
            // Heading and look come from the position, so the trees differ yet stay the same on
            // each run; (−55, −40) gives yaw −95 and variant −40. Moving a tree also changes how
            // it looks.
            p.Add(new LevelPiece(Tree, t, Tree3, t.X + t.Z, (int)t.Z));
        }
        // The walls run from x −40 to 40 and z −25 to 45, with no gate in the west. On the south
        // side each half is (80 + 0.5 − 8) / 2 = 36.25 m long, leaving x −4 to 4 open for the 7 m
        // road, which ends just inside at z −24.5.
        Ring(p, Wall, 0f, 10f, 80f, 70f, 3f, "SNE", 8f);
        SandbagNest(p, -9f, -20f, 180f);
        SandbagNest(p, 9f, -20f, 180f, 1);
        ContainerStack(p, 55f, -15f, 90f, 3, 2);
        // The guards at x −24 and 24 pace the middle of the 4 m alleys between the huts, so
        // widening or shifting a hut can put them inside a wall.
        var soldiers = new[]
        {
            Guard(-9f, -20f, 180f, -12f, -18f, -6f, -18f),
            Rover(9f, -20f, 180f),
            Guard(-12f, -31.8f, 180f, -16f, -30f, -8f, -30f),
            Rover(14f, -29.8f, 180f),
            Rover(-10f, 20f, 180f),
            Rover(10f, 2f, 180f),
            Guard(-24f, 22f, 180f, -24f, 18f, -24f, 34f),
            Guard(24f, 20f, 180f, 24f, 18f, 24f, 34f),
            Rover(27f, -7.5f, 180f),
            Rover(-20f, -6f, 180f),
            Guard(0f, 30f, 180f, -6f, 29f, 6f, 29f),
            Rover(52f, -8f, 270f),
        };
        return new LevelLayout("Ridge Barracks", 135f, 22, V(0f, -63f), 0f, p, soldiers,
            new[] { V(0f, -10f), V(-20f, 10f), V(20f, 10f), V(0f, 43f), V(50f, 30f) },
            new[] { Area(-50f, 60f, 10f, 6f), Area(50f, 60f, 10f, 6f), Area(62f, -30f, 6f, 10f) },
            new SpawnerSettings(4, 14, 13f));
    }

    // A fortified base: trenches and tank wrecks outside, an outer wall with towers, a keep with the radio
    // mast and the command post at its heart.
    private static LevelLayout IronCitadel()
    {
        // Barrel is used at two scales: 5 m wide as storage tanks and 0.8 m wide as drums.
        var p = new List<LevelPiece>
        {
            Piece(Building, 0f, 36f, 14f, 8f, 8f, 180f, 2),
            Piece(Crate, -10f, 40f, 1.5f, 1.5f, 1.5f),
            Piece(Crate, -11.5f, 38.5f, 1.2f, 1.2f, 1.2f, 30f, 1),
            Piece(Tower, -46f, -26f, 4f, 10f, 4f, 0f, 1),
            Piece(Tower, 46f, -26f, 4f, 10f, 4f, 0f, 1),
            Piece(Tower, -46f, 56f, 4f, 10f, 4f, 0f, 1),
            Piece(Tower, 46f, 56f, 4f, 10f, 4f, 0f, 1),
            Piece(Building, -36f, 30f, 8f, 4f, 18f, 0f, 1),
            Piece(Building, -36f, 48f, 8f, 4f, 12f, 0f, 4),
            Piece(Barrel, 38f, 45f, 5f, 4f, 5f, 0f, 2),
            Piece(Barrel, 30f, 48f, 5f, 4f, 5f, 0f, 3),
            Piece(Barrel, 36f, 30f, 0.8f, 1.2f, 0.8f),
            Piece(Barrel, 37f, 30.6f, 0.8f, 1.2f, 0.8f, 0f, 1),
            Piece(Road, 0f, -52f, 8f, 0.05f, 46f),
            Piece(Sandbags, -22f, -40f, 14f, 1.1f, 0.9f),
            Piece(Sandbags, 0f, -42f, 10f, 1.1f, 0.9f, 0f, 1),
            Piece(Sandbags, 22f, -40f, 14f, 1.1f, 0.9f),
            Piece(Rock, -10f, -56f, 2f, 1.5f, 2f),
            Piece(Rock, 10f, -58f, 2f, 1.5f, 2f, 45f, 1),
            Piece(Rock, 28f, -60f, 6f, 3f, 5f, 0f, 2),
            Piece(Rock, -58f, -20f, 6f, 3f, 6f, 30f, 3),
            Piece(Rock, 60f, -10f, 7f, 3f, 6f),
            Piece(Wreck, 14f, -50f, 3.4f, 2.5f, 7f, 30f, 4),
            Piece(Wreck, -18f, -62f, 2.2f, 1.8f, 4.5f, -50f),
        };
        foreach (Vector3 t in new[] { V(-62f, 20f), V(-65f, 45f), V(62f, 30f), V(66f, 55f), V(-60f, -45f), V(58f, -40f) })
        {
            p.Add(new LevelPiece(Tree, t, Tree3, t.Z, (int)t.X));
        }
        // The outer wall spans x −50 to 50 and z −30 to 60. Its south gate sits on the road, which
        // ends at z −29, and the north side stays closed.
        Ring(p, Wall, 0f, 15f, 100f, 90f, 4f, "SWE", 8f, 1);
        // The keep spans x −20 to 20 and z 15 to 45. The command post, the radio mast and its
        // fence must fit inside that.
        Ring(p, Wall, 0f, 30f, 40f, 30f, 5f, "SN", 5f, 2);
        // The mast's fence covers x 7.5 to 16.5 and z 17.5 to 26.5, which keeps it clear of the
        // keep's south gate at x −2.5 to 2.5.
        RadioMast(p, 12f, 22f, 26f, 2);
        SandbagNest(p, -10f, -12f, 180f);
        SandbagNest(p, 12f, -8f, 180f, 1);
        ContainerStack(p, -30f, -5f, 0f, 3, 2, 2);
        ContainerStack(p, 32f, 2f, 90f, 2, 2, 4);
        WaterTower(p, -28f, 8f, 1);
        // The tents fill z 51 to 55, between the keep's north wall and the outer wall, and leave
        // the patrol point at (0, 50) free by a metre.
        Row(p, Tent, -12f, 53f, 9f, 0f, 3, new Vector3(5f, 2.6f, 4f));
        CrashSite(p, -40f, -50f, -20f, 2);
        var soldiers = new[]
        {
            Guard(-22f, -38.6f, 180f, -27f, -38f, -17f, -38f),
            Rover(0f, -40.6f, 180f),
            Guard(22f, -38.6f, 180f, 17f, -38f, 27f, -38f),
            Rover(-10f, -12f, 180f),
            Guard(12f, -8f, 180f, 9f, -5f, 15f, -5f),
            Rover(-30f, 1f, 180f),
            Rover(27.5f, 8f, 200f),
            Guard(-12f, 24f, 180f, -14f, 20f, -10f, 28f),
            Rover(0f, 28f, 180f),
            Rover(-28f, 45f, 180f),
            Rover(36f, 38f, 200f),
            Guard(40f, -20f, 200f, 36f, -22f, 42f, -14f),
            Guard(-42f, 0f, 160f, -44f, -10f, -44f, 10f),
        };
        // The four spawn areas lie outside the outer wall, two in the northern corners and one
        // each to the east and west, so they must stay beyond x ±50 or z 60.
        return new LevelLayout("Iron Citadel", 150f, 25, V(0f, -70f), 0f, p, soldiers,
            new[] { V(0f, -20f), V(-25f, 20f), V(25f, 20f), V(0f, 50f), V(-40f, -20f) },
            new[] { Area(-60f, 68f, 10f, 6f), Area(60f, 68f, 10f, 6f), Area(68f, 10f, 6f, 10f), Area(-68f, -5f, 6f, 10f) },
            new SpawnerSettings(5, 16, 10f), new TerrainSpec(1.5f, 0.02f, 51));
    }
}
