using Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Benchmarks;

/// <summary>Runs just before the frame is shown and saves it when a path is waiting: the engine's side of the picture check.</summary>
internal sealed class SceneBenchmarkShot : IFrameStage
{
    /// <summary>Where to save the coming frame; cleared once saved.</summary>
    public string? Pending { get; set; }

    public void Run()
    {
        if (Pending is { } path)
        {
            Save(path);
            Pending = null;
        }
    }

    /// <summary>Saves what is drawn so far (call before EndDrawing).</summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = RL.LoadImageFromScreen();
        RL.ExportImage(image, path);
        RL.UnloadImage(image);
        System.Console.WriteLine("Saved " + path);
    }
}
