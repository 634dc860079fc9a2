using System;
using System.IO;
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

    public void Dispose()
    {
        Host.Dispose();
        AutoLoader.Reset();
        SavedState.StoreOverride = null;
        _store.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
