/// <summary>Which costume items the player owns; the items themselves are <see cref="CostumeCategory.Items"/>.</summary>
public static class CostumeCatalogue
{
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
}
