using System;
using System.Globalization;
using System.IO;
using Ironpath;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// Fights in the first mode's levels: soldiers on their rounds, one running at the player, soldiers shooting back,
/// one hit in the chest and then in the head, and its body on the ground. The game runs with its developer's fight
/// log and aim aid, which turns the view onto a soldier; scope and shots are the real mouse buttons. Screenshots are
/// kept in the temp folder's "ironfront-firefight-shots".
/// </summary>
public sealed class FirefightWindowTests : PlayedWindowTest
{
    private const string Prefix = DevFirefight.LogPrefix;
    private const int LastLevel = 7;

    // Store slots: the Sniper's scope shows far soldiers large; the Rifle hurts without killing at one chest hit.
    private const int Sniper = 1;
    private const int Rifle = 7;
    private static readonly TimeSpan FightTimeout = TimeSpan.FromSeconds(20);

    public FirefightWindowTests()
        : base("ironfront-firefight-shots")
    {
    }

    [SkippableFact]
    public void Soldiers_on_their_rounds_notice_the_player_run_at_him_and_shoot()
    {
        WindowPlayer player = StartPlayer();
        Seed(FightSave(Sniper));

        // The first mode's last level, from the menu: its soldiers stand far enough apart that most are still on
        // their rounds when the first ones open fire.
        using var game = Opened(Start(DevFirefight.Flag), "MainMenu");
        game.WaitForFadeCleared(LoadTimeout);
        WalkToLevel(player, game, mode: 1, level: LastLevel);
        WaitForGunDrawn(game);
        StepOutOfCover(player);

        Assert.True(game.CountLines(" -> Patrol") >= 3, "no soldiers on their rounds:\n" + game.Output);
        ShotOfOneIn(game, player, "F8", "patrolling", "Patrol", "patrol");

        Assert.True(game.WaitForLine(" -> Chase", FightTimeout), "no soldier ran at the player:\n" + game.Output);
        ShotOfOneIn(game, player, "F9", "chasing", "Chase", "chase");

        Assert.True(game.WaitForLine(" -> Attack", FightTimeout), "no soldier attacked:\n" + game.Output);
        Assert.True(game.WaitUntil(() => game.FightPlayerHp() < PlayerBehaviour.MaxHP, FightTimeout), "the soldiers' shots did not hurt the player:\n" + game.Output);
        KeepLogAndCheck(game, "rounds");
    }

    [SkippableFact]
    public void A_soldier_shoots_back_bleeds_from_a_chest_hit_and_falls_to_a_headshot()
    {
        WindowPlayer player = StartPlayer();
        Seed(FightSave(Rifle));

        // The first level, whose nearest soldiers stand in the open a little over 20 m from the wall at the start.
        using var game = StartIn("GamePlay", DevFirefight.Flag);
        WaitForGunDrawn(game);
        StepOutOfCover(player);

        Aim(game, player, "F6", "chest");
        int target = AimedSoldier(game);
        string id = "soldier " + target.ToString(CultureInfo.InvariantCulture);
        Assert.True(game.WaitForLine(Prefix + id + " Patrol -> Attack", FightTimeout) || game.CountLines(Prefix + id + " Chase -> Attack") > 0,
            id + " did not attack:\n" + game.Output);
        Assert.True(game.WaitUntil(() => game.FightPlayerHp() < PlayerBehaviour.MaxHP, FightTimeout), "the soldiers' shots did not hurt the player:\n" + game.Output);
        ToggleScope(player, game, raise: true);
        double full = BarFillWhen(game, player, id, "shooting-back", fill => fill > 0.9);
        Assert.Equal("Attack", StateWhenShot(game, target));
        Assert.True(OnItWhenShot(game, target), id + " was out of sight when the screenshot was taken:\n" + game.Output);
        Assert.True(full > 0.9, "the bar over an unhurt soldier is not full: " + full);

        // One shot into the chest: the bar over the soldier shrinks but it stands.
        string hurt = Prefix + id + " hp 100 -> ";
        for (int attempt = 0; attempt < 6 && game.CountLines(hurt) == 0; attempt++)
        {
            player.Press(1);
            game.WaitForLine(hurt, TimeSpan.FromSeconds(1));
        }
        Assert.True(game.CountLines(hurt) > 0, "the chest shot did not hurt " + id + ":\n" + game.Output);
        Assert.Equal(0, game.CountLines(Prefix + id + " down"));
        int hp = int.Parse(game.LastLineValue(hurt)!, NumberStyles.Integer, CultureInfo.InvariantCulture);
        double hurtFill = BarFillWhen(game, player, id, "health-bar", fill => Math.Abs(fill - (hp / 100.0)) < 0.2);
        Assert.True(Math.Abs(hurtFill - (hp / 100.0)) < 0.2, "the bar shows " + hurtFill + " of full for " + hp + " health");

        // Then the Sniper, whose closer scope shows the fall better, at its head; when it dies the aid follows the body.
        ToggleScope(player, game, raise: false);
        int changes = game.CountLines(PlayerBehaviour.WeaponReadyLine);
        player.Tap("2");
        Assert.True(game.WaitForNextLine(PlayerBehaviour.WeaponReadyLine, changes, FightTimeout), "the Sniper was not drawn:\n" + game.Output);
        ToggleScope(player, game, raise: true);
        int headshotsBefore = game.CountLines(Prefix + "headshot");
        Aim(game, player, "F7", "head");
        // Soldiers move between cover as they fight: when the hurt one has gone behind it, the aid takes the nearest
        // in sight, and that one's fall is watched.
        target = AimedSoldier(game);
        id = "soldier " + target.ToString(CultureInfo.InvariantCulture);
        string down = Prefix + id + " down";
        player.MouseDown(1);
        bool headshot = game.WaitForLineCount(Prefix + "headshot", headshotsBefore + 1, FightTimeout);
        player.MouseUp(1);
        Assert.True(headshot, "no headshot was scored:\n" + game.Output);
        // Taken a moment after the shot: the notice shows while the soldier goes down and its helmet falls off.
        player.Shot(game, "headshot-falling");
        Assert.True(game.WaitForLine(down, FightTimeout), id + " did not die of the headshot:\n" + game.Output);
        Assert.True(game.WaitForLine(Prefix + id + " fell: ", FightTimeout), "no report of the fall:\n" + game.Output);
        player.Shot(game, "body");
        Assert.True(game.CountLines(Prefix + "kills 1, headshots 1") > 0, "the kill and the headshot were not counted:\n" + game.Output);

        // The body and the gun and helmet it dropped lie on the ground, not where they were carried.
        string fell = game.LastLineValue(Prefix + id + " fell: ")!;
        foreach (string part in fell.Replace(" m above the ground", "", StringComparison.Ordinal).Split(", "))
        {
            string height = part[(part.LastIndexOf(' ') + 1)..];
            Assert.True(float.Parse(height, CultureInfo.InvariantCulture) < 0.6f, "not lying on the ground: " + part);
        }
        Assert.Contains(", ", fell, StringComparison.Ordinal);
        KeepLogAndCheck(game, "kill");
    }

