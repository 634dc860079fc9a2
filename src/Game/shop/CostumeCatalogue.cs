/// <summary>How many item models each category has, on every character and in the shop.</summary>
public static class CostumeCatalogue
{
    public const int ShirtCount = 13;
    public const int BottomCount = 11;
    public const int CapCount = 12;
    public const int ShoeCount = 7;
    public const int GlassesCount = 4;

    /// <summary>
    /// The item of every category a new soldier starts in, owned from the first start: an absent selection
    /// reads 0, so it is the one a fresh game wears. It reads as owned without a saved flag, so every save
    /// keeps its meaning and nothing is written for it.
    /// </summary>
    public const int StartingItem = 0;

    /// <summary>One priced pair and two that only videos unlock.</summary>
    public const int GlovesCount = 3;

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
