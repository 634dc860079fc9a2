using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Cuts sliced and filled images into triangles.</summary>
internal static class ImageGeometry
{
    /// <summary>The 9-slice grid over <paramref name="r"/>, cut to <paramref name="clip"/> (a fill's revealed part) when given.</summary>
    public static void Sliced(UiDrawList list, Graphic source, in Matrix3x2 toScreen, Rect r, Color color,
        Sprite sprite, float borderScale, bool fillCenter, Rect? clip = null)
    {
        TextureData texture = sprite.Texture;
        Vector4 b = sprite.Border;
        float unit = borderScale / sprite.PixelsPerUnit;
        float left = b.X * unit;
        float bottom = b.Y * unit;
        float right = b.Z * unit;
        float top = b.W * unit;
        // A rectangle smaller than its borders shrinks them in proportion rather than overlapping them.
        if (left + right > r.Width && left + right > 0f)
        {
            float k = r.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > r.Height && bottom + top > 0f)
        {
            float k = r.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = stackalloc float[4] { r.X, r.X + left, r.X + r.Width - right, r.X + r.Width };
        Span<float> ys = stackalloc float[4] { r.Y, r.Y + bottom, r.Y + r.Height - top, r.Y + r.Height };
        Span<float> us = stackalloc float[4] { 0f, b.X / texture.Width, 1f - (b.Z / texture.Width), 1f };
        // Texture rows run from the top, so v falls as y rises.
        Span<float> vs = stackalloc float[4] { 1f, 1f - (b.Y / texture.Height), b.W / texture.Height, 0f };
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter)
                {
                    continue;
                }
                Vector2 min = new(xs[i], ys[j]);
                Vector2 max = new(xs[i + 1], ys[j + 1]);
                Vector2 uvMin = new(us[i], vs[j]);
                Vector2 uvMax = new(us[i + 1], vs[j + 1]);
                if (clip is { } c)
                {
                    Vector2 cutMin = Vector2.Max(min, c.Min);
                    Vector2 cutMax = Vector2.Min(max, c.Max);
                    if (cutMax.X <= cutMin.X || cutMax.Y <= cutMin.Y)
                    {
                        continue;
                    }
                    Vector2 uvSize = uvMax - uvMin;
                    Vector2 size = max - min;
                    uvMax = uvMin + (uvSize * (cutMax - min) / size);
                    uvMin += uvSize * (cutMin - min) / size;
                    min = cutMin;
                    max = cutMax;
                }
                list.AddLocalQuad(source, texture, color, toScreen, min, max, uvMin, uvMax);
            }
        }
    }

    /// <summary>
    /// The revealed part of a filled image. A bordered sprite filled along an edge keeps its border unstretched:
    /// a rounded bar is cut at its amount rather than squeezed.
    /// </summary>
    public static void Filled(UiDrawList list, Graphic source, in Matrix3x2 toScreen, Rect r, Color color,
        Sprite? sprite, float borderScale, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f)
        {
            return;
        }
        TextureData? texture = sprite?.Texture;
        if (sprite is { HasBorder: true } && method != FillMethod.Radial360)
        {
            Rect clip = method == FillMethod.Horizontal
                ? new Rect(origin == 1 ? r.X + (r.Width * (1f - amount)) : r.X, r.Y, r.Width * amount, r.Height)
                : new Rect(r.X, origin == 1 ? r.Y + (r.Height * (1f - amount)) : r.Y, r.Width, r.Height * amount);
            Sliced(list, source, toScreen, r, color, sprite, borderScale, fillCenter: true, clip);
            return;
        }
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float u0 = origin == 1 ? 1f - amount : 0f;
                float u1 = origin == 1 ? 1f : amount;
                list.AddLocalQuad(source, texture, color, toScreen,
                    new Vector2(r.X + (u0 * r.Width), r.Y), new Vector2(r.X + (u1 * r.Width), r.Y + r.Height),
                    new Vector2(u0, 1f), new Vector2(u1, 0f));
                break;
            }
            case FillMethod.Vertical:
            {
                float t0 = origin == 1 ? 1f - amount : 0f;
                float t1 = origin == 1 ? 1f : amount;
                list.AddLocalQuad(source, texture, color, toScreen,
                    new Vector2(r.X, r.Y + (t0 * r.Height)), new Vector2(r.X + r.Width, r.Y + (t1 * r.Height)),
                    new Vector2(0f, 1f - t0), new Vector2(1f, 1f - t1));
                break;
            }
            default:
                Radial(list, source, toScreen, r, color, texture, origin, amount, clockwise);
                break;
        }
    }

    // A fan from the centre to the rectangle's edge, swept in the unit square so a quarter fill is a quarter
    // of any rectangle; each corner the sweep passes adds a point so the edge stays straight.
    private static void Radial(UiDrawList list, Graphic source, in Matrix3x2 toScreen, Rect r, Color color,
        TextureData? texture, int origin, float amount, bool clockwise)
    {
        float start = origin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        float direction = clockwise ? -1f : 1f;
        float sweep = amount * 360f;
        // The sweep distance to the first corner (corners at 45° + k·90°), in (0, 90].
        float toCorner = Mathx.Repeat(direction * (45f - start), 90f);
        if (toCorner <= 0f)
        {
            toCorner = 90f;
        }

        Vector2 center = r.Center;
        Vector2 half = r.Size * 0.5f;
        Vector2 previous = EdgePoint(start);
        float travelled = 0f;
        while (sweep - travelled > 1e-3f)
        {
            float step = MathF.Min(toCorner, sweep - travelled);
            travelled += step;
            toCorner -= step;
            if (toCorner <= 1e-4f)
            {
                toCorner = 90f;
            }
            Vector2 next = EdgePoint(start + (direction * travelled));
            AddFanTriangle(list, source, texture, color, toScreen, center, half, previous, next);
            previous = next;
        }
    }

    private static Vector2 EdgePoint(float degrees)
    {
        float radians = degrees * Mathx.Deg2Rad;
        float c = MathF.Cos(radians);
        float s = MathF.Sin(radians);
        float k = 1f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(Snap(c * k), Snap(s * k));
    }

    // Cos and sin of right angles come out a hair off zero and one; snap them so edges stay exact.
    private static float Snap(float value)
    {
        float rounded = MathF.Round(value);
        return MathF.Abs(value - rounded) < 1e-5f ? rounded : value;
    }

    private static void AddFanTriangle(UiDrawList list, Graphic source, TextureData? texture, Color color, in Matrix3x2 toScreen,
        Vector2 center, Vector2 half, Vector2 a, Vector2 b)
    {
        Vector2 pa = center + (a * half);
        Vector2 pb = center + (b * half);
        list.AddTriangle(source, texture, color,
            Vector2.Transform(center, toScreen), Vector2.Transform(pa, toScreen), Vector2.Transform(pb, toScreen),
            Uv(Vector2.Zero), Uv(a), Uv(b));
    }

    private static Vector2 Uv(Vector2 unitSquare) => new((unitSquare.X + 1f) * 0.5f, (1f - unitSquare.Y) * 0.5f);
}
