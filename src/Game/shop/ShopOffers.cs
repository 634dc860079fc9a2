using System;
using System.Collections.Generic;

/// <summary>One offer of the gem shop or the packs panel: what it gives and what it costs in cash.</summary>
public sealed record ShopOffer(string Title, int Gems, int Grenades, int HealthKits, int Cash);

/// <summary>The fixed rates of the gem shop and the packs for sale; content, not state.</summary>
public static class ShopOffers
{
    /// <summary>Cash for gems; the bigger bundles give a little more per coin.</summary>
    public static IReadOnlyList<ShopOffer> GemBundles { get; } = Array.AsReadOnly(new ShopOffer[]
    {
        new("Pouch", 10, 0, 0, 1000),
        new("Bag", 55, 0, 0, 5000),
        new("Chest", 120, 0, 0, 10000),
        new("Vault", 650, 0, 0, 50000),
    });

    /// <summary>Grenades and health kits for cash.</summary>
    public static IReadOnlyList<ShopOffer> Packs { get; } = Array.AsReadOnly(new ShopOffer[]
    {
        new("Grenades", 0, 5, 0, 1500),
        new("Health kits", 0, 0, 5, 2000),
        new("Field kit", 0, 10, 10, 6000),
    });
}
