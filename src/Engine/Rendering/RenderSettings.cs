using Engine.Core;

namespace Engine.Rendering;

/// <summary>The scene-wide look: ambient fill, linear distance fog, the sky gradient and the background. Scenes set it as they build.</summary>
public static class RenderSettings
{
    /// <summary>The light every surface gets regardless of the sun.</summary>
    public static Color AmbientColor { get; set; }

    /// <summary>The colour distant surfaces fade to.</summary>
    public static Color FogColor { get; set; }

    /// <summary>Where the fog starts, in metres from the camera.</summary>
    public static float FogStart { get; set; }

    /// <summary>Where the fog is complete, in metres from the camera.</summary>
    public static float FogEnd { get; set; }

    /// <summary>Whether distance fog is drawn.</summary>
    public static bool FogEnabled { get; set; }

    /// <summary>The sky straight up.</summary>
    public static Color SkyTopColor { get; set; }

    /// <summary>The sky at the horizon (match the fog so distant shapes melt into it).</summary>
    public static Color SkyHorizonColor { get; set; }

    /// <summary>The background before anything is drawn.</summary>
    public static Color ClearColor { get; set; }

    /// <summary>Back to a neutral noon: soft blue-grey ambient, light haze from 60 m to 260 m, a blue sky.</summary>
    public static void Reset()
    {
        AmbientColor = new Color(0.42f, 0.45f, 0.50f);
        FogColor = new Color(0.76f, 0.82f, 0.88f);
        FogStart = 60f;
        FogEnd = 260f;
        FogEnabled = true;
        SkyTopColor = new Color(0.34f, 0.55f, 0.84f);
        SkyHorizonColor = new Color(0.76f, 0.82f, 0.88f);
        ClearColor = new Color(0.76f, 0.82f, 0.88f);
    }

    static RenderSettings() => Reset();
}