    // The aid's report of where the bar's two ends show, asked for right after the screenshot while the view holds still on the soldier.
    private static (int X0, int X1, int Y) BarEnds(GameProcess game, WindowPlayer player, string id)
    {
        string prefix = Prefix + id + " bar ";
        int before = game.CountLines(prefix);
        bool told = false;
        for (int attempt = 0; attempt < 3 && !told; attempt++)
        {
            player.Tap("F10");
            told = game.WaitForLineCount(prefix, before + 1, TimeSpan.FromSeconds(3));
        }
        Assert.True(told, "no bar position for " + id + ":\n" + game.Output);
        string[] ends = game.LastLineValue(prefix)!.Split(';')[0].Split(' ');
        int[] a = Array.ConvertAll(ends[0].Split(','), v => int.Parse(v, CultureInfo.InvariantCulture));
        int[] b = Array.ConvertAll(ends[1].Split(','), v => int.Parse(v, CultureInfo.InvariantCulture));
        return (a[0], b[0], (a[1] + b[1]) / 2);
    }

    // A screenshot and the bar's ends until the fill reads as it should (the scope's view settles, a soldier that
    // stepped behind cover comes out again); the last fill read.
    private static double BarFillWhen(GameProcess game, WindowPlayer player, string id, string name, Func<double, bool> holds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        (int X0, int X1, int Y) bar = default;
        double? fill = null;
        while (fill is not { } read || (!holds(read) && watch.Elapsed < WindowPlayer.FactTimeout))
        {
            Assert.True(fill is not null || watch.Elapsed < WindowPlayer.FactTimeout, "no health bar at " + bar + " in the screenshot");
            PngImage image = player.Shot(game, name);
            bar = BarEnds(game, player, id);
            fill = BarFill(image, bar);
        }
        return fill.Value;
    }

    // The share of the bar's columns drawn in its red fill rather than its dark back, or null when no bar shows there.
    // The scope's black reticle crosses the screen centre, so those columns are left out.
    private static double? BarFill(PngImage image, (int X0, int X1, int Y) bar)
    {
        int red = 0, dark = 0;
        int centre = image.Width / 2;
        for (int x = bar.X0 + 2; x <= bar.X1 - 2; x++)
        {
            if (Math.Abs(x - centre) <= 4 || x < 0 || x >= image.Width)
            {
                continue;
            }
            bool isRed = false, isDark = false;
            for (int y = Math.Max(0, bar.Y - 3); y <= Math.Min(image.Height - 1, bar.Y + 3); y++)
            {
                (byte r, byte g, byte b) = image[x, y];
                isRed |= r > 120 && r > g * 2.5 && r > b * 2.5;
                isDark |= r < 60 && g < 60 && b < 60;
            }
            if (isRed)
            {
                red++;
            }
            else if (isDark)
            {
                dark++;
            }
        }
        return red + dark > 10 ? red / (double)(red + dark) : null;
    }

