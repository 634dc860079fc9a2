using System;
using System.Collections.Generic;

/// <summary>The seven days' prizes, day 1 first: what the cards show and what a claim pays.</summary>
public static class DailyPrizes
{
    public static IReadOnlyList<DailyPrize> All { get; } = Array.AsReadOnly(new[]
    {
        DailyPrize.Money(500),
        DailyPrize.Weapon(Guns.Sniper),
        DailyPrize.Money(5000),
        DailyPrize.Weapon(Guns.M4),
        DailyPrize.Weapon(Guns.MachineGun),
        DailyPrize.Weapon(Guns.Ak47),
        DailyPrize.Money(20000),
    });

    /// <summary>The prize of <paramref name="day"/> (1 to 7), or null for any other day.</summary>
    public static DailyPrize? OfDay(int day) => day >= 1 && day <= All.Count ? All[day - 1] : null;
}
