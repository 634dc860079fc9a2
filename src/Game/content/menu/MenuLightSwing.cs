using System;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Sways the menu's key light slowly from side to side and lets its strength breathe a little, so the stage
/// looks lit by a lamp rather than frozen.
/// </summary>
public sealed class MenuLightSwing : Behaviour
{
    public Light? target;
    public float pitch = 34f;
    public float yaw = 150f;

    /// <summary>Degrees either side of <see cref="yaw"/>.</summary>
    public float swing = 14f;

    /// <summary>Seconds for one full swing there and back.</summary>
    public float period = 11f;

    public float intensity = 1.15f;

    /// <summary>How far the strength rises and falls around <see cref="intensity"/>.</summary>
    public float flicker = 0.12f;

    protected override void OnFrame()
    {
        if (target is null || target.IsDestroyed || period <= 0f)
        {
            return;
        }
        float phase = Time.Now * (MathF.PI * 2f / period);
        target.Transform.EulerAngles = new Vector3(pitch + (2f * MathF.Sin(phase * 0.5f)), yaw + (swing * MathF.Sin(phase)), 0f);
        // A slower, offset wave, so light and angle never move in step.
        target.Intensity = intensity + (flicker * MathF.Sin((phase * 0.73f) + 1.3f));
    }
}
