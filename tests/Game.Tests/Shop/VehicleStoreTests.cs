/*
 * Tests the vehicle store component alone, on a hand-built object with two empty cars and the few
 * widgets it needs, without loading the menu scene. Open assembles and activates it, and the tests
 * then press its arrows and its purchase button by calling the methods. Results are read from the
 * cars shown, the widgets and the save held by ShopFixture.
 */
using Engine.Core;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The vehicle store: toggling between the two cars and the 500-gem purchase.</summary>
public sealed class VehicleStoreTests : System.IDisposable
{
    private readonly ShopFixture _shop = new();
    /// <summary>
    /// Null until Open has run, so each test calls Open before touching it.
    /// </summary>
    private Vehicle_Store _store = null!;

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Toggling_shows_the_price_of_the_car_not_owned_and_back_selects_the_free_one()
    {
        Open();
        Assert.Equal(new[] { 0 }, ShopFixture.Shown(_store.vehicles));
        Assert.True(_store.startBtn!.ActiveSelf);

        _store.onNext();
        Assert.Equal(new[] { 1 }, ShopFixture.Shown(_store.vehicles));
        Assert.Equal("500", _store.price!.Content);
        Assert.True(_store.buyBtn!.ActiveSelf);
        Assert.True(_store.priceImg!.ActiveSelf);
        Assert.False(_store.startBtn.ActiveSelf);
        // Looking at a car that is not owned must not select it: the save still names car 0.
        Assert.Equal(0, _shop.Get(SaveKeys.CurrentVehicle));

        _store.onPrev();
        Assert.Equal(new[] { 0 }, ShopFixture.Shown(_store.vehicles));
        Assert.Equal(0, _shop.Get(SaveKeys.CurrentVehicle));
        Assert.True(_store.startBtn.ActiveSelf);
    }

    /// <summary>
    /// The price is 500, so exactly 500 is enough and leaves 0, while 499 is refused and stays 499.
    /// </summary>
    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(499, false, 499)]
    public void Five_hundred_gems_buy_the_second_car_and_fewer_are_refused_with_a_toast(int gems, bool bought, int left)
    {
        Open();
        _shop.Set(SaveKeys.Gems, gems);
        // Pressed while the free car is on show, this must buy nothing. In the first row it must
        // not spend gems either, or the real purchase below would fail.
        _store.onPurchase();
        Assert.Equal(0, _shop.Get(SaveKeys.Vehicle1));

        _store.onNext();
        _store.onPurchase();
        Assert.Equal(left, _shop.Get(SaveKeys.Gems));
        Assert.Equal(bought ? null : "Not enough gems", ShowToast.toastString);
        Assert.Equal(bought ? 1 : 0, _shop.Get(SaveKeys.Vehicle1));
        Assert.Equal(bought ? 1 : 0, _shop.Get(SaveKeys.CurrentVehicle));
        Assert.Equal(bought, _store.startBtn!.ActiveSelf);
        Assert.Equal(!bought, _store.buyBtn!.ActiveSelf);
    }

    /// <summary>
    /// Car 1 without its flag falls back to 0, and with the flag it stays. Selection 5 matches no
    /// car, so it gives 0 even though car 1 is owned.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 0)]
    public void A_selection_of_a_car_not_owned_or_of_none_opens_on_the_free_one(int stored, int owned, int shown)
    {
        // Saved before Open, because the store takes up the selection as it starts and writes the
        // corrected one back.
        _shop.Set(SaveKeys.CurrentVehicle, stored);
        _shop.Set(SaveKeys.Vehicle1, owned);
        Open();
        Assert.Equal(new[] { shown }, ShopFixture.Shown(_store.vehicles));
        Assert.Equal(shown, _shop.Get(SaveKeys.CurrentVehicle));
    }

    // Off the two cars neither arrow shows one; each leaves its own number, as before it shared the turn.
    [Theory]
    [InlineData(-1, true, 0)]
    [InlineData(-1, false, 1)]
    [InlineData(2, true, 0)]
    [InlineData(2, false, 1)]
    public void An_arrow_pressed_off_the_two_cars_shows_none_and_moves_the_number_its_own_way(int num, bool next, int after)
    {
        Open();
        // Forces a state that the arrows do not reach from Open: no car shown and a number outside
        // 0 to 1. From -1 or 2 alike, next must end on 0 and previous on 1.
        _store.hidevehicles();
        _store.num = num;
        if (next)
        {
            _store.onNext();
        }
        else
        {
            _store.onPrev();
        }
        Assert.Empty(ShopFixture.Shown(_store.vehicles));
        Assert.Equal(after, _store.num);
    }

    private void Open()
    {
        var o = new SceneObject("Vehicle Store");
        // Kept inactive while it is put together, so that the store starts only at the last line,
        // when its cars and widgets are in place.
        o.SetActive(false);
        _store = o.AddComponent<Vehicle_Store>();
        for (int i = 0; i < 2; i++)
        {
            var car = new SceneObject("Car " + i);
            // Hidden from the start, so any car found showing was shown by the store.
            car.SetActive(false);
            _store.vehicles.Add(car);
        }
        _store.startBtn = new SceneObject("Start");
        _store.buyBtn = new SceneObject("Buy");
        _store.priceImg = new SceneObject("Tag");
        _store.price = UiKit.Label(_shop.Canvas, "Price", "", UiAnchor.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(50f));
        o.SetActive(true);
    }
}
