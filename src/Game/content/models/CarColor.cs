using Engine.Core;

/// <summary>Shades of the cars' tints.</summary>
internal static class CarColor
{
    /// <summary>The colour with its red, green and blue multiplied by <paramref name="factor"/> (kept within 0..1).</summary>
    public static Color Scaled(this Color c, float factor) =>
        new(System.Math.Clamp(c.R * factor, 0f, 1f), System.Math.Clamp(c.G * factor, 0f, 1f), System.Math.Clamp(c.B * factor, 0f, 1f), c.A);
}
