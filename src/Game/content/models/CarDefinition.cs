using System.Globalization;
using System.Numerics;

/// <summary>
/// Everything the game knows of one drivable car: the name the vehicle store shows, its gem price, how it handles,
/// where its cabin's collider sits and how its model is drawn. Its place in <see cref="Cars.All"/> is its vehicle
/// index (the saved selection, the level's parked car, the store's turntable).
/// </summary>
public sealed class CarDefinition
{
    private string? _priceText;

    public required string Name { get; init; }

    /// <summary>Gem price; 0 means free (the car every player has).</summary>
    public required int Gems { get; init; }

    /// <summary>The price as the store's price tag writes it.</summary>
    public string PriceText => _priceText ??= Gems.ToString(CultureInfo.InvariantCulture);

    public required CarHandling Handling { get; init; }

    /// <summary>The centre of the cabin's collider, over the ground under the car's middle.</summary>
    public required Vector3 CabinCentre { get; init; }

    /// <summary>Sections, heights, colours and extras of the model.</summary>
    internal CarShape Shape { get; init; } = null!;
}
