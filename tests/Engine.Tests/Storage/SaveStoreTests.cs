/*
 * Checks SaveStore, which holds int, float and string values by key and writes them to a
 * checksummed JSON file. Each test works in its own SaveStoreFolder, with a fixed clock, a
 * captured log and autosave off unless a delay is given. The usual path is to open a store, set
 * values, flush, and open a second store on the same path, so that the values read come from disk.
 * Other tests plant damaged, leftover or newer files before opening, or use the store's hooks to
 * simulate a crash and to time its writes.
 */
using System;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Storage;
using Xunit;

namespace Engine.Tests.Storage;

public sealed class SaveStoreTests : IDisposable
{
    private readonly SaveStoreFolder _folder = new();

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why the tests write that name in full when
    /// they combine paths.
    /// </summary>
    private string Path => _folder.SavePath;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_each_kind_round_trip_through_a_new_store()
    {
        // Values that a careless text form would lose: fractions needing all their digits,
        // negative zero, the extremes, and NaN and the infinities, which JSON numbers cannot
        // express.
        float[] floats = [0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        string[] strings = ["", "plain", "quote \" backslash \\ newline \n tab \t", "ünïcødé 🎯 日本"];
        SaveStore store = _folder.Open();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        for (int i = 0; i < floats.Length; i++)
        {
            store.SetFloat("f" + i, floats[i]);
        }
        for (int i = 0; i < strings.Length; i++)
        {
            store.SetString("s" + i, strings[i]);
        }
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        SaveStore reopened = _folder.Open();
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        for (int i = 0; i < floats.Length; i++)
        {
            // Compares bits because -0f == 0f would hide a lost sign. The default of 42 is not
            // among the values, so a missing key fails too.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 42f)));
        }
        for (int i = 0; i < strings.Length; i++)
        {
            Assert.Equal(strings[i], reopened.GetString("s" + i, "missing"));
        }
        Assert.Empty(_folder.Captured.Lines);
    }

    [Fact]
    public void Missing_keys_and_other_kinds_read_as_the_default_and_a_set_replaces_the_kind()
    {
        SaveStore store = _folder.Open();
        Assert.Equal(0, store.GetInt("none"));
        Assert.Equal(7, store.GetInt("none", 7));
        Assert.Equal(0f, store.GetFloat("none"));
        Assert.Equal("", store.GetString("none"));
        Assert.False(store.HasKey("none"));

        store.SetInt("cash", 5);
        // A key holds one kind at a time; asking for another kind gives the caller's default and
        // converts nothing.
        Assert.Equal(2.5f, store.GetFloat("cash", 2.5f));
        Assert.Equal("d", store.GetString("cash", "d"));

        store.SetString("cash", "lots");
        Assert.Equal(-1, store.GetInt("cash", -1));
        Assert.Equal("lots", store.GetString("cash"));
        store.SetFloat("level", 1.5f);
        store.SetInt("level", 3);
        // The int replaced the float under the same key, so 1.5 must not come back.
        Assert.Equal(9f, store.GetFloat("level", 9f));
        store.SetInt("gone", 1);
        store.SetInt("kept", 2);
        store.DeleteKey("gone");
        store.Flush();

        SaveStore reopened = _folder.Open();
        Assert.Equal("lots", reopened.GetString("cash"));
        Assert.Equal(-1, reopened.GetInt("cash", -1));
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.False(reopened.HasKey("gone"));
        Assert.True(reopened.HasKey("kept"));

        reopened.DeleteAll();
        reopened.Flush();
        // Read through a third store, so the deletion must have reached the file and not only
        // memory.
        Assert.False(_folder.Open().HasKey("kept"));
    }

    [Fact]
    public void Setting_an_equal_value_leaves_the_store_clean()
    {
        SaveStore store = _folder.Open();
        store.SetFloat("nan", float.NaN);
        store.SetString("name", "ann");
        store.Flush();

        // NaN is not equal to itself under ==, so a store comparing that way would become dirty on
        // each such call.
        store.SetFloat("nan", float.NaN);
        store.SetString("name", "ann");
        store.DeleteKey("absent");
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_crash_between_the_temporary_file_and_the_rename_keeps_the_saved_values()
    {
        SaveStore store = _folder.Open();
        store.SetInt("coins", 10);
        store.Flush();
        store.SetInt("coins", 99);
        // The hook runs once the temporary file is complete but before it replaces the save, which
        // is where a crash would leave both files behind.
        store.AfterTempFileWritten = () => throw new SimulatedCrashException();

        Assert.Throws<SimulatedCrashException>(store.Flush);
        store.AfterTempFileWritten = null;
        Assert.True(File.Exists(Path + ".tmp"));

        SaveStore reopened = _folder.Open();
        // The save file still holds 10; the 99 in the temporary file was never put in place and is
        // dropped on opening.
        Assert.Equal(10, reopened.GetInt("coins"));
        Assert.False(File.Exists(Path + ".tmp"));
    }

    [Fact]
    public void A_second_write_keeps_the_previous_file_as_the_backup()
    {
        SaveStore store = _folder.Open();
        store.SetInt("coins", 1);
        store.Flush();
        // The first write has no earlier file to keep.
        Assert.False(File.Exists(Path + ".bak"));
        store.SetInt("coins", 2);
        store.Flush();

        // Puts the backup in place of the save to show that it is a complete file, loadable by
        // itself, with the value from the first write.
        File.Copy(Path + ".bak", Path, overwrite: true);
        Assert.Equal(1, _folder.Open().GetInt("coins"));
    }

    /// <summary>
    /// What stands beside the damaged save as its backup when the store is opened.
    /// </summary>
    public enum Backup
    {
        None,
        Good,
        Corrupt,
    }

    /// <summary>
    /// Pairs each damaged file with each backup state, so the 11 files give 33 cases. Only the name
    /// is passed on; the test looks the content up.
    /// </summary>
    public static TheoryData<string, Backup> CorruptCases()
    {
        var data = new TheoryData<string, Backup>();
        foreach (string name in SaveFiles.Corrupt.Keys)
        {
            data.Add(name, Backup.None);
            data.Add(name, Backup.Good);
            data.Add(name, Backup.Corrupt);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CorruptCases))]
    public void A_corrupt_file_is_kept_aside_and_logged_and_the_backup_or_a_fresh_store_is_used(string corruptCase, Backup backup)
    {
        string content = SaveFiles.Corrupt[corruptCase];
        File.WriteAllText(Path, content);
        if (backup == Backup.Good)
        {
            // Uses a key that the damaged files do not have, so a value of 40 can only come from
            // the backup.
            File.WriteAllText(Path + ".bak", SaveFiles.Make("""{"ints":{"coins":40}}"""));
        }
        else if (backup == Backup.Corrupt)
        {
            File.WriteAllText(Path + ".bak", "{");
        }

        SaveStore store = _folder.Open();

        Assert.Equal(backup == Backup.Good ? 40 : 0, store.GetInt("coins"));
        // The damaged files that hold values use this key, so finding it would mean part of a
        // rejected file was loaded.
        Assert.False(store.HasKey("other"));
        // The bad file is moved, not copied, which leaves its path free for the next write.
        Assert.False(File.Exists(Path));
        // The fixed clock makes the time in the name predictable.
        string aside = Path + ".corrupt-" + SaveStoreFolder.Stamp;
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(_folder.Captured.Any(LogLevel.Error, "Save file " + Path + " is corrupt ("), corruptCase);
        if (backup == Backup.Corrupt)
        {
            Assert.True(File.Exists(Path + ".bak.corrupt-" + SaveStoreFolder.Stamp));
        }

        // The store works on and writes a good file in place of the bad one.
        store.SetInt("coins", 41);
        store.Flush();
        Assert.Equal(41, _folder.Open().GetInt("coins"));
    }

    [Fact]
    public void A_corrupt_file_never_overwrites_one_kept_aside_before()
    {
        string first = Path + ".corrupt-" + SaveStoreFolder.Stamp;
        File.WriteAllText(first, "older");
        File.WriteAllText(Path, "not json");

        _folder.Open();

        Assert.Equal("older", File.ReadAllText(first));
        // The name for this time is taken, so a number is added and both files survive.
        Assert.Equal("not json", File.ReadAllText(first + "-1"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_skipped_with_an_error_and_the_rest_kept()
    {
        // The groups are sound and the checksum matches, so only single values are wrong; 1.5
        // counts as wrong for an int. This differs from a group that is not an object, which
        // condemns the whole file.
        File.WriteAllText(Path, SaveFiles.Make(
            """{"ints":{"cash":"abc","half":1.5,"level":3},"floats":{"volume":"loud","sens":0.5},"strings":{"name":5,"team":"red"}}"""));

        SaveStore store = _folder.Open();

        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(0.5f, store.GetFloat("sens"));
        Assert.Equal("red", store.GetString("team"));
        foreach (string key in new[] { "cash", "half", "volume", "name" })
        {
            Assert.False(store.HasKey(key), key);
            // The quotes around the key make sure the message names that very key.
            Assert.True(_folder.Captured.Any(LogLevel.Error, "\"" + key + "\""), key);
        }
        // Skipping single values does not count as corruption, so the file is not moved aside.
        Assert.True(File.Exists(Path));
    }

    [Fact]
    public void A_missing_file_gives_a_fresh_store_without_a_log_line()
    {
        SaveStore store = _folder.Open();

        Assert.False(store.HasKey("coins"));
        Assert.False(store.IsDirty);
        // A first start has no save file, and that is not worth a warning.
        Assert.Empty(_folder.Captured.Lines);
    }

    [Fact]
    public void A_leftover_temporary_file_is_ignored_and_deleted()
    {
        File.WriteAllText(Path, SaveFiles.Make("""{"ints":{"coins":5}}"""));
        // Cut to 20 characters, like a write that was interrupted; its 6 differs from the 5 in the
        // real save.
        File.WriteAllText(Path + ".tmp", SaveFiles.Make("""{"ints":{"coins":6}}""")[..20]);

        SaveStore store = _folder.Open();

        Assert.Equal(5, store.GetInt("coins"));
        Assert.False(File.Exists(Path + ".tmp"));
        Assert.False(_folder.Captured.Any(LogLevel.Error, ""));
    }

    [Fact]
    public void A_newer_version_loads_what_it_can_with_a_warning()
    {
        // The checksum is made over these entries, so only the version and the unknown "bools"
        // group are new to the store.
        File.WriteAllText(Path, SaveFiles.Make("""{"ints":{"coins":5},"bools":{"music":true}}""", version: 2));

        SaveStore store = _folder.Open();

        Assert.Equal(5, store.GetInt("coins"));
        Assert.True(_folder.Captured.Any(LogLevel.Warning, "version 2"));
        Assert.False(_folder.Captured.Any(LogLevel.Error, ""));
    }

    [Fact]
    public void A_failed_write_is_logged_and_retried_by_a_later_flush()
    {
        SaveStore store = _folder.Open();
        // A folder with the temporary file's name makes creating that file fail.
        Directory.CreateDirectory(Path + ".tmp");

        store.SetInt("coins", 3);
        store.Flush();

        // Flush logs the failure and does not throw. The store stays dirty, which is what lets the
        // later flush try again without another set.
        Assert.True(store.IsDirty);
        Assert.True(_folder.Captured.Any(LogLevel.Error, "Save file " + Path + " could not be written"));
        Assert.Equal(3, store.GetInt("coins"));

        Directory.Delete(Path + ".tmp");
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal(3, _folder.Open().GetInt("coins"));
    }

    [Fact]
    public void The_folder_is_created_on_the_first_write()
    {
        // Neither "a" nor "b" exists yet; opening the store is fine and the write has to create
        // both.
        SaveStore store = _folder.Open(System.IO.Path.Combine(_folder.Root, "a", "b", "save.json"));
        store.SetInt("coins", 1);
        store.Flush();

        Assert.Equal(1, _folder.Open(store.FilePath).GetInt("coins"));
    }

    [Fact]
    public async Task Autosave_writes_about_a_second_after_a_change_and_not_more_often()
    {
        SaveStore store = _folder.Open(Path, SaveStore.DefaultAutosaveDelay);
        // A concurrent queue, as an autosave can run on another thread than the test.
        var writes = new ConcurrentQueue<long>();
        store.AfterWrite = () => writes.Enqueue(Stopwatch.GetTimestamp());
        long start = Stopwatch.GetTimestamp();

        // Changes keep coming for at least 50 * 50 ms = 2.5 s, longer than the autosave delay, so
        // writes must happen in between.
        for (int i = 1; i <= 50; i++)
        {
            store.SetInt("tick", i);
            await Task.Delay(50);
        }
        // Waits up to about 3 s for the last autosave and leaves as soon as the store is clean.
        for (int i = 0; i < 60 && store.IsDirty; i++)
        {
            await Task.Delay(50);
        }

        Assert.False(store.IsDirty);
        long[] times = [.. writes];
        // The delay counts from the first unsaved change. If each change restarted it, the first
        // write would come only after the loop, past 2.5 s, and fail here.
        Assert.InRange(Stopwatch.GetElapsedTime(start, times[0]).TotalSeconds, 0.9, 2.0);
        // Writes are expected near 1, 2 and 3 s; the range leaves room for a slow machine.
        Assert.InRange(times.Length, 2, 4);
        for (int i = 1; i < times.Length; i++)
        {
            Assert.True(Stopwatch.GetElapsedTime(times[i - 1], times[i]).TotalSeconds >= 0.9, "writes less than a second apart");
        }
        // The last change came after earlier writes, so it must have scheduled one more.
        Assert.Equal(50, _folder.Open().GetInt("tick"));
    }

    [Fact]
    public void Threads_setting_reading_and_flushing_together_lose_nothing()
    {
        const int threads = 8;
        const int keys = 500;
        // An autosave delay of 5 ms mixes timed writes with the explicit flushes below.
        SaveStore store = _folder.Open(Path, TimeSpan.FromMilliseconds(5));

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, t =>
        {
            for (int i = 0; i < keys; i++)
            {
                // Each thread has its own key prefix, so it must read back exactly what it set;
                // "shared" is the key they all fight over.
                store.SetInt("t" + t + "." + i, i);
                store.SetFloat("shared", i);
                Assert.Equal(i, store.GetInt("t" + t + "." + i));
                _ = store.GetFloat("shared");
                // Flushes at 0, 100, 200, 300 and 400, five times per thread, while the others are
                // still setting values.
                if (i % 100 == 0)
                {
                    store.Flush();
                }
            }
        });
        // Saves what was set after the last flush inside the loops.
        store.Flush();

        SaveStore reopened = _folder.Open();
        for (int t = 0; t < threads; t++)
        {
            for (int i = 0; i < keys; i++)
            {
                // The default is -1 because 0 is a real value, stored for i = 0, and would hide a
                // lost key.
                Assert.Equal(i, reopened.GetInt("t" + t + "." + i, -1));
            }
        }
        // An empty log shows that no overlapping write failed and that the reopened file loaded
        // cleanly.
        Assert.Empty(_folder.Captured.Lines);
    }

    [Fact]
    public void Default_is_created_in_the_data_folder_on_first_use_and_can_be_replaced()
    {
        string? oldOverride = App.DataDirectoryOverride;
        try
        {
            App.DataDirectoryOverride = _folder.Root;
            // Forgets a default made earlier, so that the next use creates one in the overridden
            // folder.
            SaveStore.ResetDefault();

            SaveStore created = SaveStore.Default;
            // The store was not opened through the folder, so it is handed over to be disposed
            // before the folder is deleted.
            _folder.Track(created);
            Assert.Equal(Path, created.FilePath);
            Assert.Same(created, SaveStore.Default);

            SaveStore replacement = _folder.Open(System.IO.Path.Combine(_folder.Root, "other.json"));
            SaveStore.Default = replacement;
            Assert.Same(replacement, SaveStore.Default);
        }
        finally
        {
            // Default and the override are static; left as they are, later tests would get a store
            // in a folder that no longer exists.
            SaveStore.ResetDefault();
            App.DataDirectoryOverride = oldOverride;
        }
    }

    /// <summary>
    /// A type of its own, so that it cannot be mistaken for a real write failure, which Flush logs
    /// instead of throwing.
    /// </summary>
    private sealed class SimulatedCrashException : Exception
    {
    }
}
