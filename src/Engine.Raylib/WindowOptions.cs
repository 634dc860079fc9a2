using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Core;

namespace Engine.Raylib;

/// <summary>The window's command-line options; anything it does not know is kept for the game.</summary>
public sealed class WindowOptions
{
    /// <summary>The window's default width.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The window's default height.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Window width in pixels.</summary>
    public int Width { get; set; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; } = DefaultHeight;

    /// <summary>Start in borderless fullscreen.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Wait for the display's refresh (on by default).</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Save a PNG here after <see cref="ScreenshotAfterFrames"/> frames, then quit.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>The frame after which the screenshot is taken (counted from 1).</summary>
    public int ScreenshotAfterFrames { get; set; } = 60;

    /// <summary>Where F12 saves screenshots; the state folder's "screenshots" when not set.</summary>
    public string? ScreenshotDirectory { get; set; }

    /// <summary>Arguments the window did not recognise, in order, for the game to read.</summary>
    public List<string> Remaining { get; } = new();

    /// <summary>
    /// Reads <c>--windowed</c>, <c>--fullscreen</c>, <c>--size WxH</c>, <c>--no-vsync</c>, <c>--screenshot FILE</c>, <c>--screenshot-dir DIR</c> and
    /// <c>--after-frames N</c>. Bad values are logged and the defaults kept.
    /// </summary>
    public static WindowOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new WindowOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? next = i + 1 < args.Count ? args[i + 1] : null;
            switch (arg)
            {
                case "--windowed":
                    options.FullScreen = false;
                    break;
                case "--fullscreen":
                    options.FullScreen = true;
                    break;
                case "--no-vsync":
                    options.VSync = false;
                    break;
                case "--size":
                    i++;
                    if (!TryParseSize(next, out int w, out int h))
                    {
                        Log.Warning("--size wants WIDTHxHEIGHT of at least 320x240, got '" + next + "'; using " + DefaultWidth + "x" + DefaultHeight + ".");
                        break;
                    }
                    options.Width = w;
                    options.Height = h;
                    break;
                case "--screenshot":
                    i++;
                    if (string.IsNullOrWhiteSpace(next))
                    {
                        Log.Warning("--screenshot wants a file name.");
                        break;
                    }
                    options.ScreenshotPath = System.IO.Path.GetFullPath(next);
                    break;
                case "--screenshot-dir":
                    i++;
                    if (string.IsNullOrWhiteSpace(next))
                    {
                        Log.Warning("--screenshot-dir wants a folder.");
                        break;
                    }
                    options.ScreenshotDirectory = System.IO.Path.GetFullPath(next);
                    break;
                case "--after-frames":
                    i++;
                    if (!int.TryParse(next, NumberStyles.Integer, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    {
                        Log.Warning("--after-frames wants a whole number of 1 or more, got '" + next + "'.");
                        break;
                    }
                    options.ScreenshotAfterFrames = frames;
                    break;
                default:
                    options.Remaining.Add(arg);
                    break;
            }
        }
        return options;
    }

    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (text is null)
        {
            return false;
        }
        int x = text.IndexOf('x', StringComparison.OrdinalIgnoreCase);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out height)
            && width >= 320 && height >= 240 && width <= 16384 && height <= 16384;
    }
}
