using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour multiplied with an optional texture, its tiling, and the surface name that
/// footsteps and bullet decals read. Renderers that share a material are merged together at scene load.
/// </summary>
public sealed class Material
{
    private string? _surfaceId;
    private float _emission;

    /// <summary>Creates a white material.</summary>
    public Material()
    {
    }

    /// <summary>Creates a material of the given colour and optional texture.</summary>
    public Material(string name, Color color, TextureData? texture = null)
    {
        Name = name ?? "Material";
        Color = color;
        Texture = texture;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>Multiplies the texture and vertex colours; its alpha is the opacity when <see cref="Transparent"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The picture on the surface, or null for plain colour.</summary>
    public TextureData? Texture { get; set; }

    /// <summary>Texture repeats per unit of texture coordinate (the builders use one unit per metre): 0.5 shows one copy per 2 m.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>The surface name ("concrete", "wood"): the texture's identity unless set; empty when neither says.</summary>
    public string SurfaceId
    {
        get => _surfaceId ?? Texture?.Identity ?? string.Empty;
        set => _surfaceId = value;
    }

    /// <summary>Drawn at full colour without the light and shading (fog still applies).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended over what is behind by the colour's alpha, drawn after opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>How much the surface glows by itself, 0..1 (lamps, muzzle flashes); values outside are clamped.</summary>
    public float Emission
    {
        get => _emission;
        set => _emission = Mathx.Clamp01(value);
    }

    /// <summary>A copy with the same settings (a per-object tint without changing the shared one).</summary>
    public Material Clone() => new(Name, Color, Texture)
    {
        TextureScale = TextureScale,
        _surfaceId = _surfaceId,
        Unlit = Unlit,
        Transparent = Transparent,
        Emission = Emission,
    };

    /// <inheritdoc />
    public override string ToString() => Name;
}
