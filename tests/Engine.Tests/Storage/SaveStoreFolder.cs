using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Engine.Core;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A fresh temporary folder for one test, with the clock fixed and the log captured; disposes
/// the stores it opened and removes the folder.
/// </summary>
internal sealed class SaveStoreFolder : IDisposable
{
    public const string Stamp = "20250314-101500";

    private readonly List<SaveStore> _stores = new();
    private readonly IClock _oldClock;
    private readonly bool _oldStandardError;

    public SaveStoreFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "savestore-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        SavePath = Path.Combine(Root, SaveStore.DefaultFileName);
        _oldClock = App.Clock;
        App.Clock = new FakeClock(new DateTime(2025, 3, 14, 10, 15, 0, DateTimeKind.Utc));
        _oldStandardError = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        Captured = Log.Capture();
    }

    public string Root { get; }

    public string SavePath { get; }

    public LogCapture Captured { get; }

    /// <summary>Opens a store with autosave off unless a delay is given, so tests decide when it writes.</summary>
    public SaveStore Open(string? path = null, TimeSpan? autosaveDelay = null) =>
        Track(new SaveStore(path ?? SavePath, autosaveDelay ?? Timeout.InfiniteTimeSpan));

    public SaveStore Track(SaveStore store)
    {
        _stores.Add(store);
        return store;
    }

    public void Dispose()
    {
        foreach (SaveStore store in _stores)
        {
            store.AfterTempFileWritten = null;
            store.Dispose();
        }
        Captured.Dispose();
        Log.WriteToStandardError = _oldStandardError;
        App.Clock = _oldClock;
        Directory.Delete(Root, recursive: true);
    }
}
