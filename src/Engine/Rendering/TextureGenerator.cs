using System;
using System.Collections.Concurrent;
using System.Threading.Tasks;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The surfaces of the game, painted in code: tileable, seeded (the same pixels every run) and quiet, with
/// broad soft variation rather than pixel noise, to sit with the low-poly look. Each kind is made once and
/// shared; <see cref="RenderWorld.Reset"/> drops the cache so a new host uploads fresh copies. Painting is pure
/// data, so <see cref="PaintAllInBackground"/> may make them on a worker thread while the main thread asks.
/// </summary>
public static partial class TextureGenerator
{
    /// <summary>The side of most surface textures, in pixels (one copy per metre at the default tiling).</summary>
    public const int SurfaceSize = 128;

    private static readonly ConcurrentDictionary<string, TextureData> Cache = new(StringComparer.Ordinal);

    /// <summary>Light grey poured concrete with soft blotches and a few pores. Identity "concrete".</summary>
    public static TextureData Concrete() => Cached("concrete", PaintConcrete);

    /// <summary>Red-brown bricks in running bond (4 × 8 per copy) with light mortar. Identity "brick", 256 px.</summary>
    public static TextureData Brick() => Cached("brick", PaintBrick);

    /// <summary>Horizontal boards, four per copy, with grain and butt joints. Identity "wood".</summary>
    public static TextureData Planks() => Cached("wood", PaintPlanks);

    /// <summary>Grey corrugated sheet, eight vertical ridges per copy, a little rust. Identity "metal".</summary>
    public static TextureData CorrugatedMetal() => Cached("metal", PaintCorrugatedMetal);

    /// <summary>Ochre sand with gentle wind ripples. Identity "sand".</summary>
    public static TextureData Sand() => Cached("sand", PaintSand);

    /// <summary>Green turf in two tones with short blades. Identity "grass".</summary>
    public static TextureData Grass() => Cached("grass", PaintGrass);

    /// <summary>Brown earth with small pebbles. Identity "dirt".</summary>
    public static TextureData Dirt() => Cached("dirt", PaintDirt);

    /// <summary>Dark asphalt with light aggregate and worn patches. Identity "asphalt".</summary>
    public static TextureData Asphalt() => Cached("asphalt", PaintAsphalt);

    /// <summary>A round bullet hole with a scorched rim on a transparent ground, for decals (not tiled). Identity "bullet-hole".</summary>
    public static TextureData BulletHole() => Cached("bullet-hole", PaintBulletHole);

    /// <summary>A bullet's pit in loose ground or road: a small dark core in a ring of lighter spray (not tiled). Identity "bullet-pit".</summary>
    public static TextureData BulletPit() => Cached("bullet-pit", PaintBulletPit);

    /// <summary>A white splat with droplets on a transparent ground, tinted by the decal colour (not tiled). Identity "splat".</summary>
    public static TextureData Splat() => Cached("splat", PaintSplat);

    /// <summary>The texture with that identity ("concrete", "brick", "wood" …), or null for an unknown name.</summary>
    public static TextureData? ForSurface(string identity) => identity switch
    {
        "concrete" => Concrete(),
        "brick" => Brick(),
        "wood" => Planks(),
        "metal" => CorrugatedMetal(),
        "sand" => Sand(),
        "grass" => Grass(),
        "dirt" => Dirt(),
        "asphalt" => Asphalt(),
        _ => null,
    };

    /// <summary>
    /// Starts painting every kind on a worker thread, so scenes that ask later find them made; a kind asked for
    /// first on another thread is painted there too, and whichever copy came first is the one kept.
    /// </summary>
    public static Task PaintAllInBackground() => Task.Run(() =>
    {
        Concrete();
        CorrugatedMetal();
        Planks();
        Sand();
        Camouflage();
        Brick();
        Grass();
        Dirt();
        Asphalt();
        BulletHole();
        BulletPit();
        Splat();
    });

    internal static void ClearCache() => Cache.Clear();

    private static TextureData Cached(string identity, Func<TextureData> paint) =>
        Cache.TryGetValue(identity, out TextureData? texture) ? texture : Cache.GetOrAdd(identity, paint());

    // Writes a canvas of colours into a new texture.
    private static TextureData Commit(Color[] canvas, int size, string identity, bool repeat = true)
    {
        var texture = new TextureData(size, size, identity) { Repeat = repeat };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, canvas[(y * size) + x]);
            }
        }
        return texture;
    }

    // Fills a canvas pixel by pixel from (x, y, u, v), u and v at pixel centres.
    private static Color[] Fill(int size, Func<int, int, float, float, Color> pixel)
    {
        var canvas = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                canvas[(y * size) + x] = pixel(x, y, (x + 0.5f) / size, (y + 0.5f) / size);
            }
        }
        return canvas;
    }

    // Blends a colour into one canvas pixel; coordinates wrap so strokes across an edge keep the tiling.
    private static void Blend(Color[] canvas, int size, int x, int y, Color color, float amount)
    {
        int i = (TileNoise.Wrap(y, size) * size) + TileNoise.Wrap(x, size);
        canvas[i] = Color.Lerp(canvas[i], color, amount);
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
