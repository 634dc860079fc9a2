using System.Collections.Generic;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The game as a player meets it: the privacy notice on the first start, the menu's screens clicked with the
/// real pointer, a level loaded; the second start goes straight to loading. Screenshots of each screen are
/// kept in the temp folder's "ironfront-shell-shots" for a person to look at.
/// </summary>
public sealed class ShellWindowTests : PlayedWindowTest
{
    public ShellWindowTests()
        : base("ironfront-shell-shots")
    {
    }

    [SkippableFact]
    public void A_player_accepts_the_notice_walks_the_menu_and_starts_a_level_and_the_next_start_skips_the_notice()
    {
        WindowPlayer player = StartPlayer();

        using (var game = Opened(Start(), "Splash"))
        {
            player.Shot(game, "privacy");

            // The first visit opens the daily reward; this walk leaves it for later.
            AcceptNotice(player, game);
            player.Shot(game, "daily-reward");
            player.Click(DailyRewardLayout.Close, game, Hidden("Daily Reward Window"));
            player.Shot(game, "main");

            player.Click(MenuLayout.Settings, game, Shown("Setting Panel"));
            player.Shot(game, "settings");
            player.Click(MenuLayout.Quality(0), game);
            player.Click(MenuLayout.SettingsBack, game, Shown("Main Panel"));

            player.Click(MenuLayout.Quit, game, Shown("Exit Panel"));
            player.Shot(game, "quit");
            player.Click(MenuLayout.QuitNo, game, Shown("Main Panel"));

            player.Click(MenuLayout.Play, game, Shown("Mode Panel"));
            player.Shot(game, "mode-choice");
            ChooseModeAndNext(player, game, 2, Shown("Levels Panel 2"));
            player.Shot(game, "level-selection");
            player.Click(LevelPanelLayout.LevelButtonCenter(0), game, Shown("Store Panel"));
            player.Shot(game, "store");
            player.Click(MenuLayout.StorePlay, game, Shown("Loading Panel"));
            player.Shot(game, "loading");
            Assert.True(game.WaitForLine(Loaded("GamePlay2"), LoadTimeout), "the level of mode 2 did not load:\n" + game.Output);
            player.Shot(game, "level");

            // The store writes within a second of a change.
            SavedGame.WaitForInt(Home, "quality", 0, LoadTimeout);
        }

        IReadOnlyDictionary<string, int> saved = SavedGame.Ints(Home);
        Assert.Equal(1, saved["policy"]);
        Assert.Equal(1, saved["once"]);
        Assert.Equal(0, saved["quality"]);

        using (var again = Opened(Start(), "Splash"))
        {
            player.Shot(again, "splash");
            // No click: with the notice accepted, the wait and the load run on their own.
            Assert.True(again.WaitForLine("Scene 'MainMenu' loaded", LoadTimeout), "the second start did not reach the menu:\n" + again.Output);
        }
    }
}
