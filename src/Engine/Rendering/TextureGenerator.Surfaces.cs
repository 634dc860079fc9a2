/*
 * Paints the eight opaque surface textures, each run through the cache by its public accessor. A
 * painter gives Fill a function that multiplies a base tone by a brightness k built from noise;
 * grass and dirt then draw blades and pebbles over the finished canvas with Blend, which wraps at
 * the edges. Commit turns the canvas into a texture. Numbers added to a seed keep the noise
 * patterns of one surface apart, so changing an offset changes the picture.
 */
using System;
using Engine.Core;

namespace Engine.Rendering;

public static partial class TextureGenerator
{
    // Seeds are fixed per surface so every run paints the same pixels.
    private const int ConcreteSeed = 1103;
    private const int BrickSeed = 2207;
    private const int WoodSeed = 3301;
    private const int MetalSeed = 4409;
    private const int SandSeed = 5501;
    private const int GrassSeed = 6607;
    private const int DirtSeed = 7703;
    private const int AsphaltSeed = 8807;

    private static TextureData PaintConcrete()
    {
        var tone = new Color(0.66f, 0.65f, 0.62f);
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            // Subtracting 0.5 centres each noise, so for values in 0..1 the three terms add at
            // most 0.10, 0.04 and 0.02 either way and k stays within 0.79..1.11.
            float k = 0.95f
                + ((TileNoise.Fbm(u, v, 3, 3, ConcreteSeed) - 0.5f) * 0.20f)
                + ((TileNoise.Fbm(u, v, 12, 2, ConcreteSeed + 7) - 0.5f) * 0.08f)
                + ((TileNoise.Random(x, y, ConcreteSeed + 13) - 0.5f) * 0.04f);
            if (TileNoise.Random(x, y, ConcreteSeed + 29) < 0.005f)
            {
                k *= 0.84f;
            }
            return Shade(tone, k);
        });
        return Commit(canvas, SurfaceSize, "concrete");
    }

    private static TextureData PaintBrick()
    {
        // The brick sizes must divide this evenly, and the row count (256 / 32 = 8) must be even,
        // or the half-brick shift would not match where copies meet at top and bottom.
        const int Size = 256;
        const int BrickWidth = 64;
        const int BrickHeight = 32;
        const int Mortar = 4;
        const int Columns = Size / BrickWidth;
        var red = new Color(0.60f, 0.29f, 0.21f);
        var orange = new Color(0.67f, 0.39f, 0.26f);
        var mortar = new Color(0.72f, 0.70f, 0.65f);
        Color[] canvas = Fill(Size, (x, y, u, v) =>
        {
            int row = y / BrickHeight;
            // Odd rows shift by half a brick. In row 1, x = 250 gives 282, which is column 4 and
            // wraps to 0, the same brick as at x = 0, so a brick cut by the right edge keeps its
            // colour on the left.
            int shifted = x + ((row % 2) * (BrickWidth / 2));
            int column = (shifted / BrickWidth) % Columns;
            int lx = shifted % BrickWidth;
            int ly = y % BrickHeight;
            float grain = (TileNoise.Random(x, y, BrickSeed + 3) - 0.5f) * 0.05f;
            // Mortar takes the first 4 pixels of each cell on the left and top, leaving a face of
            // 60 × 28.
            if (lx < Mortar || ly < Mortar)
            {
                return Shade(mortar, 0.97f + grain + ((TileNoise.Fbm(u, v, 16, 2, BrickSeed + 5) - 0.5f) * 0.08f));
            }
            // Drawn by column and row instead of by pixel, so a whole brick shares one colour and
            // one base brightness.
            Color face = Color.Lerp(red, orange, TileNoise.Random(column, row, BrickSeed + 1));
            float k = 0.86f + (TileNoise.Random(column, row, BrickSeed) * 0.22f)
                + ((TileNoise.Fbm(u, v, 16, 3, BrickSeed + 9) - 0.5f) * 0.12f) + grain;
            // A soft bevel lit from above: bright top rim, dark bottom rim.
            if (ly >= BrickHeight - 3)
            {
                k *= 0.86f;
            }
            else if (ly < Mortar + 2)
            {
                // Reaches only ly 4 and 5, since the mortar rows 0..3 have already returned.
                k *= 1.07f;
            }
            return Shade(face, k);
        });
        return Commit(canvas, Size, "brick");
    }

    private static TextureData PaintPlanks()
    {
        const int PlankHeight = SurfaceSize / 4;
        var wood = new Color(0.58f, 0.40f, 0.24f);
        var gap = new Color(0.22f, 0.15f, 0.09f);
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            int row = y / PlankHeight;
            int ly = y % PlankHeight;
            if (ly == 0)
            {
                return gap;
            }
            // One joint per row, at a place drawn from the row number, so each board is one full
            // copy long.
            int joint = (int)(TileNoise.Random(row, 0, WoodSeed) * SurfaceSize);
            // Distance to the right of the joint, wrapped so that a board runs on across the
            // texture edge: with the joint at 100, x = 10 gives 38.
            int fromJoint = TileNoise.Wrap(x - joint, SurfaceSize);
            if (fromJoint == 0)
            {
                return gap;
            }
            // Grain lines run along the board: a stretched noise bends stripes of a whole number per copy.
            float warp = TileNoise.Fbm(u, v, 2, 8, 3, WoodSeed + 17 + row);
            // 48 stripes per copy make 12 per board. The warp shifts them by up to three stripes,
            // and the row in its seed gives each board its own grain.
            float grain = 0.5f + (0.5f * MathF.Sin(MathF.Tau * ((v * 48f) + (warp * 3f))));
            float k = (0.88f + (TileNoise.Random(row, 1, WoodSeed) * 0.18f))
                * (0.93f + (0.07f * grain))
                * (0.96f + (0.08f * (TileNoise.Fbm(u, v, 4, 16, 2, WoodSeed + 5) - 0.5f)));
            // Darkens the pixel just below and just right of a gap, so the board edge looks
            // recessed.
            if (ly == 1 || fromJoint == 1)
            {
                k *= 0.82f;
            }
            return Shade(wood, k);
        });
        // The identity is "wood", the name used by the cache key and ForSurface, not the method's
        // name.
        return Commit(canvas, SurfaceSize, "wood");
    }

    private static TextureData PaintCorrugatedMetal()
    {
        const float Ridge = SurfaceSize / 8f;
        var steel = new Color(0.62f, 0.65f, 0.68f);
        var rust = new Color(0.52f, 0.33f, 0.21f);
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            // A ridge is 16 pixels wide: wave is near 1 at x = 0 and near 0 at x = 8. Squaring it
            // below narrows the bright crest, since a wave of 0.5 adds 0.05 instead of 0.10.
            float wave = 0.5f + (0.5f * MathF.Cos(MathF.Tau * (x + 0.5f) / Ridge));
            float k = 0.80f + (0.20f * wave * wave)
                + ((TileNoise.Fbm(u, v, 16, 2, 3, MetalSeed) - 0.5f) * 0.06f)
                + ((TileNoise.Random(x, y, MetalSeed + 1) - 0.5f) * 0.02f);
            // Rust starts where the noise passes 0.60 and is full at 0.76, but the mix stops at 40
            // percent so the steel still shows through.
            float rusty = TileNoise.SmoothStep(0.60f, 0.76f, TileNoise.Fbm(u, v, 4, 4, 4, MetalSeed + 9)) * 0.4f;
            return Shade(Color.Lerp(steel, rust, rusty), k);
        });
        return Commit(canvas, SurfaceSize, "metal");
    }

    private static TextureData PaintSand()
    {
        var sand = new Color(0.82f, 0.70f, 0.49f);
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            // Five whole ripples per copy let top and bottom meet; the noise bends them by up to
            // 0.6 of a ripple.
            float ripple = MathF.Sin(MathF.Tau * ((v * 5f) + (0.6f * TileNoise.Fbm(u, v, 3, 3, SandSeed))));
            float k = 0.97f + (0.035f * ripple)
                + ((TileNoise.Fbm(u, v, 2, 3, SandSeed + 3) - 0.5f) * 0.14f)
                + ((TileNoise.Random(x, y, SandSeed + 7) - 0.5f) * 0.06f);
            if (TileNoise.Random(x, y, SandSeed + 11) < 0.03f)
            {
                k -= 0.06f;
            }
            return Shade(sand, k);
        });
        return Commit(canvas, SurfaceSize, "sand");
    }

    private static TextureData PaintGrass()
    {
        var deep = new Color(0.34f, 0.51f, 0.21f);
        var light = new Color(0.45f, 0.58f, 0.25f);
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            // Stretches the middle band of the noise, 0.35..0.65, over the full blend, so both
            // tones appear as clear patches.
            Color c = Color.Lerp(deep, light, TileNoise.SmoothStep(0.35f, 0.65f, TileNoise.Fbm(u, v, 3, 3, GrassSeed)));
            float k = 0.96f + ((TileNoise.Fbm(u, v, 12, 2, GrassSeed + 3) - 0.5f) * 0.12f)
                + ((TileNoise.Random(x, y, GrassSeed + 5) - 0.5f) * 0.04f);
            return Shade(c, k);
        });
        // Short blades, leaning a little, lighter or darker than the turf under them.
        for (int i = 0; i < 700; i++)
        {
            int bx = (int)(TileNoise.Random(i, 0, GrassSeed + 11) * SurfaceSize);
            int by = (int)(TileNoise.Random(i, 1, GrassSeed + 11) * SurfaceSize);
            // For random values from 0 up to but not including 1, the length is 3 to 6 pixels and
            // the lean is -1, 0 or 1.
            int length = 3 + (int)(TileNoise.Random(i, 2, GrassSeed + 11) * 4f);
            int lean = (int)(TileNoise.Random(i, 3, GrassSeed + 11) * 3f) - 1;
            bool bright = TileNoise.Random(i, 4, GrassSeed + 11) < 0.5f;
            Color blade = bright ? new Color(0.55f, 0.68f, 0.30f) : new Color(0.24f, 0.40f, 0.15f);
            for (int s = 0; s < length; s++)
            {
                // Draws from the root upwards, fading towards the tip: a blade of length 3 uses
                // 0.45, 0.34 and 0.23. The integer division moves it sideways only at the fourth
                // pixel, so the shortest blades stay upright. Positions may leave the canvas
                // because Blend wraps them.
                Blend(canvas, SurfaceSize, bx + ((lean * s) / 3), by - s, blade, 0.45f * (1f - ((float)s / (length + 1))));
            }
        }
        return Commit(canvas, SurfaceSize, "grass");
    }

    private static TextureData PaintDirt()
    {
        var earth = new Color(0.46f, 0.35f, 0.25f);
        var stone = new Color(0.60f, 0.54f, 0.46f);
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            float k = 0.95f + ((TileNoise.Fbm(u, v, 4, 4, DirtSeed) - 0.5f) * 0.24f)
                + ((TileNoise.Fbm(u, v, 16, 2, DirtSeed + 3) - 0.5f) * 0.10f)
                + ((TileNoise.Random(x, y, DirtSeed + 5) - 0.5f) * 0.05f);
            return Shade(earth, k);
        });
        for (int i = 0; i < 45; i++)
        {
            float cx = TileNoise.Random(i, 0, DirtSeed + 11) * SurfaceSize;
            float cy = TileNoise.Random(i, 1, DirtSeed + 11) * SurfaceSize;
            float radius = 1.2f + (TileNoise.Random(i, 2, DirtSeed + 11) * 1.6f);
            Color pebble = Shade(stone, 0.85f + (TileNoise.Random(i, 3, DirtSeed + 11) * 0.25f));
            // The extra pixel makes room for the shadow ring outside the pebble: a radius of 2.8
            // gives a reach of 4, enough for the ring's 3.8.
            int reach = (int)MathF.Ceiling(radius) + 1;
            for (int dy = -reach; dy <= reach; dy++)
            {
                for (int dx = -reach; dx <= reach; dx++)
                {
                    // Measured from the whole pixel holding the centre, so the fractions of cx and
                    // cy do not affect the shape.
                    float d = MathF.Sqrt((dx * dx) + (dy * dy));
                    int px = (int)cx + dx;
                    int py = (int)cy + dy;
                    if (d <= radius)
                    {
                        // Lit from above: the lower half of each pebble is darker.
                        Blend(canvas, SurfaceSize, px, py, Shade(pebble, dy > 0 ? 0.85f : 1.05f), 0.85f);
                    }
                    else if (d <= radius + 1f && dy > 0)
                    {
                        // Only the lower side gets this faint dark ring, which reads as a shadow
                        // on the ground.
                        Blend(canvas, SurfaceSize, px, py, Color.Black, 0.18f);
                    }
                }
            }
        }
        return Commit(canvas, SurfaceSize, "dirt");
    }

    private static TextureData PaintAsphalt()
    {
        var tar = new Color(0.23f, 0.23f, 0.24f);
        Color[] canvas = Fill(SurfaceSize, (x, y, u, v) =>
        {
            float k = 1f + ((TileNoise.Fbm(u, v, 3, 3, AsphaltSeed) - 0.5f) * 0.20f)
                + ((TileNoise.Fbm(u, v, 24, 2, AsphaltSeed + 3) - 0.5f) * 0.08f);
            // One draw decides both cases, so a pixel is a light speck (about 7 percent), a dark
            // one (about 5 percent) or neither.
            float speck = TileNoise.Random(x, y, AsphaltSeed + 5);
            if (speck < 0.07f)
            {
                k += 0.30f;
            }
            else if (speck > 0.95f)
            {
                k -= 0.18f;
            }
            return Shade(tar, k);
        });
        return Commit(canvas, SurfaceSize, "asphalt");
    }
}
