using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text.Json;
using System.Threading;
using Engine.Storage;

namespace Game.WindowTests;

/// <summary>Reading the save a game in a test's home wrote, and waiting for it to write what a step changed.</summary>
public static class SavedGame
{
    /// <summary>The save file of a game started in <paramref name="home"/>.</summary>
    public static string PathIn(string home) => Path.Combine(home, "data", "ironfront", SaveStore.DefaultFileName);

    /// <summary>The whole numbers in the save, or none while there is no readable file.</summary>
    public static IReadOnlyDictionary<string, int> Ints(string home)
    {
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        string path = PathIn(home);
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllText(path));
            foreach (JsonProperty entry in document.RootElement.GetProperty("entries").GetProperty("ints").EnumerateObject())
            {
                ints[entry.Name] = entry.Value.GetInt32();
            }
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException)
        {
            // Not written yet, or caught between the write and the swap of the files.
        }
        return ints;
    }

    /// <summary>A number in the save, 0 when it is not there.</summary>
    public static int Int(string home, string key) => Ints(home).TryGetValue(key, out int value) ? value : 0;

    /// <summary>
    /// Waits until the save holds what <paramref name="holds"/> asks (the game writes a change within a second),
    /// looking again each time the save's folder changes; the last numbers read.
    /// </summary>
    public static IReadOnlyDictionary<string, int> WaitFor(string home, Func<IReadOnlyDictionary<string, int>, bool> holds, TimeSpan timeout)
    {
        string folder = Path.GetDirectoryName(PathIn(home))!;
        Directory.CreateDirectory(folder);
        using var changed = new AutoResetEvent(false);
        using var watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size };
        // An event already on its way when the wait ends finds the signal gone.
        void Signal()
        {
            try
            {
                changed.Set();
            }
            catch (ObjectDisposedException)
            {
            }
        }
        watcher.Changed += (_, _) => Signal();
        watcher.Created += (_, _) => Signal();
        watcher.Renamed += (_, _) => Signal();
        watcher.EnableRaisingEvents = true;
        var watch = Stopwatch.StartNew();
        IReadOnlyDictionary<string, int> ints = Ints(home);
        while (!holds(ints))
        {
            TimeSpan left = timeout - watch.Elapsed;
            if (left <= TimeSpan.Zero)
            {
                break;
            }
            changed.WaitOne(left);
            ints = Ints(home);
        }
        return ints;
    }

    /// <summary>Waits until the save holds <paramref name="value"/> at <paramref name="key"/>; the value it holds then.</summary>
    public static int WaitForInt(string home, string key, int value, TimeSpan timeout) =>
        WaitFor(home, ints => ints.TryGetValue(key, out int v) && v == value, timeout).TryGetValue(key, out int last) ? last : 0;
}
