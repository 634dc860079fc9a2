using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>The sky, fog, ambient fill and sun of one mode's levels (<see cref="GameMode.Environment"/>).</summary>
public sealed record ModeEnvironment(Color SkyTop, Color SkyHorizon, Color Fog, float FogStart, float FogEnd, Color Ambient,
    Vector3 SunAngles, Color SunColor, float SunIntensity)
{
    /// <summary>Sets the render settings of <paramref name="mode"/> (1..4; others read as 1) and adds its sun; returns the sun.</summary>
    public static Light Apply(int mode)
    {
        ModeEnvironment e = GameModes.Of(mode).Environment;
        RenderSettings.FogEnabled = true;
        RenderSettings.SkyTopColor = e.SkyTop;
        RenderSettings.SkyHorizonColor = e.SkyHorizon;
        RenderSettings.FogColor = e.Fog;
        RenderSettings.FogStart = e.FogStart;
        RenderSettings.FogEnd = e.FogEnd;
        RenderSettings.AmbientColor = e.Ambient;
        RenderSettings.ClearColor = RenderSettings.SkyHorizonColor;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = e.SunAngles;
        Light light = sun.AddComponent<Light>();
        light.Color = e.SunColor;
        light.Intensity = e.SunIntensity;
        return light;
    }
}
