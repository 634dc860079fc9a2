using System;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The lighting shader in four builds, plain and shadow-mapped, each also skinned (one draw per character),
/// each with its uniform locations found once.
/// Per-draw values are only sent when they differ from the last draw's, since most neighbouring draws share them.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Variant _plain;
    private readonly Variant _shadowed;
    private readonly Variant _skinned;
    private readonly Variant _skinnedShadowed;
    private Variant _current;
    private Variant _currentSkinned;
    private Vector4 _lastSurface;
    private Vector2 _lastTextureScale;
    private bool _drawValuesKnown;
    private int _lastSkinReceive = -1;

    public LitShader()
    {
        _plain = Variant.Load("lighting", ShaderSources.LitVertex, ShaderSources.LitFragment);
        _shadowed = Variant.Load("shadowed lighting", ShaderSources.WithShadows(ShaderSources.LitVertex), ShaderSources.WithShadows(ShaderSources.LitFragment));
        string skinVertex = ShaderSources.Skinned(ShaderSources.LitVertex);
        string skinFragment = ShaderSources.Skinned(ShaderSources.LitFragment);
        _skinned = Variant.Load("skinned lighting", skinVertex, skinFragment);
        _skinnedShadowed = Variant.Load("skinned shadowed lighting", ShaderSources.WithShadows(skinVertex), ShaderSources.WithShadows(skinFragment));
        _current = _plain;
        _currentSkinned = _skinned;
    }

    /// <summary>The texture unit the shadow map is bound to.</summary>
    public const int ShadowUnit = 1;

    /// <summary>The build chosen for this frame.</summary>
    public ShaderProgram Program => _current.Program;

    /// <summary>The skinned build chosen for this frame (see <see cref="SkinUniforms"/>).</summary>
    public ShaderProgram SkinnedProgram => _currentSkinned.Program;

    /// <summary>Where the skinned build takes its slot poses and looks.</summary>
    public (int Poses, int Looks) SkinLocations => (_currentSkinned.SlotPoses, _currentSkinned.SlotLooks);

    /// <summary>
    /// Picks the build for the frame (shadow-mapped when <paramref name="map"/> is given) and sends the frame's
    /// light, ambient, fog and shadow values (raylib space).
    /// </summary>
    public void BeginFrame(Light? sun, ShadowMap? map)
    {
        _current = map is not null ? _shadowed : _plain;
        _currentSkinned = map is not null ? _skinnedShadowed : _skinned;
        SendFrame(_current, sun, map);
        SendFrame(_currentSkinned, sun, map);
        _drawValuesKnown = false;
        _lastSkinReceive = -1;
    }

    /// <summary>Sends the skinned build's surface values: only whether shadows fall (emission and tiling go per slot).</summary>
    public void SetSkinSurface(bool receiveShadows)
    {
        int receive = receiveShadows ? 1 : 0;
        if (receive != _lastSkinReceive)
        {
            _currentSkinned.Program.Set(_currentSkinned.Surface, new Vector4(0f, 0f, receive, 0f));
            _lastSkinReceive = receive;
        }
    }

    private static void SendFrame(Variant v, Light? sun, ShadowMap? map)
    {
        ShaderProgram p = v.Program;
        Vector3 towardSun = Vector3.UnitY;
        Vector3 sunColor = Vector3.Zero;
        if (sun is not null)
        {
            towardSun = -RaylibSpace.ToRaylib(sun.Direction);
            Engine.Core.Color c = sun.Color;
            sunColor = new Vector3(c.R, c.G, c.B) * MathF.Max(sun.Intensity, 0f);
        }
        Engine.Core.Color ambient = RenderSettings.AmbientColor;
        Engine.Core.Color fog = RenderSettings.FogColor;
        p.Set(v.SunDirection, SafeNormal(towardSun));
        p.Set(v.SunColor, sunColor);
        p.Set(v.Ambient, new Vector3(ambient.R, ambient.G, ambient.B));
        p.Set(v.FogColor, new Vector4(fog.R, fog.G, fog.B, RenderSettings.FogEnabled ? 1f : 0f));
        p.Set(v.FogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd));
        if (map is not null)
        {
            p.Set(v.LightViewProjection, map.ViewProjection);
            // A small depth bias on top of the normal offset takes care of the last acne on sloped faces.
            p.Set(v.ShadowParams, new Vector3(1f, map.TexelUv, 0.0015f));
            p.Set(v.ShadowNormalOffset, map.TexelWorld * 1.5f);
        }
    }

    /// <summary>Sends the material's tiling, emission, unlit flag and whether shadows fall on it.</summary>
    public void SetSurface(Engine.Rendering.Material material, bool receiveShadows)
    {
        var surface = new Vector4(material.Emission, material.Unlit ? 1f : 0f, receiveShadows ? 1f : 0f, 0f);
        Vector2 scale = material.TextureScale;
        ShaderProgram p = _current.Program;
        if (!_drawValuesKnown || surface != _lastSurface)
        {
            p.Set(_current.Surface, surface);
            _lastSurface = surface;
        }
        if (!_drawValuesKnown || scale != _lastTextureScale)
        {
            p.Set(_current.TextureScale, scale);
            _lastTextureScale = scale;
        }
        _drawValuesKnown = true;
    }

    /// <summary>Frees both builds.</summary>
    public void Dispose()
    {
        _plain.Program.Dispose();
        _shadowed.Program.Dispose();
        _skinned.Program.Dispose();
        _skinnedShadowed.Program.Dispose();
    }

    private static Vector3 SafeNormal(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector3.UnitY;
    }

    /// <summary>One build and its uniform locations.</summary>
    private sealed class Variant
    {
        public Variant(ShaderProgram program)
        {
            Program = program;
            SunDirection = program.Location("sunDirection");
            SunColor = program.Location("sunColor");
            Ambient = program.Location("ambientColor");
            FogColor = program.Location("fogColor");
            FogRange = program.Location("fogRange");
            Surface = program.Location("surface");
            TextureScale = program.Location("textureScale");
            ShadowParams = program.Location("shadowParams");
            ShadowNormalOffset = program.Location("shadowNormalOffset");
            LightViewProjection = program.Location("lightViewProjection");
            SlotPoses = program.Location("slotPose");
            SlotLooks = program.Location("slotLook");
            // Texture units for the whole run: the surface texture on 0, the shadow map on 1.
            program.Set(program.Location("texture0"), 0);
            program.Set(program.Location("shadowMap"), ShadowUnit);
        }

        public static Variant Load(string name, string vertex, string fragment) => new(ShaderProgram.Load(name, vertex, fragment));

        public ShaderProgram Program { get; }

        public int SunDirection { get; }

        public int SunColor { get; }

        public int Ambient { get; }

        public int FogColor { get; }

        public int FogRange { get; }

        public int Surface { get; }

        public int TextureScale { get; }

        public int ShadowParams { get; }

        public int ShadowNormalOffset { get; }

        public int LightViewProjection { get; }

        public int SlotPoses { get; }

        public int SlotLooks { get; }
    }
}