    // The fight's log beside its screenshots, for the person looking at them; then no error may be in it.
    private void KeepLogAndCheck(GameProcess game, string name)
    {
        File.WriteAllText(Path.Combine(Shots, name + ".log"), game.Output);
        NoErrors(game);
    }

    private static void NoErrors(GameProcess game)
    {
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    // A scoped screenshot of a soldier that was still in <paramref name="state"/>, and still in the aid's sight, when it
    // was taken: soldiers change their minds and walk behind walls, so a few tries.
    private static void ShotOfOneIn(GameProcess game, WindowPlayer player, string key, string kind, string state, string name)
    {
        bool shown = false;
        for (int attempt = 0; attempt < 4 && !shown; attempt++)
        {
            Aim(game, player, key, kind);
            int soldier = AimedSoldier(game);
            ToggleScope(player, game, raise: true);
            player.Shot(game, name);
            // For the person reading the kept log: where the soldier showed and what the line to it met.
            string bar = Prefix + "soldier " + soldier.ToString(CultureInfo.InvariantCulture) + " bar ";
            int told = game.CountLines(bar) + game.CountLines(Prefix + "no bar in view");
            player.Tap("F10");
            game.WaitUntil(() => game.CountLines(bar) + game.CountLines(Prefix + "no bar in view") > told, TimeSpan.FromSeconds(3));
            ToggleScope(player, game, raise: false);
            shown = StateWhenShot(game, soldier) == state && OnItWhenShot(game, soldier);
        }
        Assert.True(shown, "no screenshot of a soldier in " + state + " in view:\n" + game.Output);
    }

    // The state the soldier was last reported in before the last screenshot was saved.
    private static string? StateWhenShot(GameProcess game, int soldier)
    {
        string prefix = Prefix + "soldier " + soldier.ToString(CultureInfo.InvariantCulture) + " ";
        string[] lines = game.Output.Split('\n');
        for (int i = LastShotLine(lines); i >= 0; i--)
        {
            int at = lines[i].IndexOf(prefix, StringComparison.Ordinal);
            int arrow = lines[i].IndexOf(" -> ", StringComparison.Ordinal);
            if (at >= 0 && arrow > at && !lines[i].Contains(" hp ", StringComparison.Ordinal))
            {
                int end = lines[i].IndexOf(',', arrow);
                return lines[i][(arrow + 4)..(end < 0 ? lines[i].Length : end)];
            }
        }
        return null;
    }

    // Whether the aid was still on the soldier, without losing it, when the last screenshot was saved.
    private static bool OnItWhenShot(GameProcess game, int soldier)
    {
        string[] lines = game.Output.Split('\n');
        for (int i = LastShotLine(lines); i >= 0; i--)
        {
            if (lines[i].Contains(Prefix + "hidden soldier ", StringComparison.Ordinal) || lines[i].Contains(Prefix + "lost soldier ", StringComparison.Ordinal)
                || lines[i].Contains(Prefix + "aim ", StringComparison.Ordinal))
            {
                return false;
            }
            if (lines[i].Contains(Prefix + "on soldier ", StringComparison.Ordinal))
            {
                return lines[i].EndsWith("on soldier " + soldier.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            }
        }
        return false;
    }

    private static int LastShotLine(string[] lines) => Array.FindLastIndex(lines, l => l.Contains("Screenshot saved to ", StringComparison.Ordinal));

    // Switches the aid to a soldier of one kind and waits for the view to settle on one.
    private static void Aim(GameProcess game, WindowPlayer player, string key, string kind)
    {
        int before = game.CountLines(Prefix + "on soldier ");
        string chosen = Prefix + "aim " + kind;
        int chosenBefore = game.CountLines(chosen);
        bool taken = false;
        // A tap can fall between two polls of the keyboard when frames are long (a busy machine): try again.
        for (int attempt = 0; attempt < 3 && !taken; attempt++)
        {
            player.Tap(key);
            taken = game.WaitForLineCount(chosen, chosenBefore + 1, TimeSpan.FromSeconds(3));
        }
        Assert.True(taken, "the aid did not take " + key + ":\n" + game.Output);
        Assert.True(game.WaitForLineCount(Prefix + "on soldier ", before + 1, FightTimeout), "the view did not settle on a " + kind + " soldier:\n" + game.Output);
    }

    private static int AimedSoldier(GameProcess game) =>
        int.Parse(game.LastLineValue(Prefix + "on soldier ")!, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>A save past the first run with the first mode's levels open, every gun owned and <paramref name="inHand"/> in hand.</summary>
    private static SaveSeed FightSave(int inHand) =>
        SaveSeed.PastFirstRun().RewardTaken().WithKits().LevelsOpen(1, LastLevel).OwningEveryGun().InHand(inHand);
}
