using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// Times the load of each gameplay scene from the menu: from the load call (build) through the frames that show
/// the level, merge its static geometry and bake its nav mesh, for level 1 and level 8 of every mode; median
/// of several loads. With <c>--cold MODE LEVEL</c> (level 1-based) it times one load in this fresh process after the
/// menu, as a player's first load is, split into the scene build, the first frame (the level shown) and the frames
/// to the baked nav mesh; run it in a new process each time.
/// </summary>
public static class LevelLoadTimer
{
    public const string Switch = "--levels";
    private const int Runs = 7;

    public const string ColdSwitch = "--cold";

    public static int Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Length >= 4 && args[1] == ColdSwitch)
        {
            return RunCold(int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture) - 1);
        }
        using var scenes = new LevelScenes();
        Console.WriteLine("| Scene | Level | Median load to first frame | Slowest |");
        Console.WriteLine("|---|---:|---:|---:|");
        var times = new List<double>();
        for (int mode = 1; mode <= 4; mode++)
        {
            foreach (int level in new[] { 0, 7 })
            {
                times.Clear();
                for (int run = 0; run <= Runs; run++)
                {
                    LevelScenes.Choose(mode, level);
                    Scenes.Load(MainMenuScene.Name);
                    scenes.Host.Step(2);
                    long start = Stopwatch.GetTimestamp();
                    Scenes.Load(GameScenes.Gameplay[mode - 1]);
                    // The level controller shows the level on its first frame; the level merges and bakes on the next.
                    for (int frame = 0; frame < 10 && EngineObject.FindObjectOfType<LevelActivation>() is not { Baked: true }; frame++)
                    {
                        scenes.Host.Step();
                    }
                    double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    if (run > 0)
                    {
                        // The first load of each pair also warms the code paths.
                        times.Add(ms);
                    }
                }
                times.Sort();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {GameScenes.Gameplay[mode - 1]} | {level + 1} | {times[times.Count / 2]:0.0} ms | {times[^1]:0.0} ms |"));
            }
        }
        return 0;
    }

    private static int RunCold(int mode, int level)
    {
        // As the game's start does: sounds and surface textures are made on workers from the first moment.
        _ = Engine.Audio.SoundSynth.GenerateAllInBackground();
        _ = Engine.Rendering.TextureGenerator.PaintAllInBackground();
        using var scenes = new LevelScenes();
        LevelScenes.Choose(mode, level);
        Scenes.Load(MainMenuScene.Name);
        scenes.Host.Step(2);
        long start = Stopwatch.GetTimestamp();
        Scenes.Load(GameScenes.Gameplay[mode - 1]);
        double build = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        scenes.Host.Step();
        double shown = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        for (int frame = 0; frame < 10 && EngineObject.FindObjectOfType<LevelActivation>() is not { Baked: true }; frame++)
        {
            scenes.Host.Step();
        }
        double total = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cold {GameScenes.Gameplay[mode - 1]} level {level + 1}: {total:0.0} ms (build {build:0.0}, first frame {shown - build:0.0}, to baked {total - shown:0.0})"));
        foreach (LogLine line in scenes.Host.LogLines.Lines)
        {
            if (line.Message.Contains(" shown: ", StringComparison.Ordinal))
            {
                Console.WriteLine("  " + line.Message);
            }
        }
        return 0;
    }
}
