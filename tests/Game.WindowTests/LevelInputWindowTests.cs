using System;
using System.Globalization;
using Ironpath;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The level's input through the real window: the health-kit key heals a hurt player and uses a kit; a click that
/// closes a full-screen advert over a level fires nothing; the fire button held on MISSION COMPLETE fires nothing
/// and the save holds what the panel says. The fight aid's log tells the shots and the player's health.
/// Screenshots are kept in the temp folder's "ironfront-levelinput-shots".
/// </summary>
public sealed class LevelInputWindowTests : PlayedWindowTest
{
    private const string Prefix = DevFirefight.LogPrefix;
    private const string Fired = Prefix + "player fired";
    private const string CardUp = Prefix + "advert card up";
    private const string CardClosed = Prefix + "advert card closed";
    private const string ResultUp = Prefix + "result panel up";
    private const int SeedCash = 1000;
    private static readonly TimeSpan FightTimeout = TimeSpan.FromSeconds(40);

    public LevelInputWindowTests()
        : base("ironfront-levelinput-shots")
    {
    }

    [SkippableFact]
    public void The_health_kit_key_heals_a_hurt_player_and_uses_one_kit()
    {
        WindowPlayer player = StartPlayer();
        Seed(InputSave());

        using var game = StartIn("GamePlay", DevFirefight.Flag);
        WaitForGunDrawn(game);

        // The first level's soldiers open fire once the player steps out from behind the wall.
        StepOutOfCover(player);
        Assert.True(game.WaitUntil(() => game.FightPlayerHp() < PlayerBehaviour.MaxHP - 20f, FightTimeout), "the player was not hurt:\n" + game.Output);
        player.Shot(game, "hurt");

        player.Tap("h");
        Assert.True(game.WaitForLine("Health kit used: ", TimeSpan.FromSeconds(5)), "the key used no kit:\n" + game.Output);
        string used = game.LastLineValue("Health kit used: ")!;
        string[] parts = used.Split(' ');
        float before = float.Parse(parts[0], CultureInfo.InvariantCulture);
        float after = float.Parse(parts[2], CultureInfo.InvariantCulture);
        Assert.True(after > before, "the kit did not heal: " + used);
        Assert.EndsWith("hp, 4 left", used, StringComparison.Ordinal);
        player.Shot(game, "healed");
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_click_closing_an_advert_over_a_level_fires_nothing()
    {
        WindowPlayer player = StartPlayer();
        Seed(InputSave());
        using var game = StartWithAdvertsIn("GamePlay", DevFirefight.Flag);
        WaitForGunDrawn(game);

        // The aid's F4 puts a full-screen advert over the level in play, as the game's own steps do.
        for (int attempt = 0; attempt < 5 && game.CountLines(CardUp) == 0; attempt++)
        {
            player.Tap("F4");
            game.WaitForLine(CardUp, TimeSpan.FromSeconds(2));
        }
        Assert.True(game.CountLines(CardUp) > 0, "no advert over the level:\n" + game.Output);
        player.Shot(game, "advert-over-level");

        player.Click(HouseAdsLayout.Close, game);
        Assert.True(game.WaitForLine(CardClosed, TimeSpan.FromSeconds(5)), "the advert did not close:\n" + game.Output);
        player.Shot(game, "advert-closed");
        Assert.True(game.CountLines(Fired) == 0, "the click that closed the advert fired:\n" + game.Output);

        // Play goes on: the next press fires.
        player.Press(1);
        Assert.True(game.WaitForLine(Fired, TimeSpan.FromSeconds(5)), "no shot after the advert:\n" + game.Output);
    }

    [SkippableFact]
    public void The_fire_button_held_on_mission_complete_fires_nothing_and_nothing_more_is_paid()
    {
        WindowPlayer player = StartPlayer();
        Seed(InputSave());

        // The first level asks for five kills; the aid turns the view onto the nearest soldier's head.
        using var game = StartIn("GamePlay", DevFirefight.Flag);
        WaitForGunDrawn(game);
        StepOutOfCover(player);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        player.MouseDown(1);
        // F7 again each time the aid lets go of a soldier (one down, or out of sight), or after a while without news.
        while (game.CountLines(ResultUp) == 0 && watch.Elapsed < TimeSpan.FromSeconds(150))
        {
            int lines = game.CountLines(Prefix);
            player.Tap("F7");
            game.WaitUntil(() => game.CountLines(ResultUp) > 0 || game.CountLines(Prefix) > lines, TimeSpan.FromSeconds(1));
        }
        Assert.True(game.CountLines(ResultUp) > 0, "the level was not completed:\n" + game.Output);
        // The save holds the cash the panel shows: 100 a kill and 200 a headshot, counted until the quota.
        string tally = game.LastLineValue(Prefix + "kills ")!;
        string[] counts = tally.Split(", headshots ");
        int kills = int.Parse(counts[0], CultureInfo.InvariantCulture);
        int headshots = int.Parse(counts[1], CultureInfo.InvariantCulture);
        Assert.Equal(5, kills);
        int paid = SeedCash + (5 * 100) + (headshots * 200);

        // The button stays held on the panel through a screenshot and until the store has written the pay (within a second).
        player.Shot(game, "complete-held");
        int saved = SavedGame.WaitForInt(Home, SaveKeys.Cash, paid, LoadTimeout);
        player.MouseUp(1);
        Assert.Equal(paid, saved);
        // Not one shot from the kill that reached the quota on, through the wait and on the panel.
        string output = game.Output;
        int won = output.IndexOf(Prefix + "kills 5,", StringComparison.Ordinal);
        Assert.True(won >= 0, "no fifth kill:\n" + output);
        Assert.True(output.IndexOf(Fired, won, StringComparison.Ordinal) < 0, "shots after the level was won:\n" + output[won..]);
    }

    /// <summary>A save past the first run with the M4 in hand, five kits and grenades, and a little cash.</summary>
    private static SaveSeed InputSave() =>
        SaveSeed.PastFirstRun().RewardTaken().WithKits().WithCash(SeedCash).OwningEveryGun().InHand(2);
}
