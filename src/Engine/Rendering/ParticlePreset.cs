namespace Engine.Rendering;

/// <summary>The stock looks <see cref="ParticleEffect.Configure"/> sets up.</summary>
public enum ParticlePreset
{
    /// <summary>A brief hot burst forward from a barrel.</summary>
    MuzzleFlash,

    /// <summary>A small dark-red spray that falls.</summary>
    Blood,

    /// <summary>A fireball in all directions that cools to grey and slows.</summary>
    Explosion,

    /// <summary>A looping grey column that rises and spreads.</summary>
    Smoke,

    /// <summary>Bright fast specks that arc down (bullet on metal).</summary>
    Sparks,

    /// <summary>A puff of sandy dust that hangs and settles (bullet on ground, footfalls).</summary>
    Dust,
}
