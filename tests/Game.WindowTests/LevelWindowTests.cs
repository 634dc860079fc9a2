using System;
using Ironpath;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// Each mode's first and last level loaded from the menu by clicking, as a player with every level unlocked
/// would; a screenshot of each is kept in the temp folder's "ironfront-level-shots".
/// </summary>
public sealed class LevelWindowTests : PlayedWindowTest
{
    public LevelWindowTests()
        : base("ironfront-level-shots")
    {
    }

    [SkippableFact]
    public void The_first_and_last_level_of_every_mode_load_from_the_menu()
    {
        WindowPlayer player = StartPlayer();
        SaveSeed seed = SaveSeed.PastFirstRun().WithKits().RewardTaken();
        for (int mode = 1; mode <= 4; mode++)
        {
            seed.LevelsOpen(mode, 7);
        }
        Seed(seed);

        using var game = Opened(Start(), "MainMenu");
        int menus = 1;
        game.WaitForFadeCleared(LoadTimeout);
        for (int mode = 1; mode <= 4; mode++)
        {
            foreach (int level in new[] { 0, 7 })
            {
                WalkToLevel(player, game, mode, level);
                player.Shot(game, "mode" + mode + "-level" + (level + 1));

                // The pointer is held while playing: Esc pauses and frees it for the dialog. Held a while, as the
                // larger levels' frames are longer than a tap; the pause icon is the way in when the key was missed.
                int pauses = game.CountLines(GameManager.PausedLine);
                player.HoldKey("Escape", 0.6f);
                if (!game.WaitForNextLine(GameManager.PausedLine, pauses, TimeSpan.FromSeconds(3)))
                {
                    player.Click(GameplayLayout.Pause, game, GameManager.PausedLine);
                }
                player.Click(GameplayLayout.Home, game);
                menus++;
                Assert.True(game.WaitForLineCount(Loaded("MainMenu"), menus, LoadTimeout), "home did not return to the menu:\n" + game.Output);
                game.WaitForFadeCleared(LoadTimeout);
            }
        }
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }
}
