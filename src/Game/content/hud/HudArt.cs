using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The player HUD's own pictures, drawn once per run from distance fields: the two crosshair forms, the hit
/// marker's arc and its hit confirmation, the ammunition mark and the chooser's button backgrounds. Shapes are
/// white with a dark rim, so an image's colour tints the shape while the rim keeps it readable over a bright sky.
/// </summary>
public static class HudArt
{
    private static readonly Color Rim = new(0f, 0f, 0f, 0.6f);

    private static Sprite? s_crosshair;
    private static Sprite? s_enemyCrosshair;
    private static Sprite? s_hitMarker;
    private static Sprite? s_hitConfirm;
    private static Sprite? s_ammo;
    private static Sprite? s_slot;
    private static Sprite? s_slotSelected;

    /// <summary>Four ticks round a dot; 128 pixels for 64 canvas units.</summary>
    public static Sprite Crosshair => s_crosshair ??= Make("hud-crosshair", 128, 2f, t =>
    {
        var c = new Vector2(64f);
        Paint(t, p => Min(Ticks(p, c, 12f, 34f, 3f), Circle(p, c, 3.5f)), Color.White, 2.5f);
    });

    /// <summary>The same ticks pushed outwards round a ring and the dot: the form over an opponent.</summary>
    public static Sprite EnemyCrosshair => s_enemyCrosshair ??= Make("hud-crosshair-enemy", 128, 2f, t =>
    {
        var c = new Vector2(64f);
        Paint(t, p => Min(Min(Ticks(p, c, 30f, 54f, 3.5f), Ring(p, c, 21f, 3f)), Circle(p, c, 3.5f)), Color.White, 2.5f);
    });

    /// <summary>An arc over the top of a 256-pixel circle with a point at its middle; turned, it points round the centre.</summary>
    public static Sprite HitMarker => s_hitMarker ??= Make("hud-hit-marker", 256, 1f, t =>
    {
        var c = new Vector2(128f);
        Paint(t, p => Min(Arc(p, c, 104f, 6f, 62f, 56f), Triangle(p, c + new Vector2(-13f, 106f), c + new Vector2(13f, 106f), c + new Vector2(0f, 124f))),
            Color.White, 2f);
    });

