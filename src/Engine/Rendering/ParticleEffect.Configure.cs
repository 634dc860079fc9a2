using System;

namespace Engine.Rendering;

public sealed partial class ParticleEffect
{
    /// <summary>
    /// Sets every field to a look (the capacity grows to fit). An effect that is emitting, such as one that just
    /// played on enable with the default look, drops its particles and plays again with the new one.
    /// </summary>
    public void Configure(ParticleLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        bool wasEmitting = IsEmitting;
        BurstCount = look.BurstCount;
        RatePerSecond = look.RatePerSecond;
        Lifetime = look.Lifetime;
        LifetimeRandomness = look.LifetimeRandomness;
        Speed = look.Speed;
        SpeedRandomness = look.SpeedRandomness;
        SpreadAngle = look.SpreadAngle;
        GravityFactor = look.GravityFactor;
        Drag = look.Drag;
        EmitRadius = look.EmitRadius;
        StartSize = look.StartSize;
        EndSize = look.EndSize;
        StartColor = look.StartColor;
        EndColor = look.EndColor;
        Additive = look.Additive;
        Looping = look.Looping;
        Duration = look.Duration;
        MaxParticles = 0;
        EnsureCapacity();
        if (wasEmitting)
        {
            Clear();
            Play();
        }
    }
}
