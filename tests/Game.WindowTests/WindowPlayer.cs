using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Threading;
using Xunit;

namespace Game.WindowTests;

/// <summary>The real pointer and the F12 screenshot key, with the pauses a person would leave.</summary>
public sealed class WindowPlayer
{
    private readonly string _xdotool;
    private readonly string _display;
    private readonly string _folder;
    private int _shots;

    public WindowPlayer(string xdotool, string display, string folder)
    {
        _xdotool = xdotool;
        _display = display;
        _folder = folder;
    }

    public void Click(Vector2 point) => Click(point.X, point.Y);

    public void Click(float x, float y)
    {
        Tools.Run(_xdotool, _display, "mousemove", Pixel(x), Pixel(y), "sleep", "0.25", "mousedown", "1", "sleep", "0.12", "mouseup", "1");
        // Fades and panel entrances settle before the next look or press.
        Thread.Sleep(900);
    }

    /// <summary>Holds the left button down on a spot for <paramref name="seconds"/>, as a finger held on a touch button.</summary>
    public void Hold(float x, float y, float seconds) =>
        Tools.Run(_xdotool, _display, "mousemove", Pixel(x), Pixel(y), "sleep", "0.25", "mousedown", "1", "sleep",
            seconds.ToString(CultureInfo.InvariantCulture), "mouseup", "1");

    /// <summary>Presses F12, waits for the game to save the frame, and keeps it under a readable name.</summary>
    public PngImage Shot(GameProcess game, string name)
    {
        Thread.Sleep(600);
        int before = game.CountLines("Screenshot saved to ");
        bool saved = false;
        for (int attempt = 0; attempt < 4 && !saved; attempt++)
        {
            // A tap shorter than a frame can fall between two polls of the keyboard: hold the key a moment.
            // A long first frame of a level (its nav bake) can still swallow it, so try again.
            Tools.Run(_xdotool, _display, "search", "--name", "Ironfront", "windowfocus", "keydown", "F12", "sleep", "0.15", "keyup", "F12");
            saved = game.WaitForLineCount("Screenshot saved to ", before + 1, TimeSpan.FromSeconds(4));
        }
        Assert.True(saved, "no screenshot for " + name + ":\n" + game.Output);
        string? path = game.LastLineValue("Screenshot saved to ");
        Assert.NotNull(path);
        _shots++;
        string target = Path.Combine(_folder, _shots.ToString("00", CultureInfo.InvariantCulture) + "-" + name + ".png");
        File.Copy(path!, target, overwrite: true);
        PngImage image = PngImage.Load(target);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    /// <summary>Rests the pointer on a spot without pressing, then lets the view settle.</summary>
    public void MoveTo(float x, float y)
    {
        Tools.Run(_xdotool, _display, "mousemove", Pixel(x), Pixel(y));
        Thread.Sleep(400);
    }

    /// <summary>Moves the pointer by a relative amount in small steps, as a hand does; a locked pointer reports them as look deltas.</summary>
    public void MoveBy(int dx, int dy)
    {
        const int Steps = 10;
        for (int i = 0; i < Steps; i++)
        {
            Tools.Run(_xdotool, _display, "mousemove_relative", "--", (dx / Steps).ToString(CultureInfo.InvariantCulture), (dy / Steps).ToString(CultureInfo.InvariantCulture));
            Thread.Sleep(30);
        }
        Thread.Sleep(300);
    }

    /// <summary>Holds a key for a few frames, so the game's per-frame poll sees it go down and up.</summary>
    public void Tap(string key) => Tools.Run(_xdotool, _display, "search", "--name", "Ironfront", "windowfocus", "keydown", key, "sleep", "0.15", "keyup", key);

    public void KeyDown(string key) => Tools.Run(_xdotool, _display, "search", "--name", "Ironfront", "windowfocus", "keydown", key);

    public void KeyUp(string key) => Tools.Run(_xdotool, _display, "search", "--name", "Ironfront", "windowfocus", "keyup", key);

    /// <summary>Presses or releases a mouse button where the pointer is (1 primary, 3 secondary).</summary>
    public void MouseDown(int button) => Tools.Run(_xdotool, _display, "mousedown", button.ToString(CultureInfo.InvariantCulture));

    public void MouseUp(int button) => Tools.Run(_xdotool, _display, "mouseup", button.ToString(CultureInfo.InvariantCulture));

    /// <summary>Holds a mouse button for a few frames where the pointer is, like <see cref="Tap"/> for keys.</summary>
    public void Press(int button)
    {
        string b = button.ToString(CultureInfo.InvariantCulture);
        Tools.Run(_xdotool, _display, "mousedown", b, "sleep", "0.15", "mouseup", b);
    }

    private static string Pixel(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
