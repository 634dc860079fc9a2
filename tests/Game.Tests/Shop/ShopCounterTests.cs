/*
 * Checks that cash buys gems and supply packs at fixed prices, and that offers outside the list
 * cost nothing.
 */
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The gem exchange and the supply packs.</summary>
public sealed class ShopCounterTests : System.IDisposable
{
    private readonly ShopFixture _shop = new();
    /// <summary>
    /// Field initialisers run in order, so the fixture and its host exist before this object is
    /// created.
    /// </summary>
    private readonly ShopCounter _counter = new Engine.Core.SceneObject("Counter").AddComponent<ShopCounter>();

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// The failing row is one short of the price. In the last row 50000 is spent for 650 gems, so 3
    /// becomes 653.
    /// </summary>
    public static TheoryData<int, int, int, int, string> GemTrades => new()
    {
        // cash, offer, cash after, gems after (from 3), toast
        { 1000, 0, 0, 13, "+10 gems" },
        { 999, 0, 999, 3, "Not enough cash" },
        { 60000, 3, 10000, 653, "+650 gems" },
    };

    [Theory]
    [MemberData(nameof(GemTrades))]
    public void Cash_buys_gems_at_the_fixed_rates(int cash, int offer, int cashAfter, int gemsAfter, string toast)
    {
        _shop.Set(SaveKeys.Cash, cash);
        _shop.Set(SaveKeys.Gems, 3);
        _counter.BuyGems(offer);
        Assert.Equal(cashAfter, _shop.Get(SaveKeys.Cash));
        Assert.Equal(gemsAfter, _shop.Get(SaveKeys.Gems));
        Assert.Equal(toast, ShowToast.toastString);
    }

    [Fact]
    public void Packs_add_grenades_and_kits_and_a_damaged_negative_stock_counts_from_0()
    {
        _shop.Set(SaveKeys.Cash, 10000);
        _shop.Set(SaveKeys.Grenade, -4);
        _shop.Set(SaveKeys.Health, 2);
        _counter.BuyPack(0);
        _counter.BuyPack(2);
        Assert.Equal(10000 - 1500 - 6000, _shop.Get(SaveKeys.Cash));
        // Adding to the stored -4 would give 11; starting from 0 gives 15.
        Assert.Equal(15, _shop.Get(SaveKeys.Grenade));
        Assert.Equal(12, _shop.Get(SaveKeys.Health));
        // Neither index names an offer, so the 2500 left after the two packs is untouched.
        _counter.BuyPack(9);
        _counter.BuyGems(-1);
        Assert.Equal(2500, _shop.Get(SaveKeys.Cash));
    }

    [Fact]
    public void The_cash_video_leaves_no_shop_item_waiting_for_a_reward()
    {
        // Leaves a claim pending, which the cash video must drop so that its completion can't also
        // pay a shop item.
        ShopVideoClaim.Request(_counter);
        _counter.WatchVideoForCash();
        Assert.Null(ShopVideoClaim.Claimant);
    }
}
