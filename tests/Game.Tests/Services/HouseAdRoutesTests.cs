using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Game.Tests.Services;

/// <summary>
/// The house adverts lead where they say: a mode's promotion to its level selection, a gun's to the loadout with
/// that gun on show, from whatever menu screen they were pressed; in a level the offer waits for the menu; and a
/// gun the player owns is never advertised.
/// </summary>
public sealed class HouseAdRoutesTests : IDisposable
{
    // Promotions take turns: mode 1, gun 0, mode 2, gun 1 (the Sniper), ...; see HousePromo.
    private const int DeadZone = 2;
    private const int Sniper = 3;
    private const int LastStand = 6;
    private const int M4 = 5;
    private const int Val = 10;

    // The card's action button: pinned to the lower right of the centred card.
    private static readonly Vector2 CardAction = MenuLayout.Centre(UiAnchor.Center,
        (HouseAdsLayout.InterstitialCardSize * 0.5f * new Vector2(1f, -1f)) + HouseAdsLayout.InterstitialActionPosition
        + (HouseAdsLayout.InterstitialActionSize * new Vector2(-0.5f, 0.5f)), HouseAdsLayout.InterstitialActionSize);

    private static readonly Vector2 Banner = new(MenuLayout.Reference.X * 0.5f, MenuLayout.Reference.Y - (HouseAdsLayout.BannerStrip * 0.5f));

    private readonly MenuAdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<int, string> OffersAndScreens => new()
    {
        { 0, "main" },
        { DeadZone, "shop" },
        { Sniper, "settings" },
        { LastStand, "more games" },
        { M4, "privacy page" },
        { Val, "daily reward" },
        { M4, "levels of mode 3" },
    };

    [Theory]
    [MemberData(nameof(OffersAndScreens))]
    public void An_offer_leads_where_it_says_from_any_menu_screen(int offer, string screen)
    {
        MainMenu menu = _f.OpenMenu();
        DailyRewardsInterface rewards = MenuAdsFixture.Find<DailyRewardsInterface>();
        if (screen != "daily reward")
        {
            rewards.Close();
        }
        switch (screen)
        {
            case "shop":
                _f.Press("Shop");
                break;
            case "settings":
                menu.OnSettingBtnClick();
                _f.CloseFullScreen();
                break;
            case "more games":
                menu.MoreGames();
                break;
            case "privacy page":
                menu.OnSettingBtnClick();
                _f.CloseFullScreen();
                menu.OpenPrivacyPolicy();
                break;
            case "levels of mode 3":
                menu.OnPlayBtnClick();
                menu.SelectMode(2);
                menu.ModeNextBtnClick();
                _f.CloseFullScreen();
                break;
        }
        int modeBefore = MenuChoice.Mode();
        HousePromo promo = HousePromo.Pick(offer);

        HouseAdRoutes.Follow(promo);
        _f.Settle();

        AssertAt(menu, promo, modeBefore);
    }

    // An offer is a new way in: the mode choice it passes through leads back to the front screen, not to More Games.
    [Fact]
    public void After_an_offer_taken_on_the_mode_choice_More_Games_opened_the_way_back_leads_to_the_front_screen()
    {
        MainMenu menu = _f.OpenMenu();
        MenuAdsFixture.Find<DailyRewardsInterface>().Close();
        menu.MoreGames();
        menu.MoreGamesToModeChoice();

        HouseAdRoutes.Follow(HousePromo.Pick(DeadZone));
        _f.Settle();
        menu.BackFromLevels();
        menu.BackFromModeChoice();

        Assert.True(menu.mainPanel!.ActiveSelf && menu.Player!.ActiveSelf);
        Assert.False(menu.moreGamesPanel!.ActiveSelf);
    }

    // The card's own button and a click on the banner, as a player presses them.
    [Fact]
    public void The_cards_button_and_the_banner_lead_to_what_they_show()
    {
        MainMenu menu = _f.OpenMenu();
        MenuAdsFixture.Find<DailyRewardsInterface>().Close();
        _f.Ads.ShowInterstitialMediation();
        _f.Settle();
        HousePromo card = ((HouseInterstitial)_f.Ads.myInterstitialMediationAd!).Promo!;

        _f.Click(CardAction);
        _f.Settle();

        Assert.False(_f.House.IsShowingFullScreen);
        AssertAt(menu, card, 0);
        HousePromo banner = ((HouseBanner)_f.Ads.myBannerView!).Promo!;
        int modeBefore = MenuChoice.Mode();
        _f.Click(Banner);
        _f.Settle();
        AssertAt(menu, banner, modeBefore);

        // Once Play is pressed the menu is on its way to the level: the offer waits for the way back.
        menu.OpenStoreAtGun(0);
        menu.OnStorePlayBtnClick();
        _f.CloseFullScreen();
        _f.Click(Banner);
        Assert.True(menu.loadingPanel!.ActiveSelf);
        Assert.Same(((HouseBanner)_f.Ads.myBannerView!).Promo, HouseAdRoutes.Pending);
    }

