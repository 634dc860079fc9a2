/*
 * Builds the shape and collision of single level props: crates, drums, roads, sandbag walls,
 * rocks, trees, fences and wrecks. Each prop method works in the piece's own frame, centred on x
 * and z with the ground at y = 0, and takes its dimensions from s. The visible parts go into the
 * shared PieceGeometry, which these methods leave for the caller to flush, while one simple
 * collider goes on the scene object, so looks and collision have to be kept in step by hand.
 * Variants choose colours or a construction, and Hash keyed by the piece's index varies the
 * details. Road also calls StreetLamps, which flushes a geometry of its own.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;

public static partial class LevelBuilder
{
    private static readonly Color[] CrateTints = { new(0.86f, 0.7f, 0.5f), new(0.62f, 0.66f, 0.44f), new(0.74f, 0.56f, 0.38f) };
    private static readonly Color[] BarrelTints =
    {
        new(0.66f, 0.2f, 0.16f), new(0.22f, 0.36f, 0.58f), new(0.36f, 0.42f, 0.26f), new(0.88f, 0.66f, 0.16f),
    };

    // A plank crate with darker edge battens and a lid rim.
    private static void Crate(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook l)
    {
        Color tint = LevelLook.Pick(CrateTints, variant);
        g.Box(l.Planks, Vector3.Zero, s, tint);
        Color edge = Shade(tint, 0.62f);
        // Batten thickness is a tenth of the shorter horizontal side, capped at 0.1: a crate 0.8
        // wide gets 0.08, one 2 wide gets 0.1.
        float e = MathF.Min(0.1f, MathF.Min(s.X, s.Z) * 0.1f);
        for (int i = 0; i < 4; i++)
        {
            // The parity of i picks the x side and i < 2 the z side, so the four passes visit the
            // four corners. Each batten is inset by half its thickness but drawn 0.02 wider, which
            // leaves its outer faces 0.01 proud of the planks instead of coplanar with them.
            float x = i % 2 == 0 ? (s.X * 0.5f) - (e * 0.5f) : (-s.X * 0.5f) + (e * 0.5f);
            float z = i < 2 ? (s.Z * 0.5f) - (e * 0.5f) : (-s.Z * 0.5f) + (e * 0.5f);
            g.Box(l.Planks, new Vector3(x, 0f, z), new Vector3(e + 0.02f, s.Y + 0.01f, e + 0.02f), edge);
        }
        // Box places its shape by the bottom centre, so starting at s.Y - e ends the rim level
        // with the crate's top.
        g.Box(l.Planks, new Vector3(0f, s.Y - e, 0f), new Vector3(s.X + 0.02f, e, s.Z + 0.02f), edge);
        Solid(o, Vector3.Zero, s);
    }

    // An oil drum standing upright with two rolling hoops and a lid.
    private static void Barrel(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook look)
    {
        // Only s.X sets the radius; s.Z is not read, so a drum is round whatever its depth.
        float r = s.X * 0.5f;
        Color paint = LevelLook.Pick(BarrelTints, variant);
        // Meshes passed to Add are centred on their origin, unlike Box, hence the lift by half the
        // height.
        g.Add(look.Plain, MeshBuilder.Cylinder(r, s.Y, 14), new Vector3(0f, s.Y * 0.5f, 0f), paint);
        Color hoop = Shade(paint, 0.7f);
        g.Add(look.Plain, MeshBuilder.Cylinder(r + 0.015f, 0.05f, 14), new Vector3(0f, s.Y * 0.33f, 0f), hoop);
        g.Add(look.Plain, MeshBuilder.Cylinder(r + 0.015f, 0.05f, 14), new Vector3(0f, s.Y * 0.66f, 0f), hoop);
        g.Add(look.Plain, MeshBuilder.Cylinder(r * 0.9f, 0.02f, 14), new Vector3(0f, s.Y + 0.01f, 0f), Shade(paint, 0.85f));
        CapsuleCollider c = o.AddComponent<CapsuleCollider>();
        c.Radius = r;
        // A capsule can't be shorter than its two round ends, so a drum lower than it is wide gets
        // its diameter as height: with r = 0.3 and s.Y = 0.4 the height is 0.6.
        c.Height = MathF.Max(s.Y, 2f * r);
        c.Center = new Vector3(0f, s.Y * 0.5f, 0f);
    }

    // Asphalt with a dashed centre line and solid edge lines along its longer side, or a dirt track (variant 1).
    private static void Road(PieceGeometry g, SceneObject o, Vector3 s, int variant, int index, LevelLook look)
    {
        // Crossing roads would be coplanar and flicker where they overlap: each sits a little higher than the last.
        float thickness = 0.05f + (index % 4 * 0.012f);
        bool dirt = variant % 2 == 1;
        // The thickness takes four values, 0.05, 0.062, 0.074 and 0.086, and repeats with every
        // fourth index. The paint below rises at most 0.008 above its road, less than the 0.012
        // between two heights, so a higher road covers the markings of the one it crosses.
        g.Box(dirt ? look.Ground : look.Asphalt, Vector3.Zero, new Vector3(s.X, thickness, s.Z), dirt ? Shade(look.Palette.GroundSlope, 0.85f) : new Color(0.5f, 0.5f, 0.52f));
        Solid(o, Vector3.Zero, new Vector3(s.X, thickness, s.Z));
        if (dirt)
        {
            return;
        }
        // A square road counts as running along z.
        bool alongZ = s.Z >= s.X;
        float length = alongZ ? s.Z : s.X;
        float width = alongZ ? s.X : s.Z;
        Color paint = look.Palette.RoadPaint;
        // Dashes are 2.5 long and start every 6, the first 1.5 in from the end; a is a dash's
        // start, so its centre is a + 1.25. A road 20 long gets dashes starting at -8.5, -2.5 and
        // 3.5.
        for (float a = (-length * 0.5f) + 1.5f; a < (length * 0.5f) - 1.5f; a += 6f)
        {
            g.Box(look.Plain, alongZ ? new Vector3(0f, 0f, a + 1.25f) : new Vector3(a + 1.25f, 0f, 0f),
                alongZ ? new Vector3(0.16f, thickness + 0.008f, 2.5f) : new Vector3(2.5f, thickness + 0.008f, 0.16f), paint);
        }
        if (look.Palette.Lamps && length >= 16f)
        {
            StreetLamps(o, length, width, alongZ, look);
        }
        if (width >= 5f)
        {
            // The edge lines run 0.35 inside each side and stop 0.2 short of both ends.
            float edge = (width * 0.5f) - 0.35f;
            foreach (float e in new[] { edge, -edge })
            {
                g.Box(look.Plain, alongZ ? new Vector3(e, 0f, 0f) : new Vector3(0f, 0f, e),
                    alongZ ? new Vector3(0.12f, thickness + 0.006f, length - 0.4f) : new Vector3(length - 0.4f, thickness + 0.006f, 0.12f), Shade(paint, 0.9f));
            }
        }
    }

    // Lamp posts on alternate sides every 20 m, each with a glowing head (and at night a warm pool on the road). They sit on
    // their own child left out of the nav bake: the road's walkable mark must not make their tops ground, and the
    // pools of light must not read as obstacles.
    private static void StreetLamps(SceneObject road, float length, float width, bool alongZ, LevelLook look)
    {
        var lamps = new SceneObject("Lamps");
        lamps.Transform.SetParent(road.Transform, false);
        lamps.AddComponent<NavIgnore>();
        // A separate geometry, because Flush puts the meshes on the object it is given: sharing
        // the road's would take the lamps out from under the NavIgnore.
        var g = new PieceGeometry();
        var pole = new Color(0.22f, 0.24f, 0.26f);
        int side = 1;
        // The first post stands 6 from the end: a road 40 long gets two, at -14 and 6, and one of
        // 16 gets a single post at -2.
        for (float a = (-length * 0.5f) + 6f; a < length * 0.5f; a += 20f)
        {
            // Posts stand 0.4 outside the road's edge; inward points back across the road, so the
            // arm and the head reach over it from either side.
            float off = side * ((width * 0.5f) + 0.4f);
            Vector3 foot = alongZ ? new Vector3(off, 0f, a) : new Vector3(a, 0f, off);
            Vector3 inward = alongZ ? new Vector3(-side, 0f, 0f) : new Vector3(0f, 0f, -side);
            g.Box(look.Plain, foot, new Vector3(0.16f, 5.6f, 0.16f), pole);
            g.Box(look.Plain, foot + (inward * 0.7f) + new Vector3(0f, 5.5f, 0f), alongZ ? new Vector3(1.5f, 0.1f, 0.12f) : new Vector3(0.12f, 0.1f, 1.5f), pole);
            g.Box(look.Lamp, foot + (inward * 1.3f) + new Vector3(0f, 5.35f, 0f), new Vector3(0.45f, 0.15f, 0.45f), LitTint);
            if (look.Palette.Night)
            {
                // Only the night shows the pools; in the dusk fog they read as mud.
                g.Add(look.Glow, MeshBuilder.Cylinder(3.2f, 0.02f, 20), foot + (inward * 1.3f) + new Vector3(0f, 0.08f, 0f), Color.White);
            }
            side = -side;
        }
        g.Flush(lamps);
    }

    // Rows of bags (lying capsules) stacked in a staggered bond, one or two deep.
    private static void Sandbags(PieceGeometry g, SceneObject o, Vector3 s, int index, LevelLook look)
    {
        const float BagLength = 0.62f;
        const float BagRadius = 0.13f;
        // The row count is rounded to whole bags and is at least one: a wall 1 high gives 1 /
        // 0.221 = 4.5, so 5 rows.
        int rows = Math.Max(1, (int)MathF.Round(s.Y / (BagRadius * 1.7f)));
        int ranks = s.Z > 0.55f ? 2 : 1;
        int perRow = Math.Max(1, (int)MathF.Round(s.X / (BagLength - 0.04f)));
        float step = s.X / perRow;
        Mesh bag = MeshBuilder.Capsule(BagRadius, BagLength, 8);
        Color cloth = look.Palette.Sandbag;
        for (int row = 0; row < rows; row++)
        {
            float y = BagRadius + (row * BagRadius * 1.6f);
            for (int rank = 0; rank < ranks; rank++)
            {
                float z = ranks == 1 ? 0f : (rank == 0 ? 1f : -1f) * s.Z * 0.25f;
                float shift = row % 2 == 0 ? 0f : step * 0.5f;
                for (int i = 0; i < perRow; i++)
                {
                    // Odd rows move half a step along, which would push their last bag over the
                    // end, so the check below drops it. With s.X = 3 there are 5 bags at a step of
                    // 0.6; in an odd row the fifth lands at 1.5, past the limit of 1.32, and 4
                    // remain.
                    float x = (-s.X * 0.5f) + (step * 0.5f) + (i * step) + shift;
                    if (x > (s.X * 0.5f) - (step * 0.3f))
                    {
                        continue;
                    }
                    // The multipliers keep the keys of rows and ranks apart for rows of up to 31
                    // bags. The one value k sets both the bag's slight turn, up to 0.1 radians
                    // either way, and its shade.
                    float k = Hash(index, (row * 97) + (rank * 31) + i, 41);
                    // The scale comes before the turn onto the side, so 0.8 shortens the bag along
                    // its length and 1.15 widens it front to back.
                    Matrix4x4 m = Matrix4x4.CreateScale(1f, 0.8f, 1.15f) * Matrix4x4.CreateRotationZ(MathF.PI * 0.5f)
                        * Matrix4x4.CreateRotationY((k - 0.5f) * 0.2f) * Matrix4x4.CreateTranslation(x, y, z);
                    g.Add(look.Plain, bag, m, Shade(cloth, 0.88f + (0.16f * k)));
                }
            }
        }
        // The collider's height follows the rows actually laid, not s.Y: 5 rows give 1.04 + 0.052
        // = 1.092 for a wall asked to be 1 high.
        Solid(o, Vector3.Zero, new Vector3(s.X, (rows * BagRadius * 1.6f) + (BagRadius * 0.4f), s.Z));
    }

    // A lump of a few squashed spheres sunk into the ground.
    private static void Rock(PieceGeometry g, SceneObject o, Vector3 s, int index, LevelLook look)
    {
        Color stone = look.Palette.Stone;
        Mesh ball = MeshBuilder.Sphere(0.5f, 10);
        for (int i = 0; i < 3; i++)
        {
            // The first ball is full size and centred; the other two are 0.55 to 0.75 of it and
            // shifted by up to 0.3 of the rock's width and depth.
            float k = i == 0 ? 1f : 0.55f + (0.2f * Hash(index, i, 51));
            float ox = i == 0 ? 0f : (Hash(index, i, 52) - 0.5f) * s.X * 0.6f;
            float oz = i == 0 ? 0f : (Hash(index, i, 53) - 0.5f) * s.Z * 0.6f;
            // Half the ball's height is 0.65 of s.Y * k and its centre sits at 0.35, so the large
            // ball tops out exactly at s.Y with 0.3 of s.Y buried.
            Matrix4x4 m = Matrix4x4.CreateScale(s.X * k, s.Y * k * 1.3f, s.Z * k) * Matrix4x4.CreateRotationY(Hash(index, i, 54) * 6f)
                * Matrix4x4.CreateTranslation(ox, s.Y * k * 0.35f, oz);
            g.Add(look.Concrete, ball, m, Shade(stone, 0.85f + (0.15f * Hash(index, i, 55))));
        }
        // The box is narrower than the rock, since its square corners would otherwise stand out
        // past the round sides.
        Solid(o, Vector3.Zero, new Vector3(s.X * 0.85f, s.Y, s.Z * 0.85f));
    }

    // A trunk (the only solid part) and a crown of overlapping balls; bare branches in the dead town.
    private static void Tree(PieceGeometry g, SceneObject o, Vector3 s, int variant, int index, LevelLook look)
    {
        float trunkH = s.Y * 0.45f;
        float r = MathF.Max(0.12f, s.X * 0.06f);
        Color bark = new(0.42f, 0.32f, 0.24f);
        // The trunk runs 0.5 on into the crown, which closes the small gap below the lowest
        // leaves.
        g.Add(look.Planks, MeshBuilder.Cylinder(r, trunkH + 0.5f, 8), new Vector3(0f, (trunkH + 0.5f) * 0.5f, 0f), bark);
        if (look.Palette.Ruined)
        {
            for (int i = 0; i < 4; i++)
            {
                float yaw = (i * 90f) + (Hash(index, i, 61) * 50f);
                float len = s.Y * (0.25f + (0.15f * Hash(index, i, 62)));
                // Order matters: the branch is first lifted to pivot on its lower end, then tilted
                // by 0.7 radians, turned to its yaw and only then raised to between 0.7 and 1.0 of
                // the trunk's height.
                Matrix4x4 m = Matrix4x4.CreateTranslation(0f, len * 0.5f, 0f) * Matrix4x4.CreateRotationX(0.7f)
                    * Matrix4x4.CreateRotationY(yaw * Mathx.Deg2Rad) * Matrix4x4.CreateTranslation(0f, trunkH * (0.7f + (0.1f * i)), 0f);
                g.Add(look.Planks, MeshBuilder.Cylinder(r * 0.5f, len, 6), m, Shade(bark, 0.8f));
            }
            g.Add(look.Planks, MeshBuilder.Cylinder(r * 0.6f, s.Y - trunkH, 6), new Vector3(0f, trunkH + ((s.Y - trunkH) * 0.5f), 0f), Shade(bark, 0.8f));
        }
        else
        {
            Color leaves = LevelLook.Pick(look.Palette.Foliage, variant + index);
            Mesh ball = MeshBuilder.Sphere(0.5f, 10);
            float crown = s.Y - trunkH;
            float w = MathF.Max(s.X, crown * 0.7f);
            for (int i = 0; i < 4; i++)
            {
                float k = i == 0 ? 1f : 0.6f + (0.2f * Hash(index, i, 63));
                // One large ball in the middle, then three smaller ones about 120 degrees apart
                // (2.1 radians), each a little higher than the last.
                float a = i * 2.1f;
                float off = i == 0 ? 0f : w * 0.28f;
                Matrix4x4 m = Matrix4x4.CreateScale(w * k, crown * k * 0.85f, w * k)
                    * Matrix4x4.CreateTranslation(MathF.Cos(a) * off, trunkH + (crown * 0.45f) + (i == 0 ? 0f : crown * 0.05f * i), MathF.Sin(a) * off);
                g.Add(look.Plain, ball, m, Shade(leaves, 0.85f + (0.15f * Hash(index, i, 64))));
            }
        }
        CapsuleCollider c = o.AddComponent<CapsuleCollider>();
        c.Radius = r + 0.05f;
        c.Height = trunkH + 0.5f;
        c.Center = new Vector3(0f, (trunkH + 0.5f) * 0.5f, 0f);
    }

    // Posts every 2.5 m with plank rails (variant 0) or chain-link panels between steel posts (variant 1).
    private static void Fence(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook look)
    {
        bool wire = variant % 2 == 1;
        // The fence runs along x. Spans are rounded to whole ones near 2.5: a fence of 6 gets 2
        // spans of 3, and the loop's <= adds the closing third post.
        int spans = Math.Max(1, (int)MathF.Round(s.X / 2.5f));
        Color post = wire ? new Color(0.5f, 0.52f, 0.54f) : Shade(Wood, 0.8f);
        Material postSkin = wire ? look.Plain : look.Planks;
        for (int i = 0; i <= spans; i++)
        {
            float x = (-s.X * 0.5f) + (s.X * i / spans);
            g.Box(postSkin, new Vector3(x, 0f, 0f), new Vector3(0.1f, s.Y + 0.1f, 0.1f), post);
        }
        if (wire)
        {
            g.Box(look.Wire, new Vector3(0f, 0.05f, 0f), new Vector3(s.X, s.Y - 0.1f, 0.02f), Color.White);
            g.Box(look.Plain, new Vector3(0f, s.Y - 0.05f, 0f), new Vector3(s.X, 0.05f, 0.05f), post);
            g.Box(look.Plain, new Vector3(0f, 0.05f, 0f), new Vector3(s.X, 0.05f, 0.05f), post);
        }
        else
        {
            for (int k = 0; k < 3; k++)
            {
                // Rails sit at 0.2, 0.5 and 0.8 of the height, on the +z face of the posts and
                // sunk 0.01 into them.
                g.Box(look.Planks, new Vector3(0f, (s.Y * 0.2f) + (k * s.Y * 0.3f), 0.06f), new Vector3(s.X, 0.14f, 0.04f), Wood);
            }
        }
        Solid(o, Vector3.Zero, new Vector3(s.X, s.Y, 0.15f));
    }

    // A burnt-out car: a soot-black body and cabin with empty windows, sitting low on its rims.
    private static void Wreck(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook look)
    {
        bool alongZ = s.Z >= s.X;
        float len = alongZ ? s.Z : s.X;
        float wid = alongZ ? s.X : s.Z;
        float yaw = alongZ ? 0f : 90f;
        Color[] paints = { new(0.22f, 0.19f, 0.17f), new(0.36f, 0.22f, 0.16f), new(0.26f, 0.28f, 0.3f) };
        Color body = LevelLook.Pick(paints, variant);
        var turn = Matrix4x4.CreateRotationY(yaw * Mathx.Deg2Rad);
        // Every part is laid out as if the car pointed along z; the turn comes last, so it swings
        // the part's offset together with its shape.
        void Part(Material m, Vector3 size, Vector3 bottom, Color tint) =>
            g.Add(m, MeshBuilder.Box(size), Matrix4x4.CreateTranslation(bottom + new Vector3(0f, size.Y * 0.5f, 0f)) * turn, tint);
        // Serves as both the body's ground clearance and the wheels' radius, so a wheel centred at
        // this height just touches the ground.
        float low = s.Y * 0.25f;
        Part(look.Metal, new Vector3(wid, s.Y * 0.35f, len), new Vector3(0f, low, 0f), body);
        Part(look.Metal, new Vector3(wid * 0.86f, s.Y * 0.38f, len * 0.5f), new Vector3(0f, low + (s.Y * 0.35f), -len * 0.06f), Shade(body, 0.85f));
        // The dark box is slightly wider than the cabin but shorter, so it shows only through the
        // sides, as the window openings.
        Part(look.Plain, new Vector3(wid * 0.88f, s.Y * 0.26f, len * 0.46f), new Vector3(0f, low + (s.Y * 0.4f), -len * 0.06f), new Color(0.05f, 0.05f, 0.05f));
        Mesh wheel = MeshBuilder.Cylinder(low, 0.22f, 10);
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? 1f : -1f) * ((wid * 0.5f) - 0.05f);
            float z = (i < 2 ? 1f : -1f) * len * 0.32f;
            // The last wheel sits at 0.6 of the usual height, partly below the ground, as if that
            // corner had collapsed.
            Matrix4x4 m = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(x, low * (i == 3 ? 0.6f : 1f), z) * turn;
            g.Add(look.Plain, wheel, m, new Color(0.1f, 0.1f, 0.1f));
        }
        // The collider isn't turned, so width and length are swapped back here; in both cases the
        // box equals s.
        Solid(o, Vector3.Zero, alongZ ? new Vector3(wid, s.Y, len) : new Vector3(len, s.Y, wid));
    }
}
