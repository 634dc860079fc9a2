using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleEffect"/>: draw a camera-facing soft disc of <see cref="Size"/> at <see cref="Position"/>.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Diameter in metres.</summary>
    public float Size;

    /// <summary>Current colour; alpha is its opacity.</summary>
    public Color Color;

    /// <summary>World velocity in metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds of game time since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds of game time it lives.</summary>
    public float Lifetime;
}
