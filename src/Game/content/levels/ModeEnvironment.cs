using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The sky, fog, ambient fill and sun of each mode: 1 "Strike Ops" a bright desert noon, 2 "Dead Zone" an
/// overcast green-grey dusk in dense fog, 3 "Convoy Run" a warm late afternoon over open country, 4 "Last
/// Stand" a cold blue night with strong fog that still leaves the street readable.
/// </summary>
public static class ModeEnvironment
{
    /// <summary>Sets the render settings of <paramref name="mode"/> (1..4; others read as 1) and adds its sun; returns the sun.</summary>
    public static Light Apply(int mode)
    {
        RenderSettings.FogEnabled = true;
        Vector3 sunAngles;
        Color sunColor;
        float intensity;
        switch (mode)
        {
            case 2:
                RenderSettings.SkyTopColor = new Color(0.30f, 0.33f, 0.34f);
                RenderSettings.SkyHorizonColor = new Color(0.56f, 0.55f, 0.46f);
                RenderSettings.FogColor = new Color(0.50f, 0.52f, 0.45f);
                RenderSettings.FogStart = 10f;
                RenderSettings.FogEnd = 85f;
                RenderSettings.AmbientColor = new Color(0.40f, 0.43f, 0.40f);
                sunAngles = new Vector3(16f, -60f, 0f);
                sunColor = new Color(1f, 0.72f, 0.5f);
                intensity = 0.65f;
                break;
            case 3:
                RenderSettings.SkyTopColor = new Color(0.36f, 0.52f, 0.76f);
                RenderSettings.SkyHorizonColor = new Color(0.95f, 0.80f, 0.62f);
                RenderSettings.FogColor = new Color(0.92f, 0.80f, 0.66f);
                RenderSettings.FogStart = 50f;
                RenderSettings.FogEnd = 260f;
                RenderSettings.AmbientColor = new Color(0.46f, 0.42f, 0.40f);
                sunAngles = new Vector3(22f, 35f, 0f);
                sunColor = new Color(1f, 0.82f, 0.6f);
                intensity = 1.05f;
                break;
            case 4:
                RenderSettings.SkyTopColor = new Color(0.04f, 0.06f, 0.13f);
                RenderSettings.SkyHorizonColor = new Color(0.16f, 0.22f, 0.34f);
                RenderSettings.FogColor = new Color(0.14f, 0.19f, 0.29f);
                RenderSettings.FogStart = 16f;
                RenderSettings.FogEnd = 125f;
                RenderSettings.AmbientColor = new Color(0.30f, 0.35f, 0.48f);
                sunAngles = new Vector3(38f, -140f, 0f);
                sunColor = new Color(0.62f, 0.72f, 1f);
                intensity = 0.6f;
                break;
            default:
                RenderSettings.SkyTopColor = new Color(0.26f, 0.50f, 0.86f);
                RenderSettings.SkyHorizonColor = new Color(0.82f, 0.86f, 0.88f);
                RenderSettings.FogColor = new Color(0.84f, 0.84f, 0.80f);
                RenderSettings.FogStart = 70f;
                RenderSettings.FogEnd = 300f;
                RenderSettings.AmbientColor = new Color(0.46f, 0.46f, 0.44f);
                sunAngles = new Vector3(62f, -35f, 0f);
                sunColor = new Color(1f, 0.97f, 0.9f);
                intensity = 1.15f;
                break;
        }
        RenderSettings.ClearColor = RenderSettings.SkyHorizonColor;
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = sunAngles;
        Light light = sun.AddComponent<Light>();
        light.Color = sunColor;
        light.Intensity = intensity;
        return light;
    }
}
