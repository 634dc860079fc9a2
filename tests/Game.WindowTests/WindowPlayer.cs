using System;
using System.Globalization;
using System.IO;
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Game.WindowTests;

/// <summary>
/// The real pointer and keys and the F12 screenshot key. Nothing here waits for time: the left button goes up only
/// once the game has seen it go down, and the pointer moves on only once the game has seen it come up; a step that
/// changes what shows waits for the game's line that says so, and a screenshot can be taken again until it shows
/// what it should.
/// </summary>
public sealed class WindowPlayer
{
    /// <summary>How long a step's fact or a screenshot's condition may take on a busy machine.</summary>
    public static readonly TimeSpan FactTimeout = TimeSpan.FromSeconds(15);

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

    /// <summary>
    /// Clicks the left button at a spot: puts it down there, lifts it once the game has seen it go down there, and
    /// returns once the game has seen it come up there. The game reads the pointer once a frame, so a press and a
    /// release within one long frame would reach it as no click at all, and a release and the next move within one
    /// frame as a release where the pointer went next.
    /// </summary>
    public void Click(Vector2 point, GameProcess game) => Click(point.X, point.Y, game);

    public void Click(float x, float y, GameProcess game)
    {
        PressAt(x, y, game);
        Lift(game, x, y);
    }

    /// <summary>Clicks, then waits for one more line with <paramref name="fact"/> (a screen shown, a card closed) and for a fade it started to clear.</summary>
    public void Click(Vector2 point, GameProcess game, string fact)
    {
        int before = game.CountLines(fact);
        Click(point, game);
        Assert.True(game.WaitForNextLine(fact, before, FactTimeout), "no \"" + fact + "\" after the click at " + point + ":\n" + game.Output);
        game.WaitForFadeCleared(FactTimeout);
    }

    /// <summary>Holds a key for <paramref name="seconds"/>, for a long frame (a large level) that a tap could fall between.</summary>
    public void HoldKey(string key, float seconds) =>
        Tools.Run(_xdotool, _display, "search", "--name", "Ironfront", "windowfocus", "keydown", key, "sleep", seconds.ToString(CultureInfo.InvariantCulture), "keyup", key);

    /// <summary>Presses F12 once a fade that runs has cleared, waits for the game to save the frame, and keeps it under a readable name.</summary>
    public PngImage Shot(GameProcess game, string name)
    {
        game.WaitForFadeCleared(FactTimeout);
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

    /// <summary>
    /// Takes screenshots until one shows what <paramref name="holds"/> asks (an animation or a card that is still on
    /// its way), each kept under the same name; fails at the timeout with the last one kept.
    /// </summary>
    public PngImage WaitForShot(GameProcess game, string name, Func<PngImage, bool> holds, TimeSpan timeout)
    {
        ArgumentNullException.ThrowIfNull(holds);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        PngImage image = Shot(game, name);
        while (!holds(image))
        {
            Assert.True(watch.Elapsed < timeout, "the screenshot " + name + " never showed what it should within " + timeout + ":\n" + game.Output);
            _shots--;
            image = Shot(game, name);
        }
        return image;
    }

    /// <summary>Rests the pointer on a spot without pressing.</summary>
    public void MoveTo(float x, float y) => Tools.Run(_xdotool, _display, "mousemove", Pixel(x), Pixel(y));

    /// <summary>
    /// Moves the pointer by a relative amount in small steps a few milliseconds apart, as a hand does, and rests there
    /// a moment (a finger held on a stick keeps pushing); a locked pointer reports them as look deltas.
    /// </summary>
    public void MoveBy(int dx, int dy)
    {
        const int Steps = 10;
        var args = new System.Collections.Generic.List<string>();
        for (int i = 0; i < Steps; i++)
        {
            args.AddRange(new[] { "mousemove_relative", "--", (dx / Steps).ToString(CultureInfo.InvariantCulture), (dy / Steps).ToString(CultureInfo.InvariantCulture), "sleep", "0.03" });
        }
        args.AddRange(new[] { "sleep", "0.3" });
        Tools.Run(_xdotool, _display, args.ToArray());
    }

    /// <summary>Moves the pointer to a spot and puts the left button down there (a finger on the screen), until the game has seen it go down there.</summary>
    public void PressAt(float x, float y, GameProcess game)
    {
        ArgumentNullException.ThrowIfNull(game);
        int downs = game.CountLines(UiSystem.PointerDownLine);
        Tools.Run(_xdotool, _display, "mousemove", Pixel(x), Pixel(y), "mousedown", "1");
        AwaitPointer(game, UiSystem.PointerDownLine, downs, x, y);
    }

    /// <summary>Lifts the left button wherever the pointer is, until the game has seen it come up.</summary>
    public void Release(GameProcess game) => Lift(game, null, null);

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

    private void Lift(GameProcess game, float? x, float? y)
    {
        ArgumentNullException.ThrowIfNull(game);
        int ups = game.CountLines(UiSystem.PointerUpLine);
        Tools.Run(_xdotool, _display, "mouseup", "1");
        AwaitPointer(game, UiSystem.PointerUpLine, ups, x, y);
    }

    // Waits for the game's next pointer line of the kind, and where a spot is given checks it was seen there.
    private static void AwaitPointer(GameProcess game, string line, int before, float? x, float? y)
    {
        Assert.True(game.WaitForNextLine(line, before, FactTimeout), "the game never saw the pointer (\"" + line.Trim() + "\"):\n" + game.Output);
        if (x is { } px && y is { } py)
        {
            string at = Pixel(px) + "," + Pixel(py) + " ";
            string? seen = game.LastLineValue(line);
            Assert.True(seen is not null && seen.StartsWith(at, StringComparison.Ordinal), "\"" + line + at + "\" expected, the game saw \"" + seen + "\":\n" + game.Output);
        }
    }

    private static string Pixel(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
