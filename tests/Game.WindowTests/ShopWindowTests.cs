/*
 * Plays one long purchase run against the real game and checks it two ways: by counting red pixels
 * in screenshots, and by reading the save file afterwards. The test writes a starting save under
 * Home before it launches the game, then clicks through shop, menu, loadout and level at positions
 * taken from the layout classes. Each click relies on the screen the previous one left open, so
 * steps can't be reordered on their own. The final balances tie the seeded cash to the prices
 * paid.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using System.Text.Json;
using System.Threading;
using Engine.Storage;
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
        SeedSave(cash: 10000);

        using var game = Start("--scene", "MainMenu");
        Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
        Assert.True(game.WaitForLine("Scene 'MainMenu' loaded", LoadTimeout), "the menu did not load:\n" + game.Output);
        Thread.Sleep(1500);
        // Baseline for the later menu comparison, so it has to be taken before anything is bought.
        PngImage before = player.Shot(game, "menu-before");

        player.Click(MenuLayout.Centre(UiAnchor.TopLeft, MenuLayout.ColumnRow(MenuLayout.ShopRow), new Vector2(MenuLayout.ColumnWidth, MenuLayout.RowHeight)));
        player.Shot(game, "shop-items");
        player.Click(ShopLayout.Centre(ShopLayout.Tab(2), ShopLayout.TabSize));
        player.Shot(game, "shop-gems");
        // The second bundle: 55 gems for 5,000 cash.
        player.Click(ShopLayout.Centre(ShopLayout.GemOffer(1) + ShopLayout.OfferBuyOffset, new Vector2(ShopLayout.GemOfferSize.X - 20f, 50f)));
        // Shirt cards are clicked on tab 0, so the gem tab must be left first.
        player.Click(ShopLayout.Centre(ShopLayout.Tab(0), ShopLayout.TabSize));
        player.Click(ShopLayout.Centre(ShopLayout.Card(Lumberjack) + ShopLayout.CardBuyOffset, ShopLayout.CardButtonSize));
        PngImage bought = player.Shot(game, "shop-shirt-bought");
        Assert.True(RedPixels(bought, 760, 150, 1000, 420) > 1500, "the shop's model does not wear the red shirt");

        player.Click(MenuLayout.StoreBack);
        Thread.Sleep(800);
        PngImage after = player.Shot(game, "menu-hero-wears-shirt");
        // Compares with the baseline so that red already in the menu doesn't count: with 200 such
        // pixels before, at least 1701 are needed now.
        Assert.True(RedPixels(after, 760, 150, 1000, 420) > RedPixels(before, 760, 150, 1000, 420) + 1500, "the menu's hero does not wear the shirt");

        player.Click(MenuLayout.Play);
        player.Click(MenuLayout.ModeCard(0));
        player.Click(MenuLayout.ModeNext);
        player.Click(LevelPanelLayout.LevelButtonCenter(0));
        player.Shot(game, "loadout");
        // Selects the gun first; the buy button's position is the same whatever is selected.
        player.Click(ShopLayout.Centre(ShopLayout.Thumb(Sniper), ShopLayout.ThumbSize));
        player.Shot(game, "loadout-sniper-for-sale");
        player.Click(ShopLayout.Centre(ShopLayout.BuyAt, ShopLayout.BuySize));
        player.Shot(game, "loadout-sniper-bought");
        player.Click(MenuLayout.StorePlay);
        Assert.True(game.WaitForLine("Scene 'GamePlay' loaded", LoadTimeout), "the level did not load:\n" + game.Output);
        Thread.Sleep(3000);
        PngImage level = player.Shot(game, "level-shirt");
        Assert.True(RedPixels(level, 380, 380, 640, 720) > 800, "the player does not wear the red shirt in the level");

        // The store writes within a second of a change.
        Thread.Sleep(1500);
        IReadOnlyDictionary<string, int> saved = SavedInts(Path.Combine(Home, "data", "ironfront", SaveStore.DefaultFileName));
        Assert.Equal(1, saved[SaveKeys.Gun(Sniper)]);
        Assert.Equal(Sniper, saved[SaveKeys.CurrentGun]);
        Assert.Equal(1, saved[SaveKeys.Shirt(Lumberjack)]);
        Assert.Equal(Lumberjack, saved[SaveKeys.CurrentShirt]);
        // 10000 seeded less 5000 for gems leaves 5000, and the Sniper takes the rest.
        Assert.Equal(0, saved[SaveKeys.Cash]);
        // No gems are seeded, so 55 bought with 15 left puts the shirt at 40.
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

    private void SeedSave(int cash)
    {
        string folder = Path.Combine(Home, "data", "ironfront");
        Directory.CreateDirectory(folder);
        using var store = new SaveStore(Path.Combine(folder, SaveStore.DefaultFileName));
        store.SetInt(SaveKeys.Policy, 1);
        store.SetInt(SaveKeys.Once, 1);
        store.SetInt(SaveKeys.Grenade, 5);
        store.SetInt(SaveKeys.Health, 5);
        store.SetInt(SaveKeys.Quality, 1);
        // Only gun 0 is seeded as owned, which leaves the Sniper to be bought.
        store.SetInt(SaveKeys.Gun(0), 1);
        store.SetInt(SaveKeys.Cash, cash);
        MarkDailyRewardTaken(store);
        // Puts the save on disk before the caller launches the game.
        store.Flush();
    }

    private static IReadOnlyDictionary<string, int> SavedInts(string path)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (JsonProperty entry in document.RootElement.GetProperty("entries").GetProperty("ints").EnumerateObject())
        {
            // Copies values out because the document is disposed on return. A repeated name keeps
            // its last value, and a number that doesn't fit an int throws.
            ints[entry.Name] = entry.Value.GetInt32();
        }
        return ints;
    }
}
