/*
 * Starts the game as a separate process on a virtual display and judges it by the pixels of its
 * screenshots and the lines it logs. One test lets the game take a shot and quit by itself; the
 * other clicks the button and waits for the lamp to change. Both skip when no display can be
 * opened, and the pixel positions hold only for a 1280x720 window.
 */
using System;
using System.IO;
using Xunit;

namespace Game.WindowTests;

/// <summary>The real game in a real window: the demo scene drawn, and its button pressed with the real pointer.</summary>
public sealed class DemoWindowTests : IDisposable
{
    // Where the demo scene puts things on a 1280x720 window.
    private const int ButtonX = 144;
    private const int ButtonY = 122;
    private const int LampX = 282;
    private const int LampY = 122;

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private readonly string _shot = Path.Combine(Path.GetTempPath(), "ironfront-demo-" + Guid.NewGuid().ToString("N") + ".png");
    private readonly string _shots = Directory.CreateTempSubdirectory("ironfront-demo-shots-").FullName;
    private readonly VirtualDisplay? _display;
    private readonly string _noDisplayReason;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own display and screenshot
    /// paths.
    /// </summary>
    public DemoWindowTests() => _display = VirtualDisplay.TryOpen(out _noDisplayReason);

    public void Dispose()
    {
        _display?.Dispose();
        // File.Delete accepts a missing file, which matters because the pointer test never writes
        // this one.
        File.Delete(_shot);
        Directory.Delete(_shots, recursive: true);
    }

    [SkippableFact]
    public void The_demo_window_shows_a_lit_world_under_a_sky_and_its_panel()
    {
        // Has to come before the display is used: it is null when opening failed, and the reason
        // then becomes the skip message.
        Skip.If(_display is null, _noDisplayReason);
        using var game = new GameProcess(_display!.Name, "--scene", "demo", "--size", "1280x720", "--screenshot", _shot, "--after-frames", "45");
        // A timeout fails here as well as a non-zero exit code, and the image is read only after
        // the process has ended.
        Assert.True(game.WaitForExit(StartTimeout) == 0, "the game did not end cleanly:\n" + game.Output);
        PngImage image = PngImage.Load(_shot);

        // The size is checked first because the sampled points mean nothing at another size.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        (byte R, byte G, byte B) sky = image[1000, 60];
        (byte R, byte G, byte B) ground = image[1000, 690];
        Assert.True(sky.B > sky.R, "the sky should be blue-ish, got " + sky);
        Assert.True(Distance(sky, ground) > 60, "sky " + sky + " and ground " + ground + " look the same");
        // The lamp is grey until the button is pressed.
        (byte R, byte G, byte B) lamp = image[LampX, LampY];
        Assert.True(Math.Abs(lamp.G - lamp.R) < 30, "the lamp should start grey, got " + lamp);
    }

    [SkippableFact]
    public void Pressing_the_demo_button_with_the_real_pointer_lights_the_lamp()
    {
        Skip.If(_display is null, _noDisplayReason);
        string? xdotool = Tools.Find("xdotool");
        Skip.If(xdotool is null, "xdotool is not installed (it clicks through the real input path)");
        // No frame count ends the run: a fast frame rate could reach it before the click lands.
        using var game = new GameProcess(_display!.Name, "--scene", "demo", "--size", "1280x720", "--screenshot-dir", _shots);
        Assert.True(game.WaitForLine("Window ready", StartTimeout), "the window did not open:\n" + game.Output);
        var player = new WindowPlayer(xdotool!, _display.Name, _shots);

        player.Click(new System.Numerics.Vector2(ButtonX, ButtonY), game, "Demo button pressed 1");

        // The log line can come before the lit frame is drawn, so shots are retaken until the lamp
        // is green or the time runs out.
        PngImage shot = player.WaitForShot(game, "lamp-lit", image => Lit(image[LampX, LampY]), WindowPlayer.FactTimeout);
        Assert.True(Lit(shot[LampX, LampY]), "the lamp should be green after the press, got " + shot[LampX, LampY]);
    }

    /// <summary>
    /// The cap on red rules out bright greys: (160, 160, 160) passes the green test but is not lit.
    /// </summary>
    private static bool Lit((byte R, byte G, byte B) lamp) => lamp.G > 150 && lamp.R < 140;

    /// <summary>
    /// Sums the channel differences, from 0 to 765: (100, 150, 200) and (90, 120, 60) give 10 + 30
    /// + 140 = 180.
    /// </summary>
    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
