using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Paints white shapes on transparent pixels from signed distances, with one pixel of smooth edge. Shapes are
/// given in design units (0..100 across the picture, y down) and scaled to its size, a tile at a time
/// (<see cref="ShapeTiles"/>).
/// </summary>
public sealed class ShapeRaster
{
    private readonly float[] _coverage;

    /// <summary>A clear picture of <paramref name="width"/> by <paramref name="height"/> pixels, <paramref name="designSize"/> design units across.</summary>
    public ShapeRaster(int width, int height, float designSize = 100f)
    {
        Width = width;
        Height = height;
        _coverage = new float[width * height];
        Unit = Math.Min(width, height) / designSize;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels per design unit.</summary>
    public float Unit { get; }

    /// <summary>Adds the shape (distance in design units).</summary>
    public void Fill(Func<Vector2, float> distance) => Apply(distance, cut: false);

    /// <summary>Removes the shape (distance in design units).</summary>
    public void Cut(Func<Vector2, float> distance) => Apply(distance, cut: true);

    /// <summary>The painted pixels: white with the coverage as alpha.</summary>
    public TextureData ToTexture(string identity)
    {
        var texture = new TextureData(Width, Height, identity) { Repeat = false, Smooth = true };
        for (int i = 0; i < _coverage.Length; i++)
        {
            byte a = (byte)MathF.Round(Mathx.Clamp01(_coverage[i]) * 255f);
            texture.SetPixel(i % Width, i / Width, 255, 255, 255, a);
        }
        return texture;
    }

    private void Apply(Func<Vector2, float> distance, bool cut)
    {
        const int tile = ShapeTiles.Size;
        float reach = ShapeTiles.Reach(Unit);
        for (int ty = 0; ty < Height; ty += tile)
        {
            for (int tx = 0; tx < Width; tx += tile)
            {
                float d = distance(ShapeTiles.Centre(tx, ty, Unit));
                if (d > reach)
                {
                    // Covers nothing: a fill keeps what is there, and so does a cut.
                    continue;
                }
                ApplyTile(distance, cut, tx, ty, tile, inside: d < -reach);
            }
        }
    }

    private void ApplyTile(Func<Vector2, float> distance, bool cut, int tx, int ty, int tile, bool inside)
    {
        float inverse = 1f / Unit;
        int yEnd = Math.Min(ty + tile, Height);
        int xEnd = Math.Min(tx + tile, Width);
        for (int y = ty; y < yEnd; y++)
        {
            for (int x = tx; x < xEnd; x++)
            {
                float coverage = inside ? 1f : Mathx.Clamp01(0.5f - (distance(new Vector2((x + 0.5f) * inverse, (y + 0.5f) * inverse)) * Unit));
                int i = (y * Width) + x;
                _coverage[i] = cut ? MathF.Min(_coverage[i], 1f - coverage) : MathF.Max(_coverage[i], coverage);
            }
        }
    }
}
