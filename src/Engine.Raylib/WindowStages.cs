using System;
using Engine.Core;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Opens the frame's drawing and clears it to the scene's background.</summary>
internal sealed class BeginFrameStage : IFrameStage
{
    public void Run()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
    }
}

/// <summary>Takes the screenshot when it is due or when F12 is pressed, then shows the frame.</summary>
internal sealed class PresentStage : IFrameStage
{
    private readonly WindowOptions _options;
    private int _frames;
    private int _shots;

    public PresentStage(WindowOptions options) => _options = options;

    /// <summary>True once the requested screenshot was written (or failed): the host stops.</summary>
    public bool ScreenshotDone { get; private set; }

    public void Run()
    {
        _frames++;
        if (_options.ScreenshotPath is { } path && !ScreenshotDone && _frames >= _options.ScreenshotAfterFrames)
        {
            Save(path);
            ScreenshotDone = true;
        }
        if (Engine.Input.Devices.GetKeyDown(Engine.Input.KeyCode.F12))
        {
            Save(NextShotPath());
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    private string NextShotPath()
    {
        string folder = _options.ScreenshotDirectory ?? System.IO.Path.Combine(App.StateDirectory, "screenshots");
        _shots++;
        string stamp = App.Clock.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        return System.IO.Path.Combine(folder, "shot-" + stamp + "-" + _shots.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + ".png");
    }

    // TakeScreenshot drops the folder of its path, so read the frame and export it ourselves.
    private static void Save(string path)
    {
        try
        {
            string? folder = System.IO.Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                System.IO.Directory.CreateDirectory(folder);
            }
            // Draws still waiting in raylib's batch (the last of the UI) must reach the screen first.
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib_cs.Raylib.LoadImageFromScreen();
            bool saved = Raylib_cs.Raylib.ExportImage(image, path);
            Raylib_cs.Raylib.UnloadImage(image);
            if (saved)
            {
                Log.Info("Screenshot saved to " + path);
            }
            else
            {
                Log.Error("Screenshot could not be written to " + path);
            }
        }
        catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
        {
            Log.Error("Screenshot could not be written to " + path + ": " + e.Message);
        }
    }
}
