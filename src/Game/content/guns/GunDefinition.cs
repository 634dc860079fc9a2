using System.Globalization;
using Engine.UI;

/// <summary>
/// Everything the game knows of one gun of the store: its name (also its objects' tag), its cash price, the
/// videos that unlock it, the store's bars, how it handles and how its model is drawn. Its place in
/// <see cref="Guns.All"/> is its store slot and the index of its saved keys ("gun" + slot).
/// </summary>
public sealed class GunDefinition
{
    private Sprite? _icon;
    private string? _priceText;

    public required string Name { get; init; }

    public string Tag => Name;

    /// <summary>Cash price; 0 means no price (the gun owned from the first start).</summary>
    public required int Price { get; init; }

    /// <summary>The price as the store's thumbnail writes it: the digits, or nothing for a gun without a price.</summary>
    public string PriceText => _priceText ??= Price == 0 ? string.Empty : Price.ToString(CultureInfo.InvariantCulture);

    /// <summary>Rewarded videos that unlock the gun from a fresh save.</summary>
    public required int Videos { get; init; }

    public required GunBars Bars { get; init; }

    public required GunStats Stats { get; init; }

    public required GunShape Model { get; init; }

    /// <summary>The side-on picture of the model for the HUD, the store's thumbnails, prizes and adverts; drawn on first use.</summary>
    public Sprite Icon => _icon ??= GunIcons.Draw(this);
}
