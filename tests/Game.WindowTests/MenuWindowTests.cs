using System;
using System.Numerics;
using Engine.Storage;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The menu's seams through the real window, adverts on: back from the level choice and Next again, and the
/// buttons that hide their own screen coming back at full size. Screenshots in "ironfront-menu-shots".
/// </summary>
public sealed class MenuWindowTests : PlayedWindowTest
{
    // The same screen shot twice differs by the stage's swinging light and the hero's idle only.
    private const double SameScreen = 6;
    private const double SameButton = 3;

    public MenuWindowTests()
        : base("ironfront-menu-shots")
    {
        ShowsAdverts = true;
    }

    [SkippableFact]
    public void Next_after_coming_back_from_the_levels_waits_for_a_mode_and_buttons_hidden_by_their_press_come_back_at_full_size()
    {
        WindowPlayer player = StartPlayer();
        using (var store = new SaveStore(System.IO.Path.Combine(Home, "data", "ironfront", SaveStore.DefaultFileName)))
        {
            MarkDailyRewardTaken(store);
            store.Flush();
        }
        using var game = Start("--scene", "MainMenu");
        Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
        Assert.True(game.WaitForLine("Scene 'MainMenu' loaded", LoadTimeout), "the menu did not load:\n" + game.Output);
        Assert.True(game.WaitForLine("Adapter: HouseAds is initialized.", StartTimeout), "the ads service did not start:\n" + game.Output);
        PngImage main = player.Shot(game, "main");

        player.Click(MenuLayout.Play);
        PngImage modes = player.Shot(game, "modes");
        player.Click(MenuLayout.ModeCard(0));
        player.Click(MenuLayout.ModeNext);
        player.Shot(game, "advert-over-levels");
        player.Click(HouseAdsLayout.Close);
        PngImage levels = player.Shot(game, "levels");
        Assert.True(levels.DifferenceFrom(modes) > 15, "Next did not leave the mode choice (" + levels.DifferenceFrom(modes) + ")");

        player.Click(LevelPanelLayout.BackButtonCenter);
        PngImage back = player.Shot(game, "modes-after-back");
        Near(back.DifferenceFrom(modes), SameScreen, "back from the levels does not show the mode choice as it opened, with no mode chosen");
        player.Click(MenuLayout.ModeNext);
        PngImage stayed = player.Shot(game, "next-with-no-mode");
        Near(stayed.DifferenceFrom(modes), SameScreen, "Next with no mode chosen left the mode choice");

        player.Click(MenuLayout.ModeCard(0));
        player.Click(MenuLayout.ModeNext);
        // The advert closed before loads its next one meanwhile; close it if it came up.
        player.Shot(game, "advert-again");
        player.Click(HouseAdsLayout.Close);
        PngImage levelsAgain = player.Shot(game, "levels-again");
        Near(levelsAgain.DifferenceFrom(levels), SameScreen, "the second Next did not show the level choice");

        player.Click(LevelPanelLayout.BackButtonCenter);
        PngImage playAfter = BackToMain(player, game);
        Near(Region(playAfter, main, MenuLayout.Play, MenuLayout.PlaySize), SameButton, "PLAY came back shrunk");

        player.Click(MenuLayout.Quit);
        PngImage quit = player.Shot(game, "quit");
        player.Click(MenuLayout.QuitNo);
        PngImage afterNo = player.Shot(game, "main-after-no");
        Near(Region(afterNo, main, MenuLayout.Quit, MenuLayout.HalfRowSize), SameButton, "QUIT came back shrunk after Quit, No");
        Near(afterNo.DifferenceFrom(main), SameScreen, "the main menu after Quit, No is not the one it left (the hero?)");
        player.Click(MenuLayout.Quit);
        PngImage quitAgain = player.Shot(game, "quit-again");
        Near(Region(quitAgain, quit, MenuLayout.QuitNo, MenuLayout.ExitAnswerSize), SameButton, "NO came back shrunk in the next quit dialog");

        // The back key answers the question with No.
        player.Tap("Escape");
        PngImage afterKey = player.Shot(game, "main-after-escape");
        Near(afterKey.DifferenceFrom(main), SameScreen, "Esc on the quit dialog did not return to the main menu");
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    private static PngImage BackToMain(WindowPlayer player, GameProcess game)
    {
        player.Click(MenuLayout.ModeBack);
        return player.Shot(game, "main-again");
    }

    private static void Near(double difference, double limit, string failure) =>
        Assert.True(difference < limit, failure + " (differs by " + difference.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + ")");

    // The mean difference over a button's rectangle (centre and size in 1280x720 pixels).
    private static double Region(PngImage a, PngImage b, Vector2 centre, Vector2 size) =>
        a.DifferenceFrom(b, (int)(centre.X - (size.X * 0.5f)), (int)(centre.Y - (size.Y * 0.5f)),
            (int)(centre.X + (size.X * 0.5f)), (int)(centre.Y + (size.Y * 0.5f)), 2);
}
