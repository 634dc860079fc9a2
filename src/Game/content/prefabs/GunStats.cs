using System.Numerics;

/// <summary>
/// How one of the store's guns handles (<see cref="GunDefinition.Stats"/>). The values follow the store's bars: bullet
/// damage rises with the damage bar, magazine size with the capacity bar, and damage per second (damage over
/// seconds between shots) with the power bar. Two guns break one bar each on purpose: the Sniper kills a
/// soldier (100 health) with one body hit though its damage bar is low, and the MiniGun carries the biggest
/// magazine though its capacity bar is the lowest. Every other gun takes two to six hits to kill.
/// </summary>
public sealed record GunStats
{
    public required int MagCapacity { get; init; }

    /// <summary>Spare bullets carried beside the full magazine; all the gun gets for a level.</summary>
    public required int Reserve { get; init; }

    /// <summary>Seconds between two shots.</summary>
    public required float ShootFrequency { get; init; }

    public required float Damage { get; init; }

    /// <summary>Camera pitch kick per shot, degrees, drawn between these bounds.</summary>
    public required float MinDeviationAlongY { get; init; }

    public required float MaxDeviationAlongY { get; init; }

    /// <summary>Camera yaw kick per shot lies within ± this many degrees.</summary>
    public required float DeviationAlongX { get; init; }

    /// <summary>Camera roll per shot, degrees.</summary>
    public required float CameraShakeForce { get; init; }

    public required ShotWeight Sound { get; init; }

    /// <summary>Camera field of view while aiming.</summary>
    public required float FieldOfView { get; init; }

    /// <summary>Aiming looks through the gun's sight; false zooms over the shoulder.</summary>
    public required bool IsFPS { get; init; }

    /// <summary>Upward tip of the scoped gun per shot, degrees (first-person guns).</summary>
    public float ScopeKick { get; init; } = 3f;

    /// <summary>Extra spine rotation while aiming, degrees.</summary>
    public Vector3 PlayerSpineRotation { get; init; }

    /// <summary>Where the camera sits while aiming over the shoulder, in the camera rig's frame (right, up, back).</summary>
    public Vector3 ShoulderCamera { get; init; } = new(0.5f, 0.1f, -1.4f);

    /// <summary>Bullet damage per second of held fire.</summary>
    public float DamagePerSecond => Damage / ShootFrequency;
}
