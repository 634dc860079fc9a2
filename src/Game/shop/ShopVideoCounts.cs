/// <summary>
/// The starting number of rewarded videos for every costume item and gun, written once so that every video
/// unlock can happen: dearer items ask for more videos.
/// </summary>
public static class ShopVideoCounts
{
    /// <summary>Videos asked for an item of no gem price (gloves beyond the first).</summary>
    public const int UnpricedCount = 6;

    /// <summary>Writes the starting counts unless they were written before; a counter already positive is kept.</summary>
    public static void SeedOnce()
    {
        if (SavedState.GetInt(ShopKeys.VideoCountsSet) != 0)
        {
            return;
        }
        foreach (CostumeCategory category in CostumeCategory.All)
        {
            for (int i = 0; i < category.Count; i++)
            {
                Seed(category.VideosKey(i), category.HasPrice(i) ? ForPrice(category.Price(i)) : UnpricedCount);
            }
        }
        for (int gun = 0; gun < Guns.All.Count; gun++)
        {
            Seed(SaveKeys.GunVideos(gun), Guns.All[gun].Videos);
        }
        SavedState.SetInt(ShopKeys.VideoCountsSet, 1);
    }

    /// <summary>
    /// Counts one watched video off the counter <paramref name="key"/>: false, and nothing written, when no video
    /// was left to watch; otherwise true with the count <paramref name="left"/>.
    /// </summary>
    public static bool TakeOne(string key, out int left)
    {
        int count = SavedState.GetInt(key);
        if (count <= 0)
        {
            left = 0;
            return false;
        }
        left = count - 1;
        SavedState.SetInt(key, left);
        return true;
    }

    /// <summary>The starting count for an item of <paramref name="gems"/>.</summary>
    public static int ForPrice(int gems) => gems switch
    {
        <= 15 => 2,
        <= 50 => 3,
        <= 100 => 4,
        <= 400 => 5,
        _ => 7,
    };

    private static void Seed(string key, int count)
    {
        if (SavedState.GetInt(key) <= 0)
        {
            SavedState.SetInt(key, count);
        }
    }
}
