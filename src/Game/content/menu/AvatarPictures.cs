using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The profile's avatar pictures: stylised soldier portraits on round badges, painted in code from soft
/// edged shapes so they stay crisp from thumbnail to full size. Each is painted the first time it is shown
/// (the menu's corner shows one; the profile panel paints the rest when it opens) and kept.
/// </summary>
public static partial class AvatarPictures
{
    /// <summary>Pixels across one picture; 256 canvas units on a 1080p screen show it nearly one to one.</summary>
    public const int Size = 384;

    /// <summary>
    /// Hair, Face and Headwear each branch on this value and have no default case, so a new value
    /// draws neither hair nor headgear until it gets cases there.
    /// </summary>
    private enum Headgear
    {
        Helmet,
        Beret,
        PatrolCap,
        Buzz,
        Boonie,
        Beanie,
        GogglesHelmet,
        Headset,
    }

    /// <summary>
    /// Gear also colours the shoulder straps, and Hair also colours the brows and stubble, so both
    /// matter whatever the headgear is.
    /// </summary>
    private readonly record struct Look(Color Badge, Color Skin, Color Uniform, Color Gear, Color Hair, Headgear Headgear, int Chevrons);

    /// <summary>
    /// The position in this array is the avatar's number, so inserting or reordering entries
    /// changes which picture a number means; append new ones at the end.
    /// </summary>
    private static readonly Look[] Looks =
    {
        new(Hex(0x3A6EA5), Hex(0xE0AC84), Hex(0x4B5A32), Hex(0x55633A), Hex(0x3B2A1E), Headgear.Helmet, 2),
        new(Hex(0x8E2620), Hex(0x8D5A3B), Hex(0x2F3B2A), Hex(0x7A1E2A), Hex(0x1B1410), Headgear.Beret, 3),
        new(Hex(0xB86E0E), Hex(0xF1C7A5), Hex(0xA88B5E), Hex(0x9A7C50), Hex(0x8A5A2B), Headgear.PatrolCap, 1),
        new(Hex(0x2E7D5B), Hex(0x5E3B27), Hex(0x2C3440), Hex(0x2C3440), Hex(0x120D0A), Headgear.Buzz, 2),
        new(Hex(0x5A4A8A), Hex(0xC68B62), Hex(0x5B6B3C), Hex(0x6E7B45), Hex(0x2B1E15), Headgear.Boonie, 0),
        new(Hex(0x2B3A4A), Hex(0xF3D0B5), Hex(0x23262B), Hex(0x2A2D33), Hex(0xC9A063), Headgear.Beanie, 1),
        new(Hex(0x7A5A2E), Hex(0xA56D48), Hex(0x8C7A55), Hex(0x6B6147), Hex(0x1F1711), Headgear.GogglesHelmet, 3),
        new(Hex(0x1F6F8B), Hex(0xD9A077), Hex(0x3D4B5C), Hex(0x1E2228), Hex(0x5A3A22), Headgear.Headset, 2),
    };

    private static readonly object SpritesGate = new();
    private static Sprite[]? s_sprites;

    /// <summary>How many pictures there are.</summary>
    public static int Count => Looks.Length;

    /// <summary>Picture <paramref name="index"/>, painted now if it was not yet.</summary>
    public static Sprite Of(int index)
    {
        Sprite sprite = Sprites()[index];
        PaintInto(sprite.Texture, index);
        return sprite;
    }

    /// <summary>A new list of every picture, for a profile panel's avatars; unpainted ones wait for <see cref="PaintAll"/>.</summary>
    public static List<Sprite> CreateList() => new(Sprites());

    /// <summary>Paints every picture not painted yet, for a panel that shows them all.</summary>
    public static void PaintAll()
    {
        Sprite[] sprites = Sprites();
        for (int i = 0; i < sprites.Length; i++)
        {
            PaintInto(sprites[i].Texture, i);
        }
    }

