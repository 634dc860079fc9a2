using System;
using System.Numerics;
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
        Seed(SaveSeed.Empty().RewardTaken());
        using var game = StartIn("MainMenu");
        Assert.True(game.WaitForLine("Adapter: HouseAds is initialized.", StartTimeout), "the ads service did not start:\n" + game.Output);
        PngImage main = player.Shot(game, "main");

        player.Click(MenuLayout.Play, game, Shown("Mode Panel"));
        PngImage modes = player.Shot(game, "modes");
        NextToLevels(player, game, "advert-over-levels");
        // Next leaves the mode choice.
        PngImage levels = player.WaitForShot(game, "levels", shot => shot.DifferenceFrom(modes) > 15, WindowPlayer.FactTimeout);

        player.Click(LevelPanelLayout.BackButtonCenter, game, Shown("Mode Panel"));
        // Back from the levels shows the mode choice as it opened, with no mode chosen.
        player.WaitForShot(game, "modes-after-back", shot => shot.DifferenceFrom(modes) < SameScreen, WindowPlayer.FactTimeout);
        // With no mode chosen NEXT takes no press, so no screen shows after it.
        player.Click(MenuLayout.ModeNext, game);
        // Next with no mode chosen leaves the mode choice as it is.
        player.WaitForShot(game, "next-with-no-mode", shot => shot.DifferenceFrom(modes) < SameScreen, WindowPlayer.FactTimeout);

        // The advert closed before loads its next one meanwhile; it is closed if it came up.
        NextToLevels(player, game, "advert-again");
        // The second Next shows the level choice.
        player.WaitForShot(game, "levels-again", shot => shot.DifferenceFrom(levels) < SameScreen, WindowPlayer.FactTimeout);

        player.Click(LevelPanelLayout.BackButtonCenter, game, Shown("Mode Panel"));
        player.Click(MenuLayout.ModeBack, game, Shown("Main Panel"));
        // PLAY comes back at full size.
        player.WaitForShot(game, "main-again", shot => Region(shot, main, MenuLayout.Play, MenuLayout.PlaySize) < SameButton, WindowPlayer.FactTimeout);

        player.Click(MenuLayout.Quit, game, Shown("Exit Panel"));
        PngImage quit = player.Shot(game, "quit");
        player.Click(MenuLayout.QuitNo, game, Shown("Main Panel"));
        // QUIT comes back at full size after Quit, No, on the main menu it left (the hero too).
        player.WaitForShot(game, "main-after-no",
            shot => Region(shot, main, MenuLayout.Quit, MenuLayout.HalfRowSize) < SameButton && shot.DifferenceFrom(main) < SameScreen,
            WindowPlayer.FactTimeout);
        player.Click(MenuLayout.Quit, game, Shown("Exit Panel"));
        // NO comes back at full size in the next quit dialog.
        player.WaitForShot(game, "quit-again", shot => Region(shot, quit, MenuLayout.QuitNo, MenuLayout.ExitAnswerSize) < SameButton, WindowPlayer.FactTimeout);

        // The back key answers the question with No.
        int mains = game.CountLines(Shown("Main Panel"));
        player.Tap("Escape");
        Assert.True(game.WaitForNextLine(Shown("Main Panel"), mains, WindowPlayer.FactTimeout), "Esc on the quit dialog did not return to the main menu:\n" + game.Output);
        player.WaitForShot(game, "main-after-escape", shot => shot.DifferenceFrom(main) < SameScreen, WindowPlayer.FactTimeout);
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    // Mode 1 and NEXT: the level choice, and over it the interstitial when one has loaded, shot and closed.
    private static void NextToLevels(WindowPlayer player, GameProcess game, string advertShot)
    {
        int cards = game.CountLines(HouseAds.CardShownLine);
        ChooseModeAndNext(player, game, 1, Shown("Levels Panel 1"));
        if (game.WaitForNextLine(HouseAds.CardShownLine, cards, TimeSpan.FromSeconds(2)))
        {
            player.Shot(game, advertShot);
            player.Click(HouseAdsLayout.Close, game, HouseAds.CardClosedLine);
        }
    }

    // The mean difference over a button's rectangle (centre and size in 1280x720 pixels).
    private static double Region(PngImage a, PngImage b, Vector2 centre, Vector2 size) =>
        a.DifferenceFrom(b, (int)(centre.X - (size.X * 0.5f)), (int)(centre.Y - (size.Y * 0.5f)),
            (int)(centre.X + (size.X * 0.5f)), (int)(centre.Y + (size.Y * 0.5f)), 2);
}
