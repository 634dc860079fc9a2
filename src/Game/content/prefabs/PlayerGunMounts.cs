using System;
using System.Numerics;
using Engine.Core;

/// <summary>
/// Where the player's guns hang: the right fist's <see cref="WeaponGrip"/>, the camera rig (the pitching pivot
/// the aiming camera positions are children of) and the camera child the first-person guns move under.
/// </summary>
public sealed record PlayerGunMounts(Transform WeaponGrip, Transform CameraRig, Transform ScopeParent)
{
    /// <summary>
    /// The hero's eyes stand 1.69 m up and 0.11 m ahead of the head's centre line, a little above a pivot at 1.65 m;
    /// a few centimetres further forward keeps the face itself behind the camera.
    /// </summary>
    public static readonly Vector3 DefaultEyePoint = new(0f, 0.04f, 0.14f);

    public Transform WeaponGrip { get; } = WeaponGrip ?? throw new ArgumentNullException(nameof(WeaponGrip));

    public Transform CameraRig { get; } = CameraRig ?? throw new ArgumentNullException(nameof(CameraRig));

    public Transform ScopeParent { get; } = ScopeParent ?? throw new ArgumentNullException(nameof(ScopeParent));

    /// <summary>Where the camera sits to look through a first-person gun's sight, in the rig's frame.</summary>
    public Vector3 EyePoint { get; init; } = DefaultEyePoint;
}
