using System;
using System.Collections.Generic;
using System.Numerics;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The daily reward and the Controls screen as a player meets them in the menu: the waiting day-1 prize claimed
/// with the pointer (its cash saved and its toast on screen), then auto fire switched on in the Controls screen
/// opened from the settings; and the day cards after a claim, a quit and a new start on the same save, compared
/// with their look before. Screenshots are kept in the temp folder's "ironfront-reward-shots".
/// </summary>
public sealed class DailyRewardWindowTests : PlayedWindowTest
{
    // The toast's pill at the bottom centre, under the reward window's countdown.
    private const int ToastLeft = 520;
    private const int ToastRight = 760;
    // Inside the toast's pill, clear of its rounded ends (the window is the 1280 x 720 reference size).
    private static readonly int ToastTop = (int)(720f - ToastOverlay.BottomOffset - ToastOverlay.Height + 6f);
    private static readonly int ToastBottom = (int)(720f - ToastOverlay.BottomOffset - 6f);

    public DailyRewardWindowTests()
        : base("ironfront-reward-shots")
    {
    }

    [SkippableFact]
    public void A_player_claims_the_day_1_reward_and_turns_on_auto_fire_in_the_controls()
    {
        WindowPlayer player = StartPlayer();
        using var game = StartIn("MainMenu");

        // Adverts fail to load in window tests, and the failed video says so in a toast of its own first.
        Assert.True(game.WaitForLine(Shown("Daily Reward Window"), LoadTimeout), "the daily reward did not open:\n" + game.Output);
        player.WaitForShot(game, "reward-waiting", shot => BrightPixels(shot) < 20, LoadTimeout);

        int toasts = game.CountLines("Running on UI thread");
        player.Click(DailyRewardLayout.Claim, game);
        Assert.True(game.WaitForLineCount("Running on UI thread", toasts + 1, LoadTimeout), "no toast was posted:\n" + game.Output);
        // The toast's text comes on screen.
        player.WaitForShot(game, "reward-claimed-toast", shot => BrightPixels(shot) > 60, WindowPlayer.FactTimeout);
        // The store writes within a second of a change.
        IReadOnlyDictionary<string, int> saved = SavedGame.WaitFor(Home, ints => ints.GetValueOrDefault("cash") == 500 && ints.GetValueOrDefault("LastReward") == 1, LoadTimeout);
        Assert.Equal(500, saved.GetValueOrDefault("cash"));
        Assert.Equal(1, saved.GetValueOrDefault("LastReward"));

        player.Click(DailyRewardLayout.Close, game, Hidden("Daily Reward Window"));
        player.Shot(game, "main-after-claim");

        player.Click(MenuLayout.Settings, game, Shown("Setting Panel"));
        player.Shot(game, "settings");
        player.Click(ControlsLayout.Opener, game, Shown("Controls Panel"));
        player.Shot(game, "controls");
        player.Click(ControlsLayout.AutoFireSwitch, game);
        player.Shot(game, "controls-auto-fire-on");
        player.Click(ControlsLayout.Back, game, Hidden("Controls Panel"));
        player.Shot(game, "settings-again");

        // The store writes within a second of a change.
        Assert.Equal(1, SavedGame.WaitForInt(Home, "AutoShot", 1, LoadTimeout));
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void After_a_claim_and_a_relaunch_the_cards_ahead_look_as_they_did_before_the_relaunch()
    {
        WindowPlayer player = StartPlayer();
        PngImage before;
        using (var game = StartIn("MainMenu"))
        {
            Assert.True(game.WaitForLine(Shown("Daily Reward Window"), LoadTimeout), "the daily reward did not open:\n" + game.Output);
            player.Shot(game, "relaunch-first-start");
            player.Click(DailyRewardLayout.Claim, game);
            Assert.True(game.WaitForLine("Reward [Cash] Claimed!", LoadTimeout), "day 1 was not claimed:\n" + game.Output);
            before = player.Shot(game, "relaunch-claimed");
            player.Click(DailyRewardLayout.Close, game, Hidden("Daily Reward Window"));
            player.Click(MenuLayout.Quit, game, Shown("Exit Panel"));
            player.Click(MenuLayout.QuitYes, game);
            Assert.NotNull(game.WaitForExit(LoadTimeout));
        }
        Assert.Equal(1, SavedGame.Int(Home, "LastReward"));

        using (var again = StartIn("MainMenu"))
        {
            player.Click(DailyRewardLayout.Opener, again, Shown("Daily Reward Window"));
            PngImage after = player.Shot(again, "relaunch-reopened");
            for (int day = 2; day <= DailyRewardLayout.Days; day++)
            {
                (int left, int top, int right, int bottom) = CardPixels(day - 1);
                Assert.True(WhiteShare(before, left, top, right, bottom) < 0.1, "the card of day " + day + " was already white before the relaunch");
                Assert.True(WhiteShare(after, left, top, right, bottom) < 0.1, "the card of day " + day + " is white after the relaunch");
                // Its "Day N" title: light letters in the strip at the card's top.
                Assert.True(BrightPixels(after, left + 20, top + 12, right - 20, top + 38) > 30, "the title of day " + day + " is missing");
                double difference = after.DifferenceFrom(before, left, top, right, bottom, 2);
                Assert.True(difference < 6, "the card of day " + day + " differs from its look before the relaunch by " + difference);
            }
            Assert.DoesNotContain("[ERROR]", again.Output, StringComparison.Ordinal);
            Assert.DoesNotContain("[EXCEPTION]", again.Output, StringComparison.Ordinal);
        }
    }

    // A card's window pixels, an edge of 6 left out for its rounded corners and the highlight's frame.
    private static (int Left, int Top, int Right, int Bottom) CardPixels(int index)
    {
        Vector2 centre = DailyRewardLayout.Card(index);
        Vector2 half = (DailyRewardLayout.CardSize * 0.5f) - new Vector2(6f);
        return ((int)(centre.X - half.X), (int)(centre.Y - half.Y), (int)(centre.X + half.X), (int)(centre.Y + half.Y));
    }

    private static double WhiteShare(PngImage image, int left, int top, int right, int bottom) =>
        BrightPixels(image, left, top, right, bottom) / (double)((right - left) * (bottom - top));

    private static int BrightPixels(PngImage image) => BrightPixels(image, ToastLeft, ToastTop, ToastRight, ToastBottom);

    private static int BrightPixels(PngImage image, int left, int top, int right, int bottom)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                (byte r, byte g, byte b) = image[x, y];
                if (r > 200 && g > 200 && b > 200)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
