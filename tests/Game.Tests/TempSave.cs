using System;
using System.IO;
using Engine.Storage;

namespace Game.Tests;

/// <summary>A save store in a fresh temporary folder that the game reads and writes while it lives; the real save is never touched.</summary>
internal sealed class TempSave : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "ironfront-save-" + Guid.NewGuid().ToString("N"));

    public TempSave()
    {
        Directory.CreateDirectory(_root);
        Store = new SaveStore(Path.Combine(_root, SaveStore.DefaultFileName));
        SavedState.StoreOverride = Store;
    }

    public SaveStore Store { get; }

    public void Dispose()
    {
        SavedState.StoreOverride = null;
        Store.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