    /// <summary>
    /// Paints picture <paramref name="index"/> on a worker (painting is pure data), so the menu finds it ready
    /// once it has built; asked for sooner, it is painted by whoever gets to it first.
    /// </summary>
    public static Task PaintInBackground(int index)
    {
        int at = Math.Clamp(index, 0, Looks.Length - 1);
        TextureData texture = Sprites()[at].Texture;
        return Task.Run(() => PaintInto(texture, at));
    }

    /// <summary>Paints picture <paramref name="index"/> into a new texture; <paramref name="tiled"/> false tests every pixel.</summary>
    internal static TextureData Paint(int index, bool tiled)
    {
        TextureData texture = Blank(index);
        Draw(texture, index, tiled);
        return texture;
    }

    // Blank textures until painted: a texture's version moves from 0 when its pixels are first written.
    private static Sprite[] Sprites()
    {
        lock (SpritesGate)
        {
            if (s_sprites is null)
            {
                var sprites = new Sprite[Looks.Length];
                for (int i = 0; i < Looks.Length; i++)
                {
                    sprites[i] = new Sprite(Blank(i), default, Size / 256f, "avatar " + i);
                }
                s_sprites = sprites;
            }
            return s_sprites;
        }
    }

    private static void PaintInto(TextureData texture, int index)
    {
        // The picture's own texture is the gate, so a worker painting it and the menu asking for it never paint it twice.
        lock (texture)
        {
            if (texture.Version != 0)
            {
                return;
            }
            Draw(texture, index, tiled: true);
            texture.MarkChanged();
        }
    }

    private static TextureData Blank(int index) => new(Size, Size, "avatar-" + index) { Repeat = false, Smooth = true };

    private static void Draw(TextureData texture, int index, bool tiled)
    {
        var painter = new PortraitPainter(Size) { Tiled = tiled };
        Portrait(painter, Looks[index]);
        painter.CopyTo(texture);
    }

    // Design space is 0..100 with y down; everything inside the badge is clipped to its inner disc.
    private static void Portrait(PortraitPainter p, Look look)
    {
        var c = new Vector2(50f, 50f);
        p.Fill(q => Circle(q, c, 49.5f), Shade(look.Badge, 0.55f));
        p.FillGradient(q => Circle(q, c, 46.5f), Shade(look.Badge, 1.25f), Shade(look.Badge, 0.7f), 4f, 96f);
        p.Clip = q => Circle(q, c, 46.5f);
        // A soft light behind the head.
        for (int k = 0; k < 4; k++)
        {
            float r = 36f - (k * 6f);
            p.Fill(q => Circle(q, new Vector2(50f, 40f), r), Color.White.WithAlpha(0.035f));
        }
        // The figure is drawn a little larger and higher than its design, so head and shoulders fill the badge.
        p.Zoom = 1.12f;
        p.Pivot = new Vector2(50f, 47f);
        p.Offset = new Vector2(0f, -3.5f);

        Color skin = look.Skin;
        Color skinShade = Shade(skin, 0.78f);
        Color uniform = look.Uniform;

        // Shoulders and chest, then the collar and the neck.
        p.Fill(q => Box(q, new Vector2(50f, 96f), new Vector2(36f, 24f), 16f), uniform);
        p.Fill(q => Box(q, new Vector2(50f, 100f), new Vector2(30f, 22f), 12f), Shade(uniform, 1.12f));
        p.Fill(q => Box(q, new Vector2(50f, 70f), new Vector2(7.5f, 9f), 3f), skinShade);
        p.Fill(q => Polygon(q, new Vector2(39f, 74f), new Vector2(50f, 86f), new Vector2(61f, 74f), new Vector2(61f, 79f), new Vector2(50f, 90f),
            new Vector2(39f, 79f)), Shade(uniform, 0.72f));
        p.Fill(q => Polygon(q, new Vector2(43f, 74f), new Vector2(50f, 82f), new Vector2(57f, 74f)), skinShade);
        // Straps over the shoulders.
        p.Fill(q => Segment(q, new Vector2(33f, 78f), new Vector2(30f, 100f), 2.2f), Shade(look.Gear, 0.6f));
        p.Fill(q => Segment(q, new Vector2(67f, 78f), new Vector2(70f, 100f), 2.2f), Shade(look.Gear, 0.6f));
        // Head: ears, face, a shaded cheek, then hair or headgear.
        var head = new Vector2(50f, 47f);
        p.Fill(q => Ellipse(q, new Vector2(35.5f, 49f), new Vector2(3f, 4.6f)), skinShade);
        p.Fill(q => Ellipse(q, new Vector2(64.5f, 49f), new Vector2(3f, 4.6f)), skinShade);
        p.Fill(q => Ellipse(q, head, new Vector2(14.5f, 18f)), skin);
        p.Fill(q => MathF.Max(Ellipse(q, head, new Vector2(14.5f, 18f)), -Ellipse(q, head - new Vector2(3f, 1.5f), new Vector2(13.5f, 18f))), skinShade);
        Hair(p, look, head);
        Face(p, look, head);
        Headwear(p, look, head);
        p.Clip = null;
        p.Zoom = 1f;
        p.Offset = Vector2.Zero;
        // A bright rim around the badge.
        p.Fill(q => MathF.Abs(Circle(q, c, 47.6f)) - 1.1f, Color.White.WithAlpha(0.3f));
        Insignia(p, look.Chevrons);
    }

