using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Benchmarks;

/// <summary>
/// Times the load of each gameplay scene from the menu: from the load call (build) through the frames that show
/// the level, merge its static geometry and bake its nav mesh, for level 1 and level 8 of every mode; median
/// of several loads.
/// </summary>
public static class LevelLoadTimer
{
    public const string Switch = "--levels";
    private const int Runs = 7;

    public static int Run(string[] args)
    {
        _ = args;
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
}
