using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The sky, fog, ambient fill and sun of each mode: 1 "Strike Ops" a bright desert noon, 2 "Dead Zone" an
/// overcast green-grey dusk in dense fog, 3 "Convoy Run" a warm late afternoon over open country, 4 "Last
/// Stand" a cold blue night with strong fog that still leaves the street readable.
/// </summary>
public sealed record ModeEnvironment(Color SkyTop, Color SkyHorizon, Color Fog, float FogStart, float FogEnd, Color Ambient,
    Vector3 SunAngles, Color SunColor, float SunIntensity)
{
    /// <summary>Modes 1 to 4 in order.</summary>
    public static IReadOnlyList<ModeEnvironment> All { get; } = System.Array.AsReadOnly(new ModeEnvironment[]
    {
        new(SkyTop: new Color(0.26f, 0.50f, 0.86f), SkyHorizon: new Color(0.82f, 0.86f, 0.88f), Fog: new Color(0.84f, 0.84f, 0.80f),
            FogStart: 70f, FogEnd: 300f, Ambient: new Color(0.46f, 0.46f, 0.44f),
            SunAngles: new Vector3(62f, -35f, 0f), SunColor: new Color(1f, 0.97f, 0.9f), SunIntensity: 1.15f),
        new(SkyTop: new Color(0.30f, 0.33f, 0.34f), SkyHorizon: new Color(0.56f, 0.55f, 0.46f), Fog: new Color(0.50f, 0.52f, 0.45f),
            FogStart: 10f, FogEnd: 85f, Ambient: new Color(0.40f, 0.43f, 0.40f),
            SunAngles: new Vector3(16f, -60f, 0f), SunColor: new Color(1f, 0.72f, 0.5f), SunIntensity: 0.65f),
        new(SkyTop: new Color(0.36f, 0.52f, 0.76f), SkyHorizon: new Color(0.95f, 0.80f, 0.62f), Fog: new Color(0.92f, 0.80f, 0.66f),
            FogStart: 50f, FogEnd: 260f, Ambient: new Color(0.46f, 0.42f, 0.40f),
            SunAngles: new Vector3(22f, 35f, 0f), SunColor: new Color(1f, 0.82f, 0.6f), SunIntensity: 1.05f),
        new(SkyTop: new Color(0.04f, 0.06f, 0.13f), SkyHorizon: new Color(0.16f, 0.22f, 0.34f), Fog: new Color(0.14f, 0.19f, 0.29f),
            FogStart: 16f, FogEnd: 125f, Ambient: new Color(0.30f, 0.35f, 0.48f),
            SunAngles: new Vector3(38f, -140f, 0f), SunColor: new Color(0.62f, 0.72f, 1f), SunIntensity: 0.6f),
    });

    /// <summary>Sets the render settings of <paramref name="mode"/> (1..4; others read as 1) and adds its sun; returns the sun.</summary>
    public static Light Apply(int mode)
    {
        ModeEnvironment e = All[mode >= 1 && mode <= All.Count ? mode - 1 : 0];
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
