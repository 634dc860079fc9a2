using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Benchmarks;

/// <summary>
/// Frames per second in a real window: the engine drawing a level's load, the same meshes drawn with plain
/// raylib calls in the same process, and the user interface with 200 widgets. Needs a display (xvfb-run).
/// The three run one after the other on a made-up scene, so load that changes between them skews the ratio:
/// <see cref="SceneRenderBenchmark"/> measures the game's own scenes, engine and raw interleaved.
/// Arguments: <c>--render [frames] [raw-screenshot.png]</c>.
/// </summary>
public static class RenderBenchmark
{
    public const string Switch = "--render";
    private const int WarmUp = 60;

    public static int Run(string[] args)
    {
        // A missing, unreadable, zero or negative count falls back to 600 frames.
        int frames = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : 600;
        if (!WindowHost.HasDisplay)
        {
            Console.Error.WriteLine("The render benchmark needs a display: run it under xvfb-run.");
            return 2;
        }

        (IReadOnlyList<double> engine, List<(Engine.Rendering.Mesh Mesh, Engine.Core.Color Color)> statics, Engine.Rendering.Mesh mover, int triangles) = RunEngine(frames);
        EngineState.Reset();
        IReadOnlyList<double> ui = RunUi(frames);
        EngineState.Reset();
        string? rawShot = args.Length > 2 ? args[2] : null;
        IReadOnlyList<double> raw = RunRaw(frames, statics, mover, rawShot);

        // The median keeps a few slow frames from shifting the result.
        double e = FrameTimer.Median(engine), r = FrameTimer.Median(raw), u = FrameTimer.Median(ui);
        Console.WriteLine();
        Console.WriteLine("Static triangles: " + triangles + " in " + statics.Count + " merged meshes; moving meshes: " + BenchScene.MoverCount);
        Console.WriteLine("| Run | Median frame (ms) | FPS | Ratio to raw |");
        Console.WriteLine("|---|---:|---:|---:|");
        Console.WriteLine(Row("Engine, quality 1", e, r));
        Console.WriteLine(Row("Raw raylib, same meshes", r, r));
        // The widgets have no raw counterpart, so NaN tells Row to leave the ratio cell blank.
        Console.WriteLine(Row("UI, 200 widgets", u, double.NaN));
        return 0;
    }

    /// <summary>
    /// With ms = 4 and raw = 2 the cells read 4.00, 250 and 2.00; a ratio above 1 means slower than
    /// raw raylib.
    /// </summary>
    private static string Row(string name, double ms, double raw) =>
        "| " + name + " | " + ms.ToString("0.00", CultureInfo.InvariantCulture) + " | " + (1000.0 / ms).ToString("0", CultureInfo.InvariantCulture)
        + " | " + (double.IsNaN(raw) ? "" : (ms / raw).ToString("0.00", CultureInfo.InvariantCulture)) + " |";

    private static (IReadOnlyList<double>, List<(Engine.Rendering.Mesh, Engine.Core.Color)>, Engine.Rendering.Mesh, int) RunEngine(int frames)
    {
        IReadOnlyList<double> times = TimeInWindow(BenchScene.Name, BenchScene.Build, frames, quality: 1);
        var statics = new List<(Engine.Rendering.Mesh, Engine.Core.Color)>();
        int triangles = 0;
        foreach (StaticBatch batch in RenderWorld.StaticBatches)
        {
            statics.Add((batch.Mesh, batch.Material.Color));
            triangles += batch.Mesh.TriangleCount;
        }
        Engine.Rendering.Mesh mover = EngineObject.FindObjectOfType<BenchMover>()!.GetComponent<MeshRenderer>()!.Mesh!;
        return (times, statics, mover, triangles);
    }

    private static IReadOnlyList<double> RunUi(int frames) => TimeInWindow(UiBenchScene.Name, UiBenchScene.Build, frames, quality: null);

