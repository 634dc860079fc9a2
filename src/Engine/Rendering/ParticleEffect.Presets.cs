/*
 * Turns a preset into concrete emitter settings. Configure first resets the fields that only some
 * presets use, then the chosen case fills in the rest through Set and Look and adds its own
 * extras. It then grows the particle array to fit and, if the effect was emitting, restarts it.
 * Particles of an effect that has stopped emitting stay alive and take on the new sizes and
 * colours, because ageing reads those fields each frame.
 */
using System;
using Engine.Core;

namespace Engine.Rendering;

public sealed partial class ParticleEffect
{
    /// <summary>
    /// Sets every field to a stock look (the capacity grows to fit). An effect that is emitting, such as one that
    /// just played on enable with the default look, drops its particles and plays again with the new one.
    /// </summary>
    public void Configure(ParticlePreset preset)
    {
        bool wasEmitting = IsEmitting;
        // Set and Look leave these five alone, so without the reset Blood after Smoke would go on
        // looping at 12 particles per second.
        RatePerSecond = 0f;
        EmitRadius = 0f;
        Drag = 0f;
        Looping = false;
        // Zero makes EnsureCapacity estimate the room from the preset's own numbers.
        MaxParticles = 0;
        switch (preset)
        {
            case ParticlePreset.MuzzleFlash:
                Set(burst: 14, lifetime: 0.06f, speed: 5f, spread: 16f, gravity: 0f, duration: 0.05f);
                Look(0.20f, 0.05f, new Color(1f, 0.88f, 0.50f, 1f), new Color(1f, 0.45f, 0.10f, 0f), additive: true);
                EmitRadius = 0.02f;
                break;
            case ParticlePreset.Blood:
                Set(burst: 18, lifetime: 0.55f, speed: 2.4f, spread: 35f, gravity: 1f, duration: 0.1f);
                Look(0.08f, 0.03f, new Color(0.55f, 0.03f, 0.03f, 1f), new Color(0.35f, 0.02f, 0.02f, 0f), additive: false);
                Drag = 0.5f;
                break;
            case ParticlePreset.Explosion:
                Set(burst: 60, lifetime: 0.9f, speed: 7f, spread: 180f, gravity: -0.08f, duration: 0.2f);
                Look(0.9f, 2.4f, new Color(1f, 0.80f, 0.40f, 1f), new Color(0.30f, 0.27f, 0.25f, 0f), additive: true);
                Drag = 3f;
                EmitRadius = 0.4f;
                // Must follow Set, which writes 0.25. Lives now range from 0.54 to 1.26 seconds.
                LifetimeRandomness = 0.4f;
                break;
            case ParticlePreset.Smoke:
                Set(burst: 0, lifetime: 3f, speed: 0.4f, spread: 180f, gravity: -0.06f, duration: 5f);
                Look(0.5f, 2.6f, new Color(0.50f, 0.50f, 0.50f, 0.55f), new Color(0.70f, 0.70f, 0.70f, 0f), additive: false);
                // With no burst, the rate is the only source of smoke. The longest life is 3.75
                // seconds, so the estimate is 12 * 3.75 * 1.1 + 4 = 53.5, rounded up to 54 slots.
                RatePerSecond = 12f;
                Drag = 0.6f;
                EmitRadius = 0.2f;
                Looping = true;
                break;
            case ParticlePreset.Sparks:
                Set(burst: 24, lifetime: 0.45f, speed: 6f, spread: 60f, gravity: 1f, duration: 0.1f);
                Look(0.04f, 0.01f, new Color(1f, 0.92f, 0.55f, 1f), new Color(1f, 0.40f, 0.10f, 0f), additive: true);
                Drag = 0.5f;
                LifetimeRandomness = 0.4f;
                break;
            case ParticlePreset.Dust:
                Set(burst: 14, lifetime: 1.2f, speed: 1.2f, spread: 70f, gravity: -0.02f, duration: 0.1f);
                Look(0.25f, 0.9f, new Color(0.66f, 0.59f, 0.48f, 0.5f), new Color(0.72f, 0.66f, 0.56f, 0f), additive: false);
                Drag = 1.5f;
                EmitRadius = 0.05f;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(preset), preset, "Unknown particle preset.");
        }
        EnsureCapacity();
        if (wasEmitting)
        {
            // Play keeps live particles, and old ones would take slots from the new burst.
            Clear();
            Play();
        }
    }

    private void Set(int burst, float lifetime, float speed, float spread, float gravity, float duration)
    {
        BurstCount = burst;
        Lifetime = lifetime;
        // Shared default; a preset that needs another value assigns it after this call.
        LifetimeRandomness = 0.25f;
        Speed = speed;
        SpeedRandomness = 0.3f;
        SpreadAngle = spread;
        GravityFactor = gravity;
        Duration = duration;
    }

    private void Look(float startSize, float endSize, Color startColor, Color endColor, bool additive)
    {
        StartSize = startSize;
        EndSize = endSize;
        StartColor = startColor;
        EndColor = endColor;
        Additive = additive;
    }
}
