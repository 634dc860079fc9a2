/*
 * Drives the real game through mouse and keys in the "GamePlay" scene and judges the result by
 * comparing screenshots. Each test first asks for the player, which skips it where no display or
 * xdotool exists, then writes a save, and only then starts the game that reads it. Waiting on
 * printed lines tells when the scene is up; after that, fixed sleeps give animations time before a
 * shot. The control test starts the game twice in one home folder, and its second half compares
 * against a picture the first half left on disk.
 */
using System;
using System.IO;
using System.Threading;
using Engine.Storage;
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
        SeedSave();

        using var game = Start("--scene", "GamePlay");
        Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
        Assert.True(game.WaitForLine("Scene 'GamePlay' loaded", LoadTimeout), "the level did not load:\n" + game.Output);
        player.MoveTo(640, 360);
        // The saved gun is drawn by the weapon-change animation at the start.
        Thread.Sleep(2500);
        // Baseline for the scope check: the same gun seen from the shoulder.
        PngImage armed = player.Shot(game, "m4-held");

        player.MouseDown(1);
        player.Shot(game, "m4-firing");
        player.MouseUp(1);

        // Button 3 is pressed once to raise the scope and again to lower it, so each check starts
        // from a known view.
        player.Press(3);
        PngImage scoped = player.Shot(game, "m4-scoped");
        // The difference is a mean per colour channel on a 0 to 255 scale, so 20 asks for a change
        // of about 8 percent.
        Assert.True(armed.DifferenceFrom(scoped) > 20, "the scope view looks like the shoulder view");
        player.Press(3);

        player.Tap("2");
        Thread.Sleep(1500);
        player.Press(3);
        // Compared with the M4's scoped picture rather than the shoulder view: if key 2 had not
        // changed the gun, both shots would show the same scope.
        PngImage sniper = player.Shot(game, "sniper-scoped");
        Assert.True(scoped.DifferenceFrom(sniper) > 10, "the Sniper's scope looks like the M4's");
        player.Press(3);
        Thread.Sleep(500);

        // Taken with the scope lowered, to count the orange already in the scene. With 40 such
        // pixels here, the arc shot needs more than 190.
        PngImage before = player.Shot(game, "before-grenade");
        player.KeyDown("g");
        Thread.Sleep(700);
        // The shot must come before the key is released, since releasing it throws the grenade and
        // ends the preview.
        PngImage arc = player.Shot(game, "grenade-arc");
        player.KeyUp("g");
        Assert.True(ArcPixels(arc) > ArcPixels(before) + 150, "no trajectory arc while the grenade is held");
        Thread.Sleep(1200);
        player.Shot(game, "grenade-thrown");

        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Keys_move_the_mouse_turns_escape_pauses_and_the_touch_layout_shows_when_switched_on()
    {
        WindowPlayer player = StartPlayer();
        SeedSave();

        using (var game = Start("--scene", "GamePlay"))
        {
            Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
            Assert.True(game.WaitForLine("Scene 'GamePlay' loaded", LoadTimeout), "the level did not load:\n" + game.Output);
            Thread.Sleep(2500);
            PngImage standing = player.Shot(game, "controls-standing");

            player.KeyDown("w");
            Thread.Sleep(1200);
            player.KeyUp("w");
            // Serves twice: as the result of walking and as the baseline for the mouse turn, so
            // each check measures one input alone.
            PngImage walked = player.Shot(game, "controls-walked");
            Assert.True(standing.DifferenceFrom(walked) > 6, "holding W did not move the view");

            player.MoveBy(260, 0);
            PngImage turned = player.Shot(game, "controls-turned");
            Assert.True(walked.DifferenceFrom(turned) > 10, "moving the mouse did not turn the camera");

            player.KeyDown("Escape");
            Thread.Sleep(600);
            player.KeyUp("Escape");
            // Judged by brightness, not difference, because any movement changes pixels but only
            // shading darkens the frame: a mean of 100 before must fall below 80.
            PngImage paused = player.Shot(game, "controls-paused");
            // The pause dialog shades the whole view.
            Assert.True(Brightness(paused) < Brightness(turned) * 0.8, "escape did not show the pause dialog");
            Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
        }

        // The first game has been disposed by now, so it can't write over this save. The home
        // folder outlives it, and only the touch setting differs from the first seeding.
        SeedSave(touch: true);
        using (var game = Start("--scene", "GamePlay"))
        {
            Assert.True(game.WaitForLine("Scene 'GamePlay' loaded", LoadTimeout), "the level did not load:\n" + game.Output);
            Thread.Sleep(2500);
            // Only a 260 by 260 pixel corner is compared, at every fourth pixel, because a ring
            // this small would be diluted in a mean over the whole frame.
            PngImage touch = player.Shot(game, "controls-touch");
            // The joystick's ring sits at the lower left, where the view alone shows only ground.
            Assert.True(touch.DifferenceFrom(StandingShot(), 40, 420, 300, 680, 4) > 12, "no joystick at the lower left with touch controls on");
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
    private void SeedSave(bool touch = false)
    {
        // Must match the data folder the game process is given, which is "data" under the same
        // home.
        string folder = Path.Combine(Home, "data", "ironfront");
        Directory.CreateDirectory(folder);
        using var store = new SaveStore(Path.Combine(folder, SaveStore.DefaultFileName));
        store.SetInt(SaveKeys.Policy, 1);
        store.SetInt(SaveKeys.Once, 1);
        store.SetInt(SaveKeys.Grenade, 5);
        store.SetInt(SaveKeys.Health, 5);
        store.SetInt(SaveKeys.Quality, 1);
        for (int gun = 0; gun < 8; gun++)
        {
            store.SetInt(SaveKeys.Gun(gun), 1);
        }
        store.SetInt(SaveKeys.CurrentGun, 2);
        // Written as 0 too, so the setting is definite whatever an earlier save held.
        store.SetInt(SaveKeys.TouchControls, touch ? 1 : 0);
        MarkDailyRewardTaken(store);
        // The values have to be in the file before the caller starts the game, which is a separate
        // process.
        store.Flush();
    }
}
