using System;
using System.Collections.Generic;
using System.Globalization;

/// <summary>
/// What one costume category is: its saved keys, its gem prices and the toast of a video unlock. Immutable
/// content; the category components hold the live state.
/// </summary>
public sealed class CostumeCategory
{
    private readonly Func<int, string> _owned;
    private readonly Func<int, string> _videos;
    private readonly int[] _prices;
    private readonly string[] _priceTexts;

    private CostumeCategory(string name, Func<int, string> owned, Func<int, string> videos, string selected, int[] prices, string unlockToast, bool clickOnUnlock)
    {
        Name = name;
        _owned = owned;
        _videos = videos;
        SelectedKey = selected;
        _prices = prices;
        _priceTexts = Array.ConvertAll(prices, p => p.ToString(CultureInfo.InvariantCulture));
        UnlockToast = unlockToast;
        ClickOnUnlock = clickOnUnlock;
    }

    public static CostumeCategory Shirts { get; } = new("Shirts", SaveKeys.Shirt, SaveKeys.ShirtVideos, SaveKeys.CurrentShirt,
        new[] { 5, 10, 15, 25, 40, 50, 70, 100, 200, 400, 600, 800, 1000 }, "New Shirt Unlocked Successfully", clickOnUnlock: true);

    public static CostumeCategory Shoes { get; } = new("Shoes", SaveKeys.Shoe, SaveKeys.ShoeVideos, SaveKeys.CurrentShoe,
        new[] { 5, 10, 15, 25, 40, 50, 70 }, "New Shoes Unlocked Successfully", clickOnUnlock: false);

    public static CostumeCategory Bottoms { get; } = new("Bottoms", SaveKeys.Bottom, SaveKeys.BottomVideos, SaveKeys.CurrentBottom,
        new[] { 5, 10, 15, 25, 40, 50, 70, 100, 200, 400, 600 }, "New Bottom Unlocked Successfully", clickOnUnlock: false);

    public static CostumeCategory Caps { get; } = new("Caps", SaveKeys.Cap, SaveKeys.CapVideos, SaveKeys.CurrentCap,
        new[] { 5, 10, 15, 25, 40, 50, 70, 100, 200, 400, 600, 800 }, "New Hat Unlocked Successfully", clickOnUnlock: false);

    public static CostumeCategory Glasses { get; } = new("Glasses", SaveKeys.Glasses, SaveKeys.GlassesVideos, SaveKeys.CurrentGlasses,
        new[] { 30, 70, 150, 300 }, "New Glasses Unlocked Successfully", clickOnUnlock: false);

    public static CostumeCategory Gloves { get; } = new("Gloves", SaveKeys.Gloves, SaveKeys.GlovesVideos, SaveKeys.CurrentGloves,
        new[] { 200 }, "New Gloves Unlocked Successfully", clickOnUnlock: false);

    /// <summary>The six categories in the order the costume is applied: shirts, bottoms, caps, shoes, glasses, gloves.</summary>
    public static IReadOnlyList<CostumeCategory> All { get; } = new[] { Shirts, Bottoms, Caps, Shoes, Glasses, Gloves };

    public string Name { get; }

    /// <summary>Of six values given in the order shirts, bottoms, caps, shoes, glasses, gloves, this category's.</summary>
    public T Pick<T>(T shirts, T bottoms, T caps, T shoes, T glasses, T gloves)
    {
        if (ReferenceEquals(this, Shirts))
        {
            return shirts;
        }
        if (ReferenceEquals(this, Bottoms))
        {
            return bottoms;
        }
        if (ReferenceEquals(this, Caps))
        {
            return caps;
        }
        if (ReferenceEquals(this, Shoes))
        {
            return shoes;
        }
        return ReferenceEquals(this, Glasses) ? glasses : gloves;
    }

    /// <summary>The key of the selected (worn) item.</summary>
    public string SelectedKey { get; }

    public string UnlockToast { get; }

    /// <summary>True when a video unlock plays an extra click before the preview's own.</summary>
    public bool ClickOnUnlock { get; }

    /// <summary>How many items have a gem price (items 0 .. PricedCount − 1).</summary>
    public int PricedCount => _prices.Length;

    /// <summary>The owned-flag key of item <paramref name="i"/>.</summary>
    public string OwnedKey(int i) => _owned(i);

    /// <summary>The remaining-video key of item <paramref name="i"/>.</summary>
    public string VideosKey(int i) => _videos(i);

    public bool HasPrice(int i) => (uint)i < (uint)_prices.Length;

    /// <summary>The gem price of item <paramref name="i"/>; callers check <see cref="HasPrice"/> first.</summary>
    public int Price(int i) => _prices[i];

    public string PriceText(int i) => _priceTexts[i];
}
