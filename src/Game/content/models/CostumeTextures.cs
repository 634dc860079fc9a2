/*
 * Each public pattern hands Cached a key and a shade function of pixel x and y; Cached paints the
 * square once and returns that same instance on later calls. The dictionary is the only shared
 * state, and its lock covers painting too. The key alone decides a hit, so two patterns must not
 * share one.
 */
using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Grey cloth patterns for the costume items, tinted by their materials: stripes, plaid, denim twill, a
/// digital camouflage and tiger stripes. Each is painted once and shared.
/// </summary>
public static class CostumeTextures
{
    private const int Size = 64;
    private static readonly Dictionary<string, TextureData> Cache = new();

    public static TextureData Stripes() => Cached("cloth-stripes", (x, y) => (y / 8 % 2) == 0 ? 1f : 0.38f);

    public static TextureData Plaid() => Cached("cloth-plaid", (x, y) =>
    {
        bool band = (x / 8 % 4) == 0;
        bool row = (y / 8 % 4) == 0;
        float k = 1f;
        if (band || row)
        {
            k = band && row ? 0.35f : 0.6f;
        }
        if ((x % 16) == 3 || (y % 16) == 3)
        {
            // Thin lines every 16 pixels lighten dark bands (0.6 becomes 0.76), while plain cloth
            // reaches 1.1 and needs the Min below.
            k = 0.85f * k + 0.25f;
        }
        return MathF.Min(1f, k);
    });

    public static TextureData Denim() => Cached("cloth-denim", (x, y) => 0.78f + (((x + y) % 4 < 2) ? 0.14f : 0f) + (Noise(x, y, 5) * 0.08f));

    public static TextureData Digital() => Cached("cloth-digital", (x, y) =>
    {
        // Integer division gives each 4 by 4 block one noise value, hence square patches.
        float n = Noise(x / 4, y / 4, 17);
        return n < 0.3f ? 0.45f : n < 0.6f ? 0.72f : 1f;
    });

    public static TextureData Tiger() => Cached("cloth-tiger", (x, y) =>
    {
        float wave = MathF.Sin((y * 0.4f) + (MathF.Sin(x * 0.2f) * 2.2f));
        return wave > 0.55f ? 0.18f : 1f;
    });

    private static float Noise(int x, int y, int seed)
    {
        // The products overflow int for larger x and rely on unchecked wraparound.
        uint h = (uint)((x * 73856093) ^ (y * 19349663) ^ (seed * 83492791));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    private static TextureData Cached(string identity, Func<int, int, float> shade)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(identity, out TextureData? found))
            {
                return found;
            }
            var texture = new TextureData(Size, Size, identity);
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    float k = Mathx.Clamp01(shade(x, y));
                    texture.SetPixel(x, y, new Color(k, k, k));
                }
            }
            // Stored only after painting, so a throwing shade leaves no half-painted entry.
            Cache[identity] = texture;
            return texture;
        }
    }
}
