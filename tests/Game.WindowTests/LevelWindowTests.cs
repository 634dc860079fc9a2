using System;
using System.IO;
using System.Threading;
using Engine.Storage;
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
        SeedSave();

        using var game = Start();
        Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
        int menus = 1;
        Assert.True(game.WaitForLineCount("Scene 'MainMenu' loaded", menus, LoadTimeout), "the menu did not load:\n" + game.Output);
        for (int mode = 1; mode <= 4; mode++)
        {
            foreach (int level in new[] { 0, 7 })
            {
                string scene = GameScenes.Gameplay[mode - 1];
                int loads = game.CountLines("Scene '" + scene + "' loaded");
                player.Click(MenuLayout.Play);
                player.Click(MenuLayout.ModeCard(mode - 1));
                player.Click(MenuLayout.ModeNext);
                player.Click(LevelPanelLayout.LevelButtonCenter(level));
                player.Click(MenuLayout.StorePlay);
                Assert.True(game.WaitForLineCount("Scene '" + scene + "' loaded", loads + 1, LoadTimeout),
                    "mode " + mode + " level " + (level + 1) + " did not load:\n" + game.Output);
                player.Shot(game, "mode" + mode + "-level" + (level + 1));

                // The pointer is held while playing: Esc pauses and frees it for the dialog. Held a while, as the
                // larger levels' frames are longer than a tap.
                player.KeyDown("Escape");
                Thread.Sleep(600);
                player.KeyUp("Escape");
                player.Click(GameplayLayout.Pause);
                player.Click(GameplayLayout.Home);
                menus++;
                Assert.True(game.WaitForLineCount("Scene 'MainMenu' loaded", menus, LoadTimeout), "home did not return to the menu:\n" + game.Output);
            }
        }
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    /// <summary>A save that has accepted the notice, been through the first run and unlocked every level.</summary>
    private void SeedSave()
    {
        string folder = Path.Combine(Home, "data", "ironfront");
        Directory.CreateDirectory(folder);
        using var store = new SaveStore(Path.Combine(folder, SaveStore.DefaultFileName));
        store.SetInt(SaveKeys.Policy, 1);
        store.SetInt(SaveKeys.Once, 1);
        store.SetInt(SaveKeys.Grenade, 5);
        store.SetInt(SaveKeys.Health, 5);
        store.SetInt(SaveKeys.Quality, 1);
        MarkDailyRewardTaken(store);
        for (int mode = 1; mode <= 4; mode++)
        {
            store.SetInt(SaveKeys.LevelsOfMode(mode), 7);
        }
        store.Flush();
    }
}
