using System;
using System.IO;
using System.Text.Json;
using System.Threading;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The daily reward and the Controls screen as a player meets them in the menu: the waiting day-1 prize claimed
/// with the pointer (its cash saved and its toast on screen), then auto fire switched on in the Controls screen
/// opened from the settings. Screenshots are kept in the temp folder's "ironfront-reward-shots".
/// </summary>
public sealed class DailyRewardWindowTests : PlayedWindowTest
{
    // The toast's pill at the bottom centre, under the reward window's countdown.
    private const int ToastLeft = 520;
    private const int ToastRight = 760;
    private const int ToastTop = 642;
    private const int ToastBottom = 684;

    public DailyRewardWindowTests()
        : base("ironfront-reward-shots")
    {
    }

    [SkippableFact]
    public void A_player_claims_the_day_1_reward_and_turns_on_auto_fire_in_the_controls()
    {
        WindowPlayer player = StartPlayer();
        using var game = Start("--scene", "MainMenu");
        Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
        Assert.True(game.WaitForLine("Scene 'MainMenu' loaded", LoadTimeout), "the menu did not load:\n" + game.Output);

        // Adverts fail to load in window tests, and the failed video says so in a toast of its own first.
        PngImage waiting = player.Shot(game, "reward-waiting");
        for (int tries = 0; tries < 10 && BrightPixels(waiting) >= 20; tries++)
        {
            Thread.Sleep(500);
            waiting = player.Shot(game, "reward-waiting");
        }
        Assert.True(BrightPixels(waiting) < 20, "something bright still sits where the toast goes");

        int toasts = game.CountLines("Running on UI thread");
        player.Click(DailyRewardLayout.Claim);
        Assert.True(game.WaitForLineCount("Running on UI thread", toasts + 1, LoadTimeout), "no toast was posted:\n" + game.Output);
        PngImage claimed = player.Shot(game, "reward-claimed-toast");
        Assert.True(BrightPixels(claimed) > 60, "the toast's text is not on screen");
        Assert.Equal(500, SavedInt("cash"));
        Assert.Equal(1, SavedInt("LastReward"));

        player.Click(DailyRewardLayout.Close);
        player.Shot(game, "main-after-claim");

        player.Click(MenuLayout.Settings);
        player.Shot(game, "settings");
        player.Click(ControlsLayout.Opener);
        player.Shot(game, "controls");
        player.Click(ControlsLayout.AutoFireSwitch);
        player.Shot(game, "controls-auto-fire-on");
        player.Click(ControlsLayout.Back);
        player.Shot(game, "settings-again");

        // The store writes within a second of a change.
        Thread.Sleep(1500);
        Assert.Equal(1, SavedInt("AutoShot"));
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    private static int BrightPixels(PngImage image)
    {
        int count = 0;
        for (int y = ToastTop; y < ToastBottom; y++)
        {
            for (int x = ToastLeft; x < ToastRight; x++)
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

    private int SavedInt(string key)
    {
        string path = Path.Combine(Home, "data", "ironfront", "save.json");
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.GetProperty("entries").GetProperty("ints").TryGetProperty(key, out JsonElement value) ? value.GetInt32() : 0;
    }
}
