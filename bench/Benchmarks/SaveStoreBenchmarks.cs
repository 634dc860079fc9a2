/*
 * Times a lookup of one key in a SaveStore and in a plain dictionary filled with the same 51
 * entries, so the gap between them is the store's overhead. SetUp fills both and flushes the store
 * before timing starts. CleanUp disposes the store before it deletes the folder the store's file
 * lives in.
 */
using System;
using System.Collections.Generic;
using System.IO;
using BenchmarkDotNet.Attributes;
using Engine.Storage;

namespace Benchmarks;

/// <summary>Reading a saved int from memory, against the bare dictionary lookup underneath it.</summary>
[MemoryDiagnoser]
public class SaveStoreBenchmarks
{
    private const string Key = "bench.level";

    private readonly Dictionary<string, int> _plain = new();
    private string _folder = string.Empty;
    private SaveStore? _store;

    [GlobalSetup]
    public void SetUp()
    {
        // The fresh GUID gives each set-up its own folder, so no earlier save file is picked up.
        _folder = Path.Combine(Path.GetTempPath(), "savestore-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new SaveStore(Path.Combine(_folder, SaveStore.DefaultFileName));
        for (int i = 0; i < 50; i++)
        {
            _store.SetInt("Key_" + i, i);
            _plain["Key_" + i] = i;
        }
        _store.SetInt(Key, 7);
        _plain[Key] = 7;
        // Written now so no autosave runs on another thread while reads are timed.
        _store.Flush();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _store?.Dispose();
        _store = null;
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Benchmark(Baseline = true, Description = "Dictionary.TryGetValue")]
    public int DictionaryLookup() => _plain.TryGetValue(Key, out int value) ? value : 0;

    /// <summary>
    /// The stored value is 7, so a result of -1 would mean the key was not found.
    /// </summary>
    [Benchmark(Description = "SaveStore.GetInt (existing key)")]
    public int GetIntExisting() => _store!.GetInt(Key, -1);
}
