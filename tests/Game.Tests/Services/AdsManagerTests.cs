/*
 * Drives an AdsManager on the house ad provider in a headless engine and checks what gets shown,
 * paid, toasted and logged. A test starts the manager in a named scene through AdsFixture, moves
 * simulated time with Settle or WatchToTheEnd, then reads the manager's public state, the saved
 * cash, the toast text or the log. Timing decides most outcomes: an advert can show after its load
 * has had time to answer, so Start leaves loads pending while StartLoaded waits for them. Static
 * switches such as HouseAds.FailLoads and App.Clock act from the moment they are set, so where a
 * test sets them is part of the scenario.
 */
using System;
using System.Linq;
using Engine.Core;
using Xunit;

namespace Game.Tests.Services;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own
    /// engine, save and manager.
    /// </summary>
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Adds the manager by hand because AdsFixture.Start would step a frame before the first
    /// ShowBannerAd call.
    /// </summary>
    [Fact]
    public void The_first_banner_show_before_any_banner_only_requests_one_and_the_next_show_shows_it()
    {
        _f.Load(MainMenuScene.Name);
        AdsManager ads = new SceneObject("Ads").AddComponent<AdsManager>();

        ads.ShowBannerAd();
        // The load has had time to finish here, so a hidden banner shows that loading alone does
        // not reveal it.
        _f.Settle();
        Assert.False(Banner(ads.myBannerView).IsVisible);

        ads.ShowBannerAd();
        Assert.True(Banner(ads.myBannerView).IsVisible);
        ads.HideBannerAd();
        Assert.False(Banner(ads.myBannerView).IsVisible);
    }

    [Fact]
    public void A_banner_changing_its_promotion_draws_each_once_and_then_switches_between_them()
    {
        // Half a second per promotion lets the loop below see twelve periods in 6 simulated
        // seconds.
        HouseAds.BannerRefreshSeconds = 0.5f;
        _f.Load(MainMenuScene.Name);
        AdsManager ads = new SceneObject("Ads").AddComponent<AdsManager>();
        ads.ShowBannerAd();
        _f.Settle();
        ads.ShowBannerAd();
        HouseBanner banner = Banner(ads.myBannerView);
        Transform layer = EngineObject.FindObject("House Banners")!.Transform;

        var seen = new System.Collections.Generic.HashSet<HousePromo>();
        // Each pass samples the promotion and then waits one refresh period, which also gives each
        // promotion in the rotation a chance to be drawn before the snapshot of the layer.
        for (int i = 0; i < 12; i++)
        {
            seen.Add(banner.Promo!);
            _f.Host.RunSeconds(0.5f);
        }
        Transform[] drawn = layer.Children.ToArray();
        HousePromo now = banner.Promo!;
        // 5.25 s is ten and a half periods, so the second look falls between two changes rather
        // than on one. In a fixed rotation, a number of changes divisible by the promotion count
        // would land on the same promotion again and break the NotSame check below.
        _f.Host.RunSeconds(5.25f);

        // Other banners share the layer; what counts is that changing pictures builds none once each was drawn.
        Assert.True(seen.Count > 1, "the banner kept one promotion");
        // Compares the children one by one and in order, so an object added, removed or rebuilt
        // during the ten further changes fails here.
        Assert.Equal(drawn, layer.Children.ToArray());
        Assert.True(banner.IsVisible);
        Assert.NotSame(now, banner.Promo);
    }

    /// <summary>
    /// Uses Start, not StartLoaded, so the rectangle banner has been requested at start-up but has
    /// not answered when it is first shown.
    /// </summary>
    [Fact]
    public void The_rectangle_banner_shown_before_it_loads_stays_hidden_without_a_new_request_and_shows_once_loaded()
    {
        AdsManager ads = _f.Start(MainMenuScene.Name);
        IBannerView? first = ads.myRectBannerView;

        ads.ShowRectBannerAd();
        _f.Settle();

        // The same object means the early show made no second request. That show is not remembered
        // either: the banner stays hidden after loading until it is asked for again.
        Assert.Same(first, ads.myRectBannerView);
        Assert.True(ads.isRectBannerAdLoaded);
        Assert.False(Banner(ads.myRectBannerView).IsVisible);
        ads.ShowRectBannerAd();
        Assert.True(Banner(ads.myRectBannerView).IsVisible);
        Assert.Equal((AdsManager.RectBannerSize, AdPosition.BottomLeft), (Banner(ads.myRectBannerView).Size, Banner(ads.myRectBannerView).Position));
    }

    /// <summary>
    /// From a balance of 250 the menu case ends at 1250 with a toast, and the level case stays at
    /// 250 with none. The listener is told once in both.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", 1000, "1000 Cash Received")]
    [InlineData("GamePlay", 0, null)]
    public void A_video_watched_to_the_end_pays_1000_cash_only_in_the_main_menu_and_tells_the_listeners_everywhere(string scene, int paid, string? toast)
    {
        AdsManager ads = _f.StartLoaded(scene);
        SavedState.SetInt(SaveKeys.Cash, 250);
        int earned = 0;
        // Starts at a balance the save cannot hold here, so a listener that never ran cannot pass
        // for one that saw some cash.
        int cashWhenTold = -1;
        ads.RewardedVideoEarned += () =>
        {
            earned++;
            cashWhenTold = _f.Cash;
        };

        ads.ShowRewardedVideoAd();
        _f.WatchToTheEnd();

        Assert.Equal(250 + paid, _f.Cash);
        Assert.Equal(toast, ShowToast.toastString);
        // The listeners hear after the manager's own credit.
        Assert.Equal((1, 250 + paid), (earned, cashWhenTold));
        Assert.True(ads.isVideoCompleted);
        Assert.False(_f.House.IsShowingFullScreen);
    }

    [Fact]
    public void A_video_closed_before_its_end_is_a_skip_that_pays_nothing_and_loads_the_next_video()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        int earned = 0;
        ads.RewardedVideoEarned += () => earned++;

        ads.ShowRewardedVideoAd();
        // Must stay shorter than HouseAdArt.VideoSeconds, or the press would close a finished
        // video and the reward would be due.
        _f.Host.RunSeconds(2f);
        _f.PressClose();

        Assert.Equal("On Rewarded Video Skipped", ShowToast.toastString);
        Assert.Equal((0, 0), (_f.Cash, earned));
        // Closing drops the loaded flag at once. The replacement was requested by the manager
        // itself, so letting time pass is enough to raise it again.
        Assert.False(ads.isRewardedVideoAdLoaded);
        _f.Settle();
        Assert.True(ads.isRewardedVideoAdLoaded);

        // The next video pays as usual.
        ads.ShowRewardedVideoAd();
        _f.WatchToTheEnd();
        Assert.Equal(1000, _f.Cash);
    }

    /// <summary>
    /// Calls the reward handler directly, without playing a video. 2147483637 plus 1000 is 990 past
    /// int.MaxValue, and plain int addition would turn it into a negative balance.
    /// </summary>
    [Fact]
    public void A_huge_balance_is_held_at_the_largest_amount_rather_than_wrapping_round()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        SavedState.SetInt(SaveKeys.Cash, int.MaxValue - 10);

        ads.OnRewardedVideoComplete();

        Assert.Equal(int.MaxValue, _f.Cash);
    }

    [Theory]
    [InlineData("MainMenu", "No Video Available")]
    [InlineData("Splash", null)]
    public void A_failed_video_load_tells_the_player_outside_the_splash_and_is_not_retried(string scene, string? toast)
    {
        // Set before the manager starts, so the start-up load fails too and no video is ready when
        // the player asks for one.
        HouseAds.FailLoads = true;
        AdsManager ads = _f.StartLoaded(scene);
        // Cleared after start-up, so a text found later comes from the show request.
        ShowToast.toastString = null;

        ads.ShowRewardedVideoAd();
        _f.Settle();

        Assert.Equal(toast, ShowToast.toastString);
        Assert.False(ads.isRewardedVideoAdLoaded);
        // Nothing is waiting at the provider once the failed load has answered, which is how the
        // missing retry is seen.
        Assert.Equal(0, _f.House.PendingCount);
        Assert.Contains("Adapter: HouseAds not ready.", _f.AdsLines);
    }

    // Nobody asked for the start-up load nor for the reload after a video: their failures are not the player's news.
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    public void Failed_video_loads_the_player_did_not_ask_for_show_no_toast(string scene)
    {
        // The first half covers the start-up load, which fails here without a toast.
        HouseAds.FailLoads = true;
        AdsManager ads = _f.StartLoaded(scene);
        Assert.Null(ShowToast.toastString);

        // One good load is needed to have a video to close. Failures are switched on again while
        // that video is up, so the load they hit is the reload that follows the close.
        HouseAds.FailLoads = false;
        ads.RequestRewardedVideo();
        _f.Settle();
        ads.ShowRewardedVideoAd();
        HouseAds.FailLoads = true;
        _f.PressClose();
        _f.Settle();

        // The skip's own toast is still the last one; a toast for the failed reload would have
        // replaced it.
        Assert.Equal("On Rewarded Video Skipped", ShowToast.toastString);
        Assert.False(ads.isRewardedVideoAdLoaded);
    }

    [Fact]
    public void A_closed_interstitial_is_replaced_by_a_new_one_that_loads_at_once()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        IInterstitialAd? first = ads.myInterstitialMediationAd;

        ads.ShowInterstitialMediation();
        Assert.True(_f.House.IsShowingFullScreen);
        _f.PressClose();
        _f.Settle();

        Assert.False(_f.House.IsShowingFullScreen);
        // The test makes no request itself, so a different, loaded object shows that closing the
        // first one asked for it.
        Assert.NotSame(first, ads.myInterstitialMediationAd);
        Assert.True(ads.myInterstitialMediationAd!.IsLoaded());
    }

    /// <summary>
    /// No time passes between the show and the checks, so the new object comes from the show call
    /// itself and not from a later load.
    /// </summary>
    [Fact]
    public void An_interstitial_asked_for_before_it_loads_shows_nothing_and_is_requested_again()
    {
        AdsManager ads = _f.Start(MainMenuScene.Name);
        IInterstitialAd? first = ads.myInterstitialMediationAd;

        ads.ShowInterstitialMediation();

        Assert.False(_f.House.IsShowingFullScreen);
        Assert.NotSame(first, ads.myInterstitialMediationAd);
    }

    public static TheoryData<float, float[], bool[]> DelayedShows => new()
    {
        // Whenever it is loaded.
        { 0f, new[] { 0f, 0f, 0f }, new[] { true, true, true } },
        // At most once per 60 s of the wall clock, counted from the first use and then from each showing.
        { 60f, new[] { 0f, 60f, 30f, 29f, 1f }, new[] { false, true, false, false, true } },
    };

    /// <summary>
    /// For the 60 s row the elapsed times at each show are 0 (no), 60 (yes, count restarts), 30
    /// (no), 59 (no) and 60 (yes), so exactly 60 s is enough. The 59 s step relies on Settle
    /// leaving the fake clock alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(DelayedShows))]
    public void The_delayed_interstitial_keeps_its_interval_on_the_wall_clock(float interval, float[] waits, bool[] shown)
    {
        var clock = new FakeClock(new DateTime(2026, 12, 1, 10, 0, 0));
        App.Clock = clock;
        // The start time is static and could carry a value from elsewhere, so it is tied to the
        // fake clock before the first use.
        AdsManager.m_StartTime = clock.Now;
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        ads.delayed_Interstitial_value = interval;

        var seen = new bool[waits.Length];
        for (int i = 0; i < waits.Length; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(waits[i]));
            ads.ShowInterstitialDelayed();
            seen[i] = _f.House.IsShowingFullScreen;
            // The advert has to be closed and its replacement loaded before the next pass.
            // Otherwise the next reading would still see the old advert, or find none ready to
            // show.
            if (seen[i])
            {
                _f.PressClose();
                _f.Settle();
            }
        }

        Assert.Equal(shown, seen);
    }

    /// <summary>
    /// Compares the whole filtered log, so a single extra manager line during any of the adverts
    /// fails the test.
    /// </summary>
    [Fact]
    public void With_debug_logs_off_only_the_adapter_states_reach_the_log()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name);
        PlayEveryAdvert(ads);

        Assert.Equal(new[] { "Adapter: HouseAds is initialized." }, _f.AdsLines);
    }

    [Fact]
    public void With_debug_logs_on_each_step_writes_its_line()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name, debugLogs: true);
        // Drops the start-up lines, so the order checked below begins with the first advert
        // played.
        _f.Host.LogLines.Clear();
        PlayEveryAdvert(ads);

        string[] lines = _f.AdsLines.ToArray();
        string[] expected =
        {
            "HandleAdOpened event received",
            "Requested Interstitial Mediation",
            "HandleAdClosed event received",
            "HandleRewardBasedVideoOpened event received",
            "Requested Rewarded Video Ad",
            "On Rewarded Video Skipped",
            "HandleRewardBasedVideoClosed event received",
            "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoRewarded event received for 1 Reward",
            "Logging an Event: menu_opened",
        };
        // Reduces the log to the first appearance of each expected line, so order is checked but
        // repeats are not. The reload request therefore has to be logged before the skip.
        // HandleAdLoaded is checked for presence alone.
        Assert.Equal(expected, lines.Where(expected.Contains).Distinct());
        Assert.Contains("HandleAdLoaded event received", lines);
    }

    [Fact]
    public void A_video_that_loads_and_pays_after_the_menu_that_asked_for_it_is_gone_credits_nothing_and_breaks_nothing()
    {
        // The video is still loading when the menu asks for it, and the change of scene below
        // happens before it can answer.
        AdsManager ads = _f.Start(MainMenuScene.Name);
        var menuObject = new SceneObject("Shop");
        bool heard = false;
        // A listener of the menu scene that forgot to leave: it fails once its scene is gone.
        ads.RewardedVideoEarned += () => _ = menuObject.IsDestroyed ? throw new ObjectDisposedException("Shop") : 0;
        // Added after the listener that throws, so it is reached only if the manager carries on
        // past that exception. Invoking the event plainly would stop at the first throw.
        ads.RewardedVideoEarned += () => heard = true;
        ads.ShowRewardedVideoAd();

        _f.Load("GamePlay");
        _f.Settle();
        ads.ShowRewardedVideoAd();
        _f.WatchToTheEnd();

        Assert.Same(ads, AdsManager.Instance);
        Assert.True(heard);
        // The pay-out depends on the scene that is current when the video ends, not on the one
        // that asked for it.
        Assert.Equal(0, _f.Cash);
        _f.Settle();
        Assert.True(ads.isRewardedVideoAdLoaded);
        Assert.Contains(_f.Host.LogLines.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("rewarded-video listener", StringComparison.Ordinal));
    }

    [Fact]
    public void The_test_identifiers_switch_replaces_every_identifier_before_any_request()
    {
        // The switch is set inside the scene's own build step, right after the component is added.
        // As this bypasses AdsFixture.Start, the manager is read from AdsManager.Instance.
        Scenes.Register("Ads Scene", _ => new SceneObject("Ads").AddComponent<AdsManager>().IsShowTestAds = true);
        _f.Load("Ads Scene");
        AdsManager ads = AdsManager.Instance;

        Assert.Equal(
            new[] { HouseAds.TestAppId, HouseAds.TestBannerId, HouseAds.TestBannerId, HouseAds.TestInterstitialId, HouseAds.TestInterstitialId, HouseAds.TestInterstitialId, HouseAds.TestRewardedId },
            new[] { ads.AppID, ads.BannerAdID, ads.RectBannerAdID, ads.InterstitialMediationID, ads.InterstitialLoadingID, ads.InterstitialDelayedID, ads.RewardedVideoAdID });
    }

    [Fact]
    public void A_delayed_request_calls_the_named_request_and_an_unknown_name_is_logged()
    {
        AdsManager ads = _f.StartLoaded(MainMenuScene.Name, debugLogs: true);
        IInterstitialAd? before = ads.myInterstitialLoadingAd;

        ads.StartRoutine(ads.callRelevantRequest(nameof(AdsManager.RequestInterstitialLoading)));
        ads.StartRoutine(ads.callRelevantRequest("DeleteEverything"));
        // Unchanged after 4.5 s and replaced by 5.5 s, so the delay before the named request has
        // to end between those two points.
        _f.Host.RunSeconds(4.5f);
        Assert.Same(before, ads.myInterstitialLoadingAd);
        _f.Host.RunSeconds(1f);

        Assert.NotSame(before, ads.myInterstitialLoadingAd);
        Assert.Contains("calling RequestInterstitialLoading", _f.AdsLines);
        Assert.Contains(_f.Host.LogLines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("DeleteEverything", StringComparison.Ordinal));
    }

    // An interstitial closed with its button, a skipped video, a watched one, an event.
    private void PlayEveryAdvert(AdsManager ads)
    {
        // Needs a manager whose first loads have finished, which both callers get from
        // StartLoaded.
        ads.ShowBannerAd();
        ads.ShowInterstitialMediation();
        _f.Host.Step(2);
        _f.PressClose();
        _f.Settle();
        ads.ShowRewardedVideoAd();
        _f.Host.Step(2);
        _f.PressClose();
        // Waits for the replacement video; without it the next show would have nothing to play and
        // the rewarded lines would be missing.
        _f.Settle();
        ads.ShowRewardedVideoAd();
        _f.WatchToTheEnd();
        ads.LogEvent("menu_opened");
    }

    /// <summary>
    /// Fails the test on null or on another type, so callers can use the result without a check of
    /// their own.
    /// </summary>
    private static HouseBanner Banner(IBannerView? view) => Assert.IsType<HouseBanner>(view);
}
