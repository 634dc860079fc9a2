using System;
using System.Collections.Generic;
using System.Collections.ObjectModel;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Sprites drawn in code, made once and cached (asking again is a lookup that allocates nothing): rounded panels
/// for slicing, circles, rings, gradients and icons. Shapes are white on transparent with smooth edges, so an
/// <see cref="Image"/>'s colour tints them.
/// </summary>
public static partial class SpriteFactory
{
    /// <summary>Texture pixels per canvas unit of the generated panels, so corners stay smooth on large screens.</summary>
    public const float Detail = 2f;

    private static readonly Dictionary<Key, Sprite> Cache = new();
    private static readonly Dictionary<string, Action<ShapeRaster>> Icons = new(StringComparer.Ordinal);
    private static readonly List<string> RegisteredIcons = [];

    private enum Kind
    {
        White,
        Rounded,
        Circle,
        Ring,
        Gradient,
        Icon,
    }

    /// <summary>A white square for plain rectangles.</summary>
    public static Sprite White()
    {
        var key = new Key(Kind.White, 0, 0, default, default);
        if (!Cache.TryGetValue(key, out Sprite? sprite))
        {
            var texture = new TextureData(4, 4, "ui-white") { Repeat = false };
            Array.Fill(texture.Pixels, (byte)255);
            sprite = Keep(key, new Sprite(texture, default, 1f, "white"));
        }
        return sprite;
    }

    /// <summary>
    /// A rectangle with corners rounded by <paramref name="radius"/> canvas units (0..256), bordered for 9-slicing:
    /// use it with <see cref="ImageType.Sliced"/> at any size.
    /// </summary>
    public static Sprite RoundedRect(int radius)
    {
        int r = Math.Clamp(radius, 0, 256);
        var key = new Key(Kind.Rounded, r, 0, default, default);
        if (!Cache.TryGetValue(key, out Sprite? sprite))
        {
            int corner = (int)(r * Detail);
            int size = (corner * 2) + 4;
            var raster = new ShapeRaster(size, size, size);
            raster.Fill(p => Sdf.BoxFrom(p, Vector2.Zero, new Vector2(size), corner));
            sprite = Keep(key, new Sprite(raster.ToTexture("ui-rounded-" + r), new Vector4(corner), Detail, "rounded " + r));
        }
        return sprite;
    }

    /// <summary>A filled circle.</summary>
    public static Sprite Circle()
    {
        var key = new Key(Kind.Circle, 0, 0, default, default);
        if (!Cache.TryGetValue(key, out Sprite? sprite))
        {
            var raster = new ShapeRaster(128, 128);
            raster.Fill(p => Sdf.Circle(p, new Vector2(50f), 49.5f));
            sprite = Keep(key, new Sprite(raster.ToTexture("ui-circle"), default, 1f, "circle"));
        }
        return sprite;
    }

    /// <summary>A ring whose band is <paramref name="thickness"/> of its outer radius (0.02..1), for radial fills and reticles.</summary>
    public static Sprite Ring(float thickness)
    {
        float t = float.IsNaN(thickness) ? 0.2f : Mathx.Clamp(thickness, 0.02f, 1f);
        var key = new Key(Kind.Ring, (int)MathF.Round(t * 1000f), 0, default, default);
        if (!Cache.TryGetValue(key, out Sprite? sprite))
        {
            var raster = new ShapeRaster(128, 128);
            const float Outer = 49.5f;
            float band = Outer * t;
            raster.Fill(p => Sdf.Ring(p, new Vector2(50f), Outer - (band * 0.5f), band * 0.5f));
            sprite = Keep(key, new Sprite(raster.ToTexture("ui-ring"), default, 1f, "ring " + t));
        }
        return sprite;
    }

    /// <summary>A gradient from <paramref name="start"/> (top, or left) to <paramref name="end"/> (bottom, or right).</summary>
    public static Sprite Gradient(Color start, Color end, bool vertical = true)
    {
        var key = new Key(Kind.Gradient, vertical ? 1 : 0, 0, start, end);
        if (!Cache.TryGetValue(key, out Sprite? sprite))
        {
            const int Length = 256;
            var texture = vertical
                ? new TextureData(4, Length, "ui-gradient") { Repeat = false }
                : new TextureData(Length, 4, "ui-gradient") { Repeat = false };
            for (int i = 0; i < Length; i++)
            {
                Color c = Color.Lerp(start, end, i / (Length - 1f));
                for (int j = 0; j < 4; j++)
                {
                    if (vertical)
                    {
                        texture.SetPixel(j, i, c);
                    }
                    else
                    {
                        texture.SetPixel(i, j, c);
                    }
                }
            }
            sprite = Keep(key, new Sprite(texture, default, 1f, "gradient"));
        }
        return sprite;
    }

    /// <summary>The names of every registered icon, in the order they were registered.</summary>
    public static ReadOnlyCollection<string> IconNames { get; } = RegisteredIcons.AsReadOnly();

    /// <summary>
    /// Registers an icon's drawing by name: <paramref name="draw"/> paints it on a 100-unit square, y down. The same
    /// drawing again is allowed, another drawing under its name is not.
    /// </summary>
    public static void RegisterIcon(string name, Action<ShapeRaster> draw)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(draw);
        if (Icons.TryGetValue(name, out Action<ShapeRaster>? known))
        {
            if (known != draw)
            {
                throw new ArgumentException("Another icon is already called '" + name + "'.", nameof(name));
            }
            return;
        }
        Icons.Add(name, draw);
        RegisteredIcons.Add(name);
    }

    /// <summary>A registered icon drawn <paramref name="size"/> pixels square (16..512), white on transparent; its native size is 64 canvas units.</summary>
    public static Sprite Icon(string name, int size = 128)
    {
        ArgumentNullException.ThrowIfNull(name);
        int s = Math.Clamp(size, 16, 512);
        var key = new Key(Kind.Icon, 0, s, default, default, name);
        if (!Cache.TryGetValue(key, out Sprite? sprite))
        {
            if (!Icons.TryGetValue(name, out Action<ShapeRaster>? draw))
            {
                throw new ArgumentException("No icon is called '" + name + "'.", nameof(name));
            }
            var raster = new ShapeRaster(s, s);
            draw(raster);
            sprite = Keep(key, new Sprite(raster.ToTexture("ui-icon-" + name), default, s / 64f, name));
        }
        return sprite;
    }

    private static Sprite Keep(Key key, Sprite sprite)
    {
        Cache[key] = sprite;
        return sprite;
    }

    private readonly record struct Key(Kind Kind, int A, int B, Color Start, Color End, string? Name = null);
}
