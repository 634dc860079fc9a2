namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step (uses the mass).</summary>
    Force,

    /// <summary>An instant impulse in newton-seconds (uses the mass).</summary>
    Impulse,

    /// <summary>An instant change of velocity in metres per second (ignores the mass).</summary>
    VelocityChange,

    /// <summary>An acceleration in metres per second squared, applied over the next step (ignores the mass).</summary>
    Acceleration,
}
