/// <summary>One day's prize of the daily reward: an amount of cash, or a gun of the store.</summary>
public sealed record DailyPrize(int Cash, GunDefinition? Gun)
{
    public static DailyPrize Money(int cash) => new(cash, null);

    public static DailyPrize Weapon(GunDefinition gun) => new(0, gun);
}
