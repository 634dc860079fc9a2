using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The shop and the loadout screen played with the real pointer: cash traded for gems in the gem shop, a
/// red plaid shirt bought with them and worn by the hero, the Sniper bought with cash on the loadout screen,
/// and the shirt on the player in the level. Screenshots are kept in the temp folder's "ironfront-shop-shots".
/// </summary>
public sealed class ShopWindowTests : PlayedWindowTest
{
    /// <summary>
    /// Picks the shop card to buy and also the save entries checked at the end, so both must use
    /// the same numbering.
    /// </summary>
    private const int Lumberjack = 4;
    private const int Sniper = 1;

    public ShopWindowTests()
        : base("ironfront-shop-shots")
    {
    }

    [SkippableFact]
    public void Gems_from_the_gem_shop_buy_a_shirt_the_hero_wears_cash_buys_a_gun_and_the_level_shows_the_shirt()
    {
        WindowPlayer player = StartPlayer();
        Seed(SaveSeed.PastFirstRun().WithKits().Owning(0).WithCash(10000).RewardTaken());

        using var game = StartIn("MainMenu");
        PngImage before = player.Shot(game, "menu-before");

        player.Click(MenuLayout.Centre(UiAnchor.TopLeft, MenuLayout.ColumnRow(MenuLayout.ShopRow), new Vector2(MenuLayout.ColumnWidth, MenuLayout.RowHeight)),
            game, Shown("Shop Panel"));
        player.Shot(game, "shop-items");
        player.Click(ShopLayout.Centre(ShopLayout.Tab(2), ShopLayout.TabSize), game);
        player.Shot(game, "shop-gems");
        // The second bundle: 55 gems for 5,000 cash.
        player.Click(ShopLayout.Centre(ShopLayout.GemOffer(1) + ShopLayout.OfferBuyOffset, new Vector2(ShopLayout.GemOfferSize.X - 20f, 50f)), game);
        player.Click(ShopLayout.Centre(ShopLayout.Tab(0), ShopLayout.TabSize), game);
        player.Click(ShopLayout.Centre(ShopLayout.Card(Lumberjack) + ShopLayout.CardBuyOffset, ShopLayout.CardButtonSize), game);
        // The shop's model wears the red shirt.
        player.WaitForShot(game, "shop-shirt-bought", shot => RedPixels(shot, 760, 150, 1000, 420) > 1500, WindowPlayer.FactTimeout);

        player.Click(MenuLayout.StoreBack, game, Shown("Main Panel"));
        // The menu's hero wears the shirt.
        int redBefore = RedPixels(before, 760, 150, 1000, 420);
        player.WaitForShot(game, "menu-hero-wears-shirt", shot => RedPixels(shot, 760, 150, 1000, 420) > redBefore + 1500, WindowPlayer.FactTimeout);

        WalkToLoadout(player, game, mode: 1, level: 0);
        player.Shot(game, "loadout");
        player.Click(ShopLayout.Centre(ShopLayout.Thumb(Sniper), ShopLayout.ThumbSize), game);
        player.Shot(game, "loadout-sniper-for-sale");
        player.Click(ShopLayout.Centre(ShopLayout.BuyAt, ShopLayout.BuySize), game);
        player.Shot(game, "loadout-sniper-bought");
        player.Click(MenuLayout.StorePlay, game);
        Assert.True(game.WaitForLine(Loaded("GamePlay"), LoadTimeout), "the level did not load:\n" + game.Output);
        WaitForGunDrawn(game);
        // The player wears the red shirt in the level.
        player.WaitForShot(game, "level-shirt", shot => RedPixels(shot, 380, 380, 640, 720) > 800, WindowPlayer.FactTimeout);

        // The store writes within a second of a change.
        IReadOnlyDictionary<string, int> saved = SavedGame.WaitFor(Home, ints => ints.GetValueOrDefault(SaveKeys.CurrentGun) == Sniper, LoadTimeout);
        Assert.Equal(1, saved[SaveKeys.Gun(Sniper)]);
        Assert.Equal(Sniper, saved[SaveKeys.CurrentGun]);
        Assert.Equal(1, saved[SaveKeys.Shirt(Lumberjack)]);
        Assert.Equal(Lumberjack, saved[SaveKeys.CurrentShirt]);
        Assert.Equal(0, saved[SaveKeys.Cash]);
        Assert.Equal(15, saved[SaveKeys.Gems]);
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    // The plaid's red, which nothing else near the hero or the player shows.
    private static int RedPixels(PngImage image, int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                (byte r, byte g, byte b) = image[x, y];
                // Red must be more than twice each other channel: (120, 50, 40) counts, (120, 60,
                // 40) doesn't. The doubling is done in int, so bright bytes can't wrap.
                if (r > 90 && r > 2 * g && r > 2 * b)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
