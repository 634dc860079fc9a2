/*
 * Checks how shop tabs sell, preview and unlock costumes, through the saved numbers, the button
 * labels and the models left visible. A test takes a tab from ShopFixture, writes gems, counters
 * or owned flags, activates the tab and usually calls UpdateInfo to redraw it. Video unlocks take
 * two calls: OnVideoBtnClick remembers the item, then RewardForMobile pays for it. One test goes
 * through ShopVideoClaim and AdsManager instead, to see which tab gets the reward. Some model
 * changes appear only after the host has stepped.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Core;
using Halyard.UI;
using Xunit;

namespace Game.Tests.Shop;

/// <summary>The costume categories' rules, on a shirt tab and a gloves tab built as the scene builds them.</summary>
public sealed class CostumeChangerTests : System.IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a seeded fixture; Dispose then releases whichever is
    /// current.
    /// </summary>
    private ShopFixture _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void A_fresh_install_owns_item_0_prices_the_others_and_writes_the_starting_video_counts_once()
    {
        // The default fixture is released before its replacement is built, so the two do not
        // overlap.
        _shop.Dispose();
        _shop = new ShopFixture(seeded: true);
        ShirtChanger shirts = _shop.Shirts(13, out _);
        // Changed before the tab is activated, so the label must show the stored 9 and not a
        // starting value.
        _shop.Set(SaveKeys.ShirtVideos(2), 9);
        shirts.SceneObject.SetActive(true);
        shirts.UpdateInfo();

        Assert.Equal(new[] { 0 }, ShopFixture.Shown(shirts.Shirts));
        Assert.Equal(new[] { "Purchased", "10", "15", "25", "40", "50", "70", "100", "200", "400", "600", "800", "1000" },
            shirts.Btns.Select(ShopWidgets.LabelOf));
        Assert.Equal("2", ShopWidgets.LabelOf(shirts.videoBtns[1]));
        Assert.Equal("9", ShopWidgets.LabelOf(shirts.videoBtns[2]));
        Assert.Equal("7", ShopWidgets.LabelOf(shirts.videoBtns[12]));
        Assert.Equal(1, _shop.Get(ShopKeys.VideoCountsSet));
        foreach (CostumeCategory category in CostumeCategory.All)
        {
            for (int i = 0; i < category.Count; i++)
            {
                // A counter at 0 could not be worked down to an unlock, since a reward at 0
                // changes nothing, so each item needs a positive start.
                Assert.True(_shop.Get(category.VideosKey(i)) > 0, category.Name + " item " + i + " has no video count");
            }
        }
        for (int gun = 0; gun < 8; gun++)
        {
            Assert.True(_shop.Get(SaveKeys.GunVideos(gun)) > 0);
        }

        // Written once: a counter used up stays used up.
        _shop.Set(SaveKeys.ShirtVideos(1), 0);
        // VideoCountsSet is already 1, so this call must leave the used-up counter at 0 rather
        // than fill it again.
        ShopVideoCounts.SeedOnce();
        Assert.Equal(0, _shop.Get(SaveKeys.ShirtVideos(1)));
    }

    [Fact]
    public void A_counter_never_written_reads_0_and_its_video_reward_changes_nothing()
    {
        ShirtChanger shirts = _shop.Shirts(13, out _);
        shirts.SceneObject.SetActive(true);
        shirts.UpdateInfo();
        // Item 0 is skipped because it is owned from the start and has no videos left to count.
        Assert.All(shirts.videoBtns.Skip(1), b => Assert.Equal("0", ShopWidgets.LabelOf(b)));

        shirts.OnVideoBtnClick(4);
        shirts.RewardForMobile();
        Assert.Equal(0, _shop.Get(SaveKeys.ShirtVideos(4)));
        Assert.Equal(0, _shop.Get(SaveKeys.Shirt(4)));
        Assert.Null(ShowToast.toastString);
    }

    /// <summary>
    /// Item 1 costs 10 and item 12 costs 1000. Each is tried with the exact price, which leaves 0,
    /// and with one gem less, which is refused and takes nothing. A negative balance is refused as
    /// well and stays as it was.
    /// </summary>
    public static TheoryData<int, int, bool, int> Purchases => new()
    {
        // gems, item, bought, gems after
        { 10, 1, true, 0 },
        { 9, 1, false, 9 },
        { 1000, 12, true, 0 },
        { 999, 12, false, 999 },
        { -50, 1, false, -50 },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_needs_at_least_the_price_in_gems(int gems, int item, bool bought, int after)
    {
        ShirtChanger shirts = _shop.Shirts(13, out _);
        _shop.Set(SaveKeys.Gems, gems);
        // A selected shirt other than 0 shows that a refused purchase goes back to the saved
        // choice, not to the default.
        _shop.Set(SaveKeys.CurrentShirt, 3);
        shirts.SceneObject.SetActive(true);

        shirts.PurchaseShirt(item);

        Assert.Equal(after, _shop.Get(SaveKeys.Gems));
        Assert.Equal(bought ? 1 : 0, _shop.Get(SaveKeys.Shirt(item)));
        Assert.Equal(bought ? item : 3, _shop.Get(SaveKeys.CurrentShirt));
        // Without the gems the preview gives way to the selected shirt again.
        Assert.Equal(new[] { bought ? item : 3 }, ShopFixture.Shown(shirts.Shirts));
        Assert.Equal(bought ? "Purchased" : shirts.Category.PriceText(item), ShopWidgets.LabelOf(shirts.Btns[item]));
        // A bought item's button stops responding, while a refused one stays usable for another
        // try.
        Assert.Equal(!bought, shirts.Btns[item].GetComponent<BaseButton>()!.IsInteractable());
        Assert.Equal(bought ? null : "Not enough gems", ShowToast.toastString);
    }

    [Fact]
    public void Gloves_beyond_the_starting_pair_have_no_price_and_unlock_by_videos_under_their_capitalised_key()
    {
        GlovesChanger gloves = _shop.Gloves(3);
        _shop.Set(SaveKeys.Gems, 10000);
        // One video left, so the single reward further down is enough to unlock the pair.
        _shop.Set(SaveKeys.GlovesVideos(1), 1);
        gloves.SceneObject.SetActive(true);
        gloves.UpdateInfo();
        // The starting pair is owned, so the tab's one lock is gone from the first refresh.
        Assert.Equal("Purchased", ShopWidgets.LabelOf(gloves.Btns[0].SceneObject));
        Assert.False(gloves.LockImg!.ActiveSelf);
        Assert.Equal("-", ShopWidgets.LabelOf(gloves.Btns[1].SceneObject));
        // The video label shows a dash although the counter holds 1, so for gloves the label does
        // not tell how many videos remain.
        Assert.Equal("-", ShopWidgets.LabelOf(gloves.videoBtns[1].SceneObject));

        // Neither call may spend any of the 10000 gems: pair 0 is already owned and pair 1 has no
        // price.
        gloves.PurchaseGloves(0);
        gloves.PurchaseGloves(1);
        Assert.Equal(10000, _shop.Get(SaveKeys.Gems));
        Assert.Equal(0, _shop.Get(SaveKeys.Gloves(1)));

        gloves.OnVideoBtnClick(1);
        gloves.RewardForMobile();
        // Keys are spelled out here instead of taken from SaveKeys, which pins the capital in one
        // and the lower case in the other. Changing either spelling would cut existing saves off
        // from their gloves.
        Assert.Equal(1, _shop.Get("Gloves1"));
        Assert.Equal(0, _shop.Get("gloves1videos"));
        Assert.Equal(1, _shop.Get(SaveKeys.CurrentGloves));
    }

    [Fact]
    public void Videos_count_down_3_to_2_then_1_unlocks_selects_shows_and_toasts()
    {
        ShirtChanger shirts = _shop.Shirts(13, out List<SceneObject> cards);
        _shop.Set(SaveKeys.ShirtVideos(5), 3);
        shirts.SceneObject.SetActive(true);
        shirts.UpdateInfo();

        shirts.OnVideoBtnClick(5);
        shirts.RewardForMobile();
        Assert.Equal(2, _shop.Get(SaveKeys.ShirtVideos(5)));
        Assert.Equal("2", ShopWidgets.LabelOf(shirts.videoBtns[5]));
        Assert.Equal(0, _shop.Get(SaveKeys.Shirt(5)));
        Assert.Null(ShowToast.toastString);

        // The counter is moved straight to 1 to skip a round. Item 5 is still the one pressed
        // last, so the reward needs no second click.
        _shop.Set(SaveKeys.ShirtVideos(5), 1);
        shirts.RewardForMobile();
        Assert.Equal(0, _shop.Get(SaveKeys.ShirtVideos(5)));
        Assert.Equal(1, _shop.Get(SaveKeys.Shirt(5)));
        Assert.Equal(5, _shop.Get(SaveKeys.CurrentShirt));
        Assert.Equal("Claimed", ShopWidgets.LabelOf(shirts.videoBtns[5]));
        Assert.Equal("Purchased", ShopWidgets.LabelOf(shirts.Btns[5]));
        // These lookups go by child position: 1 on both buttons and 3 on the card. Reordering the
        // children of a card or button breaks them.
        Assert.False(ShopWidgets.Child(shirts.videoBtns[5], 1)!.SceneObject.ActiveSelf);
        Assert.False(ShopWidgets.Child(shirts.Btns[5], 1)!.SceneObject.ActiveSelf);
        Assert.False(ShopWidgets.Child(cards[5], 3)!.SceneObject.ActiveSelf);
        Assert.Equal("New Shirt Unlocked Successfully", ShowToast.toastString);
        // The unlocked shirt is shown once the main-thread queue runs.
        Assert.Empty(ShopFixture.Shown(shirts.Shirts));
        _shop.Host.Step(2);
        Assert.Equal(new[] { 5 }, ShopFixture.Shown(shirts.Shirts));
    }

    [Fact]
    public void A_completed_video_pays_only_the_category_pressed_last_and_only_once()
    {
        ShirtChanger shirts = _shop.Shirts(13, out _);
        CapChanger caps = _shop.Caps(12);
        _shop.Set(SaveKeys.ShirtVideos(1), 3);
        _shop.Set(SaveKeys.CapVideos(1), 3);
        shirts.SceneObject.SetActive(true);
        caps.SceneObject.SetActive(true);
        _shop.Host.Step(1);

        caps.OnVideoBtnClick(1);
        ShopVideoClaim.Request(caps);
        shirts.OnVideoBtnClick(1);
        // The later request replaces the one made for caps, so shirts alone are paid although both
        // buttons were pressed.
        ShopVideoClaim.Request(shirts);
        AdsManager.Instance.OnRewardedVideoComplete();
        // The first completion takes the shirt counter from 3 to 2 and uses up the claim; the
        // second finds nothing to pay.
        AdsManager.Instance.OnRewardedVideoComplete();
        Assert.Equal(2, _shop.Get(SaveKeys.ShirtVideos(1)));
        Assert.Equal(3, _shop.Get(SaveKeys.CapVideos(1)));

        // A claim ends with its tab: a later video elsewhere pays nothing here.
        ShopVideoClaim.Request(caps);
        caps.SceneObject.SetActive(false);
        AdsManager.Instance.OnRewardedVideoComplete();
        Assert.Equal(3, _shop.Get(SaveKeys.CapVideos(1)));
    }

    [Fact]
    public void A_preview_of_an_item_not_owned_changes_nothing_saved_and_the_tab_shows_the_selection_again()
    {
        ShirtChanger shirts = _shop.Shirts(13, out _);
        _shop.Set(SaveKeys.CurrentShirt, 2);
        shirts.SceneObject.SetActive(true);

        shirts.ShowShirt(7);
        // The preview needs the host to step before the model shows, and the saved selection stays
        // at 2 meanwhile.
        _shop.Host.Step(2);
        Assert.Equal(new[] { 7 }, ShopFixture.Shown(shirts.Shirts));
        Assert.Equal(2, _shop.Get(SaveKeys.CurrentShirt));

        shirts.UpdateInfo();
        Assert.Equal(new[] { 2 }, ShopFixture.Shown(shirts.Shirts));
    }

    [Fact]
    public void An_owned_flag_of_2_reads_as_owned_in_the_labels_but_a_preview_does_not_select_it()
    {
        ShirtChanger shirts = _shop.Shirts(13, out _);
        _shop.Set(SaveKeys.Shirt(4), 2);
        // Labels accept 2 as owned, but showing an item also selects it only when its flag is 1.
        // So shirt 4 leaves the selection at 0, while shirt 6 becomes the current one.
        _shop.Set(SaveKeys.Shirt(6), 1);
        shirts.SceneObject.SetActive(true);
        shirts.UpdateInfo();
        Assert.Equal("Purchased", ShopWidgets.LabelOf(shirts.Btns[4]));
        Assert.Equal("Claimed", ShopWidgets.LabelOf(shirts.videoBtns[4]));

        shirts.ShowShirt(4);
        Assert.Equal(0, _shop.Get(SaveKeys.CurrentShirt));
        shirts.ShowShirt(6);
        Assert.Equal(6, _shop.Get(SaveKeys.CurrentShirt));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(13)]
    [InlineData(-7)]
    public void A_worn_item_of_none_or_beyond_the_list_shows_no_shirt(int stored)
    {
        ShirtChanger shirts = _shop.Shirts(13, out _);
        _shop.Set(SaveKeys.CurrentShirt, stored);
        shirts.SceneObject.SetActive(true);

        shirts.UpdateInfo();
        Assert.Empty(ShopFixture.Shown(shirts.Shirts));
        shirts.OnVideoBtnClick(40);
        _shop.Set(SaveKeys.ShirtVideos(40), 1);
        shirts.RewardForMobile();
        // Item 40 is outside the list, so the reward leaves its counter at 1 instead of counting
        // down and unlocking.
        Assert.Equal(1, _shop.Get(SaveKeys.ShirtVideos(40)));
        shirts.ShowShirt(40);
        shirts.PurchaseShirt(-2);
        _shop.Host.Step(2);
        // Neither showing item 40 nor buying item -2 may throw or overwrite the stored selection,
        // even though that value is itself out of range.
        Assert.Equal(stored, _shop.Get(SaveKeys.CurrentShirt));
    }
}
