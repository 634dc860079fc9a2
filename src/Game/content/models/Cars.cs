using System;
using System.Collections.Generic;
using System.Numerics;
using Ironpath;

/// <summary>
/// The drivable cars in vehicle order: the one table the vehicle store, the car models, the vehicle prefab and the
/// levels' parked car read.
/// </summary>
public static class Cars
{
    /// <summary>The sand-coloured scout jeep: light, rear-wheel driven, free.</summary>
    public static CarDefinition Scout { get; } = new()
    {
        Name = "JEEP", Gems = 0, Shape = CarShape.Scout(), CabinCentre = new Vector3(0f, 1.42f, -0.7f),
        Handling = new CarHandling(1250f, 900f, 30f, DriveType.RearWheelDrive, 1.1f, 1.15f, 0.1f),
    };

    /// <summary>The gunmetal raider: heavier, all-wheel driven, with more grip, bought for gems.</summary>
    public static CarDefinition Raider { get; } = new()
    {
        Name = "PICKUP", Gems = 500, Shape = CarShape.Raider(), CabinCentre = new Vector3(0f, 1.28f, -0.65f),
        Handling = new CarHandling(1450f, 700f, 27f, DriveType.AllWheelDrive, 1.25f, 1.35f, 0.12f),
    };

    /// <summary>The cars, index = vehicle index; car 0 is free.</summary>
    public static IReadOnlyList<CarDefinition> All { get; } = Array.AsReadOnly(new[] { Scout, Raider });

    /// <summary>Car <paramref name="index"/>, an index outside the table clamped onto it.</summary>
    public static CarDefinition Of(int index) => All[Math.Clamp(index, 0, All.Count - 1)];
}
