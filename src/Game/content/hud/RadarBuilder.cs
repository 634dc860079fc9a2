using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halyard.UI;
using Ironpath.UI;

/// <summary>
/// The radar of a gameplay scene: a round, dark, see-through disc at the upper left, under the health bar and the
/// stocks, with range rings, the player's arrow at its centre pointing the way the player faces, and a dot for each
/// opponent (soldiers red, zombies sickly green) that the opponents' marker components put on it.
/// </summary>
public static class RadarBuilder
{
    // Under the grenade and kit stocks, which end 118 units below the top.
    public static readonly Vector2 Position = new(24f, -134f);
    public const float Diameter = 184f;
    public const float MarkerSize = 13f;
    public const float ArrowSize = 22f;

    public static readonly Color SoldierColor = new(1f, 0.2f, 0.16f, 1f);
    public static readonly Color ZombieColor = new(0.6f, 0.86f, 0.22f, 1f);

    private static readonly Color Rim = new(0f, 0f, 0f, 0.7f);

    private static Sprite? s_disc;
    private static Sprite? s_arrow;
    private static Sprite? s_blip;
    private static Prefab? s_soldierMarker;
    private static Prefab? s_zombieMarker;

    /// <summary>
    /// Builds the radar under <paramref name="canvas"/>, shown, with its own canvas manager (so it hears the show and
    /// hide events wherever it is placed), and returns it.
    /// </summary>
    public static Radar Build(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Image disc = UiKit.Image(canvas, "Radar", UiAnchor.TopLeft, Position, new Vector2(Diameter), Color.White, Disc);
        // Wired while inactive: the radar takes the disc's size when it is created.
        disc.SceneObject.SetActive(false);
        Image arrow = UiKit.Image(disc.Transform, "Player", UiAnchor.Center, Vector2.Zero, new Vector2(ArrowSize), UiSkin.Accent, Arrow);
        arrow.PreserveAspect = true;
        Radar radar = disc.SceneObject.AddComponent<Radar>();
        radar.radarImg = disc;
        radar.enemyMarkerPrefab = s_soldierMarker ??= Marker("RadarSoldier", SoldierColor);
        radar.zombieMarkerPrefab = s_zombieMarker ??= Marker("RadarZombie", ZombieColor);
        disc.SceneObject.AddComponent<CanvasManager>();
        disc.SceneObject.SetActive(true);
        return radar;
    }

    private static Prefab Marker(string name, Color color) => new(name, root =>
    {
        root.Layer = Layers.UI;
        UiKit.Place(root.AddComponent<UiRect>(), UiAnchor.Center, Vector2.Zero, new Vector2(MarkerSize));
        Image image = root.AddComponent<Image>();
        image.Sprite = Blip;
        image.Color = color;
        image.RaycastTarget = false;
    });

    // Dark glass with a faint edge, rings at half and full range, a cross and the player's field ahead, lighter.
    private static Sprite Disc => s_disc ??= Make("hud-radar", 256, t =>
    {
        var c = new Vector2(128f);
        const float R = 126f;
        Paint(t, p => Circle(p, c, R), new Color(0.05f, 0.07f, 0.09f, 0.62f), 0f);
        Paint(t, p => MathF.Max(Circle(p, c, R - 2f), Wedge(p, c, 35f)), new Color(1f, 1f, 1f, 0.07f), 0f);
        Paint(t, p => Segment(p, c - new Vector2(R - 8f, 0f), c + new Vector2(R - 8f, 0f), 0.75f), new Color(1f, 1f, 1f, 0.1f), 0f);
        Paint(t, p => Segment(p, c - new Vector2(0f, R - 8f), c + new Vector2(0f, R - 8f), 0.75f), new Color(1f, 1f, 1f, 0.1f), 0f);
        Paint(t, p => Ring(p, c, R * 0.5f, 0.9f), new Color(1f, 1f, 1f, 0.16f), 0f);
        Paint(t, p => Ring(p, c, R - 1.5f, 1.5f), new Color(1f, 1f, 1f, 0.3f), 0f);
    });

    // An arrowhead pointing up with a notched tail.
    private static Sprite Arrow => s_arrow ??= Make("hud-radar-arrow", 64, t =>
    {
        Paint(t, p => MathF.Max(Triangle(p, new Vector2(32f, 58f), new Vector2(10f, 8f), new Vector2(54f, 8f)),
            -Triangle(p, new Vector2(32f, 22f), new Vector2(14f, 4f), new Vector2(50f, 4f))), Color.White, 3f);
    });

    private static Sprite Blip => s_blip ??= Make("hud-radar-blip", 32, t => Paint(t, p => Circle(p, new Vector2(16f), 11f), Color.White, 3f));

    private static Sprite Make(string name, int size, Action<TextureData> draw)
    {
        var texture = new TextureData(size, size, name) { Repeat = false };
        draw(texture);
        texture.MarkChanged();
        return new Sprite(texture, default, 1f, name);
    }

    // Lays the shape (distance in pixels, negative inside, y up) over what the texture holds, on a dark rim of the given width.
    private static void Paint(TextureData texture, Func<Vector2, float> distance, Color color, float rim)
    {
        int w = texture.Width;
        int h = texture.Height;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float d = distance(new Vector2(x + 0.5f, h - y - 0.5f));
                Color under = texture.GetPixel(x, y);
                if (rim > 0f)
                {
                    under = Over(Rim, Math.Clamp(0.5f - (d - rim), 0f, 1f) * Rim.A, under);
                }
                texture.SetPixel(x, y, Over(color, Math.Clamp(0.5f - d, 0f, 1f) * color.A, under));
            }
        }
    }

    private static Color Over(Color top, float alpha, Color under)
    {
        if (alpha <= 0f)
        {
            return under;
        }
        float a = alpha + (under.A * (1f - alpha));
        float Mix(float t, float u) => ((t * alpha) + (u * under.A * (1f - alpha))) / a;
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), a);
    }

    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    private static float Ring(Vector2 p, Vector2 c, float r, float halfWidth) => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - halfWidth;
    }

    // Inside (negative) within halfDegrees of straight up from c; the distance is rough, which a soft fill does not mind.
    private static float Wedge(Vector2 p, Vector2 c, float halfDegrees)
    {
        Vector2 v = p - c;
        float off = MathF.Abs(MathF.Atan2(v.X, v.Y)) * Mathx.Rad2Deg;
        return (off - halfDegrees) * Mathx.Deg2Rad * MathF.Max(v.Length(), 1f);
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(Segment(p, a, b, 0f), MathF.Min(Segment(p, b, c, 0f), Segment(p, c, a, 0f)));
        bool inside = (Side(p, a, b) >= 0f && Side(p, b, c) >= 0f && Side(p, c, a) >= 0f)
            || (Side(p, a, b) <= 0f && Side(p, b, c) <= 0f && Side(p, c, a) <= 0f);
        return inside ? -d : d;
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
