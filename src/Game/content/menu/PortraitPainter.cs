using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Layers colour shapes back to front, each with a one-pixel soft edge. A shape is a distance function in a
/// 0..100 design space (negative inside), painted a tile at a time (<see cref="ShapeTiles"/>).
/// </summary>
internal sealed class PortraitPainter
{
    private readonly int _size;
    private readonly float _unit;
    private readonly Vector4[] _pixels;

    public PortraitPainter(int size)
    {
        _size = size;
        _unit = size / 100f;
        _pixels = new Vector4[size * size];
    }

    /// <summary>Shapes are drawn this much larger about <see cref="Pivot"/>, then moved by <see cref="Offset"/>.</summary>
    public float Zoom { get; set; } = 1f;

    public Vector2 Pivot { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Shapes are only painted where this shape is (null: everywhere).</summary>
    public Func<Vector2, float>? Clip { get; set; }

    /// <summary>False asks every pixel of every shape (the reference the tiles must match).</summary>
    public bool Tiled { get; init; } = true;

    public void Fill(Func<Vector2, float> shape, Color color) => Paint(shape, color, color, 0f, 100f);

    /// <summary>Fills with a vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public void FillGradient(Func<Vector2, float> shape, Color top, Color bottom, float y0, float y1) => Paint(shape, top, bottom, y0, y1);

    /// <summary>Writes the picture into <paramref name="texture"/> (the same size), in straight alpha.</summary>
    public void CopyTo(TextureData texture)
    {
        byte[] bytes = texture.Pixels;
        for (int i = 0; i < _pixels.Length; i++)
        {
            Vector4 c = _pixels[i];
            // Stored premultiplied; the texture wants straight alpha.
            float a = c.W;
            Vector3 rgb = a > 1e-5f ? new Vector3(c.X, c.Y, c.Z) / a : Vector3.Zero;
            bytes[i * 4] = ToByte(rgb.X);
            bytes[(i * 4) + 1] = ToByte(rgb.Y);
            bytes[(i * 4) + 2] = ToByte(rgb.Z);
            bytes[(i * 4) + 3] = ToByte(a);
        }
    }

    private void Paint(Func<Vector2, float> shape, Color top, Color bottom, float y0, float y1)
    {
        int tile = Tiled ? ShapeTiles.Size : _size;
        float reach = Tiled ? ShapeTiles.Reach(_unit) : float.PositiveInfinity;
        for (int ty = 0; ty < _size; ty += tile)
        {
            for (int tx = 0; tx < _size; tx += tile)
            {
                Vector2 centre = ShapeTiles.Centre(tx, ty, _unit);
                float d = Tiled ? Distance(shape, centre) : 0f;
                if (d > reach)
                {
                    continue;
                }
                float clip = Tiled && Clip is { } c ? c(centre) : 0f;
                if (clip > reach)
                {
                    continue;
                }
                bool inside = d < -reach;
                bool unclipped = Clip is null || clip < -reach;
                PaintTile(shape, top, bottom, y0, y1, tx, ty, tile, inside, unclipped);
            }
        }
    }

    private void PaintTile(Func<Vector2, float> shape, Color top, Color bottom, float y0, float y1, int tx, int ty, int tile, bool inside,
        bool unclipped)
    {
        float inverse = 1f / _unit;
        int yEnd = Math.Min(ty + tile, _size);
        int xEnd = Math.Min(tx + tile, _size);
        for (int y = ty; y < yEnd; y++)
        {
            float t = Math.Clamp((((y + 0.5f) * inverse) - y0) / (y1 - y0), 0f, 1f);
            Color color = Color.Lerp(top, bottom, t);
            var ink = new Vector4(color.R, color.G, color.B, 1f);
            for (int x = tx; x < xEnd; x++)
            {
                var q = new Vector2((x + 0.5f) * inverse, (y + 0.5f) * inverse);
                float cover = inside ? 1f : Coverage(Distance(shape, q));
                if (cover <= 0f)
                {
                    continue;
                }
                if (!unclipped)
                {
                    cover *= Coverage(Clip!(q));
                }
                float a = cover * color.A;
                int i = (y * _size) + x;
                _pixels[i] = (ink * a) + (_pixels[i] * (1f - a));
            }
        }
    }

    private float Distance(Func<Vector2, float> shape, Vector2 q) => shape(Pivot + ((q - Pivot - Offset) / Zoom)) * Zoom;

    private float Coverage(float distance) => Math.Clamp(0.5f - (distance * _unit), 0f, 1f);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
