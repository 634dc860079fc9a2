using System;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A named look for a <see cref="ParticleEffect"/>: every field <see cref="ParticleEffect.Configure"/> sets.
/// Unset values are those of a fresh burst that lives a second.
/// </summary>
public sealed record ParticleLook(string Name)
{
    /// <summary>See <see cref="ParticleEffect.BurstCount"/>.</summary>
    public int BurstCount { get; init; }

    /// <summary>See <see cref="ParticleEffect.RatePerSecond"/>.</summary>
    public float RatePerSecond { get; init; }

    /// <summary>See <see cref="ParticleEffect.Lifetime"/>.</summary>
    public float Lifetime { get; init; } = 1f;

    /// <summary>See <see cref="ParticleEffect.LifetimeRandomness"/>.</summary>
    public float LifetimeRandomness { get; init; } = 0.25f;

    /// <summary>See <see cref="ParticleEffect.Speed"/>.</summary>
    public float Speed { get; init; }

    /// <summary>See <see cref="ParticleEffect.SpeedRandomness"/>.</summary>
    public float SpeedRandomness { get; init; } = 0.3f;

    /// <summary>See <see cref="ParticleEffect.SpreadAngle"/>.</summary>
    public float SpreadAngle { get; init; }

    /// <summary>See <see cref="ParticleEffect.GravityFactor"/>.</summary>
    public float GravityFactor { get; init; }

    /// <summary>See <see cref="ParticleEffect.Drag"/>.</summary>
    public float Drag { get; init; }

    /// <summary>See <see cref="ParticleEffect.EmitRadius"/>.</summary>
    public float EmitRadius { get; init; }

    /// <summary>See <see cref="ParticleEffect.StartSize"/>.</summary>
    public float StartSize { get; init; }

    /// <summary>See <see cref="ParticleEffect.EndSize"/>.</summary>
    public float EndSize { get; init; }

    /// <summary>See <see cref="ParticleEffect.StartColor"/>.</summary>
    public Color StartColor { get; init; } = Color.White;

    /// <summary>See <see cref="ParticleEffect.EndColor"/>.</summary>
    public Color EndColor { get; init; } = Color.White.WithAlpha(0f);

    /// <summary>See <see cref="ParticleEffect.Additive"/>.</summary>
    public bool Additive { get; init; }

    /// <summary>See <see cref="ParticleEffect.Looping"/>.</summary>
    public bool Looping { get; init; }

    /// <summary>See <see cref="ParticleEffect.Duration"/>.</summary>
    public float Duration { get; init; } = 1f;

    /// <summary>Throws unless the look is one an effect can play.</summary>
    public void Validate()
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(Name);
        ArgumentOutOfRangeException.ThrowIfNegative(BurstCount);
        ArgumentOutOfRangeException.ThrowIfNegative(RatePerSecond);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Lifetime);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Duration);
    }
}
