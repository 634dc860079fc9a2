using System;
using System.Collections.Generic;
using System.Numerics;

/// <summary>
/// The store's guns in store order: the one table the player's guns, the store, the HUD, the daily prizes and
/// the adverts read. A new gun is a new record in <see cref="Store"/>.
/// </summary>
public static class Guns
{
    public static readonly GunDefinition MiniGun = new()
    {
        Name = "MiniGun", Price = 0, Videos = 1, Bars = new(0.5f, 0.4f, 0.3f), Model = GunModel.MiniGunShape,
        Stats = new()
        {
            MagCapacity = 150, Reserve = 450, ShootFrequency = 0.08f, Damage = 17f,
            MinDeviationAlongY = 0.05f, MaxDeviationAlongY = 0.12f, DeviationAlongX = 0.1f, CameraShakeForce = 1.5f,
            Sound = ShotWeight.Medium, FieldOfView = 50f, IsFPS = false,
            PlayerSpineRotation = new Vector3(0f, 10f, 0f), ShoulderCamera = new Vector3(0.55f, 0.05f, -1.6f),
        },
    };

    public static readonly GunDefinition Sniper = new()
    {
        Name = "Sniper", Price = 5000, Videos = 3, Bars = new(0.4f, 0.5f, 0.4f), Model = GunModel.SniperShape,
        Stats = new()
        {
            MagCapacity = 8, Reserve = 32, ShootFrequency = 1.2f, Damage = 120f,
            MinDeviationAlongY = 1.5f, MaxDeviationAlongY = 2.5f, DeviationAlongX = 0.4f, CameraShakeForce = 4f,
            Sound = ShotWeight.Heavy, FieldOfView = 13f, IsFPS = true, ScopeKick = 8f,
        },
    };

    public static readonly GunDefinition M4 = new()
    {
        Name = "M4", Price = 6000, Videos = 3, Bars = new(0.6f, 0.7f, 0.5f), Model = GunModel.M4Shape,
        Stats = new()
        {
            MagCapacity = 30, Reserve = 150, ShootFrequency = 0.1f, Damage = 25f,
            MinDeviationAlongY = 0.08f, MaxDeviationAlongY = 0.22f, DeviationAlongX = 0.08f, CameraShakeForce = 2f,
            Sound = ShotWeight.Medium, FieldOfView = 38f, IsFPS = true, ScopeKick = 2.5f,
        },
    };

    public static readonly GunDefinition MachineGun = new()
    {
        Name = "Machine Gun", Price = 9000, Videos = 4, Bars = new(0.55f, 0.6f, 0.75f), Model = GunModel.MachineGunShape,
        Stats = new()
        {
            MagCapacity = 25, Reserve = 125, ShootFrequency = 0.15f, Damage = 34f,
            MinDeviationAlongY = 0.12f, MaxDeviationAlongY = 0.3f, DeviationAlongX = 0.15f, CameraShakeForce = 3f,
            Sound = ShotWeight.Heavy, FieldOfView = 45f, IsFPS = false,
            PlayerSpineRotation = new Vector3(0f, 6f, 0f), ShoulderCamera = new Vector3(0.5f, 0.08f, -1.3f),
        },
    };

    public static readonly GunDefinition Ak47 = new()
    {
        Name = "AK 47", Price = 10000, Videos = 4, Bars = new(0.8f, 0.9f, 1f), Model = GunModel.Ak47Shape,
        Stats = new()
        {
            MagCapacity = 40, Reserve = 160, ShootFrequency = 0.13f, Damage = 42f,
            MinDeviationAlongY = 0.15f, MaxDeviationAlongY = 0.35f, DeviationAlongX = 0.12f, CameraShakeForce = 3f,
            Sound = ShotWeight.Medium, FieldOfView = 42f, IsFPS = true, ScopeKick = 3.5f,
        },
    };

    public static readonly GunDefinition Aug = new()
    {
        Name = "Aug", Price = 12000, Videos = 5, Bars = new(0.8f, 0.9f, 1f), Model = GunModel.AugShape,
        Stats = new()
        {
            MagCapacity = 40, Reserve = 160, ShootFrequency = 0.12f, Damage = 40f,
            MinDeviationAlongY = 0.1f, MaxDeviationAlongY = 0.25f, DeviationAlongX = 0.08f, CameraShakeForce = 2.5f,
            Sound = ShotWeight.Medium, FieldOfView = 30f, IsFPS = true, ScopeKick = 2.5f,
        },
    };

    public static readonly GunDefinition Val = new()
    {
        Name = "Val", Price = 15000, Videos = 5, Bars = new(0.8f, 0.9f, 1f), Model = GunModel.ValShape,
        Stats = new()
        {
            MagCapacity = 40, Reserve = 160, ShootFrequency = 0.115f, Damage = 38f,
            MinDeviationAlongY = 0.06f, MaxDeviationAlongY = 0.18f, DeviationAlongX = 0.06f, CameraShakeForce = 1.5f,
            Sound = ShotWeight.Silenced, FieldOfView = 36f, IsFPS = true, ScopeKick = 2f,
        },
    };

    public static readonly GunDefinition Rifle = new()
    {
        Name = "Rifle", Price = 17000, Videos = 6, Bars = new(0.8f, 0.9f, 1f), Model = GunModel.RifleShape,
        Stats = new()
        {
            MagCapacity = 40, Reserve = 160, ShootFrequency = 0.15f, Damage = 50f,
            MinDeviationAlongY = 0.4f, MaxDeviationAlongY = 0.7f, DeviationAlongX = 0.15f, CameraShakeForce = 4f,
            Sound = ShotWeight.Heavy, FieldOfView = 22f, IsFPS = true, ScopeKick = 5f,
        },
    };

    /// <summary>The game's guns; slot 0 is owned from the first start.</summary>
    public static IReadOnlyList<GunDefinition> Store { get; } = Array.AsReadOnly(new[] { MiniGun, Sniper, M4, MachineGun, Ak47, Aug, Val, Rifle });

    // Tests put a table of their own in place for a while; the game never does.
    private static IReadOnlyList<GunDefinition>? s_inPlace;

    /// <summary>The guns every reader takes, index = store slot: <see cref="Store"/> unless a test put a table in place.</summary>
    public static IReadOnlyList<GunDefinition> All => s_inPlace ?? Store;

    /// <summary>Gun <paramref name="slot"/> of <see cref="All"/>; a slot outside the table throws.</summary>
    public static GunDefinition Of(int slot)
    {
        IReadOnlyList<GunDefinition> all = All;
        if ((uint)slot >= (uint)all.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, "A gun slot runs 0.." + (all.Count - 1) + ".");
        }
        return all[slot];
    }

    /// <summary>The store slot of <paramref name="gun"/>, or −1 when it is not in <see cref="All"/>.</summary>
    public static int SlotOf(GunDefinition gun)
    {
        IReadOnlyList<GunDefinition> all = All;
        for (int i = 0; i < all.Count; i++)
        {
            if (ReferenceEquals(all[i], gun))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Puts <paramref name="table"/> in place of the store's guns until the returned scope is disposed (tests).</summary>
    internal static IDisposable Use(IReadOnlyList<GunDefinition> table)
    {
        ArgumentNullException.ThrowIfNull(table);
        s_inPlace = table;
        return new Scope();
    }

    /// <summary>Puts the store's own guns back.</summary>
    internal static void Reset() => s_inPlace = null;

    private sealed class Scope : IDisposable
    {
        public void Dispose() => Reset();
    }
}
