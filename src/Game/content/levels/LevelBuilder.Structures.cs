/*
 * Shapes the man-made pieces of a level: houses, walls, watchtowers, ruins, tents, ramps and
 * containers. BuildPiece places the object on the ground, raises each size axis to at least 0.1,
 * makes the variant non-negative and calls one of these methods, then flushes the gathered
 * geometry onto the object. Each method therefore works in local space, with the base at y = 0 and
 * the front toward +Z. What is drawn goes into the PieceGeometry and what blocks goes onto the
 * object as colliders, so a change of shape usually needs both. Variation comes from the variant
 * and from Hash on the piece index, so the same layout builds the same level again.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

public static partial class LevelBuilder
{
    private const float FloorHeight = 3f;
    /// <summary>
    /// Distance between window centres. Ledges are 1.3 m wide, so neighbouring ones stay 1.3 m
    /// apart.
    /// </summary>
    private const float WindowSpacing = 2.6f;
    private static readonly Color GlassTint = new(0.16f, 0.2f, 0.26f);
    private static readonly Color LitTint = new(1f, 0.78f, 0.45f);
    private static readonly Color TrimTint = new(0.82f, 0.8f, 0.76f);
    private static readonly Color DarkMetal = new(0.26f, 0.27f, 0.28f);
    private static readonly Color Wood = new(0.62f, 0.47f, 0.32f);

    // Walls with rows of windows on every side, a door with a canopy on the front (+Z), a plinth, a parapet and roof clutter.
    private static void Building(PieceGeometry g, SceneObject o, Vector3 s, int variant, int index, LevelLook look)
    {
        Color wall = LevelLook.Pick(look.Palette.Walls, variant);
        // Brick appears only on odd variants in a town palette; the other cases are concrete. The
        // test below compares with the chosen material so the paler wall colour follows it.
        Material skin = look.Palette.Town && variant % 2 == 1 ? look.Brick : look.Concrete;
        if (skin == look.Brick)
        {
            wall = Color.Lerp(wall, Color.White, 0.35f);
        }
        g.Box(skin, Vector3.Zero, s, wall);
        // The plinth stands 0.1 m out on each side, which keeps its faces off the plane of the
        // walls.
        g.Box(look.Concrete, Vector3.Zero, new Vector3(s.X + 0.2f, 0.45f, s.Z + 0.2f), Shade(wall, 0.7f));
        // Parapet: a rim around the roof, a darker slab inside it.
        Color roof = look.Palette.Roof;
        // The front and back rims run the full width and the side rims are shortened by two rim
        // widths, so the corners meet without overlapping.
        const float Rim = 0.25f;
        g.Box(look.Concrete, new Vector3(0f, s.Y, (s.Z - Rim) * 0.5f), new Vector3(s.X, 0.5f, Rim), Shade(wall, 0.85f));
        g.Box(look.Concrete, new Vector3(0f, s.Y, -(s.Z - Rim) * 0.5f), new Vector3(s.X, 0.5f, Rim), Shade(wall, 0.85f));
        g.Box(look.Concrete, new Vector3((s.X - Rim) * 0.5f, s.Y, 0f), new Vector3(Rim, 0.5f, s.Z - (2f * Rim)), Shade(wall, 0.85f));
        g.Box(look.Concrete, new Vector3(-(s.X - Rim) * 0.5f, s.Y, 0f), new Vector3(Rim, 0.5f, s.Z - (2f * Rim)), Shade(wall, 0.85f));
        g.Box(look.Plain, new Vector3(0f, s.Y, 0f), new Vector3(s.X - (2f * Rim), 0.06f, s.Z - (2f * Rim)), roof);
        // A cooling unit or water tank on the roof breaks the silhouette.
        if (s.X > 4f && s.Z > 4f)
        {
            // The offset stays within 0.3 * (s.X - 3) of the centre. On a 10 m roof that is 2.1 m,
            // so the 1.6 m wide unit reaches at most 2.9 m out of 5 and stays clear of the
            // parapet.
            float ox = (Hash(index, 1, 3) - 0.5f) * (s.X - 3f) * 0.6f;
            float oz = (Hash(index, 2, 3) - 0.5f) * (s.Z - 3f) * 0.6f;
            if (variant % 3 == 2)
            {
                g.Add(look.Metal, MeshBuilder.Cylinder(0.8f, 1.6f, 14), new Vector3(ox, s.Y + 1.1f, oz), new Color(0.55f, 0.57f, 0.58f));
                g.Box(look.Plain, new Vector3(ox, s.Y, oz), new Vector3(1.4f, 0.3f, 1.4f), DarkMetal);
            }
            else
            {
                g.Box(look.Metal, new Vector3(ox, s.Y, oz), new Vector3(1.6f, 1.0f, 1.2f), new Color(0.7f, 0.72f, 0.72f));
            }
        }

        // The cast drops the part storey: 7 m gives 2 floors, and 2 m gives 0, which is raised to
        // 1.
        int floors = Math.Max(1, (int)(s.Y / FloorHeight));
        float sill = floors == 1 ? 1.0f : 1.1f;
        for (int f = 0; f < floors; f++)
        {
            float y = (f * FloorHeight) + sill;
            // The side number only seeds the lit windows; the width, face centre and yaw must
            // agree with each other. Yaw 90 turns +Z to +X, so that row takes s.Z as its width.
            WindowRow(g, look, index, f, 0, s.X, y, new Vector3(0f, 0f, s.Z * 0.5f), 0f, skipDoor: f == 0);
            WindowRow(g, look, index, f, 1, s.X, y, new Vector3(0f, 0f, -s.Z * 0.5f), 180f, skipDoor: false);
            WindowRow(g, look, index, f, 2, s.Z, y, new Vector3(s.X * 0.5f, 0f, 0f), 90f, skipDoor: false);
            WindowRow(g, look, index, f, 3, s.Z, y, new Vector3(-s.X * 0.5f, 0f, 0f), -90f, skipDoor: false);
            if (floors > 1 && f > 0)
            {
                // A thin band between floors.
                g.Box(look.Concrete, new Vector3(0f, f * FloorHeight, 0f), new Vector3(s.X + 0.08f, 0.18f, s.Z + 0.08f), Shade(wall, 0.8f));
            }
        }
        // Door and canopy on the front.
        g.Box(look.Planks, new Vector3(0f, 0.45f, (s.Z * 0.5f) + 0.03f), new Vector3(1.3f, 2.1f, 0.08f), Shade(Wood, 0.7f));
        g.Box(look.Concrete, new Vector3(0f, 0.45f, (s.Z * 0.5f) + 0.02f), new Vector3(1.6f, 2.3f, 0.05f), Shade(wall, 0.6f));
        g.Box(look.Metal, new Vector3(0f, 2.75f, (s.Z * 0.5f) + 0.55f), new Vector3(2.4f, 0.12f, 1.1f), DarkMetal);
        if (look.Palette.Lamps)
        {
            // The lamp spans 2.6 to 2.75 and so hangs from the underside of the canopy.
            g.Box(look.Lamp, new Vector3(0f, 2.6f, (s.Z * 0.5f) + 0.08f), new Vector3(0.35f, 0.15f, 0.12f), LitTint);
        }
        // One box blocks the whole house up to the top of the parapet, so the door is only drawn.
        // The plinth's edge, the canopy and the roof clutter get no collider.
        Solid(o, Vector3.Zero, new Vector3(s.X, s.Y + 0.5f, s.Z));
    }

    // Windows along one face of width `width`, its centre at `face`, turned by `yaw` so the face looks along +Z.
    private static void WindowRow(PieceGeometry g, LevelLook look, int index, int floor, int side, float width, float y, Vector3 face, float yaw, bool skipDoor)
    {
        // Keeps 1.2 m of the width free of windows. A 10 m face gives 8.8 / 2.6, cut to 3; a face
        // under about 3.8 m gets none.
        int count = (int)((width - 1.2f) / WindowSpacing);
        if (count < 1)
        {
            return;
        }
        // Centres the row on the face: three windows stand at -2.6, 0 and 2.6.
        float start = -(count - 1) * WindowSpacing * 0.5f;
        var turn = Matrix4x4.CreateRotationY(yaw * Mathx.Deg2Rad);
        for (int i = 0; i < count; i++)
        {
            float x = start + (i * WindowSpacing);
            // 1.6 m clears the door surround's half width of 0.8 plus half a ledge, 0.65. A row of
            // three loses its middle window; a row of four loses the two at 1.3 and keeps those at
            // 3.9.
            if (skipDoor && MathF.Abs(x) < 1.6f)
            {
                continue;
            }
            // The key gives each window its own roll as long as a row has at most 16 windows; a
            // longer one would run into the next side's numbers.
            bool lit = Hash(index, (floor * 64) + (side * 16) + i, 11) < look.Palette.WindowLitChance;
            Vector3 at = face + Vector3.Transform(new Vector3(x, y, 0f), turn);
            // The order matters: the offset is applied in the face's own frame, then turned, then
            // moved to the wall. Half the pane's height, 0.7, puts its lower edge at y, and half
            // its depth, 0.03, puts its back on the wall. The ledge below uses the same scheme,
            // with its top at y.
            Matrix4x4 pane = Matrix4x4.CreateTranslation(0f, 0.7f, 0.03f) * turn * Matrix4x4.CreateTranslation(at);
            g.Add(lit ? look.LitGlass : look.Glass, MeshBuilder.Box(new Vector3(1.1f, 1.4f, 0.06f)), pane, lit ? LitTint : GlassTint);
            Matrix4x4 ledge = Matrix4x4.CreateTranslation(0f, -0.06f, 0.08f) * turn * Matrix4x4.CreateTranslation(at);
            g.Add(look.Plain, MeshBuilder.Box(new Vector3(1.3f, 0.12f, 0.16f)), ledge, TrimTint);
        }
    }

    // A straight wall with a cap; concrete ones get pilasters every few metres, brick ones show their courses.
    private static void Wall(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook look)
    {
        bool brick = variant % 2 == 1;
        Color tint = brick ? new Color(0.86f, 0.8f, 0.76f) : Shade(LevelLook.Pick(look.Palette.Walls, 2), 0.95f);
        g.Box(brick ? look.Brick : look.Concrete, Vector3.Zero, s, tint);
        g.Box(look.Concrete, new Vector3(0f, s.Y, 0f), new Vector3(s.X + 0.06f, 0.14f, s.Z + 0.12f), Shade(tint, 0.8f));
        if (!brick && s.X > 5f)
        {
            // The length test above ensures at least one span, so the division below is never by
            // zero. A 10 m wall gives 2 spans and pilasters at -5, 0 and 5; the clamp pulls the
            // outer two in to 4.8 so that, at 0.4 m wide, they end flush with the wall.
            int posts = (int)(s.X / 4f);
            for (int i = 0; i <= posts; i++)
            {
                float x = -s.X * 0.5f + (s.X * i / posts);
                g.Box(look.Concrete, new Vector3(Math.Clamp(x, (-s.X * 0.5f) + 0.2f, (s.X * 0.5f) - 0.2f), 0f, 0f),
                    new Vector3(0.4f, s.Y + 0.1f, s.Z + 0.2f), Shade(tint, 0.9f));
            }
        }
        // Includes the cap's height, but not the small overhang of cap and pilasters.
        Solid(o, Vector3.Zero, new Vector3(s.X, s.Y + 0.14f, s.Z));
    }

    // Four legs with cross braces, a plank deck with waist-high rails, a ladder on the back and a tin roof.
    private static void Tower(PieceGeometry g, SceneObject o, Vector3 s, LevelLook look)
    {
        // Leaves 2.6 m between deck and roof: a height of 6 puts the deck at 3.4. Below 4.6 the
        // deck stays at 2 and the headroom shrinks instead.
        float deck = MathF.Max(2f, s.Y - 2.6f);
        float hx = (s.X * 0.5f) - 0.15f;
        float hz = (s.Z * 0.5f) - 0.15f;
        Color wood = Wood;
        for (int i = 0; i < 4; i++)
        {
            // The index walks the four corners: its parity picks the X side and its half picks the
            // Z side.
            float x = i % 2 == 0 ? hx : -hx;
            float z = i < 2 ? hz : -hz;
            g.Box(look.Planks, new Vector3(x, 0f, z), new Vector3(0.25f, deck, 0.25f), Shade(wood, 0.8f));
            g.Box(look.Planks, new Vector3(x, deck, z), new Vector3(0.14f, s.Y - deck, 0.14f), Shade(wood, 0.8f));
            // Only the legs below the deck block; the thinner roof posts are just drawn.
            Solid(o, new Vector3(x, 0f, z), new Vector3(0.25f, deck, 0.25f));
        }
        // Braces: one diagonal on each side.
        float braceFace = MathF.Sqrt((deck * deck) + (4f * hx * hx));
        float angleX = MathF.Atan2(deck, 2f * hx) * 180f / MathF.PI;
        foreach (float z in new[] { hz, -hz })
        {
            // The box is centred on its position, hence half the deck height. Opposite signs make
            // the two faces lean opposite ways.
            g.Add(look.Planks, MeshBuilder.Box(new Vector3(braceFace, 0.14f, 0.08f)), new Vector3(0f, deck * 0.5f, z), Shade(wood, 0.7f), roll: z > 0f ? angleX : -angleX);
        }
        float braceSide = MathF.Sqrt((deck * deck) + (4f * hz * hz));
        float angleZ = MathF.Atan2(deck, 2f * hz) * 180f / MathF.PI;
        foreach (float x in new[] { hx, -hx })
        {
            // The same brace for the X sides: the box is long in Z, so it tilts by pitch instead
            // of roll.
            g.Add(look.Planks, MeshBuilder.Box(new Vector3(0.08f, 0.14f, braceSide)), new Vector3(x, deck * 0.5f, 0f), Shade(wood, 0.7f), pitch: x > 0f ? angleZ : -angleZ);
        }
        var deckSize = new Vector3(s.X + 0.6f, 0.22f, s.Z + 0.6f);
        g.Box(look.Planks, new Vector3(0f, deck, 0f), deckSize, wood);
        Solid(o, new Vector3(0f, deck, 0f), deckSize);
        // Rails as low plank walls that give the guard cover.
        float rx = deckSize.X * 0.5f;
        float rz = deckSize.Z * 0.5f;
        // The walking surface, which is the deck's base plus its 0.22 thickness. Rails and ladder
        // are measured from it, so it must follow any change to deckSize.
        float top = deck + 0.22f;
        g.Box(look.Planks, new Vector3(0f, top, rz - 0.05f), new Vector3(deckSize.X, 1.0f, 0.1f), Shade(wood, 0.9f));
        g.Box(look.Planks, new Vector3(0f, top, -rz + 0.05f), new Vector3(deckSize.X, 1.0f, 0.1f), Shade(wood, 0.9f));
        g.Box(look.Planks, new Vector3(rx - 0.05f, top, 0f), new Vector3(0.1f, 1.0f, deckSize.Z), Shade(wood, 0.9f));
        g.Box(look.Planks, new Vector3(-rx + 0.05f, top, 0f), new Vector3(0.1f, 1.0f, deckSize.Z), Shade(wood, 0.9f));
        // These repeat the four drawn rails exactly; change each pair together. Braces, roof and
        // ladder have no collider.
        Solid(o, new Vector3(0f, top, rz - 0.05f), new Vector3(deckSize.X, 1.0f, 0.1f));
        Solid(o, new Vector3(0f, top, -rz + 0.05f), new Vector3(deckSize.X, 1.0f, 0.1f));
        Solid(o, new Vector3(rx - 0.05f, top, 0f), new Vector3(0.1f, 1.0f, deckSize.Z));
        Solid(o, new Vector3(-rx + 0.05f, top, 0f), new Vector3(0.1f, 1.0f, deckSize.Z));
        g.Box(look.Metal, new Vector3(0f, s.Y, 0f), new Vector3(s.X + 1.2f, 0.12f, s.Z + 1.2f), new Color(0.5f, 0.52f, 0.5f));
        // Ladder up the back.
        float lz = -rz - 0.25f;
        g.Box(look.Planks, new Vector3(-0.3f, 0f, lz), new Vector3(0.08f, top, 0.08f), Shade(wood, 0.75f));
        g.Box(look.Planks, new Vector3(0.3f, 0f, lz), new Vector3(0.08f, top, 0.08f), Shade(wood, 0.75f));
        // Rungs stop short of the deck surface: with top at 3.62 the last one is at 3.6.
        for (float y = 0.4f; y < top; y += 0.4f)
        {
            g.Box(look.Planks, new Vector3(0f, y, lz), new Vector3(0.6f, 0.06f, 0.06f), Shade(wood, 0.75f));
        }
        if (look.Palette.Lamps)
        {
            g.Box(look.Lamp, new Vector3(0f, s.Y - 0.3f, rz - 0.2f), new Vector3(0.3f, 0.2f, 0.2f), LitTint);
        }
    }

    // Broken walls without a roof: each side in segments of uneven height, some missing, with rubble inside.
    private static void Ruin(PieceGeometry g, SceneObject o, Vector3 s, int variant, int index, LevelLook look)
    {
        // Even variants are brick here, the reverse of Wall.
        Material skin = variant % 2 == 0 ? look.Brick : look.Concrete;
        Color tint = skin == look.Brick ? new Color(0.8f, 0.72f, 0.66f) : Shade(LevelLook.Pick(look.Palette.Walls, variant), 0.85f);
        const float T = 0.35f;
        // Sides 0 and 1 are front and back, running along X; 2 and 3 are the +X and -X sides,
        // running along Z.
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float length = alongX ? s.X : s.Z;
            // Pulls the wall in by half its thickness so its outer face lies on the footprint's
            // edge: a depth of 8 gives 3.825.
            float offset = ((alongX ? s.Z : s.X) * 0.5f) - (T * 0.5f);
            float sign = side % 2 == 0 ? 1f : -1f;
            // At least two segments, so the front keeps one beside its doorway. A 10 m front has 4
            // of 2.5 m and leaves out number 2, whose centre is at 1.25; only an odd count puts
            // the gap exactly in the middle.
            int segments = Math.Max(2, (int)(length / 2.2f));
            float seg = length / segments;
            for (int i = 0; i < segments; i++)
            {
                // One roll serves twice: below 0.18 the segment is missing, and otherwise it
                // varies the tint, from about 0.918 to 1.
                float r = Hash(index, (side * 32) + i, 21);
                if (r < 0.18f && !(side == 0 && i == segments / 2))
                {
                    continue;
                }
                // The front keeps a doorway-sized gap in the middle.
                if (side == 0 && i == segments / 2)
                {
                    continue;
                }
                // Between 35% and 100% of the piece's height. The separate last key, 22, keeps the
                // height independent of the roll above.
                float h = s.Y * (0.35f + (0.65f * Hash(index, (side * 32) + i, 22)));
                float along = (-length * 0.5f) + ((i + 0.5f) * seg);
                Vector3 bottom = alongX ? new Vector3(along, 0f, sign * offset) : new Vector3(sign * offset, 0f, along);
                // The extra 0.02 makes neighbouring segments overlap slightly, so no slit shows
                // between them.
                Vector3 size = alongX ? new Vector3(seg + 0.02f, h, T) : new Vector3(T, h, seg + 0.02f);
                g.Box(skin, bottom, size, Shade(tint, 0.9f + (0.1f * r)));
                // A collider per segment leaves the doorway and the missing segments open to pass
                // through. The rubble below gets none.
                Solid(o, bottom, size);
            }
        }
        // Rubble: tumbled blocks inside and a slab of a fallen floor.
        for (int i = 0; i < 6; i++)
        {
            float x = (Hash(index, i, 23) - 0.5f) * (s.X - 1.5f);
            float z = (Hash(index, i, 24) - 0.5f) * (s.Z - 1.5f);
            float k = 0.4f + Hash(index, i, 25);
            // The centre sits at 0.2 k, below the block's half height of 0.3 k, so each block is
            // partly sunk in the ground.
            g.Add(skin, MeshBuilder.Box(new Vector3(k, k * 0.6f, k * 0.8f)), new Vector3(x, k * 0.2f, z), Shade(tint, 0.8f),
                yaw: Hash(index, i, 26) * 90f, pitch: 15f, roll: 20f * Hash(index, i, 27));
        }
        g.Add(look.Concrete, MeshBuilder.Box(new Vector3(s.X * 0.5f, 0.25f, s.Z * 0.4f)), new Vector3(s.X * 0.15f, 0.6f, -s.Z * 0.15f),
            Shade(tint, 0.75f), yaw: 10f, roll: 14f);
    }

    // A ridge tent with short side walls, a dark doorway on the front and poles at the ends.
    private static void Tent(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook look)
    {
        Color cloth = LevelLook.Pick(look.Palette.Canvas, variant);
        g.Add(look.Plain, PieceGeometry.Prism(s.X, s.Y, s.Z, s.Y * 0.3f), Vector3.Zero, cloth);
        // A thin dark panel laid against the front cloth, not an opening.
        g.Box(look.Plain, new Vector3(0f, 0f, (s.Z * 0.5f) + 0.01f), new Vector3(s.X * 0.3f, s.Y * 0.6f, 0.02f), new Color(0.1f, 0.1f, 0.09f));
        g.Box(look.Planks, new Vector3(0f, 0f, (s.Z * 0.5f) + 0.15f), new Vector3(0.08f, s.Y + 0.3f, 0.08f), Shade(Wood, 0.6f));
        g.Box(look.Planks, new Vector3(0f, 0f, (-s.Z * 0.5f) - 0.15f), new Vector3(0.08f, s.Y + 0.3f, 0.08f), Shade(Wood, 0.6f));
        // One box stands in for the sloped cloth: full footprint, but only 80% of the ridge
        // height, so the tip of the ridge does not block. The inside is solid.
        Solid(o, Vector3.Zero, new Vector3(s.X, s.Y * 0.8f, s.Z));
    }

    // A slope climbing toward +Z to the given rise, walkable, with a kerb along each side.
    private static void Ramp(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook look)
    {
        Mesh wedge = PieceGeometry.Wedge(s.X, s.Y, s.Z);
        Material skin = variant % 2 == 1 ? look.Planks : look.Concrete;
        g.Add(skin, wedge, Vector3.Zero, variant % 2 == 1 ? Wood : Shade(LevelLook.Pick(look.Palette.Walls, 2), 0.9f));
        // A box cannot follow the slope, so the collider shares the drawn wedge and the walkable
        // surface matches what is seen.
        MeshCollider collider = o.AddComponent<MeshCollider>();
        collider.Mesh = wedge;
    }

    // A shipping container: ribbed steel in one of a few colours, dark corner posts, door bars at one end.
    private static void Container(PieceGeometry g, SceneObject o, Vector3 s, int variant, LevelLook look)
    {
        Color[] paints =
        {
            new(0.62f, 0.24f, 0.18f), new(0.2f, 0.38f, 0.56f), new(0.28f, 0.46f, 0.3f), new(0.84f, 0.52f, 0.18f), new(0.6f, 0.62f, 0.62f),
        };
        Color paint = LevelLook.Pick(paints, variant);
        // The body is 0.05 m short of the footprint on each side, so the corner posts and the
        // frames stand out from it.
        g.Box(look.Metal, Vector3.Zero, new Vector3(s.X - 0.1f, s.Y - 0.1f, s.Z - 0.1f), paint);
        // Half the 0.16 m post width, which puts the posts' outer faces on the footprint's edge.
        float hx = (s.X * 0.5f) - 0.08f;
        float hz = (s.Z * 0.5f) - 0.08f;
        Color frame = Shade(paint, 0.55f);
        for (int i = 0; i < 4; i++)
        {
            g.Box(look.Plain, new Vector3(i % 2 == 0 ? hx : -hx, 0f, i < 2 ? hz : -hz), new Vector3(0.16f, s.Y, 0.16f), frame);
        }
        g.Box(look.Plain, new Vector3(0f, s.Y - 0.12f, 0f), new Vector3(s.X, 0.12f, s.Z), frame);
        g.Box(look.Plain, Vector3.Zero, new Vector3(s.X, 0.12f, s.Z), frame);
        // The door bars go on the positive end of the longer axis; a square container counts as
        // running along X.
        bool alongX = s.X >= s.Z;
        for (int i = -1; i <= 1; i += 2)
        {
            // The bar's centre is 0.02 m inside the footprint's edge and its half depth is 0.03,
            // so it shows 0.01 m in front of the frame. The loop's step of 2 gives one bar on each
            // side of the middle.
            Vector3 at = alongX ? new Vector3(hx + 0.06f, 0.1f, i * s.Z * 0.2f) : new Vector3(i * s.X * 0.2f, 0.1f, hz + 0.06f);
            g.Box(look.Plain, at, new Vector3(0.06f, s.Y - 0.3f, 0.06f), new Color(0.75f, 0.75f, 0.72f));
        }
        Solid(o, Vector3.Zero, s);
    }
}
