using System;
using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// The ground height of a level: flat without a <see cref="TerrainSpec"/>; with one, smooth value-noise hills
/// that stay low inside the play area, rise beyond it, and are levelled under the larger pieces so roads,
/// houses and camps sit flat on the ground.
/// </summary>
public sealed class LevelTerrain
{
    // Pieces that need flat ground under them, with how far the levelling reaches past their footprint.
    private const float FlattenMargin = 4f;
    private const float InnerAmplitude = 0.3f;

    private readonly TerrainSpec? _shape;
    private readonly float _half;
    private readonly List<(Vector2 centre, Vector2 halfSize, float cos, float sin, float height)> _flats = new();

    /// <summary>The ground of <paramref name="layout"/>.</summary>
    public LevelTerrain(LevelLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        _shape = layout.Terrain;
        _half = layout.Size * 0.5f;
        if (_shape is null)
        {
            return;
        }
        foreach (LevelPiece piece in layout.Pieces)
        {
            if (NeedsFlat(piece.Kind))
            {
                float yaw = piece.Yaw * MathF.PI / 180f;
                var centre = new Vector2(piece.Position.X, piece.Position.Z);
                _flats.Add((centre, new Vector2(piece.Size.X, piece.Size.Z) * 0.5f, MathF.Cos(yaw), MathF.Sin(yaw), Raw(centre.X, centre.Y)));
            }
        }
    }

    /// <summary>Whether the ground rolls.</summary>
    public bool IsRolling => _shape is not null;

    /// <summary>The ground height at (x, z).</summary>
    public float HeightAt(float x, float z)
    {
        if (_shape is null)
        {
            return 0f;
        }
        float h = Raw(x, z);
        for (int i = 0; i < _flats.Count; i++)
        {
            (Vector2 centre, Vector2 halfSize, float cos, float sin, float height) = _flats[i];
            float dx = x - centre.X;
            float dz = z - centre.Y;
            // Into the piece's frame (yaw turns +Z toward +X).
            float lx = MathF.Abs((dx * cos) - (dz * sin)) - halfSize.X;
            float lz = MathF.Abs((dx * sin) + (dz * cos)) - halfSize.Y;
            float outside = MathF.Sqrt((MathF.Max(lx, 0f) * MathF.Max(lx, 0f)) + (MathF.Max(lz, 0f) * MathF.Max(lz, 0f)));
            if (outside < FlattenMargin)
            {
                float t = Smooth(outside / FlattenMargin);
                h = height + ((h - height) * t);
            }
        }
        return h;
    }

    private static bool NeedsFlat(PieceKind kind) => kind is PieceKind.Building or PieceKind.Road or PieceKind.Container or PieceKind.Tent
        or PieceKind.Ruin or PieceKind.Tower or PieceKind.Ramp or PieceKind.Wall or PieceKind.Sandbags or PieceKind.Fence or PieceKind.Wreck;

    // Hills before levelling: low inside the play area, full height from a little past its edge.
    private float Raw(float x, float z)
    {
        TerrainSpec shape = _shape!;
        float r = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        float rise = Smooth(Math.Clamp((r - (_half * 0.55f)) / (_half * 0.75f), 0f, 1f));
        float scale = InnerAmplitude + ((1f - InnerAmplitude) * rise);
        float f = MathF.Max(shape.Frequency, 0.0001f);
        float n = (0.6f * Noise(x * f, z * f, shape.Seed)) + (0.3f * Noise(x * f * 2.1f, z * f * 2.1f, shape.Seed + 17))
            + (0.1f * Noise(x * f * 4.3f, z * f * 4.3f, shape.Seed + 31));
        // The far ring climbs into a rim of hills of uneven height, so the horizon is not a flat edge.
        float crest = 0.35f + (1.3f * Noise(x * 0.012f, z * 0.012f, shape.Seed + 43));
        float rim = Smooth(Math.Clamp((r - _half) / 70f, 0f, 1f)) * (12f + (2f * shape.Amplitude)) * crest;
        return (n * shape.Amplitude * scale) + rim;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    // Value noise in 0..1 on a unit lattice, smoothly interpolated.
    private static float Noise(float x, float z, int seed)
    {
        int x0 = (int)MathF.Floor(x);
        int z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0);
        float fz = Smooth(z - z0);
        float a = LevelBuilder.Hash(x0, z0, seed);
        float b = LevelBuilder.Hash(x0 + 1, z0, seed);
        float c = LevelBuilder.Hash(x0, z0 + 1, seed);
        float d = LevelBuilder.Hash(x0 + 1, z0 + 1, seed);
        float ab = a + ((b - a) * fx);
        float cd = c + ((d - c) * fx);
        return ab + ((cd - ab) * fz);
    }
}