    // The rank: gold chevrons on a small dark disc over the badge's lower right rim.
    private static void Insignia(PortraitPainter p, int chevrons)
    {
        if (chevrons <= 0)
        {
            return;
        }
        var at = new Vector2(82.5f, 81.5f);
        Color gold = Hex(0xF5C542);
        p.Fill(q => Circle(q, at, 10f), Hex(0x14181D));
        p.Fill(q => MathF.Abs(Circle(q, at, 8.9f)) - 0.7f, gold.WithAlpha(0.8f));
        float first = at.Y - ((chevrons - 1) * 2.1f) - 1.5f;
        for (int k = 0; k < chevrons; k++)
        {
            float y = first + (k * 4.2f);
            p.Fill(q => MathF.Min(Segment(q, new Vector2(at.X - 4.6f, y), new Vector2(at.X, y + 3f), 1.1f),
                Segment(q, new Vector2(at.X, y + 3f), new Vector2(at.X + 4.6f, y), 1.1f)), gold);
        }
    }

    private static void Face(PortraitPainter p, Look look, Vector2 head)
    {
        Color dark = Shade(look.Hair, 0.8f).WithAlpha(0.95f);
        Color eye = Hex(0x1A1512);
        p.Fill(q => Ellipse(q, head + new Vector2(-5.6f, 1.5f), new Vector2(1.7f, 1.35f)), eye);
        p.Fill(q => Ellipse(q, head + new Vector2(5.6f, 1.5f), new Vector2(1.7f, 1.35f)), eye);
        p.Fill(q => Segment(q, head + new Vector2(-8.5f, -2.4f), head + new Vector2(-3f, -2.8f), 0.95f), dark);
        p.Fill(q => Segment(q, head + new Vector2(3f, -2.8f), head + new Vector2(8.5f, -2.4f), 0.95f), dark);
        // Nose shadow and a firm mouth.
        p.Fill(q => Segment(q, head + new Vector2(0.6f, 2.5f), head + new Vector2(1.4f, 7.5f), 0.9f), Shade(look.Skin, 0.8f));
        p.Fill(q => Segment(q, head + new Vector2(-3.2f, 11.2f), head + new Vector2(3.2f, 11.2f), 0.75f), Shade(look.Skin, 0.55f));
        if (look.Headgear is Headgear.Buzz or Headgear.Boonie)
        {
            // Stubble along the jaw.
            p.Fill(q => MathF.Max(Ellipse(q, head, new Vector2(14.5f, 18f)), -Ellipse(q, head + new Vector2(0f, -4f), new Vector2(13f, 18.5f))),
                look.Hair.WithAlpha(0.4f));
        }
    }

