/*
 * Drives a benchmark run from the command line: it turns the arguments into a list of cases, opens
 * a window and prints one table row per finished case. The measuring itself happens inside the
 * host's loop. `Run` passes the host a start-up callback, where `Attach` places three stages among
 * the host's render stages, and the last of them walks the cases and quits the app after the final
 * one. Only then does `host.Run` return, so results are read from the stage afterwards. The save
 * store and the raw texture choice are static state and must be set before the host starts.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Storage;
using Halyard;

namespace Benchmarks;

/// <summary>
/// The game's real scenes in one 1280×720 window: the main menu (daily reward open, then closed) and each mode's
/// level 8, each measured against raw raylib drawing the same visible meshes in alternating blocks. Prints a
/// markdown table with the load. Needs a display (xvfb-run).
/// Arguments: <c>--render-scenes [--frames N] [--block N] [--quality 1[,2..]] [--only menu,1,2,3,4] [--extra 60] [--without-ui] [--raw-untextured] [--shots folder]</c>;
/// <c>--extra</c> adds mode 3's level 8 with that many more opponents alerted to the player; <c>--without-ui</c>
/// leaves the user interface undrawn, to set the engine's 3D alone against raw; <c>--raw-untextured</c> draws the raw
/// frames with raylib's white texture, as the first measurements did.
/// </summary>
public static class SceneRenderBenchmark
{
    public const string Switch = "--render-scenes";

    /// <summary>
    /// Returns 2 without a display, 0 when every case produced a result and 1 when the run ended
    /// early.
    /// </summary>
    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!WindowHost.HasDisplay)
        {
            Console.Error.WriteLine("The scene benchmark needs a display: run it under xvfb-run.");
            return 2;
        }
        // A least count, since the stage checks it only after whole blocks: 300 frames in blocks
        // of 7 take 43 timed rounds, or 301 frames a side, after the warm-up round.
        int frames = IntOption(args, "--frames", 300);
        int block = IntOption(args, "--block", 10);
        string? shots = Option(args, "--shots");
        bool withoutUi = Array.IndexOf(args, "--without-ui") >= 0;
        RawFrame.Textured = Array.IndexOf(args, "--raw-untextured") < 0;
        string only = Option(args, "--only") ?? "menu,1,2,3,4";
        List<SceneBenchmarkCase> cases = Cases(Option(args, "--quality") ?? "1", only, IntOption(args, "--extra", 0));
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
        }

        // The random suffix gives each run an empty save folder of its own, so progress from one
        // run cannot change the scenes of the next.
        string root = Path.Combine(Path.GetTempPath(), "ironfront-scene-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        using var store = new SaveStore(Path.Combine(root, SaveStore.DefaultFileName));
        SavedState.StoreOverride = store;
        // Read before the window opens, so the benchmark's own work is not yet part of the figure.
        string loadBefore = Load();
        // Assigned inside the start-up callback; it stays null if start-up fails before `Attach`
        // returns.
        SceneBenchmarkStage? stage = null;
        var host = new WindowHost(new WindowOptions { VSync = false });
        try
        {
            host.Run(() =>
            {
                SoundSynth.GenerateAll();
                GameScenes.RegisterAll();
                AutoLoader.LoadAutoLoadableObjects();
                App.TargetFrameRate = 0;
                stage = Attach(host.Loop.RenderStages, cases, frames, block, shots);
                if (withoutUi)
                {
                    host.Loop.RenderStages.Remove(Find<Engine.Raylib.UI.RaylibUiRenderer>(host.Loop.RenderStages));
                }
            });
        }
        finally
        {
            // After a full run the stage has already released its drawing data; this call covers a
            // run that stopped midway.
            stage?.Dispose();
            AutoLoader.Reset();
            SavedState.StoreOverride = null;
        }
        Directory.Delete(root, recursive: true);

        Console.WriteLine();
        Console.WriteLine("1280x720 window, " + frames + " frames a side in blocks of " + block + (withoutUi ? ", user interface not drawn" : "") + (RawFrame.Textured ? "" : ", raw frames untextured") + "; load before: " + loadBefore + ", after: " + Load());
        Console.WriteLine(SceneBenchmarkResult.Header);
        var notes = new List<string>();
        foreach (SceneBenchmarkResult result in stage?.Results ?? Array.Empty<SceneBenchmarkResult>())
        {
            Console.WriteLine(result.Row());
            if (result.Fight is not null)
            {
                notes.Add(result.Name + ", quality " + result.Quality + ": " + result.Fight);
            }
            if (result.Unmatched > 0)
            {
                Console.WriteLine("  (" + result.Unmatched + " recorded frames had no run through the camera)");
            }
        }
        Console.WriteLine();
        foreach (string note in notes)
        {
            Console.WriteLine("- " + note);
        }
        // A case adds its result only on finishing, so a window closed during the third of six
        // cases leaves two results and gives 1.
        return stage is not null && stage.Results.Count == cases.Count ? 0 : 1;
    }

    // The scene renderer is a render stage of the host; the picture check goes just before the frame is shown, the
    // mark just before drawing begins.
    private static SceneBenchmarkStage Attach(List<IFrameStage> stages, IReadOnlyList<SceneBenchmarkCase> cases, int frames, int block, string? shots)
    {
        RaylibSceneRenderer renderer = Find<RaylibSceneRenderer>(stages);
        var shot = new SceneBenchmarkShot();
        stages.Insert(stages.IndexOf(Find<PresentStage>(stages)), shot);
        var mark = new SceneBenchmarkMark();
        // The index is looked up afresh because the insertion above may have shifted the stages.
        stages.Insert(stages.IndexOf(Find<BeginFrameStage>(stages)), mark);
        var stage = new SceneBenchmarkStage(renderer, shot, mark, cases, frames, block, shots);
        // Added at the end so that it runs after the present stage, where one frame's swap is done
        // and the next has not begun.
        stages.Add(stage);
        return stage;
    }

    /// <summary>
    /// Takes the first match in list order and throws when there is none, so a missing stage stops
    /// the run at start-up.
    /// </summary>
    private static T Find<T>(List<IFrameStage> stages)
        where T : IFrameStage
    {
        foreach (IFrameStage stage in stages)
        {
            if (stage is T found)
            {
                return found;
            }
        }
        throw new InvalidOperationException("The window host has no " + typeof(T).Name + ".");
    }

    /// <summary>
    /// Quality is the outer loop: qualities "1,2" with the default selection give 6 cases each, 12
    /// in all, and a positive `extra` adds one per quality whatever `only` says. Names in `only`
    /// that match nothing are ignored.
    /// </summary>
    private static List<SceneBenchmarkCase> Cases(string qualities, string only, int extra)
    {
        var cases = new List<SceneBenchmarkCase>();
        var wanted = new HashSet<string>(only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), StringComparer.OrdinalIgnoreCase);
        foreach (string q in qualities.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Text that is not a number throws here, before the window or the save folder exists.
            int quality = int.Parse(q, CultureInfo.InvariantCulture);
            if (wanted.Contains("menu"))
            {
                cases.Add(SceneBenchmarkCase.MenuWithReward(quality));
                cases.Add(SceneBenchmarkCase.MenuClosed(quality));
            }
            for (int mode = 1; mode <= 4; mode++)
            {
                if (wanted.Contains(mode.ToString(CultureInfo.InvariantCulture)))
                {
                    cases.Add(SceneBenchmarkCase.LastLevel(mode, quality));
                }
            }
            if (extra > 0)
            {
                cases.Add(SceneBenchmarkCase.LastLevel(3, quality, extra));
            }
        }
        return cases;
    }

    /// <summary>
    /// Gives the argument after the first exact match of the name, or null when the name is absent
    /// or comes last.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// Missing, unreadable, overflowing, zero and negative values all yield the fallback, so
    /// "--block 0" means 10.
    /// </summary>
    private static int IntOption(string[] args, string name, int fallback) =>
        int.TryParse(Option(args, name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : fallback;

    /// <summary>
    /// Linux exposes its load averages in this file; trimming drops the line end so the text fits
    /// inside the summary line.
    /// </summary>
    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Trim() : "unknown";
}
