using System;

namespace Engine.Rendering;

/// <summary>
/// Seeded value noise on a lattice that wraps, so every pattern built from it tiles. Coordinates are in
/// texture space, 0..1 across the texture; periods are whole lattice cells across it.
/// </summary>
internal static class TileNoise
{
    /// <summary>A well-mixed 32-bit hash of a lattice point and a seed.</summary>
    public static uint Hash(int x, int y, int seed)
    {
        uint h = (uint)seed * 0x9E3779B9u;
        h ^= (uint)x * 0x85EBCA6Bu;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE35u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    /// <summary>A value in [0, 1) for a lattice point and a seed.</summary>
    public static float Random(int x, int y, int seed) => (Hash(x, y, seed) >> 8) * (1f / 16777216f);

    /// <summary>Smoothly interpolated noise in [0, 1] with <paramref name="periodX"/> × <paramref name="periodY"/> cells across the texture.</summary>
    public static float Value(float u, float v, int periodX, int periodY, int seed)
    {
        float x = u * periodX;
        float y = v * periodY;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0);
        float fy = Smooth(y - y0);
        int xa = Wrap(x0, periodX);
        int xb = Wrap(x0 + 1, periodX);
        int ya = Wrap(y0, periodY);
        int yb = Wrap(y0 + 1, periodY);
        float top = Lerp(Random(xa, ya, seed), Random(xb, ya, seed), fx);
        float bottom = Lerp(Random(xa, yb, seed), Random(xb, yb, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Octaves of <see cref="Value"/>, each twice as fine and half as strong, normalised to [0, 1].</summary>
    public static float Fbm(float u, float v, int periodX, int periodY, int octaves, int seed)
    {
        float sum = 0f;
        float amplitude = 1f;
        float total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(u, v, periodX << o, periodY << o, seed + (o * 101)) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
        }
        return sum / total;
    }

    /// <summary>Isotropic <see cref="Fbm(float, float, int, int, int, int)"/>.</summary>
    public static float Fbm(float u, float v, int period, int octaves, int seed) => Fbm(u, v, period, period, octaves, seed);

    /// <summary>Wraps an integer into [0, period).</summary>
    public static int Wrap(int value, int period)
    {
        int m = value % period;
        return m < 0 ? m + period : m;
    }

    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
