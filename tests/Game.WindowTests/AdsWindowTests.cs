using System;
using System.Numerics;
using Ironpath;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The house adverts as a player meets them in the menu: the banner, the watch-video button's rewarded video
/// run to its end for 1000 cash, and the interstitial the settings bring, closed with its button. Screenshots
/// are kept in the temp folder's "ironfront-ads-shots".
/// </summary>
public sealed class AdsWindowTests : PlayedWindowTest
{
    // The menu's watch-video button: 270 x 74, 40 from the right and 30 from the bottom of the screen.
    private static readonly Vector2 WatchVideo = MenuLayout.Centre(UiAnchor.BottomRight, new Vector2(-40f, 30f), new Vector2(270f, 74f));

    // The banner's middle, at the bottom centre.
    private static readonly Vector2 Banner = new(640f, 720f - (HouseAdsLayout.BannerStrip * 0.5f));

    // A spot of the play button's orange face, clear of its label.
    private static readonly Vector2 PlayFace = MenuLayout.Play + new Vector2(-150f, 22f);

    public AdsWindowTests()
        : base("ironfront-ads-shots")
    {
        ShowsAdverts = true;
    }

    [SkippableFact]
    public void A_rewarded_video_watched_to_the_end_in_the_menu_pays_1000_cash_and_an_interstitial_closes_with_its_button()
    {
        WindowPlayer player = StartPlayer();

        using (var game = Opened(Start(), "Splash"))
        {
            Assert.True(game.WaitForLine("Adapter: HouseAds is initialized.", StartTimeout), "the ads service did not start:\n" + game.Output);
            // A first visit opens the daily reward over the menu; it waits for later.
            AcceptNotice(player, game);
            player.Click(DailyRewardLayout.Close, game, Hidden("Daily Reward Window"));
            PngImage menu = player.Shot(game, "menu-banner");
            Assert.True(IsAccent(menu, PlayFace), "the menu's play button is not where it should be");

            // The card covers the menu while it counts down.
            player.Click(WatchVideo, game, HouseAds.CardShownLine);
            player.WaitForShot(game, "video-countdown", shot => !IsAccent(shot, PlayFace), WindowPlayer.FactTimeout);

            // Five seconds of video, the earned notice for a moment, and the card closes itself.
            Assert.True(game.WaitForLine(HouseAds.VideoEarnedLine, LoadTimeout), "the video was not earned:\n" + game.Output);
            player.Shot(game, "video-earned");
            Assert.True(game.WaitForLine(HouseAds.CardClosedLine, LoadTimeout), "the video card did not close at its end:\n" + game.Output);
            player.WaitForShot(game, "after-video", shot => IsAccent(shot, PlayFace), WindowPlayer.FactTimeout);
            Assert.Equal(0, game.CountLines(HouseAds.VideoSkippedLine));

            player.Click(MenuLayout.Settings, game, HouseAds.CardShownLine);
            PngImage interstitial = player.Shot(game, "interstitial");
            player.Click(HouseAdsLayout.Close, game, HouseAds.CardClosedLine);
            // The interstitial dims the whole screen around its card.
            player.WaitForShot(game, "settings-rectangle-banner",
                shot => LeftEdgeBrightness(interstitial) < 0.5f * LeftEdgeBrightness(shot), WindowPlayer.FactTimeout);

            // The banner leads where it says: a mode's levels or the loadout at a gun, and the settings give way.
            player.Click(Banner, game);
            Assert.True(game.WaitForLine(HouseAds.LeadsLine, StartTimeout), "a click on the banner led nowhere:\n" + game.Output);
            player.WaitForShot(game, "banner-leads", shot => !IsAccent(shot, PlayFace), WindowPlayer.FactTimeout);

            // The store writes within a second of a change.
            Assert.Equal(1000, SavedGame.WaitForInt(Home, "cash", 1000, LoadTimeout));
            Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
        }
    }

    [SkippableFact]
    public void The_interstitial_the_stores_play_brings_holds_the_level_until_closed_and_the_banner_leaves_the_hud_free()
    {
        WindowPlayer player = StartPlayer();

        using var game = Opened(Start(), "Splash");
        AcceptNotice(player, game);
        player.Click(DailyRewardLayout.Close, game, Hidden("Daily Reward Window"));

        player.Click(MenuLayout.Play, game, Shown("Mode Panel"));
        ChooseModeAndNext(player, game, 1, HouseAds.CardShownLine);
        player.Shot(game, "level-selection-interstitial");
        player.Click(HouseAdsLayout.Close, game, HouseAds.CardClosedLine);
        player.Shot(game, "level-selection-banner");
        player.Click(LevelPanelLayout.LevelButtonCenter(0), game, Shown("Store Panel"));
        int cards = game.CountLines(HouseAds.CardShownLine);
        player.Click(MenuLayout.StorePlay, game);
        Assert.True(game.WaitForLine(Loaded("GamePlay"), LoadTimeout), "the level did not load:\n" + game.Output);
        Assert.True(game.WaitForNextLine(HouseAds.CardShownLine, cards, LoadTimeout), "no interstitial came with the store's Play:\n" + game.Output);
        PngImage covered = player.Shot(game, "level-under-interstitial");
        player.Click(HouseAdsLayout.Close, game, HouseAds.CardClosedLine);
        player.WaitForShot(game, "level-banner",
            shot => LeftEdgeBrightness(covered) < 0.5f * LeftEdgeBrightness(shot), WindowPlayer.FactTimeout);

        int pauses = game.CountLines(GameManager.PausedLine);
        player.HoldKey("Escape", 0.6f);
        Assert.True(game.WaitForNextLine(GameManager.PausedLine, pauses, WindowPlayer.FactTimeout), "Esc did not pause:\n" + game.Output);
        player.Shot(game, "level-paused");
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    // The menu's orange: strong red, middling green, little blue.
    private static bool IsAccent(PngImage image, Vector2 at)
    {
        (byte r, byte g, byte b) = image[(int)at.X, (int)at.Y];
        return r > 200 && g is > 120 and < 200 && b < 90;
    }

    // Mean brightness of the strip left of the interstitial's card, above the rectangle banner.
    private static float LeftEdgeBrightness(PngImage image)
    {
        float sum = 0f;
        int count = 0;
        for (int y = 40; y < 480; y += 8)
        {
            for (int x = 0; x < 200; x += 8)
            {
                (byte r, byte g, byte b) = image[x, y];
                sum += (r + g + b) / 3f;
                count++;
            }
        }
        return sum / count;
    }
}