    private static void Hair(PortraitPainter p, Look look, Vector2 head)
    {
        Color hair = look.Hair;
        var scalp = new Vector2(15.3f, 18.8f);
        Vector2 crown = head + new Vector2(0f, -1.2f);
        switch (look.Headgear)
        {
            case Headgear.Buzz:
                // A short crop: the top of the head and a square hairline, with a lighter fade above the ears.
                p.Fill(q => MathF.Max(Ellipse(q, crown, scalp), q.Y - (head.Y - 8.5f)), hair);
                p.Fill(q => MathF.Max(Ellipse(q, crown, scalp), MathF.Max(q.Y - (head.Y - 2f), 10.5f - MathF.Abs(q.X - head.X))), hair.WithAlpha(0.75f));
                p.Fill(q => MathF.Max(Ellipse(q, crown + new Vector2(-3f, -3f), new Vector2(7f, 6f)), q.Y - (head.Y - 9f)), Color.White.WithAlpha(0.08f));
                break;
            case Headgear.Beret:
            case Headgear.PatrolCap:
            case Headgear.Beanie:
            case Headgear.Headset:
                // Hair shows at the temples under the headgear; the headset leaves the whole top bare.
                float line = look.Headgear == Headgear.Headset ? head.Y - 7f : head.Y - 100f;
                p.Fill(q => MathF.Max(Ellipse(q, crown, scalp),
                    MathF.Min(q.Y - line, MathF.Max(q.Y - (head.Y - 1f), 11f - MathF.Abs(q.X - head.X)))), hair);
                break;
        }
    }

    /// <summary>
    /// All the shape functions share this convention: negative inside, zero on the edge, positive
    /// outside. That is why a maximum intersects shapes, a minimum joins them and a minus sign
    /// inverts one.
    /// </summary>
    private static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    private static float Box(Vector2 p, Vector2 center, Vector2 half, float corner)
    {
        // The half size includes the rounding. For half (36, 24) and corner 16, the point 36 to
        // the right gives q = (16, -8), so the result is 16 - 16 = 0, on the edge. Keep the corner
        // no larger than the smaller half size, or the ends are pulled in.
        Vector2 q = Vector2.Abs(p - center) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    // A close estimate of the distance to an ellipse, turned by degrees; exact enough for a one-pixel edge.
    private static float Ellipse(Vector2 p, Vector2 center, Vector2 radii, float degrees = 0f)
    {
        Vector2 d = p - center;
        if (degrees != 0f)
        {
            // The sample point is turned the opposite way instead of the ellipse, so the formula
            // below can stay aligned to the axes.
            float a = -degrees * MathF.PI / 180f;
            d = new Vector2((d.X * MathF.Cos(a)) - (d.Y * MathF.Sin(a)), (d.X * MathF.Sin(a)) + (d.Y * MathF.Cos(a)));
        }
        // k0 is 1 on the edge, and dividing by k1 scales the result back to design units. With
        // radii (14.5, 18) and a point 17.5 to the right, k0 is 1.207 and k1 is 0.0832, giving 3,
        // the true distance.
        float k0 = (d / radii).Length();
        float k1 = (d / (radii * radii)).Length();
        // At the centre both lengths are 0 and the division would give NaN, so the smaller radius
        // is returned as the depth.
        return k1 < 1e-6f ? -MathF.Min(radii.X, radii.Y) : k0 * (k0 - 1f) / k1;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        Vector2 pa = p - a;
        Vector2 ba = b - a;
        // Clamping to the ends gives the stroke round caps, and the small floor keeps a
        // zero-length segment from dividing by zero, making it a disc.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0f, 1f);
        return (pa - (ba * h)).Length() - halfWidth;
    }

    private static float Polygon(Vector2 p, params ReadOnlySpan<Vector2> v) => Sdf.Polygon(p, v);

    /// <summary>
    /// Factors above 1 lighten and may clamp at full brightness. Alpha is kept as it was.
    /// </summary>
    private static Color Shade(Color c, float factor) =>
        new(Math.Clamp(c.R * factor, 0f, 1f), Math.Clamp(c.G * factor, 0f, 1f), Math.Clamp(c.B * factor, 0f, 1f), c.A);

    /// <summary>
    /// Reads red, green and blue from the high byte down: 0x3A6EA5 gives 58, 110, 165.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)((rgb >> 16) & 0xFF), (byte)((rgb >> 8) & 0xFF), (byte)(rgb & 0xFF));
}
