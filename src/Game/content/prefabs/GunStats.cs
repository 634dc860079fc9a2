using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Audio;

/// <summary>
/// How each of the store's eight guns handles, in store order. The values follow the store's bars: bullet
/// damage rises with the damage bar, magazine size with the capacity bar, and damage per second (damage over
/// seconds between shots) with the power bar. Two guns break one bar each on purpose: the Sniper kills a
/// soldier (100 health) with one body hit though its damage bar is low, and the MiniGun carries the biggest
/// magazine though its capacity bar is the lowest. Every other gun takes two to six hits to kill.
/// </summary>
public sealed record GunStats
{
    /// <summary>The gun's store name, also its object's tag.</summary>
    public required string Name { get; init; }

    public string Tag => Name;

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

    /// <summary>The eight guns, index = store slot.</summary>
    public static IReadOnlyList<GunStats> All { get; } = Array.AsReadOnly(new GunStats[]
    {
        new()
        {
            Name = "MiniGun", MagCapacity = 150, Reserve = 450, ShootFrequency = 0.08f, Damage = 17f,
            MinDeviationAlongY = 0.05f, MaxDeviationAlongY = 0.12f, DeviationAlongX = 0.1f, CameraShakeForce = 1.5f,
            Sound = ShotWeight.Medium, FieldOfView = 50f, IsFPS = false,
            PlayerSpineRotation = new Vector3(0f, 10f, 0f), ShoulderCamera = new Vector3(0.55f, 0.05f, -1.6f),
        },
        new()
        {
            Name = "Sniper", MagCapacity = 8, Reserve = 32, ShootFrequency = 1.2f, Damage = 120f,
            MinDeviationAlongY = 1.5f, MaxDeviationAlongY = 2.5f, DeviationAlongX = 0.4f, CameraShakeForce = 4f,
            Sound = ShotWeight.Heavy, FieldOfView = 13f, IsFPS = true, ScopeKick = 8f,
        },
        new()
        {
            Name = "M4", MagCapacity = 30, Reserve = 150, ShootFrequency = 0.1f, Damage = 25f,
            MinDeviationAlongY = 0.08f, MaxDeviationAlongY = 0.22f, DeviationAlongX = 0.08f, CameraShakeForce = 2f,
            Sound = ShotWeight.Medium, FieldOfView = 38f, IsFPS = true, ScopeKick = 2.5f,
        },
        new()
        {
            Name = "Machine Gun", MagCapacity = 25, Reserve = 125, ShootFrequency = 0.15f, Damage = 34f,
            MinDeviationAlongY = 0.12f, MaxDeviationAlongY = 0.3f, DeviationAlongX = 0.15f, CameraShakeForce = 3f,
            Sound = ShotWeight.Heavy, FieldOfView = 45f, IsFPS = false,
            PlayerSpineRotation = new Vector3(0f, 6f, 0f), ShoulderCamera = new Vector3(0.5f, 0.08f, -1.3f),
        },
        new()
        {
            Name = "AK 47", MagCapacity = 40, Reserve = 160, ShootFrequency = 0.13f, Damage = 42f,
            MinDeviationAlongY = 0.15f, MaxDeviationAlongY = 0.35f, DeviationAlongX = 0.12f, CameraShakeForce = 3f,
            Sound = ShotWeight.Medium, FieldOfView = 42f, IsFPS = true, ScopeKick = 3.5f,
        },
        new()
        {
            Name = "Aug", MagCapacity = 40, Reserve = 160, ShootFrequency = 0.12f, Damage = 40f,
            MinDeviationAlongY = 0.1f, MaxDeviationAlongY = 0.25f, DeviationAlongX = 0.08f, CameraShakeForce = 2.5f,
            Sound = ShotWeight.Medium, FieldOfView = 30f, IsFPS = true, ScopeKick = 2.5f,
        },
        new()
        {
            Name = "Val", MagCapacity = 40, Reserve = 160, ShootFrequency = 0.115f, Damage = 38f,
            MinDeviationAlongY = 0.06f, MaxDeviationAlongY = 0.18f, DeviationAlongX = 0.06f, CameraShakeForce = 1.5f,
            Sound = ShotWeight.Silenced, FieldOfView = 36f, IsFPS = true, ScopeKick = 2f,
        },
        new()
        {
            Name = "Rifle", MagCapacity = 40, Reserve = 160, ShootFrequency = 0.15f, Damage = 50f,
            MinDeviationAlongY = 0.4f, MaxDeviationAlongY = 0.7f, DeviationAlongX = 0.15f, CameraShakeForce = 4f,
            Sound = ShotWeight.Heavy, FieldOfView = 22f, IsFPS = true, ScopeKick = 5f,
        },
    });

    /// <summary>The stats of store slot <paramref name="slot"/>; one outside 0..7 throws.</summary>
    public static GunStats Of(int slot)
    {
        if ((uint)slot >= (uint)All.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "A gun slot runs 0.." + (All.Count - 1) + ".");
        }
        return All[slot];
    }
}
