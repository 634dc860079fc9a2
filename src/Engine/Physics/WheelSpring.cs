namespace Engine.Physics;

/// <summary>The suspension of a <see cref="WheelCollider"/>.</summary>
/// <param name="Spring">Stiffness in newtons per metre of travel away from the rest point.</param>
/// <param name="Damper">Damping in newtons per metre per second of travel speed.</param>
/// <param name="TargetPosition">
/// Where along its travel the suspension rests under the vehicle's weight: 0 fully extended, 1 fully compressed.
/// </param>
public readonly record struct WheelSpring(float Spring, float Damper, float TargetPosition)
{
    /// <summary>A spring for a car of about a tonne and a half: 35 kN/m, 4.5 kN·s/m, resting at half travel.</summary>
    public static WheelSpring Default => new(35000f, 4500f, 0.5f);
}
