using System;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What each quality level (<see cref="App.QualityLevel"/>, 0..2) asks of the renderer. The values follow
/// <see cref="App.QualityChanged"/> at once, and <see cref="Changed"/> tells the renderer to rebuild its targets.
/// </summary>
public static class QualitySettings
{
    private static readonly float[] Scales = { 0.7f, 1f, 1f };
    private static readonly float[] Distances = { 120f, 220f, 400f };

    static QualitySettings() => Reset();

    /// <summary>Raised after the values change to a new level (the renderer resizes its targets); kept across resets.</summary>
    public static event Action? Changed;

    /// <summary>The level the values are for.</summary>
    public static int Level { get; private set; }

    /// <summary>The 3D view's resolution relative to the window: 0.7 at level 0, else 1.</summary>
    public static float RenderScale { get; private set; }

    /// <summary>Multisample anti-aliasing, level 2 only.</summary>
    public static bool AntiAliasing { get; private set; }

    /// <summary>A real shadow map from the sun, level 2 only.</summary>
    public static bool ShadowMap { get; private set; }

    /// <summary>Soft discs under characters instead of the shadow map, levels 0 and 1.</summary>
    public static bool BlobShadows { get; private set; }

    /// <summary>How far renderers are drawn, in metres: 120, 220, 400.</summary>
    public static float DrawDistance { get; private set; }

    /// <summary>The side of the shadow map in pixels.</summary>
    public static int ShadowMapSize { get; private set; } = 2048;

    /// <summary>Follows the application's quality level again, taking its current value.</summary>
    public static void Reset()
    {
        App.QualityChanged -= OnQualityChanged;
        App.QualityChanged += OnQualityChanged;
        Apply(App.QualityLevel);
    }

    private static void OnQualityChanged(int level)
    {
        Apply(level);
        Changed?.Invoke();
    }

    private static void Apply(int level)
    {
        int l = Math.Clamp(level, 0, Scales.Length - 1);
        Level = l;
        RenderScale = Scales[l];
        AntiAliasing = l == 2;
        ShadowMap = l == 2;
        BlobShadows = l < 2;
        DrawDistance = Distances[l];
        ShadowMapSize = 2048;
    }
}
