using System;
using System.Globalization;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The impacts scene in a real window, under the desert's light and haze: bursts of real player bullets into the
/// levels' surfaces and a car 30 m away, then a grenade going off. Each stage holds still until space is pressed, and
/// the game logs it, so the screenshots wait for facts. They are kept in the temp folder's "ironfront-impact-shots".
/// </summary>
public sealed class ImpactWindowTests : PlayedWindowTest
{
    private const int Rounds = 21;

    public ImpactWindowTests()
        : base("ironfront-impact-shots")
    {
    }

    [SkippableFact]
    public void Bullet_holes_show_on_every_surface_and_the_car_at_30_m()
    {
        WindowPlayer player = StartPlayer();
        using var game = StartIn("Impacts");
        PngImage before = Stage(player, game, ImpactsShow.TargetsLine, "targets-at-30m");
        player.Tap("space");
        Assert.True(game.WaitForLine(ImpactsShow.HolesLine, LoadTimeout), "the bursts did not land:\n" + game.Output);
        Assert.Equal(Rounds.ToString(CultureInfo.InvariantCulture), game.LastLineValue(ImpactsShow.HolesLine));
        PngImage after = player.Shot(game, "holes-at-30m");

        // Each target's first hole is at its aim point: the pixels there changed.
        string[] targets = { "concrete wall", "brick wall", "sand", "car", "crate", "container", "road" };
        foreach (string target in targets)
        {
            string? at = game.LastLineValue(ImpactsShow.HoleAtLine + target + " at ");
            Assert.NotNull(at);
            string[] xy = at!.Split(',');
            int x = int.Parse(xy[0], CultureInfo.InvariantCulture);
            int y = int.Parse(xy[1], CultureInfo.InvariantCulture);
            int change = LargestChange(before, after, x, y, 4);
            Assert.True(change > 45, "no hole shows on the " + target + " at " + x + "," + y + " (largest change " + change + ")");
        }
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_grenade_blast_flashes_into_a_fireball_and_leaves_smoke_and_debris()
    {
        WindowPlayer player = StartPlayer();
        using var game = StartIn("Impacts");
        Stage(player, game, ImpactsShow.TargetsLine, "before-the-bursts");
        player.Tap("space");
        PngImage calm = Stage(player, game, ImpactsShow.HolesLine, "before-the-blast");
        player.Tap("space");
        PngImage fireball = Stage(player, game, ImpactsShow.BlastLine, "blast-fireball");
        string[] xy = game.LastLineValue(ImpactsShow.BlastLine)!.Split(',');
        int x = int.Parse(xy[0], CultureInfo.InvariantCulture);
        int y = int.Parse(xy[1], CultureInfo.InvariantCulture);

        // A bright, hot ball round the blast, many times the size of a puff.
        int hot = Count(fireball, x, y, 90, p => p.R > 220 && p.G > 120 && p.B < p.G);
        Assert.True(hot > 2500, "only " + hot + " hot pixels round the blast at " + x + "," + y);
        Assert.True(calm.DifferenceFrom(fireball, x - 90, y - 90, x + 90, y + 90, 3) > 40, "the blast barely changed the picture");

        player.Tap("space");
        PngImage smoke = Stage(player, game, ImpactsShow.SmokeLine, "blast-smoke");
        // Dark smoke hangs where the sky and the sand were bright.
        int dark = Count(smoke, x, y - 40, 90, p => p.R + p.G + p.B < 360) - Count(calm, x, y - 40, 90, p => p.R + p.G + p.B < 360);
        Assert.True(dark > 1500, "only " + dark + " more dark pixels over the blast");
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
    }

    // Waits for a stage's line, then keeps a shot of it.
    private static PngImage Stage(WindowPlayer player, GameProcess game, string line, string name)
    {
        Assert.True(game.WaitForLine(line, LoadTimeout), "no \"" + line + "\":\n" + game.Output);
        return player.Shot(game, name);
    }

    private static int LargestChange(PngImage a, PngImage b, int x, int y, int reach)
    {
        int largest = 0;
        for (int py = y - reach; py <= y + reach; py++)
        {
            for (int px = x - reach; px <= x + reach; px++)
            {
                (byte R, byte G, byte B) p = a[px, py];
                (byte R, byte G, byte B) q = b[px, py];
                largest = Math.Max(largest, Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B));
            }
        }
        return largest;
    }

    private static int Count(PngImage image, int x, int y, int reach, Func<(byte R, byte G, byte B), bool> holds)
    {
        int count = 0;
        for (int py = Math.Max(0, y - reach); py < Math.Min(image.Height, y + reach); py++)
        {
            for (int px = Math.Max(0, x - reach); px < Math.Min(image.Width, x + reach); px++)
            {
                if (holds(image[px, py]))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
