using System.Numerics;

/// <summary>The gun store's content: names, cash prices and the stat-bar targets (power, capacity, damage).</summary>
public static class GunStoreTable
{
    public const int Count = 8;

    public static readonly string[] Names = { "MiniGun", "Sniper", "M4", "Machine Gun", "AK 47", "Aug", "Val", "Rifle" };

    /// <summary>Cash prices; gun 0 has none (0) and is owned from the first start.</summary>
    public static readonly int[] Prices = { 0, 5000, 6000, 9000, 10000, 12000, 15000, 17000 };

    public static readonly string[] PriceTexts = { string.Empty, "5000", "6000", "9000", "10000", "12000", "15000", "17000" };

    /// <summary>
    /// Each gun's stat bars (power, capacity, damage): the store shows these for the gun on display, however it
    /// was reached.
    /// </summary>
    public static readonly Vector3[] Stats =
    {
        new(0.5f, 0.4f, 0.3f), new(0.4f, 0.5f, 0.4f), new(0.6f, 0.7f, 0.5f), new(0.55f, 0.6f, 0.75f),
        new(0.8f, 0.9f, 1f), new(0.8f, 0.9f, 1f), new(0.8f, 0.9f, 1f), new(0.8f, 0.9f, 1f),
    };
}
