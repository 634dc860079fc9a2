using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The materials of one mode's levels, with the mode's palette (<see cref="ModePalette"/>). There is one material per surface texture, all white, and
/// the colours of the pieces are baked into their vertices, so every crate, wall and house of a level merges
/// into a handful of batches however many looks the palette has.
/// </summary>
public sealed class LevelLook
{
    private static readonly LevelLook?[] Cache = new LevelLook?[4];

    private LevelLook(int mode)
    {
        Palette = GameModes.Of(mode).Palette;
        Ground = Surface("Ground", Palette.GroundTexture(), 0.25f);
        Plain = new Material("Plain", Color.White);
        Concrete = Surface("Concrete", TextureGenerator.Concrete(), 0.5f);
        Brick = Surface("Brick", TextureGenerator.Brick(), 0.6f);
        Planks = Surface("Planks", TextureGenerator.Planks(), 0.7f);
        Metal = Surface("Metal", TextureGenerator.CorrugatedMetal(), 0.8f);
        Asphalt = Surface("Asphalt", TextureGenerator.Asphalt(), 0.3f);
        Glass = new Material("Glass", Color.White);
        LitGlass = new Material("Lit window", Color.White) { Emission = 0.85f };
        Lamp = new Material("Lamp", Color.White) { Emission = 1f };
        Glow = new Material("Lamp glow", new Color(1f, 0.82f, 0.5f, 0.12f)) { Transparent = true, Unlit = true };
        Wire = new Material("Wire", new Color(0.55f, 0.57f, 0.58f, 0.45f)) { Transparent = true };
    }

    /// <summary>The mode's colours and traits.</summary>
    public ModePalette Palette { get; }

    /// <summary>The ground's surface; its colour comes from the terrain's vertices.</summary>
    public Material Ground { get; }

    /// <summary>Untextured, for painted metal, bags, foliage, trims.</summary>
    public Material Plain { get; }

    /// <summary>Concrete walls, plinths, ramps.</summary>
    public Material Concrete { get; }

    /// <summary>Brick walls and ruins.</summary>
    public Material Brick { get; }

    /// <summary>Crates, doors, tower decks.</summary>
    public Material Planks { get; }

    /// <summary>Containers, roofs, tower roofs.</summary>
    public Material Metal { get; }

    /// <summary>Roads.</summary>
    public Material Asphalt { get; }

    /// <summary>Dark window panes.</summary>
    public Material Glass { get; }

    /// <summary>Windows with a light on behind them.</summary>
    public Material LitGlass { get; }

    /// <summary>Lamp heads that glow.</summary>
    public Material Lamp { get; }

    /// <summary>The warm pool of light a street lamp throws on the ground.</summary>
    public Material Glow { get; }


    /// <summary>See-through wire mesh of fences.</summary>
    public Material Wire { get; }









    /// <summary>The look of a mode (1..4; other numbers are clamped onto them), made once.</summary>
    public static LevelLook For(int mode)
    {
        int m = Math.Clamp(mode, 1, 4);
        return Cache[m - 1] ??= new LevelLook(m);
    }

    /// <summary>The colour of a variant among a few, taken modulo.</summary>
    public static Color Pick(IReadOnlyList<Color> colors, int variant) => colors[((variant % colors.Count) + colors.Count) % colors.Count];

    private static Material Surface(string name, TextureData texture, float scale) =>
        new(name, Color.White, texture) { TextureScale = new Vector2(scale, scale) };
}
