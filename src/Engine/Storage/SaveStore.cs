using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using Engine.Core;

namespace Engine.Storage;

/// <summary>
/// The game's persistent key-value store: 32-bit ints, 32-bit floats and strings under text keys.
/// Reads come from memory. After a change the store writes itself off the calling thread at most
/// once per second; <see cref="Flush"/> and <see cref="Dispose"/> write at once. A write never
/// loses what was saved before: the new file is written beside the old one, flushed to disk, and
/// swapped in while the old one is kept as <c>.bak</c>. Thread-safe.
/// </summary>
public sealed partial class SaveStore : IDisposable
{
    /// <summary>The file name of <see cref="Default"/> inside <see cref="App.DataDirectory"/>.</summary>
    public const string DefaultFileName = "save.json";

    internal static readonly TimeSpan DefaultAutosaveDelay = TimeSpan.FromSeconds(1);

    private static readonly Lock DefaultGate = new();
    private static SaveStore? _default;

    // _gate guards the values and counters; _writeGate keeps writes (autosave, Flush, Dispose)
    // one at a time without holding readers up while the file is written.
    private readonly Lock _gate = new();
    private readonly Lock _writeGate = new();
    private readonly Dictionary<string, SaveEntry> _entries = new();
    private readonly Timer _timer;
    private readonly TimeSpan _autosaveDelay;
    private long _changes;
    private long _savedChanges;
    private bool _autosavePending;
    private bool _disposed;

    /// <summary>
    /// Opens the store at <paramref name="filePath"/> and loads it at once: the file, else its
    /// <c>.bak</c>, else an empty store. A damaged file is moved aside and logged, never thrown.
    /// </summary>
    public SaveStore(string filePath)
        : this(filePath, DefaultAutosaveDelay)
    {
    }

    /// <summary>Opens a store whose autosave waits <paramref name="autosaveDelay"/> after a change (infinite turns it off).</summary>
    internal SaveStore(string filePath, TimeSpan autosaveDelay)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        _autosaveDelay = autosaveDelay;
        _timer = new Timer(static state => ((SaveStore)state!).OnAutosave(), this, Timeout.Infinite, Timeout.Infinite);
        Load();
    }

    /// <summary>
    /// The game's store, created on first use at <c>save.json</c> in <see cref="App.DataDirectory"/>.
    /// Setting it replaces the instance (tests point it at a temporary folder); the old one is not disposed.
    /// </summary>
    public static SaveStore Default
    {
        get
        {
            SaveStore? store = Volatile.Read(ref _default);
            if (store is not null)
            {
                return store;
            }
            lock (DefaultGate)
            {
                return _default ??= new SaveStore(Path.Combine(App.DataDirectory, DefaultFileName));
            }
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (DefaultGate)
            {
                _default = value;
            }
        }
    }

    /// <summary>The full path of the save file.</summary>
    public string FilePath { get; }

    /// <summary>True when there are changes the file does not hold yet.</summary>
    public bool IsDirty
    {
        get
        {
            lock (_gate)
            {
                return _changes != _savedChanges;
            }
        }
    }

    /// <summary>Runs after the temporary file is on disk and before it replaces the save file (tests simulate a crash here).</summary>
    internal Action? AfterTempFileWritten { get; set; }

    /// <summary>Runs after each successful write, on the writing thread.</summary>
    internal Action? AfterWrite { get; set; }

    private string TempPath => FilePath + ".tmp";

    private string BackupPath => FilePath + ".bak";

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.TryGetValue(key, out SaveEntry entry) && entry.Kind == SaveValueKind.Int ? entry.Number : defaultValue;
        }
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.TryGetValue(key, out SaveEntry entry) && entry.Kind == SaveValueKind.Float ? entry.Float : defaultValue;
        }
    }

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.TryGetValue(key, out SaveEntry entry) && entry.Kind == SaveValueKind.String ? entry.Text! : defaultValue;
        }
    }

    /// <summary>Stores an int under <paramref name="key"/>, replacing any value of any kind.</summary>
    public void SetInt(string key, int value) => Set(key, SaveEntry.FromInt(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any kind. NaN and infinities are kept as they are.</summary>
    public void SetFloat(string key, float value) => Set(key, SaveEntry.FromFloat(value));

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any kind.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SaveEntry.FromString(value));
    }

    /// <summary>True when <paramref name="key"/> holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.ContainsKey(key);
        }
    }

    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_entries.Remove(key))
            {
                MarkChangedLocked();
            }
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_entries.Count > 0)
            {
                _entries.Clear();
                MarkChangedLocked();
            }
        }
    }

    /// <summary>
    /// Writes the store to disk now, when it has unsaved changes, and returns once the file is
    /// durable. A failure is logged, not thrown; the values stay in memory and dirty, so a later
    /// flush retries.
    /// </summary>
    public void Flush() => Write();

    /// <summary>Stops the autosave and flushes. Values set afterwards stay in memory until <see cref="Flush"/>.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            _autosavePending = false;
        }
        _timer.Dispose();
        Write();
    }

    /// <summary>Writes <see cref="Default"/> now if it was ever used (on quit); does nothing otherwise.</summary>
    public static void FlushDefault()
    {
        SaveStore? store = Volatile.Read(ref _default);
        store?.Flush();
    }

    /// <summary>Forgets <see cref="Default"/> so the next use creates it again (tests).</summary>
    internal static void ResetDefault()
    {
        lock (DefaultGate)
        {
            _default = null;
        }
    }

    private void Set(string key, SaveEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ref SaveEntry slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out bool exists);
            if (exists && slot == entry)
            {
                return;
            }
            slot = entry;
            MarkChangedLocked();
        }
    }

    // The first change after a write arms the timer; later ones ride along, so writes come at
    // least one delay apart and a change waits at most one delay.
    private void MarkChangedLocked()
    {
        _changes++;
        if (_autosavePending || _disposed || _autosaveDelay == Timeout.InfiniteTimeSpan)
        {
            return;
        }
        _autosavePending = true;
        _timer.Change(_autosaveDelay, Timeout.InfiniteTimeSpan);
    }
}
