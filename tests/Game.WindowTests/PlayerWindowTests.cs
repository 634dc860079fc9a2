using System;
using System.IO;
using Ironpath;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The player in the first level with the keyboard and mouse: an M4 fired, its scope raised, the Sniper drawn and
/// scoped, a grenade held with its arc and thrown. Screenshots are kept in the temp folder's "ironfront-player-shots".
/// </summary>
public sealed class PlayerWindowTests : PlayedWindowTest
{
    public PlayerWindowTests()
        : base("ironfront-player-shots")
    {
    }

    [SkippableFact]
    public void The_player_fires_scopes_swaps_and_throws_a_grenade_in_a_level()
    {
        WindowPlayer player = StartPlayer();
        Seed(PlayerSave(touch: false));

        using var game = StartIn("GamePlay");
        player.MoveTo(640, 360);
        // The saved gun is drawn by the weapon-change animation at the start.
        WaitForGunDrawn(game);
        PngImage armed = player.Shot(game, "m4-held");

        player.MouseDown(1);
        player.Shot(game, "m4-firing");
        player.MouseUp(1);

        Assert.True(ToggleScope(player, game, raise: true), "the M4's scope did not go up:\n" + game.Output);
        PngImage scoped = player.WaitForShot(game, "m4-scoped", shot => armed.DifferenceFrom(shot) > 20, WindowPlayer.FactTimeout);
        ToggleScope(player, game, raise: false);

        int changes = game.CountLines(PlayerBehaviour.WeaponReadyLine);
        player.Tap("2");
        Assert.True(game.WaitForNextLine(PlayerBehaviour.WeaponReadyLine, changes, WindowPlayer.FactTimeout), "the Sniper was not drawn:\n" + game.Output);
        Assert.True(ToggleScope(player, game, raise: true), "the Sniper's scope did not go up:\n" + game.Output);
        // The Sniper's scope does not look like the M4's.
        player.WaitForShot(game, "sniper-scoped", shot => scoped.DifferenceFrom(shot) > 10, WindowPlayer.FactTimeout);
        ToggleScope(player, game, raise: false);

        PngImage before = player.Shot(game, "before-grenade");
        player.KeyDown("g");
        // A trajectory arc shows while the grenade is held.
        player.WaitForShot(game, "grenade-arc", shot => ArcPixels(shot) > ArcPixels(before) + 150, WindowPlayer.FactTimeout);
        player.KeyUp("g");
        // The grenade on its way, for the person looking.
        player.Shot(game, "grenade-thrown");

        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Keys_move_the_mouse_turns_escape_pauses_and_the_touch_layout_shows_when_switched_on()
    {
        WindowPlayer player = StartPlayer();
        Seed(PlayerSave(touch: false));

        using (var game = StartIn("GamePlay"))
        {
            WaitForGunDrawn(game);
            PngImage standing = player.Shot(game, "controls-standing");

            // Holding W moves the view.
            player.KeyDown("w");
            PngImage walked = player.WaitForShot(game, "controls-walked", shot => standing.DifferenceFrom(shot) > 6, WindowPlayer.FactTimeout);
            player.KeyUp("w");

            // Moving the mouse turns the camera.
            player.MoveBy(260, 0);
            PngImage turned = player.WaitForShot(game, "controls-turned", shot => walked.DifferenceFrom(shot) > 10, WindowPlayer.FactTimeout);

            int pauses = game.CountLines(GameManager.PausedLine);
            player.HoldKey("Escape", 0.6f);
            Assert.True(game.WaitForNextLine(GameManager.PausedLine, pauses, WindowPlayer.FactTimeout), "escape did not pause:\n" + game.Output);
            // The pause dialog shades the whole view.
            player.WaitForShot(game, "controls-paused", shot => Brightness(shot) < Brightness(turned) * 0.8, WindowPlayer.FactTimeout);
            Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
        }

        Seed(PlayerSave(touch: true));
        using (var game = StartIn("GamePlay"))
        {
            WaitForGunDrawn(game);
            // The joystick's ring sits at the lower left, where the view alone shows only ground.
            PngImage standing = StandingShot();
            player.WaitForShot(game, "controls-touch", shot => shot.DifferenceFrom(standing, 40, 420, 300, 680, 4) > 12, WindowPlayer.FactTimeout);
            Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Reads the first run's picture back from disk; the wildcard allows for whatever precedes the
    /// name. With no match, indexing the empty array throws.
    /// </summary>
    private PngImage StandingShot() => PngImage.Load(Directory.GetFiles(Shots, "*controls-standing.png")[0]);

    private static double Brightness(PngImage image)
    {
        // Samples every eighth pixel, 160 by 90 points at 1280x720, and averages the three
        // channels into a value from 0 to 255.
        long sum = 0;
        int n = 0;
        for (int y = 4; y < image.Height; y += 8)
        {
            for (int x = 4; x < image.Width; x += 8)
            {
                (byte r, byte g, byte b) = image[x, y];
                sum += r + g + b;
                n++;
            }
        }
        return sum / (3.0 * n);
    }

    // The preview line's orange, counted in the middle of the screen where the HUD draws nothing orange.
    private static int ArcPixels(PngImage image)
    {
        int count = 0;
        // Visits each pixel of the region, as a thin line could slip between the points of a
        // coarse grid. The image must be at least 1040 by 620.
        for (int y = 120; y < 620; y++)
        {
            for (int x = 240; x < 1040; x++)
            {
                (byte r, byte g, byte b) = image[x, y];
                // Green is bounded on both sides to separate orange from red and yellow: (230,
                // 140, 40) counts, (230, 220, 40) does not.
                if (r > 200 && g > 90 && g < 190 && b < 90)
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>A save past the first run that owns every gun, has the M4 selected and holds grenades.</summary>
    private static SaveSeed PlayerSave(bool touch) =>
        SaveSeed.PastFirstRun().WithKits().OwningEveryGun().InHand(2).Touch(touch).RewardTaken();
}
