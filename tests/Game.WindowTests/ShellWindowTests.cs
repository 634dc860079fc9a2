using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Threading;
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

        using (var game = Start())
        {
            Assert.True(game.WaitForLine("Scene 'Splash' loaded", StartTimeout), "the splash did not load:\n" + game.Output);
            Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
            player.Shot(game, "privacy");

            player.Click(SplashLayout.AcceptX, SplashLayout.AcceptY);
            Assert.True(game.WaitForLine("Scene 'MainMenu' loaded", LoadTimeout), "accepting did not lead to the menu:\n" + game.Output);
            // The first visit opens the daily reward; this walk leaves it for later.
            player.Shot(game, "daily-reward");
            player.Click(DailyRewardLayout.Close);
            player.Shot(game, "main");

            player.Click(MenuLayout.Settings);
            player.Shot(game, "settings");
            player.Click(MenuLayout.Quality(0));
            player.Click(MenuLayout.SettingsBack);

            player.Click(MenuLayout.Quit);
            player.Shot(game, "quit");
            player.Click(MenuLayout.QuitNo);

            player.Click(MenuLayout.Play);
            player.Click(MenuLayout.ModeCard(1));
            player.Shot(game, "mode-choice");
            player.Click(MenuLayout.ModeNext);
            player.Shot(game, "level-selection");
            player.Click(LevelPanelLayout.LevelButtonCenter(0));
            player.Shot(game, "store");
            player.Click(MenuLayout.StorePlay);
            player.Shot(game, "loading");
            Assert.True(game.WaitForLine("Scene 'GamePlay2' loaded", LoadTimeout), "the level of mode 2 did not load:\n" + game.Output);
            player.Shot(game, "level");

            // The store writes within a second of a change.
            Thread.Sleep(1500);
        }

        IReadOnlyDictionary<string, int> saved = SavedInts(Path.Combine(Home, "data", "ironfront", "save.json"));
        Assert.Equal(1, saved["policy"]);
        Assert.Equal(1, saved["once"]);
        Assert.Equal(0, saved["quality"]);

        using (var again = Start())
        {
            Assert.True(again.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + again.Output);
            player.Shot(again, "splash");
            // No click: with the notice accepted, the wait and the load run on their own.
            Assert.True(again.WaitForLine("Scene 'MainMenu' loaded", LoadTimeout), "the second start did not reach the menu:\n" + again.Output);
        }
    }

    private static IReadOnlyDictionary<string, int> SavedInts(string path)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (JsonProperty entry in document.RootElement.GetProperty("entries").GetProperty("ints").EnumerateObject())
        {
            ints[entry.Name] = entry.Value.GetInt32();
        }
        return ints;
    }
}
