using System.Numerics;
using Engine.Core;

namespace Ironpath;

/// <summary>How a weapon aims: the camera's view while aiming and, for first-person guns, the pose under the scope holder.</summary>
public class WeaponScopeSettings
{
    /// <summary>False for guns that cannot aim at all; the player refuses aim requests for them.</summary>
    public bool IsAimingAvailable = true;

    /// <summary>Camera field of view while aiming.</summary>
    public float FieldOfView = 50f;

    /// <summary>Extra spine rotation (degrees) while aiming.</summary>
    public Vector3 PlayerSpineRotation = Vector3.Zero;

    /// <summary>Where the camera sits while aiming.</summary>
    public Transform? CameraPosition;

    /// <summary>Aiming switches to a first-person view through the weapon.</summary>
    public bool IsFPS = true;

    /// <summary>Local rotation kick (degrees) added per shot in the first-person view.</summary>
    public Vector3 WeaponRotationShooting = new(-3f, 0f, 0f);

    /// <summary>First-person hands, shown only while scoped.</summary>
    public SceneObject? Hands;

    /// <summary>The holder the weapon moves under while scoped.</summary>
    public Transform? WeaponParent;

    /// <summary>The pose (local position and rotation) the weapon takes under <see cref="WeaponParent"/> while scoped.</summary>
    public Transform? WeaponLocalPositionRotation;
}
