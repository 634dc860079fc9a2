/*
 * Drives a Store_Script, built by hand on a headless engine, and checks both what it displays and
 * what it writes to the save. Each test starts with Open, which seeds the save, wires the controls
 * while the store's object is inactive and then activates it. After that the tests call the
 * store's handlers directly, with no clicks simulated, and read results from gun objects, labels,
 * sprites and bars, or from the save through the fixture. xUnit creates a new instance for each
 * case, so no case sees another's store.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The gun store: opening, browsing with its wrap and stat bars, buying, the video unlock.</summary>
public sealed class GunStoreTests : System.IDisposable
{
    private readonly ShopFixture _shop = new();
    /// <summary>
    /// Two separate sprite instances, since the highlight is checked by reference with Assert.Same:
    /// the thumbnail of the gun on display holds this one, the others hold _other.
    /// </summary>
    private readonly Sprite _selected = SpriteFactory.White();
    private readonly Sprite _other = SpriteFactory.Circle();
    private Store_Script _store = null!;

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void Opening_shows_the_selected_gun_with_start_and_the_bars_ease_towards_its_stats()
    {
        // Gun 3 is both owned and current, so the store offers start and not buy.
        Open(currentGun: 3, owned: new[] { 0, 3 });
        Assert.Equal(new[] { 3 }, ShopFixture.Shown(_store.Guns));
        Assert.Equal("Machine Gun", _store.GunName!.Content);
        Assert.True(_store.startBtn!.ActiveSelf);
        Assert.False(_store.buyBtn!.ActiveSelf);
        Assert.Same(_selected, _store.ButtonImgs[3].Sprite);
        Assert.Same(_other, _store.ButtonImgs[0].Sprite);

        // Five of the fixture's 0.01 s frames. Each frame closes 4 × 0.01 = 0.04 of the remaining
        // gap, leaving 0.96^5 ≈ 0.815 of it, so the power bar stands at about 0.55 × 0.185 ≈
        // 0.102.
        _shop.Host.Step(5);
        // Four per second of the way: after 0.05 s a bar from 0 covers 1 − 0.96^5 of it.
        Assert.Equal(0.55f * (1f - System.MathF.Pow(0.96f, 5)), _store.powerImg!.FillAmount, 3);
        // Easing only approaches its target: after 305 frames about 0.96^305, less than 0.00001 of
        // the way, is left. That is why the bars are compared with a tolerance and not exactly.
        _shop.Host.Step(300);
        Assert.Equal(new Vector3(0.55f, 0.6f, 0.75f), Bars(), new Tolerance());
    }

    /// <summary>
    /// Row one steps 7 to 0, which is owned, so the selection follows to 0. Row two steps 0 back to
    /// 7, which isn't owned, so 7 is shown while currentGun stays 0. Row three is the same step
    /// with 7 owned, and the selection becomes 7.
    /// </summary>
    public static TheoryData<int, bool, int, int, int> Wraps => new()
    {
        // from, next (else previous), gun shown, currentGun after, when gun 7 is owned (1) or not (0)
        { 7, true, 0, 0, 0 },
        { 0, false, 7, 0, 0 },
        { 0, false, 7, 7, 1 },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Browsing_wraps_from_7_to_0_and_from_0_to_7_selecting_only_an_owned_gun(int from, bool next, int shown, int selected, int ownsSeven)
    {
        Open(currentGun: from, owned: ownsSeven == 1 ? new[] { 0, 7 } : new[] { 0 });
        if (from == 7 && ownsSeven == 0)
        {
            // Only the first row gets here: it opens on gun 7 without owning it. Writing 0 after
            // Open makes sure the gun counts as unowned when browsing starts, whatever opening did
            // with its key.
            _shop.Set(SaveKeys.Gun(7), 0);
        }
        if (next)
        {
            _store.onNext();
        }
        else
        {
            _store.onPrev();
        }
        Assert.Equal(new[] { shown }, ShopFixture.Shown(_store.Guns));
        Assert.Equal(selected, _shop.Get(SaveKeys.CurrentGun));
        Assert.Equal(shown, _store.num);
        // Start is offered only while the gun shown is also the selected one. In row two 7 is
        // shown and 0 selected, so the button must be hidden.
        Assert.Equal(shown == selected, _store.startBtn!.ActiveSelf);
    }

    [Fact]
    public void Browsing_onto_an_unowned_gun_keeps_the_selection_and_shows_its_price()
    {
        Open(currentGun: 3, owned: new[] { 0, 3 });
        // Steps from 3 to 4, which is missing from the owned list.
        _store.onNext();
        Assert.Equal(3, _shop.Get(SaveKeys.CurrentGun));
        Assert.True(_store.buyBtn!.ActiveSelf);
        Assert.False(_store.startBtn!.ActiveSelf);
        Assert.Equal("10000", PriceText(4));
    }

    // The way to a gun: "next" / "prev" from the opening gun, or "thumb" for its thumbnail.
    public static TheoryData<string, int, int, int> Displays => new()
    {
        // how, from, times, gun on display (guns 0, 2 and 4 owned)
        { "next", 0, 2, 2 },
        { "next", 2, 1, 3 },
        { "prev", 4, 1, 3 },
        { "prev", 4, 2, 2 },
        { "prev", 0, 1, 7 },
        { "next", 4, 4, 0 },
        { "thumb", 0, 6, 6 },
        { "thumb", 0, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Displays))]
    public void The_name_the_highlight_and_the_bars_describe_the_gun_on_display_however_it_was_reached(string how, int from, int times, int shown)
    {
        // Every starting gun in the table is among these three, while several of the guns reached,
        // such as 3, 6 and 7, are not, so both owned and unowned guns are displayed.
        Open(currentGun: from, owned: new[] { 0, 2, 4 });
        // Browses one step at a time, so "next" from 4 four times passes 5, 6 and 7 and wraps to
        // 0. For "thumb" the loop doesn't run, because times then holds the thumbnail's index and
        // not a count.
        for (int i = 0; i < times && how != "thumb"; i++)
        {
            if (how == "next")
            {
                _store.onNext();
            }
            else
            {
                _store.onPrev();
            }
        }
        if (how == "thumb")
        {
            _store.Select_Gun(times);
        }

        Assert.Equal(new[] { shown }, ShopFixture.Shown(_store.Guns));
        Assert.Equal(Guns.All[shown].Name, _store.GunName!.Content);
        for (int i = 0; i < 8; i++)
        {
            // The highlight follows the gun on display, not the saved selection: after one "next"
            // from gun 2, thumbnail 3 is lit although gun 3 isn't owned.
            Assert.Same(i == shown ? _selected : _other, _store.ButtonImgs[i].Sprite);
        }
        // One gun's own bars whichever way it was reached (gun 3 by next and by previous alike).
        GunBars bars = Guns.All[shown].Bars;
        // Compares the values the bars are heading for, not their current fill, so no frames have
        // to be stepped and exact equality holds.
        Assert.Equal(new Vector3(bars.Power, bars.Capacity, bars.Damage), Targets());
    }

    [Fact]
    public void Cash_equal_to_the_price_buys_the_gun_selects_and_highlights_it_and_too_little_is_refused_with_a_toast()
    {
        Open(currentGun: 0, owned: new[] { 0 });
        // Exactly the price of gun 1, which tests the boundary: the purchase must go through and
        // leave 0.
        _shop.Set(SaveKeys.Cash, 5000);
        _store.Select_Gun(1);
        Assert.True(_store.buyBtn!.ActiveSelf);

        _store.onPurchase();
        Assert.Null(ShowToast.toastString);
        Assert.Equal(0, _shop.Get(SaveKeys.Cash));
        Assert.Equal(1, _shop.Get(SaveKeys.Gun(1)));
        Assert.Equal(1, _shop.Get(SaveKeys.CurrentGun));
        // Children 2 and 3 are the price and the lock, in the order Open adds them; both must
        // disappear once the gun is owned.
        Assert.False(_store.ButtonImgs[1].Transform.GetChild(2).SceneObject.ActiveSelf);
        Assert.False(_store.ButtonImgs[1].Transform.GetChild(3).SceneObject.ActiveSelf);
        Assert.Same(_selected, _store.ButtonImgs[1].Sprite);
        Assert.True(_store.startBtn!.ActiveSelf);
        Assert.False(_store.buyBtn.ActiveSelf);

        // Too little cash buys nothing and says why; gun 0 buys nothing.
        _store.Select_Gun(2);
        // The first purchase used up the cash, so this one is tried with 0.
        _store.onPurchase();
        Assert.Equal(0, _shop.Get(SaveKeys.Gun(2)));
        Assert.Equal("Not enough cash", ShowToast.toastString);
        _store.Select_Gun(0);
        _store.onPurchase();
        Assert.Equal(0, _shop.Get(SaveKeys.Cash));
    }

    [Fact]
    public void The_gun_video_counts_down_and_unlocks_the_gun_shown()
    {
        Open(currentGun: 0, owned: new[] { 0 });
        // Two videos are still to be watched for gun 6.
        _shop.Set(SaveKeys.GunVideos(6), 2);
        _store.Select_Gun(6);
        _store.WatchVideo();
        AdsManager.Instance.OnRewardedVideoComplete();
        Assert.Equal(1, _shop.Get(SaveKeys.GunVideos(6)));
        Assert.Equal(0, _shop.Get(SaveKeys.Gun(6)));
        // A second completion without another WatchVideo must change nothing: one request pays for
        // one completion, so the count stays at 1.
        AdsManager.Instance.OnRewardedVideoComplete();
        Assert.Equal(1, _shop.Get(SaveKeys.GunVideos(6)));

        // The last video needed. It makes gun 6 owned and also selects it, as a purchase would.
        _store.WatchVideo();
        AdsManager.Instance.OnRewardedVideoComplete();
        Assert.Equal(1, _shop.Get(SaveKeys.Gun(6)));
        Assert.Equal(6, _shop.Get(SaveKeys.CurrentGun));
        Assert.True(_store.startBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-3)]
    public void A_selected_gun_outside_the_list_opens_on_gun_0(int stored)
    {
        // Neither 9 nor -3 is an index into the eight guns. The store has to fall back to gun 0
        // and write that back to the save.
        Open(currentGun: stored, owned: new[] { 0 });
        Assert.Equal(new[] { 0 }, ShopFixture.Shown(_store.Guns));
        Assert.Equal(0, _shop.Get(SaveKeys.CurrentGun));
        // Goes 0, 1, 0, 7. Ending on 7 shows that browsing counts from gun 0 and not from the
        // stored number.
        _store.onNext();
        _store.onPrev();
        _store.onPrev();
        Assert.Equal(7, _store.num);
    }

    /// <summary>
    /// Builds the store and leaves it running in _store. The save is written before activation, so
    /// the store starts from these values; anything a test sets afterwards is seen only by later
    /// handler calls.
    /// </summary>
    private void Open(int currentGun, int[] owned)
    {
        foreach (int gun in owned)
        {
            _shop.Set(SaveKeys.Gun(gun), 1);
        }
        _shop.Set(SaveKeys.CurrentGun, currentGun);
        var o = new SceneObject("Gun Store");
        // Kept inactive until the last line, so that the component doesn't start before its
        // sprites, buttons, lists and bars are assigned.
        o.SetActive(false);
        _store = o.AddComponent<Store_Script>();
        _store.SelectedImg = _selected;
        _store.DisableImg = _other;
        _store.startBtn = new SceneObject("Start");
        _store.buyBtn = new SceneObject("Buy");
        _store.GunName = UiKit.Label(_shop.Canvas, "Name", "", UiAnchor.Center, Vector2.Zero, new Vector2(100f, 30f));
        for (int i = 0; i < 8; i++)
        {
            var gun = new SceneObject("Gun " + i);
            // Guns start hidden, so one that Shown reports was switched on by the store.
            gun.SetActive(false);
            _store.Guns.Add(gun);
            Image thumb = UiKit.Image(_shop.Canvas, "Thumb " + i, UiAnchor.Center, Vector2.Zero, new Vector2(50f), Color.White);
            // The order of these four children matters: picture 0, name 1, price 2, lock 3.
            // PriceText and the purchase test find them by index.
            UiKit.Rect(thumb.Transform, "Picture", UiAnchor.Center, Vector2.Zero, new Vector2(10f));
            UiKit.Rect(thumb.Transform, "Name", UiAnchor.Center, Vector2.Zero, new Vector2(10f));
            UiKit.Label(thumb.Transform, "Price", "", UiAnchor.Center, Vector2.Zero, new Vector2(10f));
            UiKit.Rect(thumb.Transform, "Lock", UiAnchor.Center, Vector2.Zero, new Vector2(10f));
            _store.ButtonImgs.Add(thumb);
        }
        _store.powerImg = UiKit.ProgressBar(_shop.Canvas, "Power", UiAnchor.Center, Vector2.Zero, new Vector2(100f, 10f));
        _store.capacityImg = UiKit.ProgressBar(_shop.Canvas, "Capacity", UiAnchor.Center, Vector2.Zero, new Vector2(100f, 10f));
        _store.damageImg = UiKit.ProgressBar(_shop.Canvas, "Damage", UiAnchor.Center, Vector2.Zero, new Vector2(100f, 10f));
        o.SetActive(true);
    }

    private string PriceText(int gun) => _store.ButtonImgs[gun].Transform.GetChild(2).SceneObject.GetComponent<Text>()!.Content;

    private Vector3 Targets() => new(_store.power, _store.capacity, _store.damage);

    private Vector3 Bars() => new(_store.powerImg!.FillAmount, _store.capacityImg!.FillAmount, _store.damageImg!.FillAmount);

    private sealed class Tolerance : System.Collections.Generic.IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Measures the distance between the whole vectors, so the errors of the three bars
        /// together must stay below 0.001.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal though their own hashes may differ, so a
        /// constant is what keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
