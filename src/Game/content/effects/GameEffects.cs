using System;
using System.Collections.ObjectModel;
using Engine.Core;
using Engine.Rendering;

/// <summary>The game's particle looks, one record each, registered by name with the engine.</summary>
public static class GameEffects
{
    /// <summary>A brief hot burst forward from a barrel.</summary>
    public static readonly ParticleLook MuzzleFlash = new("muzzle-flash")
    {
        BurstCount = 14, Lifetime = 0.06f, Speed = 5f, SpreadAngle = 16f, Duration = 0.05f, EmitRadius = 0.02f,
        StartSize = 0.20f, EndSize = 0.05f, StartColor = new Color(1f, 0.88f, 0.50f, 1f), EndColor = new Color(1f, 0.45f, 0.10f, 0f), Additive = true,
    };

    /// <summary>A small dark-red spray that falls.</summary>
    public static readonly ParticleLook Blood = new("blood")
    {
        BurstCount = 18, Lifetime = 0.55f, Speed = 2.4f, SpreadAngle = 35f, GravityFactor = 1f, Duration = 0.1f, Drag = 0.5f,
        StartSize = 0.08f, EndSize = 0.03f, StartColor = new Color(0.55f, 0.03f, 0.03f, 1f), EndColor = new Color(0.35f, 0.02f, 0.02f, 0f),
    };

    /// <summary>A fireball in all directions that cools to grey and slows.</summary>
    public static readonly ParticleLook Explosion = new("explosion")
    {
        BurstCount = 60, Lifetime = 0.9f, LifetimeRandomness = 0.4f, Speed = 7f, SpreadAngle = 180f, GravityFactor = -0.08f, Duration = 0.2f,
        Drag = 3f, EmitRadius = 0.4f,
        StartSize = 0.9f, EndSize = 2.4f, StartColor = new Color(1f, 0.80f, 0.40f, 1f), EndColor = new Color(0.30f, 0.27f, 0.25f, 0f), Additive = true,
    };

    /// <summary>A looping grey column that rises and spreads.</summary>
    public static readonly ParticleLook Smoke = new("smoke")
    {
        RatePerSecond = 12f, Lifetime = 3f, Speed = 0.4f, SpreadAngle = 180f, GravityFactor = -0.06f, Duration = 5f, Looping = true,
        Drag = 0.6f, EmitRadius = 0.2f,
        StartSize = 0.5f, EndSize = 2.6f, StartColor = new Color(0.50f, 0.50f, 0.50f, 0.55f), EndColor = new Color(0.70f, 0.70f, 0.70f, 0f),
    };

    /// <summary>Bright fast specks that arc down (bullet on metal).</summary>
    public static readonly ParticleLook Sparks = new("sparks")
    {
        BurstCount = 24, Lifetime = 0.45f, LifetimeRandomness = 0.4f, Speed = 6f, SpreadAngle = 60f, GravityFactor = 1f, Duration = 0.1f,
        Drag = 0.5f,
        StartSize = 0.04f, EndSize = 0.01f, StartColor = new Color(1f, 0.92f, 0.55f, 1f), EndColor = new Color(1f, 0.40f, 0.10f, 0f), Additive = true,
    };

    /// <summary>A puff of sandy dust that hangs and settles (bullet on ground, footfalls).</summary>
    public static readonly ParticleLook Dust = new("dust")
    {
        BurstCount = 14, Lifetime = 1.2f, Speed = 1.2f, SpreadAngle = 70f, GravityFactor = -0.02f, Duration = 0.1f, Drag = 1.5f, EmitRadius = 0.05f,
        StartSize = 0.25f, EndSize = 0.9f, StartColor = new Color(0.66f, 0.59f, 0.48f, 0.5f), EndColor = new Color(0.72f, 0.66f, 0.56f, 0f),
    };

    /// <summary>A grenade's first instant: a few huge white-hot discs that are gone in a tenth of a second.</summary>
    public static readonly ParticleLook BlastFlash = new("blast-flash")
    {
        BurstCount = 6, Lifetime = 0.12f, LifetimeRandomness = 0.2f, Speed = 0.5f, SpreadAngle = 180f, Duration = 0.05f, EmitRadius = 0.3f,
        StartSize = 6f, EndSize = 9f, StartColor = new Color(1f, 0.96f, 0.82f, 1f), EndColor = new Color(1f, 0.70f, 0.30f, 0f), Additive = true,
    };

    /// <summary>A grenade's fireball: a dense orange ball thrown out every way that slows, swells and darkens.</summary>
    public static readonly ParticleLook Fireball = new("fireball")
    {
        BurstCount = 90, Lifetime = 0.7f, LifetimeRandomness = 0.35f, Speed = 9f, SpreadAngle = 180f, GravityFactor = -0.15f, Duration = 0.15f,
        Drag = 4f, EmitRadius = 0.5f,
        // Translucent, so the overlap of ninety discs burns orange to yellow rather than to a flat white.
        StartSize = 1.4f, EndSize = 3.2f, StartColor = new Color(1f, 0.58f, 0.20f, 0.55f), EndColor = new Color(0.55f, 0.16f, 0.04f, 0f), Additive = true,
    };

    /// <summary>The dark cloud a blast leaves: it billows up from the ground, spreads and thins over a few seconds.</summary>
    public static readonly ParticleLook BlastSmoke = new("blast-smoke")
    {
        BurstCount = 40, Lifetime = 3.5f, LifetimeRandomness = 0.3f, Speed = 3.5f, SpreadAngle = 80f, GravityFactor = -0.05f, Duration = 0.3f,
        Drag = 1.2f, EmitRadius = 0.8f,
        StartSize = 1.6f, EndSize = 5f, StartColor = new Color(0.22f, 0.20f, 0.19f, 0.85f), EndColor = new Color(0.55f, 0.53f, 0.50f, 0f),
    };

    /// <summary>Clods and fragments flung up in a cone that fall back to the ground.</summary>
    public static readonly ParticleLook Debris = new("debris")
    {
        BurstCount = 30, Lifetime = 1.3f, LifetimeRandomness = 0.3f, Speed = 11f, SpeedRandomness = 0.5f, SpreadAngle = 65f, GravityFactor = 1.2f,
        Duration = 0.05f, Drag = 0.3f, EmitRadius = 0.2f,
        StartSize = 0.14f, EndSize = 0.1f, StartColor = new Color(0.16f, 0.13f, 0.10f, 1f), EndColor = new Color(0.20f, 0.17f, 0.13f, 0.8f),
    };

    // Declared after the records: static fields are set in the order they are written.
    private static readonly ParticleLook[] Looks = [MuzzleFlash, Blood, Explosion, Smoke, Sparks, Dust, BlastFlash, Fireball, BlastSmoke, Debris];

    /// <summary>Every look.</summary>
    public static ReadOnlyCollection<ParticleLook> All { get; } = Array.AsReadOnly(Looks);

    /// <summary>Registers every look with the engine (again is harmless).</summary>
    public static void Register()
    {
        foreach (ParticleLook look in Looks)
        {
            ParticleLooks.Register(look);
        }
    }
}
