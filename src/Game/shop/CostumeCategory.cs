using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;

/// <summary>
/// What one costume category is: its items (<see cref="CostumeDesigns"/>, with their gem prices), its tab's
/// title, its saved keys, the toast of a video unlock and the side its pictures are painted from. Immutable
/// content; the category components hold the live state.
/// </summary>
public sealed class CostumeCategory
{
    private readonly Func<int, string> _owned;
    private readonly Func<int, string> _videos;
    private readonly string?[] _priceTexts;

    private CostumeCategory(CostumeKind kind, string name, string title, IReadOnlyList<CostumeDesign> items, Func<int, string> owned,
        Func<int, string> videos, string selected, string unlockToast, bool clickOnUnlock, Vector3 pictureView, float pictureMargin)
    {
        Kind = kind;
        Name = name;
        Title = title;
        Items = items;
        _owned = owned;
        _videos = videos;
        SelectedKey = selected;
        _priceTexts = new string?[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            _priceTexts[i] = items[i].Gems?.ToString(CultureInfo.InvariantCulture);
        }
        UnlockToast = unlockToast;
        ClickOnUnlock = clickOnUnlock;
        PictureView = pictureView;
        PictureMargin = pictureMargin;
    }

    public static CostumeCategory Shirts { get; } = new(CostumeKind.Shirt, "Shirts", "SHIRTS", CostumeDesigns.Shirts, SaveKeys.Shirt, SaveKeys.ShirtVideos,
        SaveKeys.CurrentShirt, "New Shirt Unlocked Successfully", clickOnUnlock: true, new Vector3(0.22f, 0.12f, 1f), 0.05f);

    public static CostumeCategory Bottoms { get; } = new(CostumeKind.Bottom, "Bottoms", "PANTS", CostumeDesigns.Bottoms, SaveKeys.Bottom, SaveKeys.BottomVideos,
        SaveKeys.CurrentBottom, "New Bottom Unlocked Successfully", clickOnUnlock: false, new Vector3(0.25f, 0.12f, 1f), 0.05f);

    public static CostumeCategory Caps { get; } = new(CostumeKind.Cap, "Caps", "CAPS", CostumeDesigns.Caps, SaveKeys.Cap, SaveKeys.CapVideos,
        SaveKeys.CurrentCap, "New Hat Unlocked Successfully", clickOnUnlock: false, new Vector3(0.75f, 0.55f, 1f), 0.08f);

    public static CostumeCategory Shoes { get; } = new(CostumeKind.Shoes, "Shoes", "SHOES", CostumeDesigns.Shoes, SaveKeys.Shoe, SaveKeys.ShoeVideos,
        SaveKeys.CurrentShoe, "New Shoes Unlocked Successfully", clickOnUnlock: false, new Vector3(1f, 0.55f, 0.75f), 0.08f);

    public static CostumeCategory Glasses { get; } = new(CostumeKind.Glasses, "Glasses", "GLASSES", CostumeDesigns.Glasses, SaveKeys.Glasses, SaveKeys.GlassesVideos,
        SaveKeys.CurrentGlasses, "New Glasses Unlocked Successfully", clickOnUnlock: false, new Vector3(0.55f, 0.3f, 1f), 0.08f);

    public static CostumeCategory Gloves { get; } = new(CostumeKind.Gloves, "Gloves", "GLOVES", CostumeDesigns.Gloves, SaveKeys.Gloves, SaveKeys.GlovesVideos,
        SaveKeys.CurrentGloves, "New Gloves Unlocked Successfully", clickOnUnlock: false, new Vector3(1f, 0.25f, 0.35f), 0.1f);

    /// <summary>The six categories in the order the costume is applied (index = <see cref="Kind"/>): shirts, bottoms, caps, shoes, glasses, gloves.</summary>
    public static IReadOnlyList<CostumeCategory> All { get; } = Array.AsReadOnly(new[] { Shirts, Bottoms, Caps, Shoes, Glasses, Gloves });

    public CostumeKind Kind { get; }

    public string Name { get; }

    /// <summary>The label of the category's tab in the item shop.</summary>
    public string Title { get; }

    /// <summary>The category's items in shop order; an item's index is its place here.</summary>
    public IReadOnlyList<CostumeDesign> Items { get; }

    /// <summary>How many items the category has, on every character and in the shop.</summary>
    public int Count => Items.Count;

    /// <summary>The key of the selected (worn) item.</summary>
    public string SelectedKey { get; }

    public string UnlockToast { get; }

    /// <summary>True when a video unlock plays an extra click before the preview's own.</summary>
    public bool ClickOnUnlock { get; }

    /// <summary>The direction the shop's pictures of the category's items are painted from.</summary>
    public Vector3 PictureView { get; }

    /// <summary>The room left round an item in its picture, as a share of the picture.</summary>
    public float PictureMargin { get; }

    /// <summary>The owned-flag key of item <paramref name="i"/>.</summary>
    public string OwnedKey(int i) => _owned(i);

    /// <summary>The remaining-video key of item <paramref name="i"/>.</summary>
    public string VideosKey(int i) => _videos(i);

    /// <summary>True when item <paramref name="i"/> exists and has a gem price.</summary>
    public bool HasPrice(int i) => (uint)i < (uint)Items.Count && Items[i].Gems is not null;

    /// <summary>The gem price of item <paramref name="i"/>; callers check <see cref="HasPrice"/> first.</summary>
    public int Price(int i) => Items[i].Gems ?? throw new ArgumentOutOfRangeException(nameof(i), i, Name + " item " + i + " has no gem price.");

    /// <summary>The price as the item's purchase button writes it; callers check <see cref="HasPrice"/> first.</summary>
    public string PriceText(int i) => _priceTexts[i] ?? throw new ArgumentOutOfRangeException(nameof(i), i, Name + " item " + i + " has no gem price.");
}
