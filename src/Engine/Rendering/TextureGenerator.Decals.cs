using System;
using Engine.Core;

namespace Engine.Rendering;

public static partial class TextureGenerator
{
    private const int DecalSize = 64;
    private const int SplatSeed = 9901;

    private static TextureData PaintBulletHole()
    {
        Color[] canvas = Fill(DecalSize, (x, y, u, v) =>
        {
            (float d, float angle) = FromCentre(u, v);
            // A ragged edge, so two holes side by side do not look stamped.
            float rag = (TileNoise.Value(angle, 0f, 9, 1, SplatSeed + 1) - 0.5f) * 0.12f;
            if (d < 0.26f + rag)
            {
                return new Color(0.05f, 0.05f, 0.05f, 1f);
            }
            if (d < 0.42f + rag)
            {
                return new Color(0.18f, 0.17f, 0.16f, 0.92f);
            }
            float scorch = (1f - TileNoise.SmoothStep(0.42f, 1f, d + rag)) * 0.55f;
            return new Color(0.22f, 0.21f, 0.20f, scorch);
        });
        return Commit(canvas, DecalSize, "bullet-hole", repeat: false);
    }

    // A shot into loose ground or asphalt: a small dark pit in a ring of lighter stuff thrown out, so it shows on
    // dark road and bright sand alike.
    private static TextureData PaintBulletPit()
    {
        Color[] canvas = Fill(DecalSize, (x, y, u, v) =>
        {
            (float d, float angle) = FromCentre(u, v);
            float rag = (TileNoise.Value(angle, 0f, 7, 1, SplatSeed + 2) - 0.5f) * 0.2f;
            if (d < 0.22f + (rag * 0.5f))
            {
                return new Color(0.06f, 0.05f, 0.05f, 1f);
            }
            if (d < 0.34f + rag)
            {
                return new Color(0.24f, 0.22f, 0.20f, 0.9f);
            }
            float spray = (1f - TileNoise.SmoothStep(0.34f, 0.95f, d + rag)) * 0.75f;
            float speck = 0.85f + (TileNoise.Value(u, v, 9, 9, SplatSeed + 4) * 0.15f);
            return new Color(0.86f * speck, 0.82f * speck, 0.75f * speck, spray);
        });
        return Commit(canvas, DecalSize, "bullet-pit", repeat: false);
    }

    private static TextureData PaintSplat()
    {
        Color[] canvas = Fill(DecalSize, (x, y, u, v) =>
        {
            (float d, float angle) = FromCentre(u, v);
            // The edge wobbles at a few scales around the circle, so the blob reads as splashed, not stamped.
            float edge = 0.52f + ((TileNoise.Fbm(angle, 0f, 5, 1, 4, SplatSeed) - 0.5f) * 0.7f);
            float alpha = 1f - TileNoise.SmoothStep(edge - 0.06f, edge, d);
            float shade = 0.85f + (TileNoise.Fbm(u, v, 4, 2, SplatSeed + 3) * 0.15f);
            return new Color(shade, shade, shade, alpha);
        });
        // Droplets flung past the edge.
        for (int i = 0; i < 7; i++)
        {
            float angle = TileNoise.Random(i, 0, SplatSeed + 5) * MathF.Tau;
            float reach = 0.62f + (TileNoise.Random(i, 1, SplatSeed + 5) * 0.28f);
            float radius = 1.5f + (TileNoise.Random(i, 2, SplatSeed + 5) * 2f);
            float cx = (0.5f + (MathF.Cos(angle) * reach * 0.5f)) * DecalSize;
            float cy = (0.5f + (MathF.Sin(angle) * reach * 0.5f)) * DecalSize;
            for (int py = (int)(cy - radius) - 1; py <= (int)(cy + radius) + 1; py++)
            {
                for (int px = (int)(cx - radius) - 1; px <= (int)(cx + radius) + 1; px++)
                {
                    float d = MathF.Sqrt(((px + 0.5f - cx) * (px + 0.5f - cx)) + ((py + 0.5f - cy) * (py + 0.5f - cy)));
                    if (px >= 0 && py >= 0 && px < DecalSize && py < DecalSize && d <= radius)
                    {
                        canvas[(py * DecalSize) + px] = new Color(0.9f, 0.9f, 0.9f, 1f);
                    }
                }
            }
        }
        return Commit(canvas, DecalSize, "splat", repeat: false);
    }

    // Polar position on a decal: the distance from its centre in half-widths and the angle in turns, 0..1.
    private static (float Distance, float Turn) FromCentre(float u, float v)
    {
        float dx = (u - 0.5f) * 2f;
        float dy = (v - 0.5f) * 2f;
        return (MathF.Sqrt((dx * dx) + (dy * dy)), (MathF.Atan2(dy, dx) / MathF.Tau) + 0.5f);
    }
}
