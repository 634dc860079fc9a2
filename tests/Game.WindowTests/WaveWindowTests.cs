using System;
using Ironpath;
using Ironpath.UI;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The waves mode's banner in the real window: the first level opened straight at its second wave, the banner
/// screenshotted while it shows and again once it has gone. Screenshots are kept in the temp folder's
/// "ironfront-wave-shots".
/// </summary>
public sealed class WaveWindowTests : PlayedWindowTest
{
    // The banner's title, in pixels of the 1280x720 window: "WAVE 2" in the accent colour.
    private const int TitleLeft = 540;
    private const int TitleRight = 740;
    private const int TitleTop = 124;
    private const int TitleBottom = 172;

    public WaveWindowTests()
        : base("ironfront-wave-shots")
    {
    }

    [SkippableFact]
    public void The_second_wave_is_announced_above_the_crosshair_and_the_banner_goes_again()
    {
        WindowPlayer player = StartPlayer();
        Seed(SaveSeed.PastFirstRun().RewardTaken());

        using var game = StartIn(GameScenes.Gameplay[3], DevOptions.WaveFlag, "2");
        Assert.True(game.WaitForLine(WaveBanner.ShownLine + "2", LoadTimeout), "the second wave was not announced:\n" + game.Output);

        // Taken until the banner has scaled in: its title reads in the accent colour, the crosshair clear below it.
        PngImage shown = player.WaitForShot(game, "wave-2-banner", image => AccentPixels(image) > 300, WindowPlayer.FactTimeout);
        Assert.True(CrosshairPixels(shown) > 20, "the crosshair does not show under the banner");

        Assert.True(game.WaitForLine(WaveBanner.HiddenLine + "2", WindowPlayer.FactTimeout), "the banner stayed:\n" + game.Output);
        PngImage gone = player.Shot(game, "wave-2-banner-gone");
        Assert.True(AccentPixels(gone) < 20, "the banner still shows after it went: " + AccentPixels(gone) + " accent pixels");
        Assert.DoesNotContain("[ERROR]", game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[EXCEPTION]", game.Output, StringComparison.Ordinal);
    }

    // The title's orange (F5A524), apart from the warmer, paler lit windows of the night city.
    private static int AccentPixels(PngImage image) =>
        CountPixels(image, TitleLeft, TitleTop, TitleRight, TitleBottom, (r, g, b) => r > 200 && g > 130 && g < 195 && b < 90);

    // The white cross at the centre of the screen.
    private static int CrosshairPixels(PngImage image) =>
        CountPixels(image, 625, 345, 655, 375, (r, g, b) => r > 220 && g > 220 && b > 220);

    private static int CountPixels(PngImage image, int x0, int y0, int x1, int y1, Func<byte, byte, byte, bool> holds)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                (byte r, byte g, byte b) = image[x, y];
                if (holds(r, g, b))
                {
                    count++;
                }
            }
        }
        return count;
    }
}