    /// <summary>Four diagonal ticks round an open centre, an X that leaves the aim point clear; 128 pixels for 64 canvas units.</summary>
    public static Sprite HitConfirm => s_hitConfirm ??= Make("hud-hit-confirm", 128, 2f, t =>
    {
        var c = new Vector2(64f);
        Paint(t, p =>
        {
            float d = float.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                Vector2 along = Direction(45f + (i * 90f));
                d = Min(d, Segment(p, c + (along * 16f), c + (along * 40f), 3.5f));
            }
            return d;
        }, Color.White, 2.5f);
    });

    /// <summary>Three rounds standing side by side; 64 pixels for 32 canvas units.</summary>
    public static Sprite Ammo => s_ammo ??= Make("hud-ammo", 64, 2f, t =>
    {
        Paint(t, p =>
        {
            float d = float.MaxValue;
            for (int i = -1; i <= 1; i++)
            {
                float x = 32f + (i * 17f);
                float casing = Box(p, new Vector2(x, 20f), new Vector2(6.5f, 14f), 1.5f);
                float head = Min(Box(p, new Vector2(x, 42f), new Vector2(5f, 5f), 0f), Circle(p, new Vector2(x, 47f), 5f));
                d = Min(d, Min(casing, head));
            }
            return d;
        }, Color.White, 2f);
    });

    /// <summary>A chooser button's background, dark glass with a faint edge; sliced.</summary>
    public static Sprite Slot => s_slot ??= SlotSprite("hud-slot", new Color(0.075f, 0.095f, 0.115f, 0.88f), new Color(1f, 1f, 1f, 0.16f), 2f);

    /// <summary>The background under the pointer: lighter glass in an accent frame; sliced.</summary>
    public static Sprite SlotSelected => s_slotSelected ??= SlotSprite("hud-slot-selected", new Color(0.16f, 0.19f, 0.22f, 0.95f), UiSkin.Accent, 4f);

    private static Sprite SlotSprite(string name, Color fill, Color edge, float edgeWidth)
    {
        const int Corner = UiSkin.Radius * 2;
        const int Size = (Corner * 2) + 4;
        var texture = new TextureData(Size, Size, name) { Repeat = false };
        var half = new Vector2(Size * 0.5f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float outside = Math.Clamp(0.5f - Box(p, half, half, Corner), 0f, 1f);
                float inside = Math.Clamp(0.5f - Box(p, half, half - new Vector2(edgeWidth), Corner - edgeWidth), 0f, 1f);
                Color c = Color.Lerp(edge, fill, inside);
                texture.SetPixel(x, y, c.WithAlpha(c.A * outside));
            }
        }
        return new Sprite(texture, new Vector4(Corner), 2f, name);
    }

    private static Sprite Make(string name, int size, float pixelsPerUnit, Action<TextureData> draw)
    {
        var texture = new TextureData(size, size, name) { Repeat = false };
        draw(texture);
        return new Sprite(texture, default, pixelsPerUnit, name);
    }

    // Draws the shape (distance in pixels, negative inside, y up) over the texture, with a dark rim of the given width.
    private static void Paint(TextureData texture, Func<Vector2, float> distance, Color color, float rim)
    {
        int w = texture.Width;
        int h = texture.Height;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, h - y - 0.5f);
                float d = distance(p);
                float core = Math.Clamp(0.5f - d, 0f, 1f) * color.A;
                float edge = rim > 0f ? Math.Clamp(0.5f - (d - rim), 0f, 1f) * Rim.A : 0f;
                // The rim lies under the core.
                float a = core + (edge * (1f - core));
                if (a <= 0f)
                {
                    continue;
                }
                var src = new Vector3(
                    ((color.R * core) + (Rim.R * edge * (1f - core))) / a,
                    ((color.G * core) + (Rim.G * edge * (1f - core))) / a,
                    ((color.B * core) + (Rim.B * edge * (1f - core))) / a);
                Color under = texture.GetPixel(x, y);
                float outA = a + (under.A * (1f - a));
                Vector3 outRgb = outA > 0f
                    ? ((src * a) + (new Vector3(under.R, under.G, under.B) * under.A * (1f - a))) / outA
                    : Vector3.Zero;
                texture.SetPixel(x, y, new Color(outRgb.X, outRgb.Y, outRgb.Z, outA));
            }
        }
        texture.MarkChanged();
    }

    private static float Min(float a, float b) => MathF.Min(a, b);

    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    private static float Ring(Vector2 p, Vector2 c, float r, float halfWidth) => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth;

    private static float Box(Vector2 p, Vector2 c, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - halfWidth;
    }

    // Four radial ticks, up, down, left and right, from radius r0 to r1.
    private static float Ticks(Vector2 p, Vector2 c, float r0, float r1, float halfWidth)
    {
        float d = Segment(p, c + new Vector2(0f, r0), c + new Vector2(0f, r1), halfWidth);
        d = Min(d, Segment(p, c - new Vector2(0f, r0), c - new Vector2(0f, r1), halfWidth));
        d = Min(d, Segment(p, c + new Vector2(r0, 0f), c + new Vector2(r1, 0f), halfWidth));
        return Min(d, Segment(p, c - new Vector2(r0, 0f), c - new Vector2(r1, 0f), halfWidth));
    }

    // A band along a circle from fromDegrees, counter-clockwise over sweepDegrees (0 = +x), with round ends.
    private static float Arc(Vector2 p, Vector2 c, float r, float halfWidth, float fromDegrees, float sweepDegrees)
    {
        Vector2 v = p - c;
        float angle = MathF.Atan2(v.Y, v.X) * Mathx.Rad2Deg;
        float rel = ((angle - fromDegrees) % 360f + 360f) % 360f;
        if (rel <= sweepDegrees)
        {
            return MathF.Abs(v.Length() - r) - halfWidth;
        }
        Vector2 a = c + (Direction(fromDegrees) * r);
        Vector2 b = c + (Direction(fromDegrees + sweepDegrees) * r);
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - halfWidth;
    }

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * Mathx.Deg2Rad), MathF.Sin(degrees * Mathx.Deg2Rad));

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Outside: the distance to the nearest edge; inside: minus the distance to it.
        float d = MathF.Min(Segment(p, a, b, 0f), MathF.Min(Segment(p, b, c, 0f), Segment(p, c, a, 0f)));
        bool inside = Side(p, a, b) >= 0f && Side(p, b, c) >= 0f && Side(p, c, a) >= 0f
            || Side(p, a, b) <= 0f && Side(p, b, c) <= 0f && Side(p, c, a) <= 0f;
        return inside ? -d : d;
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