    // Runs the scene in a window without vsync or a frame cap until the timer has its frames; null keeps the default quality.
    private static IReadOnlyList<double> TimeInWindow(string scene, Action<Scene> build, int frames, int? quality)
    {
        var timer = new FrameTimer(WarmUp, frames);
        var host = new WindowHost(new WindowOptions { VSync = false });
        App.TargetFrameRate = 0;
        host.Run(() =>
        {
            Scenes.Register(scene, build);
            Scenes.Load(scene);
            if (quality is int level)
            {
                App.QualityLevel = level;
            }
            host.Loop.RenderStages.Add(timer);
        });
        return timer.Milliseconds;
    }

    // The same merged meshes and movers with raylib's own default material and shader: the floor our renderer is measured against.
    private static IReadOnlyList<double> RunRaw(int frames, List<(Engine.Rendering.Mesh Mesh, Engine.Core.Color Color)> statics, Engine.Rendering.Mesh moverMesh, string? screenshot)
    {
        // raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(WindowOptions.DefaultWidth, WindowOptions.DefaultHeight, "raw raylib");
        // Zero lifts raylib's frame cap, in line with the uncapped settings of the other two runs.
        RL.SetTargetFPS(0);
        var timer = new FrameTimer(WarmUp, frames);
        // Created after InitWindow because uploading a mesh needs the window's graphics context.
        using var cache = new MeshCache();
        Raylib_cs.Material material = RL.LoadMaterialDefault();
        var camera = new Camera3D(RaylibSpace.ToRaylib(BenchScene.CameraPosition), RaylibSpace.ToRaylib(BenchScene.CameraTarget), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var uploaded = new List<(Raylib_cs.Mesh, Raylib_cs.Color)>();
        foreach ((Engine.Rendering.Mesh mesh, Engine.Core.Color color) in statics)
        {
            if (cache.TryGet(mesh, 0, out Raylib_cs.Mesh m))
            {
                uploaded.Add((m, RaylibSpace.ToRaylib(color)));
            }
        }
        cache.TryGet(moverMesh, 0, out Raylib_cs.Mesh mover);
        // System.Numerics keeps translation in the last row and raylib in the last column, hence
        // the transpose here and for the movers.
        Matrix4x4 identity = Matrix4x4.Transpose(RaylibSpace.Model(Matrix4x4.Identity));
        float t = 0f;
        unsafe
        {
            while (!timer.Done && !RL.WindowShouldClose())
            {
                // Movers are placed by elapsed time, not by frame count, so their speed does not
                // depend on the frame rate.
                t += RL.GetFrameTime();
                RL.BeginDrawing();
                RL.ClearBackground(new Raylib_cs.Color(170, 200, 230, 255));
                RL.BeginMode3D(camera);
                foreach ((Raylib_cs.Mesh mesh, Raylib_cs.Color color) in uploaded)
                {
                    // Maps is a native pointer, which is why the loop is unsafe. DrawMesh reads
                    // the colour when called, so one material serves every mesh as long as the
                    // colour is set before each draw.
                    material.Maps[0].Color = color;
                    RL.DrawMesh(mesh, material, identity);
                }
                material.Maps[0].Color = new Raylib_cs.Color(140, 148, 107, 255);
                for (int i = 0; i < BenchScene.MoverCount; i++)
                {
                    RL.DrawMesh(mover, material, Matrix4x4.Transpose(RaylibSpace.Model(BenchScene.MoverPlacement(i, t))));
                }
                RL.EndMode3D();
                // With 600 frames this fires once 599 times are recorded, so the cost of the
                // capture lands at the very end, where the median hardly feels it. It has to come
                // before EndDrawing swaps the buffers.
                if (screenshot is not null && timer.Milliseconds.Count == frames - 1)
                {
                    // Shows the raw run drew the same scene, so the comparison is fair.
                    Image image = RL.LoadImageFromScreen();
                    RL.ExportImage(image, screenshot);
                    RL.UnloadImage(image);
                }
                RL.EndDrawing();
                timer.Tick(quitWhenDone: false);
            }
        }
        // Frees the uploaded meshes while the graphics context still exists. The using declaration
        // disposes the cache again on return, so its Dispose must accept a second call.
        cache.Dispose();
        RL.CloseWindow();
        return timer.Milliseconds;
    }
}
