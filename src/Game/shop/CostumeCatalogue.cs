/// <summary>How many item models each category has, on every character and in the shop, and which of them the player owns.</summary>
public static class CostumeCatalogue
{
    public const int ShirtCount = 13;
    public const int BottomCount = 11;
    public const int CapCount = 12;
    public const int ShoeCount = 7;
    public const int GlassesCount = 4;

    /// <summary>The starting pair (the one with a gem price) and two that only videos unlock.</summary>
    public const int GlovesCount = 3;

    /// <summary>
    /// The item of every category a new soldier starts in, owned from the first start: an absent selection
    /// reads 0, so it is the one a fresh game wears. It reads as owned without a saved flag, so every save
    /// keeps its meaning and nothing is written for it.
    /// </summary>
    public const int StartingItem = 0;

    /// <summary>True for the starting item and for an item whose owned flag is not 0.</summary>
    public static bool IsOwned(CostumeCategory category, int i) =>
        i == StartingItem || SavedState.GetInt(category.OwnedKey(i)) != 0;

    /// <summary>True for the starting item and for an item whose owned flag is exactly 1: what a preview may select.</summary>
    public static bool IsSelectable(CostumeCategory category, int i) =>
        i == StartingItem || SavedState.GetInt(category.OwnedKey(i)) == 1;

    public static int ItemCount(CostumeCategory category)
    {
        if (ReferenceEquals(category, CostumeCategory.Shirts))
        {
            return ShirtCount;
        }
        if (ReferenceEquals(category, CostumeCategory.Bottoms))
        {
            return BottomCount;
        }
        if (ReferenceEquals(category, CostumeCategory.Caps))
        {
            return CapCount;
        }
        if (ReferenceEquals(category, CostumeCategory.Shoes))
        {
            return ShoeCount;
        }
        return ReferenceEquals(category, CostumeCategory.Glasses) ? GlassesCount : GlovesCount;
    }
}
