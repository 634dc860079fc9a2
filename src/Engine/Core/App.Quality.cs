using System;

namespace Engine.Core;

public static partial class App
{
    /// <summary>The quality level a fresh start uses.</summary>
    public const int DefaultQualityLevel = 1;

    private static readonly string[] QualityLevelNames = { "Low", "Medium", "High" };
    private static int _qualityLevel = DefaultQualityLevel;

    /// <summary>The names of the quality levels, index 0 lowest.</summary>
    public static ReadOnlySpan<string> QualityNames => QualityLevelNames;

    /// <summary>Raised when the quality level changes; the renderer adjusts resolution, anti-aliasing, shadows and distance.</summary>
    public static event Action<int>? QualityChanged;

    /// <summary>The current quality level, 0..2; values outside are clamped with a logged warning.</summary>
    public static int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            int clamped = Math.Clamp(value, 0, QualityLevelNames.Length - 1);
            if (clamped != value)
            {
                Log.Warning("Quality level " + value + " does not exist; using " + clamped + ".");
            }
            if (clamped == _qualityLevel)
            {
                return;
            }
            _qualityLevel = clamped;
            QualityChanged?.Invoke(clamped);
        }
    }
}