    // Leaving a level for an advert would throw the fight away: the offer opens when the menu next shows.
    [Fact]
    public void In_a_level_an_offer_waits_for_the_menu_and_says_so()
    {
        _f.OpenMenu();
        MenuChoice.Choose(1, 0);
        Scenes.Load(GameScenes.Gameplay[0]);
        _f.Settle();
        GamePlay play = GamePlay.instance!;
        play.OnPause();
        _f.Settle();
        HousePromo card = ((HouseInterstitial)_f.Ads.myInterstitialMediationAd!).Promo!;

        _f.Click(CardAction);
        _f.Settle();

        Assert.Equal(GameScenes.Gameplay[0], Scenes.Active.Name);
        Assert.True(play.PausePanel!.ActiveSelf);
        Assert.StartsWith("After this mission: ", ShowToast.toastString, StringComparison.Ordinal);
        Assert.Contains(card.Name, ShowToast.toastString, StringComparison.Ordinal);

        MainMenu menu = _f.OpenMenu();
        AssertAt(menu, card, 1);
        Assert.Null(HouseAdRoutes.Pending);
    }

    [Fact]
    public void A_gun_the_player_owns_is_never_advertised_and_a_banner_drops_a_gun_once_bought()
    {
        _f.OpenMenu();
        SavedState.SetFlag(SaveKeys.Gun(1), true);
        var seen = new List<HousePromo>();
        for (int i = 0; i < HousePromo.Count * 2; i++)
        {
            _f.Ads.ShowInterstitialMediation();
            _f.Settle();
            seen.Add(((HouseInterstitial)_f.Ads.myInterstitialMediationAd!).Promo!);
            _f.CloseFullScreen();
        }
        Assert.All(seen, p => Assert.False(p.IsOwned, p.Name + " is owned"));
        Assert.Contains(seen, p => p.Gun == 2);
        Assert.Contains(seen, p => p.Mode == 3 && !p.IsGun);

        var banner = (HouseBanner)_f.Ads.myBannerView!;
        for (int i = 0; i < HousePromo.Count && !banner.Promo!.IsGun; i++)
        {
            _f.Ads.RequestBanner();
            _f.Ads.ShowBannerAd();
            _f.Settle();
            banner = (HouseBanner)_f.Ads.myBannerView!;
        }
        HousePromo shown = banner.Promo!;
        Assert.True(shown.IsGun);
        SavedState.SetFlag(SaveKeys.Gun(shown.Gun), true);
        _f.Ads.ShowBannerAd();
        _f.Host.Step();

        Assert.NotSame(shown, banner.Promo);
        Assert.False(banner.Promo!.IsOwned);
        Assert.True(banner.IsVisible);
    }

    // A mode's offer shows that mode's levels as if chosen; a gun's shows the loadout at that gun, for the mode
    // chosen before (the first mode when none was). Every other screen and the rectangle banner are gone.
    private static void AssertAt(MainMenu menu, HousePromo promo, int modeBefore)
    {
        SceneObject expected;
        if (promo.IsGun)
        {
            expected = menu.storePanel!;
            Assert.Equal(modeBefore == 0 ? 1 : modeBefore, MenuChoice.Mode());
            Store_Script store = MenuAdsFixture.Find<Store_Script>();
            Assert.Equal(promo.Gun, store.num);
            Assert.True(store.Guns[promo.Gun].ActiveSelf);
        }
        else
        {
            Assert.Equal(promo.Mode + 1, MenuChoice.Mode());
            expected = promo.Mode switch
            {
                0 => menu.levelsPanel_1!,
                1 => menu.levelsPanel_2!,
                2 => menu.levelsPanel_3!,
                _ => menu.levelsPanel_4!,
            };
        }
        var shown = new List<string>();
        var screens = new List<SceneObject>
        {
            menu.mainPanel!, menu.ModePanel!, menu.settingPanel!, menu.levelsPanel_1!, menu.levelsPanel_2!, menu.levelsPanel_3!,
            menu.levelsPanel_4!, menu.storePanel!, menu.loadingPanel!, menu.exitPanel!, menu.moreGamesPanel!, menu.privacyPage!.SceneObject,
        };
        screens.AddRange(menu.otherScreens);
        foreach (SceneObject screen in screens)
        {
            if (screen.ActiveInHierarchy)
            {
                shown.Add(screen.Name);
            }
        }
        Assert.Equal(new[] { expected.Name }, shown);
        Assert.False(((HouseBanner)AdsManager.Instance.myRectBannerView!).IsVisible, "the rectangle banner stayed up");
        Assert.True(((HouseBanner)AdsManager.Instance.myBannerView!).IsVisible, "the banner went away");
    }
}
