using System;
using System.Collections.Generic;
using System.IO;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Halyard;

namespace Benchmarks;

/// <summary>Opens the game's gameplay scenes on a headless host as the menu does, against a throwaway save.</summary>
internal sealed class LevelScenes : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ironfront-bench-" + Guid.NewGuid().ToString("N"));
    private readonly SaveStore _store;

    public LevelScenes()
    {
        Host = new HeadlessHost(1f / 60f);
        Directory.CreateDirectory(_root);
        _store = new SaveStore(Path.Combine(_root, SaveStore.DefaultFileName));
        SavedState.StoreOverride = _store;
        GameScenes.RegisterAll();
        AutoLoader.LoadAutoLoadableObjects();
    }

    public HeadlessHost Host { get; }

    /// <summary>Chooses <paramref name="mode"/> (1..4) and <paramref name="level"/> (0-based) the way the menu's buttons do.</summary>
    public static void Choose(int mode, int level) => MenuChoice.Choose(mode, level);

    /// <summary>Opens <paramref name="level"/> (0-based) of <paramref name="mode"/> as the menu does, then runs <paramref name="frames"/> frames.</summary>
    public void Open(int mode, int level, int frames)
    {
        Choose(mode, level);
        Scenes.Load(GameScenes.Gameplay[mode - 1]);
        Host.Step(frames);
    }

    /// <summary>Opens the <see cref="LargestLevel"/>, names it on the console, and runs its first three frames.</summary>
    public void OpenLargestLevel()
    {
        (int mode, int level) = LargestLevel();
        Console.WriteLine("// Largest level: mode " + mode + ", level " + (level + 1) + ", " + GameplayScene.LevelsOf(mode)[level].Name);
        Open(mode, level, frames: 3);
    }

    /// <summary>The level with the most pieces over all modes: the heaviest one to run.</summary>
    public static (int Mode, int Level) LargestLevel()
    {
        (int, int) best = (1, 0);
        int most = -1;
        for (int mode = 1; mode <= 4; mode++)
        {
            IReadOnlyList<LevelLayout> levels = GameplayScene.LevelsOf(mode);
            for (int level = 0; level < levels.Count; level++)
            {
                if (levels[level].Pieces.Count > most)
                {
                    most = levels[level].Pieces.Count;
                    best = (mode, level);
                }
            }
        }
        return best;
    }

    public void Dispose()
    {
        Host.Dispose();
        AutoLoader.Reset();
        SavedState.StoreOverride = null;
        _store.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
