/// <summary>Saved keys the shop adds of its own, beside the catalogue's.</summary>
public static class ShopKeys
{
    /// <summary>1 once the starting video counts were written; they are written only while it is 0.</summary>
    public const string VideoCountsSet = "shopVideoCountsSet";
}
