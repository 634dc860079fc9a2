using System;

namespace Engine.Rendering;

/// <summary>
/// A picture's mipmap levels worked out on the CPU, each level the 2 × 2 box average of the one above, laid out
/// one after another the way a texture upload with several levels reads them. Under a software renderer the
/// driver's own mipmap pass costs about 60 ms the first time it runs and milliseconds each time after.
/// </summary>
public static class MipChain
{
    /// <summary>Levels of a full chain down to 1 × 1.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side >>= 1)
        {
            levels++;
        }
        return levels;
    }

    /// <summary>A level's side: halved per level, never under one pixel.</summary>
    public static int Side(int side, int level) => Math.Max(1, side >> level);

    /// <summary>Where a level starts in a chain of RGBA pixels, in bytes.</summary>
    public static int Offset(int width, int height, int level)
    {
        int offset = 0;
        for (int i = 0; i < level; i++)
        {
            offset += Side(width, i) * Side(height, i) * 4;
        }
        return offset;
    }

    /// <summary>The whole chain of an RGBA picture: its own pixels first, then every smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> rgba, int width, int height, out int levels)
    {
        levels = LevelCount(width, height);
        byte[] chain = new byte[Offset(width, height, levels)];
        rgba.Slice(0, width * height * 4).CopyTo(chain);
        for (int level = 1; level < levels; level++)
        {
            Reduce(chain, width, height, level, 0, 0, Side(width, level), Side(height, level));
        }
        return chain;
    }

    /// <summary>
    /// Works out again the box (x, y, w, h) of <paramref name="level"/> from the level above, in place in
    /// <paramref name="chain"/>; for updating a part of a chain after a write.
    /// </summary>
    public static void Reduce(byte[] chain, int width, int height, int level, int x, int y, int w, int h)
    {
        int sw = Side(width, level - 1);
        int sh = Side(height, level - 1);
        int dw = Side(width, level);
        int source = Offset(width, height, level - 1);
        int target = source + (sw * sh * 4);
        for (int row = y; row < y + h; row++)
        {
            int y0 = Math.Min(row * 2, sh - 1);
            int y1 = Math.Min((row * 2) + 1, sh - 1);
            for (int column = x; column < x + w; column++)
            {
                int x0 = Math.Min(column * 2, sw - 1);
                int x1 = Math.Min((column * 2) + 1, sw - 1);
                int a = source + (((y0 * sw) + x0) * 4);
                int b = source + (((y0 * sw) + x1) * 4);
                int c = source + (((y1 * sw) + x0) * 4);
                int d = source + (((y1 * sw) + x1) * 4);
                int o = target + (((row * dw) + column) * 4);
                for (int k = 0; k < 4; k++)
                {
                    chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
                }
            }
        }
    }
}
